namespace Quabble.Tests;

public sealed class LevelFileTests
{
    [GameFact]
    public void ALevelSurvivesItsEnvelopeAndOnlyItsOwnKeyOpensIt()
    {
        string json = new BoardSketch().Screws((1, 2)).Plank((0, 0), (3, 1)).TimeBomb(9).Data.ToJson();
        string file = AESEncryptionHelper.AESEncryption(json);
        Assert.Equal(json, LevelData.Parse(AESEncryptionHelper.AESDecryption(file)).ToJson());
        Assert.Equal("caf?", AESEncryptionHelper.AESDecryption(AESEncryptionHelper.AESEncryption("café")));
        Assert.All(["not base64!", file[..^8]], text => Assert.Throws<InvalidDataException>(() => AESEncryptionHelper.AESDecryption(text)));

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

    [Theory]
    [InlineData("", "empty")]
    [InlineData("[1]", "not a level")]
    [InlineData("""{ "bars": [{ "barLayer": 9 }] }""", "layer 9")]
    [InlineData("""{ "bars": [{ "barSize": { "x": 0, "y": 1 } }] }""", "size")]
    [InlineData("""{ "bolts": [{ "position": { "x": NaN } }] }""", "off the board")]
    [InlineData("""{ "bombTurns": [{ "barParentInstanceId": 4 }] }""", "bar 4")]
    [InlineData("""{ "bars": [{ "instanceId": 1 }], "ropes": [{ "bar1InstanceId": 1, "bar2InstanceId": 2 }] }""", "rope")]
    public void AnUnsoundLevelIsRefusedWithItsFault(string json, string fault) =>
        Assert.Contains(fault, Assert.Throws<InvalidDataException>(() => LevelData.Parse(json)).Message);

    [GameFact]
    public void EveryShippedShapeLoadsAndNoIdLeavesTheAssets()
    {
        Assert.All(Resources.List("art/BarShape", ".svg"), path => Assert.NotEmpty(BarShape.Load(Path.GetFileName(path)).Contours));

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

        int[] layers = Shuffled(2247);
        Assert.Equal(layers[..9], layers[9..]);
        Assert.Equal(Enumerable.Range(0, 9), layers[..9].Order());
        Assert.Equal(layers, Shuffled(2247));
        Assert.NotEqual(layers, Shuffled(2248));
    }
}
