namespace Quabble.Shell;

/// <summary>Plays a clip each time its object is shown.</summary>
public abstract class PlaySoundOnEnable : Component
{
    public AudioClip? clip { get; set; }
    public float volume { get; set; } = 1;
    public float pitch { get; set; } = 1;

    /// <summary>Where in the clip to start, in seconds.</summary>
    public float time { get; set; }

    /// <summary>Takes over the settings of an audio source on the same object, if there is one.</summary>
    public void ConvertFromAudioSource()
    {
        if (Node.Get<AudioSource>() is { } source)
            (clip, volume, pitch, time) = (source.Clip, source.Volume, source.Pitch, source.Position);
    }

    protected override void OnEnable()
    {
        if (SoundController.gInstance is { } controller)
            Play(controller);
    }

    protected abstract void Play(SoundController controller);
}
