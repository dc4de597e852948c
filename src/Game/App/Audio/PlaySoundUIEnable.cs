namespace Quabble.Shell;

/// <summary>Plays a clip on the interface track each time its object is shown.</summary>
public sealed class PlaySoundUIEnable : PlaySoundOnEnable
{
    protected override void Play(SoundController controller) => controller.PlaySoundUI(clip, volume, pitch, time);
}
