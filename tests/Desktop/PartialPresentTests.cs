using Quabble.Bench;
using Quabble.Desktop;
using Raylib_cs;
using SkiaSharp;

namespace Quabble.Tests;

/// <summary>The window shows the parts of its picture that changed, and they land where the game drew them.</summary>
public class PartialPresentTests
{
    private const float Row = 600;
    private static readonly float[] Trail = [400, 540, 700];
    private static readonly Vector2 Start = new(200, Row);
    private static readonly Vector2 End = new(880, Row);

    /// <param name="sharesMemory">Whether the display takes the picture through shared memory, or OpenGL shows it.</param>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public async Task ASlidingSquareLeavesNoTrailBeforeOrAfterTheWindowIsResized(bool sharesMemory)
    {
        using var display = new VirtualDisplay(sharesMemory: sharesMemory);
        using var device = new TestDevice { Variables = { ["DISPLAY"] = display.Name } };
        var run = Task.Factory.StartNew(() => device.Launch(SlideASquare), TaskCreationOptions.LongRunning);

        display.Attach("Slide");
        Expect(display, End, Palette.Go);
        foreach (float x in Trail)
            Expect(display, new Vector2(x, Row), Palette.Card);

        // Made wide, the window keeps a picture of the canvas alone, and shows the backdrop's colour beside it.
        display.Resize(1000, 866);
        Expect(display, Start, Palette.Go);
        foreach (float x in Trail.Append(End.X))
            Expect(display, new Vector2(x, Row), Palette.Card);
        foreach (int x in (int[])[5, 995])
            VirtualDisplay.Eventually(() => display.ColorOnDisplay(x, 433) == Renderer.Backdrop, $"the backdrop at {x}, 433");

        await run;
    }

    private static void Expect(VirtualDisplay display, Vector2 pixel, SKColor color) =>
        VirtualDisplay.Eventually(() => display.ColorAt(pixel) == color, $"{color} at {pixel}");

    private static void SlideASquare()
    {
        var refusals = new List<string>();
        Log.Written += entry => refusals.AddRange(entry.Message.Contains("whole from now on") ? [entry.Message] : []);
        var square = new Fill(Palette.Go).Sized(160);
        var screen = new Canvas(0).Holding(new Fill(Palette.Card).Sized(Screen.Width, Screen.Height), square.Node.With(new Slider()));

        Assert.Equal(0, GameWindow.Run("Slide", DataFolder.Root!, _ => Scene.Add(screen)));
        Assert.Empty(refusals);
    }

    /// <summary>Slides its node a few pixels a frame to the right; once the window has a new size, back to the left, and then quits.</summary>
    private sealed class Slider : Component
    {
        private const float Step = 6;
        private int width;
        private float restSeconds;

        protected override void OnEnable() => Node.At(PartialPresentTests.Start.X - Screen.Width / 2, Screen.Height / 2 - Row);

        protected override void Update()
        {
            width = width == 0 ? Raylib.GetRenderWidth() : width;
            bool isBack = Raylib.GetRenderWidth() != width;
            float goal = (isBack ? PartialPresentTests.Start.X : End.X) - Screen.Width / 2;
            var place = Node.AnchoredPosition;
            Node.AnchoredPosition = place with { X = place.X + Math.Clamp(goal - place.X, -Step, Step) };
            if (isBack && place.X == goal && (restSeconds += Time.Delta) > 2)
                Runtime.QuitRequested = true;
        }
    }
}
