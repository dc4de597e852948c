namespace Quabble.Shell;

/// <summary>Plays a clip on the effects track each time its object is shown.</summary>
public sealed class PlaySoundFxEnable : PlaySoundOnEnable
{
    protected override void Play(SoundController controller) => controller.PlaySoundFx(clip, volume, pitch, time);
}
