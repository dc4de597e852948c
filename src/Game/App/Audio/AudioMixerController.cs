/*
 * Applies the saved Music and Sound switches once on Start, then again whenever either changes,
 * until the component is destroyed. A switch that is on sets its groups to level 0; one that is
 * off sets them to the mixer's silent level.
 */
namespace Quabble.Shell;

/// <summary>Keeps the mixer's levels in step with the player's Music and Sound switches.</summary>
public sealed class AudioMixerController : Component
{
    protected override void Start()
    {
        PersistentData.Music.onValueChange += ApplyMusic;
        PersistentData.Sound.onValueChange += ApplySound;
        ApplyMusic();
        ApplySound();
    }

    protected override void OnDestroy()
    {
        PersistentData.Music.onValueChange -= ApplyMusic;
        PersistentData.Sound.onValueChange -= ApplySound;
    }

    private static void Switch(MixerGroup group, bool on) => Audio.Mixer.SetLevel(group, on ? 0 : Mixer.SilentDecibels);

    private void ApplyMusic() => Switch(MixerGroup.Music, PersistentData.Music.Value);

    /// <summary>
    /// One switch drives two groups, so effects and interface sounds go quiet together.
    /// </summary>
    private void ApplySound()
    {
        Switch(MixerGroup.Effects, PersistentData.Sound.Value);
        Switch(MixerGroup.Interface, PersistentData.Sound.Value);
    }
}
