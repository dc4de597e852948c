/*
 * Shows the next obstacle's name, icon and unlock level beside a progress bar, and hides them when
 * there is none. Refresh does all the work, on enabling and on each change of level type, with the
 * data of MetaLevelProgressManager. That manager listens to the same event and must subscribe
 * first, or the bar would read the old list.
 */
using Quabble.Gameplay;
using Quabble.UI;

namespace Quabble.Features;

/// <summary>The home screen's bar that fills towards the next new obstacle.</summary>
public sealed class MetaLevelProgress_UI_BarProgress : Component
{
    private const float Width = 600;

    private readonly Node groupDisplay = Ui.Box(Width, 64);
    private readonly UIProgressBarText bar = new UIProgressBarText(showsValue: false).Sized(Width, 64);
    private readonly QLocalizedLabel txtFeature = Ui.Text("", TextStyles.Small).Within(364);
    private readonly QLocalizedLabel txtLevelUnlock = Ui.Text("Unlock.ShortLevel", TextStyles.Small, 0).Within(140);
    private readonly Image imgIconProgress = new Image().Sized(78);

    protected override void Build() => Node.Add(groupDisplay).Holding(
        bar,
        txtFeature.Docked(Anchor.Left, 28),
        txtLevelUnlock.Docked(Anchor.Right, 72),
        Ui.Box(108, 108, imgIconProgress.At(0, 5)).On(PlateStyle.Tile with { Radius = PlateStyle.Round }).At(Anchor.Right));

    protected override void Awake() => LevelManager.OnChangeLvType += Refresh;

    protected override void OnEnable() => Refresh(LevelManager.LevelType);

    /// <summary>
    /// The event is static and would otherwise keep calling a destroyed bar.
    /// </summary>
    protected override void OnDestroy() => LevelManager.OnChangeLvType -= Refresh;

    private void Refresh(LevelManager.TypeLevel listType)
    {
        var next = listType == LevelManager.TypeLevel.Level_TEST ? MetaLevelProgressManager.GetNextMetaLevel() : null;
        // Hides the inner box and not the component's own node, so the component is not disabled
        // by its own refresh.
        groupDisplay.SetActive(next is not null);
        if (next is null)
            return;

        txtFeature.SetKey(next.metaNameLocalizeKey);
        txtLevelUnlock.SetValue(next.levelUnlock);
        imgIconProgress.Sprite = next.sprIcon;
        // Counted from zero and not from the previous unlock: at level 12 with the next at 20, the
        // bar gets 12 and 20.
        bar.SetProgress(PersistentData.GetCurrentLevel(), next.levelUnlock);
    }
}
