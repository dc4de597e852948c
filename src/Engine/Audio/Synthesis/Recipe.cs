using Newtonsoft.Json;

namespace Quabble.Engine;

/// <summary>A sound as it is written under assets: an effect timed in seconds or, given a tempo, music timed in bars.</summary>
public sealed record Recipe
{
    private static readonly JsonSerializerSettings Strict = new()
    {
        MissingMemberHandling = MissingMemberHandling.Error,
        NullValueHandling = NullValueHandling.Ignore,
    };

    private static readonly Lazy<Dictionary<string, SoundLayer[]>> Instruments =
        new(() => Read<Dictionary<string, SoundLayer[]>>("sound/instruments"));

    public string About { get; init; } = "";
    public RecipeTrack[] Tracks { get; init; } = [];

    /// <summary>Decibels above or below the loudness that all effects, or all music, share.</summary>
    public float Level { get; init; }

    public float Reverb { get; init; }
    public int Transpose { get; init; }

    /// <summary>For an effect that loops: the loop's length in seconds. Music always loops.</summary>
    public double? Loop { get; init; }

    public double? Tempo { get; init; }
    public int BeatsPerBar { get; init; } = 4;

    /// <summary>How late the off-beat falls, as a share of a beat.</summary>
    public double Swing { get; init; }

    /// <summary>The chords bar by bar, which also give the music its length.</summary>
    public string[] Chords { get; init; } = [];

    /// <summary>The path of a recipe that this one rearranges with its own tempo, transposition and <see cref="Swap"/>.</summary>
    public string? Base { get; init; }

    /// <summary>Instruments of the base to replace; an empty name drops the track.</summary>
    public Dictionary<string, string> Swap { get; init; } = [];

    public static Recipe Load(string path)
    {
        var recipe = Read<Recipe>(path);
        return recipe.Base is null ? recipe : recipe.Rearrange(Read<Recipe>(recipe.Base));
    }

    internal static SoundLayer[] LayersOf(RecipeTrack track)
    {
        var layers = track.Layers ?? Instruments.Value.GetValueOrDefault(track.Instrument ?? "");
        if (layers is not { Length: > 0 })
            throw new FormatException($"there is no instrument named '{track.Instrument}'");
        if (layers.Any(layer => layer.Attack <= 0 || layer.Decay <= 0 || layer.Release <= 0 || layer.Delay < 0))
            throw new FormatException("a layer's attack, decay and release must be above zero, and its delay not below");
        if (layers.SelectMany(layer => layer.Partials).Any(partial => partial is not [> 0, _]))
            throw new FormatException("a partial must be a ratio and a gain");
        return layers;
    }

    private static T Read<T>(string path) =>
        JsonConvert.DeserializeObject<T>(Resources.Text(path + ".json") ?? "", Strict)
        ?? throw new FormatException($"'{path}' is missing or empty");

    private Recipe Rearrange(Recipe original) => original with
    {
        Tempo = Tempo ?? original.Tempo,
        Level = original.Level + Level,
        Transpose = original.Transpose + Transpose,
        Tracks = [.. original.Tracks.Select(SwapInstrument).Where(track => track.Instrument != ""), .. Tracks],
    };

    private RecipeTrack SwapInstrument(RecipeTrack track) =>
        Swap.TryGetValue(track.Instrument ?? "", out string? other) ? track with { Instrument = other } : track;
}
