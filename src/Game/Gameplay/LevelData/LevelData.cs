using Newtonsoft.Json;

namespace Quabble.Gameplay;

/// <summary>The content of a level file: one step's board, in world units and degrees.</summary>
public sealed class LevelData
{
    public const int LayerCount = 9;

    // Skipping nulls leaves a member at its default, so a null list reads as an empty one.
    private static readonly JsonSerializerSettings ReadSettings = new()
    {
        NullValueHandling = NullValueHandling.Ignore,
        ContractResolver = ReflectedContracts.Instance,
    };

    public string? levelId;
    public eLevelDifficult levelDifficult;
    public eGameMode gameMode;
    public int levelTime;
    public int moveCount;
    public BoardData? board;
    public BoltsData[] bolts = [];
    public BarData[] bars = [];
    public HoleData[] holes = [];
    public KeyData[] keys = [];
    public BombTurnData[] bombTurns = [];
    public BombTimeData[] bombTimes = [];
    public RopeData[] ropes = [];
    public float boltsSize = 1;

    /// <summary>Reads a level's JSON and checks that a board can be built from it.</summary>
    /// <exception cref="InvalidDataException">The message says what is wrong.</exception>
    public static LevelData Parse(string json)
    {
        LevelData? level;
        try
        {
            level = JsonConvert.DeserializeObject<LevelData>(json, ReadSettings);
        }
        catch (Exception error) when (error is JsonException or FormatException)
        {
            throw new InvalidDataException($"it is not a level ({error.Message})", error);
        }

        LevelValidator.Check(level ?? throw new InvalidDataException("it is empty"));
        return level;
    }

    public string ToJson() => JsonConvert.SerializeObject(this);

    /// <summary>Exchanges the nine layers among themselves, so that a repeated board looks new.</summary>
    public void ShuffleBarLayer(int seed)
    {
        int[] layers = [.. Enumerable.Range(0, LayerCount)];
        new Random(seed).Shuffle(layers);
        foreach (var bar in bars)
            bar.barLayer = layers[bar.barLayer];
    }
}
