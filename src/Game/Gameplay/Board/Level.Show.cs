/*
 * Stages what the player sees before and after a step's play. The fade-in routine hides
 * everything, then reveals holes, bars and screws in turn, while the exit hides bars and keys,
 * removes the screws and dissolves the holes. Activating the hole objects and fading them are
 * separate steps, because the dissolve level is shared through BoardHoleMaterialManager.
 */
namespace Quabble.Gameplay;

// The board's entrances and its exit.
public sealed partial class Level
{
    private const float BeatSeconds = 0.5f;
    private const float HoleFadeSeconds = 1;
    private const float PopSeconds = 0.2f;

    public void ForceShowLevel()
    {
        SetShown([.. bolts, .. bars, .. boardHoles, .. keys, .. ropes], true);
        BoardHoleMaterialManager.gInstance?.ForceFadeIn();
    }

    /// <summary>The holes open, the bars drop in layer by layer, and the screws follow.</summary>
    public Routine corouFadeInLevel()
    {
        HideEverything();
        yield return Wait.Seconds(BeatSeconds);
        SetShown(boardHoles, true);
        BoardHoleMaterialManager.gInstance?.FadeIn(HoleFadeSeconds);
        yield return Wait.Seconds(BeatSeconds);

        // Layers enter in ascending BarLayer, each waiting for its own pop: three layers take 3 ×
        // 0.2 = 0.6 seconds.
        foreach (var layer in bars.GroupBy(bar => bar.BarLayer).OrderBy(layer => layer.Key))
        {
            foreach (var bar in layer)
                bar.PopIn(PopSeconds);
            SoundController.gInstance?.PlayWooshSound();
            yield return Wait.Seconds(PopSeconds);
        }

        foreach (var screw in bolts)
            screw.PopIn(PopSeconds);
        SetShown([.. ropes, .. keys], true);
    }

    public Routine fadeOutLevel()
    {
        SetShown([.. bars, .. keys], false);
        // Screws that are already inactive are skipped, so no destroy effect plays for them.
        foreach (var screw in bolts.Where(screw => !screw.IsUnScrew()))
            screw.DestroyBolts();
        yield return Wait.Seconds(BeatSeconds);
        BoardHoleMaterialManager.gInstance?.FadeOut(HoleFadeSeconds);
        yield return Wait.Seconds(BeatSeconds);
    }

    private static void SetShown(Component[] objects, bool shown) => Array.ForEach(objects, boardObject => boardObject.SetActive(shown));

    private void HideEverything()
    {
        SetShown([.. bolts, .. bars, .. boardHoles, .. keys, .. ropes], false);
        // Bars stay kinematic until StartPlay releases them, so they do not fall while the board
        // is being shown and wired.
        foreach (var bar in bars)
            bar.SetKinematic(true);
    }
}
