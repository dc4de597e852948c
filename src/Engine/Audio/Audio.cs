namespace Quabble.Engine;

/// <summary>The game's sound output. Until a device opens it, nothing is synthesised or mixed.</summary>
public static class Audio
{
    public const int SampleRate = 44100;

    /// <summary>Raised for every sound that starts, with or without a device: the clip, its group and its volume.</summary>
    public static event Action<AudioClip, MixerGroup, float>? Played;

    public static Mixer Mixer { get; } = new();

    public static bool IsOpen { get; private set; }

    /// <summary>While set, the output is silent and every voice holds its place.</summary>
    public static bool Paused { get; set; }

    /// <summary>While set, the output is silent but the voices play on.</summary>
    public static bool Muted { get; set; }

    /// <summary>Announces that a device will be calling <see cref="Render"/>, and readies the effects in the background.</summary>
    public static void Open()
    {
        IsOpen = true;
        Task.Run(AudioClip.SynthesiseEffects);
    }

    /// <summary>Fills <paramref name="output"/> with the next interleaved stereo samples; callable from any thread.</summary>
    public static void Render(Span<float> output)
    {
        bool isPaused = Paused;
        if (!isPaused)
            Mixer.Render(output);
        if (isPaused || Muted)
            output.Clear();
    }

    public static void PlayOneShot(AudioClip clip, MixerGroup group, float volume = 1, float pitch = 1, float startSeconds = 0) =>
        Play(new Voice(clip, group, startSeconds) { Volume = Math.Clamp(volume, 0, 1), Pitch = pitch });

    internal static void Play(Voice voice)
    {
        Played?.Invoke(voice.Clip, voice.Group, voice.Volume);
        if (!IsOpen)
            return;

        voice.Clip.Preload();
        Mixer.Add(voice);
    }
}
