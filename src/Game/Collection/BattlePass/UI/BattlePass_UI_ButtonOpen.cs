using Quabble.Features;
using Quabble.UI;

namespace Quabble.Collection;

/// <summary>The home screen's way into the pass: its picture over a gauge that fills with the points won, and the season's time left
/// on the caption's pill.</summary>
public sealed class BattlePass_UI_ButtonOpen() : HomeButton("BattlePass", Ui.Box(HomeFaces.SideSize, HomeFaces.SideHeight))
{
    private readonly Label txtTimer = new(HomeFaces.SideCaption);
    private readonly BattlePass_UI_Fill imgProgress = new(Palette.Go);
    private readonly ButtonScoreFlight flight =
        new(BattlePassManager.IsUnlock, BattlePassManager.GetTempScoreButton, BattlePassManager.GetScore, BattlePassRules.StartButtonCount);
    private readonly BattlePass_UI_SeedNotification notice = new() { Inset = HomeFaces.SideDotInset };

    /// <summary>The button on the home screen, while there is one.</summary>
    public static BattlePass_UI_ButtonOpen? Current { get; private set; }

    /// <summary>Points were won since the button last counted them in.</summary>
    public static bool IsNeedAnimate() =>
        !BattlePassManager.IsForceDisable() && BattlePassManager.GetTempScoreButton() < BattlePassManager.GetScore();

    /// <summary>The badge of points flies into the button, which pulses and fills its bar up to the score.</summary>
    public Routine corouAnimateButton()
    {
        if (!BattlePassManager.IsUnlock())
            yield break;

        int target = BattlePassManager.GetScore();
        float current = BattlePassManager.GetTempScoreButton();
        SetFill(current);
        if (target <= current)
            yield break;

        yield return Wait.For(flight.Fly(Node));
        // However many points there are, the bar fills within 200 frames.
        float step = Math.Max((target - current) / 200, 0.05f);
        while (true)
        {
            imgProgress.Set(BattlePassManager.GetProgress(current + 0.01f));
            if (current >= target)
                break;
            current += step;
            yield return Wait.Frame;
        }

        BattlePassRules.FinishButtonCount();
        notice.CheckNoti();
    }

    protected override void Open()
    {
        if (BattlePassManager.IsScrewPassEvent())
            BattlePass_UI_PanelMain_Event.gInstance.SShow();
        else
            BattlePass_UI_PanelMain.gInstance.SShow();
    }

    protected override void Build()
    {
        // The gauge sits on the tile's lower chord, clear of the pill that overlaps the tile's foot.
        var tile = Ui.Box(HomeFaces.SideSize - 10, HomeFaces.SideSize - 10,
            Ui.Picture(BattlePassLook.Pass, 84).At(0, 22),
            imgProgress.Sized(100, 22).At(0, -26));
        this.Sized(HomeFaces.SideSize, HomeFaces.SideHeight).Pressable(HomeFaces.SideFace(tile, txtTimer)).With(notice);
        flight.AttachTo(Node, Sprite.Load(BattlePassLook.Pass));
    }

    protected override void OnEnable()
    {
        Current = this;
        BattlePassManager.onUpdateTime += UpdateTime;
        UpdateTime();
        SetFill(BattlePassManager.GetTempScoreButton());
        Node.Scaled(1);
    }

    protected override void OnDisable()
    {
        BattlePassManager.onUpdateTime -= UpdateTime;
        if (Current == this)
            Current = null;
    }

    private void UpdateTime() => txtTimer.Text = GameHelper.TimeLeftToString(BattlePassManager.GetTimeLeft());

    // A score that sits exactly on a milestone starts the next stretch, which is empty.
    private void SetFill(float shown)
    {
        float progress = shown == 0 ? 0 : BattlePassManager.GetProgress(shown);
        imgProgress.Set(MathF.Abs(progress - 1) < 0.001f ? 0 : progress);
    }
}

/// <summary>The button's red dot: a reward waits on the track, or last season's do.</summary>
public sealed class BattlePass_UI_SeedNotification : SeedNotification
{
    public override bool CanNoti() => BattlePassManager.CanNotification();
}

/// <summary>Where the pass's button stands on the home screen: from level 10 on.</summary>
public static class BattlePassHomeButton
{
    public static readonly HomeSlot Slot =
        new("BattlePass", HomeColumn.Left, () => new BattlePass_UI_ButtonOpen().Named("BattlePass").Node, BattlePassManager.IsUnlock)
        { MakeAhead = BattlePass_UI_PanelMain.MakeAhead };

    public static readonly ButtonAnimation Animation = new("BattlePass", BattlePass_UI_ButtonOpen.IsNeedAnimate,
        () => BattlePass_UI_ButtonOpen.Current?.corouAnimateButton(), IsAwaited: true);
}
