/*
 * Checks the way from a level file to usable data: decryption, parsing with defaults, refusal of
 * unsound or oversized levels, shape loading and the seeded layer shuffle. Bad input has to end in
 * an InvalidDataException, and the parsing tests also look for a fragment of its message, so a
 * level refused for another reason does not pass. Levels are written as JSON text or built as
 * LevelData and sent through ToJson and Parse.
 */
namespace Quabble.Tests;

public sealed class LevelFileTests
{
    [GameFact]
    public void ALevelSurvivesItsEnvelopeAndOnlyItsOwnKeyOpensIt()
    {
        string json = new BoardSketch().Screws((1, 2)).Plank((0, 0), (3, 1)).TimeBomb(9).Data.ToJson();
        string file = AESEncryptionHelper.AESEncryption(json);
        Assert.Equal(json, LevelData.Parse(AESEncryptionHelper.AESDecryption(file)).ToJson());
        // Only ASCII text is shown to survive the envelope: é comes back as a question mark.
        Assert.Equal("caf?", AESEncryptionHelper.AESDecryption(AESEncryptionHelper.AESEncryption("café")));
        // Cutting eight characters removes two whole base64 groups, so the second text still
        // decodes but its encrypted bytes are incomplete.
        Assert.All(["not base64!", file[..^8]], text => Assert.Throws<InvalidDataException>(() => AESEncryptionHelper.AESDecryption(text)));

        // The key changes last because the round trips above need the one that wrote the file. The
        // lambda spans decryption and parsing, so a wrong key may be caught at either stage.
        Settings.Override("levels.key", new string('A', 32));
        Assert.Throws<InvalidDataException>(() => LevelData.Parse(AESEncryptionHelper.AESDecryption(file)));
    }

    [Fact]
    public void MissingMembersKeepTheirDefaults()
    {
        var level = LevelData.Parse("""{ "bars": [{ "unknown": 1 }], "holes": null }""");
        var bar = level.bars[0];
        Assert.Equal((1, -1, true, Vector2.One), (level.boltsSize, bar.overrideBarMaterialId, bar.enableCollide, bar.barSize.ToVector2()));
        Assert.Empty(level.holes);
    }

    /// <summary>
    /// Rows about screws, bombs, time and moves carry a bar as well, since a level with 0 bars is
    /// refused on its own account and could hide the fault under test.
    /// </summary>
    [Theory]
    [InlineData("", "empty")]
    [InlineData("[1]", "not a level")]
    [InlineData("""{ "bars": [{ "barLayer": 9 }] }""", "layer 9")]
    [InlineData("""{ "bars": [{ "barSize": { "x": 0, "y": 1 } }] }""", "size")]
    [InlineData("""{ "bars": [{}], "bolts": [{ "position": { "x": NaN } }] }""", "off the board")]
    [InlineData("""{ "bars": [{}], "bombTurns": [{ "barParentInstanceId": 4 }] }""", "bar 4")]
    [InlineData("""{ "bars": [{ "instanceId": 1 }], "ropes": [{ "bar1InstanceId": 1, "bar2InstanceId": 2 }] }""", "rope")]
    [InlineData("""{ "bars": [] }""", "0 bars")]
    [InlineData("""{ "bars": [{}], "levelTime": 2147483647 }""", "time of 2147483647 s")]
    [InlineData("""{ "bars": [{}], "moveCount": -3 }""", "-3 moves")]
    public void AnUnsoundLevelIsRefusedWithItsFault(string json, string fault) =>
        Assert.Contains(fault, Assert.Throws<InvalidDataException>(() => LevelData.Parse(json)).Message);

    // Each of these took tens of seconds to build or gigabytes to draw; the shipped boards stay far below.
    [Theory]
    [InlineData(2000, 0, 1, "2000 bars")]
    [InlineData(600, 0, 1, "600 bars")]
    [InlineData(1, 10_000, 1, "more than 150")]
    [InlineData(1, 0, 20_000, "20000 × 20000")]
    public void ALevelTooLargeToPlayIsRefusedBeforeItIsBuilt(int bars, int screws, int pictureSide, string fault)
    {
        // Only a picture side above 1 marks the bars as external shapes, so the rows about bars
        // and screws do not depend on the picture.
        var level = new LevelData
        {
            bars = [.. Enumerable.Range(0, bars).Select(_ => new BarData { isExternalShape = pictureSide > 1, shapeData = Png(pictureSide) })],
            bolts = [.. Enumerable.Range(0, screws).Select(_ => new BoltsData())],
        };
        Assert.Contains(fault, Assert.Throws<InvalidDataException>(() => LevelData.Parse(level.ToJson())).Message);
    }

    [GameFact]
    public void EveryShippedShapeLoadsAndNoIdLeavesTheAssets()
    {
        Assert.All(Resources.List("art/BarShape", ".svg"), path => Assert.NotEmpty(BarShape.Load(Path.GetFileName(path)).Contours));

        // A valid shape is written to the data folder and addressed by a relative path from the
        // shape folder. Its content is good, so the refusal must come from where it lies.
        string outside = DataFolder.PathOf("shape")!;
        File.WriteAllText(outside + ".svg", Resources.Text("art/BarShape/Disc.svg"));
        string id = Path.GetRelativePath(Path.Combine(Runtime.Options.AssetDirectory, "art/BarShape"), outside);
        Assert.Throws<InvalidDataException>(() => BarShape.Load(id));
    }

    [Fact]
    public void AShuffleKeepsLayersTogetherAndRepeatsForItsSeed()
    {
        static int[] Shuffled(int seed)
        {
            var level = new LevelData { bars = [.. Enumerable.Range(0, 18).Select(index => new BarData { barLayer = index % 9 })] };
            level.ShuffleBarLayer(seed);
            return [.. level.bars.Select(bar => bar.barLayer)];
        }

        // Bars 0 and 9 start on layer 0, bars 1 and 10 on layer 1, and so on. Equal halves
        // therefore mean that bars sharing a layer still share one, and the sorted first half
        // shows that no layer was lost or doubled.
        int[] layers = Shuffled(2247);
        Assert.Equal(layers[..9], layers[9..]);
        Assert.Equal(Enumerable.Range(0, 9), layers[..9].Order());
        Assert.Equal(layers, Shuffled(2247));
        Assert.NotEqual(layers, Shuffled(2248));
    }

    // A picture's header claims its size: a small one is made, and its header then claims more, with the checksum that readers demand.
    private static byte[] Png(int side)
    {
        using var bitmap = new SkiaSharp.SKBitmap(1, 1);
        byte[] png = bitmap.Encode(SkiaSharp.SKEncodedImageFormat.Png, 100).ToArray();
        // In a PNG the width is at byte 16 and the height at byte 20, most significant byte first.
        // The checksum at 29 covers bytes 12 to 28, the chunk's type and data, so it has to be
        // computed after both sizes are written.
        BigEndian(side).CopyTo(png, 16);
        BigEndian(side).CopyTo(png, 20);
        BigEndian((int)Crc(png[12..29])).CopyTo(png, 29);
        return png;

        static byte[] BigEndian(int value) => [(byte)(value >> 24), (byte)(value >> 16), (byte)(value >> 8), (byte)value];

        static uint Crc(byte[] bytes)
        {
            // This is the bitwise CRC-32 that PNG uses. Negating the low bit gives a mask of all
            // ones or all zeros, so the polynomial is mixed in only when the bit shifted out was
            // 1.
            uint crc = 0xFFFFFFFF;
            foreach (byte piece in bytes)
            {
                crc ^= piece;
                for (int bit = 0; bit < 8; bit++)
                    crc = (crc >> 1) ^ (0xEDB88320 & (uint)-(int)(crc & 1));
            }

            return ~crc;
        }
    }
}
