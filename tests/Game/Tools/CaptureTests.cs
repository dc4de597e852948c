/*
 * Drives the capture scene the way its user does: type a path into a named field, tap the button,
 * then look at the scene, the log or the written pictures. Use does the typing and tapping, while
 * WriteLevel and WritePicture make the input files in a temporary folder. The level tests load
 * encrypted files built from the TwoPlanks design, and the last test opens that design in the
 * Workbench and photographs it with ScreenshotAllBar.
 */
using SkiaSharp;

namespace Quabble.Tests;

public sealed class CaptureTests
{
    /// <summary>
    /// The lying bar spans 4 units and the standing one 5, with a screw at each end and one free
    /// hole. Tests rely on these counts and on the standing bar being the longer.
    /// </summary>
    private const string TwoPlanks = """
        level test difficulty=easy mode=time seconds=60
        bar lying layer=red from=-2,3 to=2,3 side=left
        bar standing layer=red from=-4,-4 to=-4,1 side=left
        screw s1 at=-2,3
        screw s2 at=2,3
        screw s3 at=-4,-4
        screw s4 at=-4,1
        hole h1 at=0,6
        """;

    /// <summary>
    /// Outer white space goes first, then one pair of quotes. A quote without its partner stays,
    /// and so does a lone quote, which must not count as both ends of a pair.
    /// </summary>
    [Theory]
    [InlineData("\"/tmp/level one.txt\"", "/tmp/level one.txt")]
    [InlineData("  \"/tmp/a.png\"\n", "/tmp/a.png")]
    [InlineData("/tmp/a.png", "/tmp/a.png")]
    [InlineData("\"/tmp/a.png", "\"/tmp/a.png")]
    [InlineData("\"", "\"")]
    [InlineData("", "")]
    public void OnlyAPathInQuotesLosesThem(string typed, string path) => Assert.Equal(path, CapturePath.Strip(typed));

    [GameFact]
    public void TheSceneLoadsALevelFileAndCarriesTheHiddenBoardAndTheHolePictureToTheNext()
    {
        using var folder = new TemporaryFolder();
        var first = WriteLevel(folder, "first.txt", TwoPlanks);
        var second = WriteLevel(folder, "second.txt", TwoPlanks.Replace("hole h1 at=0,6", "hole h1 at=0,6\nhole h2 at=2,6"));
        var hole = WritePicture(folder, "hole.png", 118, 118);
        Scene.Add(CaptureScene.Build(first));
        var level = Driver.Until<Level>();
        Driver.Wait(1);
        Assert.Equal(2, level.GetBarLeft());
        Assert.All(level.bars, bar => Assert.True(bar.IsActive()));

        Use("HolePath", hole, "Holes");
        Use("HideBoard", "", "Hide board");
        Assert.Null(Scene.Find<Board>());
        // The path is typed with quotes around it, so this also covers the stripping on the way to
        // the loader.
        Use("LevelPath", $"\"{second}\"", "Load level");
        Driver.Wait(1);

        var next = Scene.Find<Level>()!;
        Assert.NotSame(level, next);
        Assert.Single(Scene.FindAll<Level>());
        Assert.Null(Scene.Find<Board>());
        // Four holes lie under the screws and two are free, the second coming from the line added
        // to the design.
        Assert.Equal(4 + 2, next.boardHoles.Length);
        // 118 is the size of the picture chosen before the second level was loaded, so the choice
        // has outlived the first level.
        Assert.All(next.boardHoles, board =>
            Assert.Equal(new Vector2(118), board.Node.GetInChildren<HoleGraphic>()!.Sprite!.Size));
    }

    [GameFact]
    public void AFileThatIsNoLevelLeavesThePlayedOneWithOneLine()
    {
        using var folder = new TemporaryFolder();
        var good = WriteLevel(folder, "good.txt", TwoPlanks);
        var bad = Path.Combine(folder.Path, "bad.txt");
        SafeFile.Export(bad, "not a level"u8.ToArray());
        Scene.Add(CaptureScene.Build(good));
        var level = Driver.Until<Level>();
        Driver.Wait(1);

        Use("LevelPath", bad, "Load level");
        Use("LevelPath", Path.Combine(folder.Path, "missing.txt"), "Load level");

        Assert.Same(level, Scene.Find<Level>());
        // The unreadable file and the missing one each log a single line, which makes two.
        Assert.Equal(2, Logged.Errors.Count(line => line.StartsWith("The level ", StringComparison.Ordinal)));
    }

    [GameFact]
    public void BarTexturesComeFromTheFirstThirteenPicturesOfAFolder()
    {
        using var folder = new TemporaryFolder();
        // Widths run from 10 to 29, so a texture's width tells which file it came from.
        for (int i = 0; i < 20; i++)
            WritePicture(folder, $"wood{i:00}.png", 10 + i, 8);
        File.WriteAllText(Path.Combine(folder.Path, "notes.txt"), "");
        var listed = Directory.GetFiles(folder.Path, "*.png");
        Scene.Add(CaptureScene.Build());
        Driver.Wait(0.5f);

        Use("BarTextureFolder", folder.Path, "Bar textures");
        Driver.Wait(1);

        // All 20 pictures are counted though only 13 are used, and notes.txt is left out.
        Assert.Equal(["Load Textures", "20"], Logged.Infos.TakeLast(2));
        // The expected order is taken from the same kind of directory listing, not from sorted
        // names, since GetFiles promises no order.
        var widths = listed.Take(13).Select(file => SKImage.FromEncodedData(File.ReadAllBytes(file)).Width);
        Assert.Equal(widths, BarTextureConfig.textures.Select(texture => texture!.Width));
    }

    [GameFact]
    public void KeysFrameTheViewAndSpaceHidesThePanel()
    {
        Scene.Add(CaptureScene.Build());
        Driver.Wait(0.5f);

        foreach (var key in new[] { KeyCode.Up, KeyCode.Up, KeyCode.Left })
            Keyboard.Report(key);
        Driver.Wheel(Screen.Size / 2, 2);
        Driver.Step(2);
        // Each arrow press moves the camera one unit: two up and one left give (-1, 2).
        Assert.Equal(new Vector2(-1, 2), Camera.Position);
        // Each wheel notch takes SizePerNotch off the visible size, and the zoom is the natural
        // size divided by what remains.
        Assert.Equal(Camera.NaturalSize / (Camera.NaturalSize - 2 * CameraZoomControl.SizePerNotch), Camera.Zoom, 4);

        Driver.Type(" ");
        Driver.Step();
        Assert.False(Driver.Sees("Load level"));

        // Escape starts afresh, with the board that a tool had hidden.
        Driver.Type(" ");
        // The panel had to be brought back by the second space, because Use taps a button on it.
        Use("HideBoard", "", "Hide board");
        Keyboard.Report(KeyCode.Escape);
        Driver.Wait(0.5f);
        Assert.NotNull(Scene.Find<Board>());
        // A restart that left the old scene's objects behind would show two of these.
        Assert.Single(Scene.FindAll<CaptureKeys>());
    }

    [GameFact]
    public void TheBarPicturesAreOneAFileUprightAndCropped()
    {
        using var folder = new TemporaryFolder();
        Workbench.Open(DesignReader.Parse("planks.design", TwoPlanks).ConvertToLevelData());
        var camera = Scene.Add(new ScreenshotAllBar(folder.Path));

        camera.Screenshots();
        Driver.Until(() => camera.IsDone);

        // One picture of the board and one for each of the two bars.
        Assert.Equal(3, camera.Written.Distinct().Count());
        Assert.Equal("board.png", Path.GetFileName(camera.Written[0]));
        var sizes = camera.Written.Select(file => SKImage.FromEncodedData(File.ReadAllBytes(file))).Select(image => (image.Width, image.Height)).ToList();
        Assert.True(sizes[0].Width > 800 && sizes[0].Height < Screen.Height, $"board {sizes[0]}");
        // This holds for the standing bar too, so its picture must have been turned to lie flat.
        Assert.All(sizes.Skip(1), size => Assert.True(size.Width > 2 * size.Height, $"bar {size}"));
        Assert.True(sizes[2].Width > sizes[1].Width, "the longer bar's picture is the wider");
    }

    /// <summary>
    /// A field that is not found is skipped without failing, which lets buttons that need no text,
    /// such as "Hide board", go through the same helper.
    /// </summary>
    private static void Use(string field, string text, string button)
    {
        var target = Scene.FindAll<TextField>().Find(candidate => candidate.Node.Name == field);
        if (target is not null)
            target.Text = text;
        Driver.Tap(button);
        Driver.Wait(0.5f);
    }

    private static string WriteLevel(TemporaryFolder folder, string name, string design)
    {
        var path = Path.Combine(folder.Path, name);
        // The design text becomes level data, then JSON, then encrypted text, which is the form
        // the scene's loader reads.
        var record = DesignReader.Parse("draft.design", design).ConvertToLevelData();
        SafeFile.Export(path, System.Text.Encoding.ASCII.GetBytes(AESEncryptionHelper.AESEncryption(record.ToJson())));
        return path;
    }

    private static string WritePicture(TemporaryFolder folder, string name, int width, int height)
    {
        using var surface = SKSurface.Create(new SKImageInfo(width, height));
        surface.Canvas.Clear(SKColors.SaddleBrown);
        using var png = surface.Snapshot().Encode(SKEncodedImageFormat.Png, 100);
        var path = Path.Combine(folder.Path, name);
        SafeFile.Export(path, png.ToArray());
        return path;
    }
}
