/*
 * Loads one clip per combo step on construction and plays the one that a combo count selects.
 */
namespace Quabble.Features;

/// <summary>The rising notes of a combo.</summary>
public sealed class BarDestroySoundCombo : Component
{
    private readonly AudioClip[] clips =
        [.. Enumerable.Range(1, BarDestroyVisualController.Steps).Select(step => AudioClip.Load($"sfx/combo_{step}"))];

    /// <summary>
    /// Combo 0 plays combo_1; counts past the last clip repeat it.
    /// </summary>
    public void PlaySound(int combo) => SoundController.gInstance?.PlaySoundFx(clips[Math.Clamp(combo, 0, clips.Length - 1)]);
}
