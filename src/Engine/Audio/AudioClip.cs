using System.Collections.Concurrent;
using Newtonsoft.Json;

namespace Quabble.Engine;

/// <summary>A sound, known by the path of its recipe and synthesised off the main thread when it is first needed.</summary>
[JsonConverter(typeof(AudioClipConverter))]
public sealed class AudioClip
{
    private const string Folder = "sound/";
    private static readonly ConcurrentDictionary<string, AudioClip> Loaded = new();

    private readonly Lazy<Score> score;
    private readonly Lazy<short[]> samples;
    private bool requested;

    private AudioClip(string path)
    {
        Path = path;
        score = new Lazy<Score>(ReadScore);
        samples = new Lazy<short[]>(() => Synthesiser.Render(score.Value));
    }

    public string Path { get; }

    /// <summary>The name that <see cref="Load"/> takes.</summary>
    public string Name => Path.StartsWith(Folder) ? Path[Folder.Length..] : Path;

    /// <summary>The length in seconds, which is known without synthesising anything.</summary>
    public float Length => (float)score.Value.Seconds;

    internal short[]? ReadySamples => samples.IsValueCreated ? samples.Value : null;

    /// <summary>The clip at assets/sound/<paramref name="name"/>.json. A missing one is logged and stays silent.</summary>
    public static AudioClip Load(string name)
    {
        if (Find(Folder + name) is { } clip)
            return clip;

        Log.Error($"There is no sound named '{name}'.");
        return At(Folder + name);
    }

    /// <summary>The clip at a resource path, or null when there is none.</summary>
    public static AudioClip? Find(string path) => Loaded.ContainsKey(path) || Resources.Exists(path + ".json") ? At(path) : null;

    /// <summary>Starts synthesising the clip in the background, if there is a device to play it on.</summary>
    public void Preload()
    {
        if (requested || !Audio.IsOpen)
            return;

        requested = true;
        Task.Run(Synthesise);
    }

    /// <summary>The interleaved stereo samples; blocks until they are made.</summary>
    public short[] Synthesise() => samples.Value;

    public override string ToString() => Name;

    internal static void SynthesiseEffects()
    {
        foreach (string path in Resources.List(Folder + "sfx", ".json"))
            At(path).Synthesise();
    }

    private static AudioClip At(string path) => Loaded.GetOrAdd(path, static key => new AudioClip(key));

    private Score ReadScore()
    {
        try
        {
            return Score.From(Recipe.Load(Path));
        }
        catch (Exception error) when (error is JsonException or FormatException)
        {
            Log.Error($"The sound '{Name}' stays silent: {error.Message}");
            return Score.Silence;
        }
    }
}
