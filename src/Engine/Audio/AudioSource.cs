namespace Quabble.Engine;

/// <summary>Plays one clip that can be stopped, looped and faded; it falls silent when its object is disabled.</summary>
public sealed class AudioSource : Component
{
    private Voice? voice;
    private float startedAt;

    public AudioClip? Clip { get; set; }
    public MixerGroup Group { get; set; } = MixerGroup.Effects;
    public bool Loop { get; set; }

    public float Volume
    {
        get;
        set
        {
            field = Math.Clamp(value, 0, 1);
            voice?.Volume = field;
        }
    } = 1;

    /// <summary>The playback speed of the next <see cref="Play"/>.</summary>
    public float Pitch { get; set; } = 1;

    // Reckoned on the game's clock, not the device's, so that the game runs the same with and without sound.
    public bool IsPlaying => voice is not null && (voice.Loop || Elapsed(voice) < voice.Clip.Length);

    /// <summary>How far into the clip the source is, in seconds.</summary>
    public float Position => voice is { Clip.Length: > 0 } && IsPlaying ? Elapsed(voice) % voice.Clip.Length : 0;

    /// <summary>Plays the clip from its beginning, also when it is already playing.</summary>
    public void Play()
    {
        Stop();
        if (Clip is null)
            return;

        startedAt = Time.Real;
        voice = new Voice(Clip, Group) { Loop = Loop, Volume = Volume, Pitch = Pitch };
        Audio.Play(voice);
    }

    public void Stop()
    {
        voice?.Stop();
        voice = null;
    }

    public Tween TweenVolume(float to, float seconds) =>
        Tween.To(this, () => Volume, value => Volume = value, to, seconds, TweenProperty.Volume);

    protected override void OnDisable() => Stop();

    private float Elapsed(Voice playing) => (Time.Real - startedAt) * playing.Pitch;
}
