using Quabble.UI;

namespace Quabble.Collection;

/// <summary>A row of the pass's list, which keeps the entry it shows.</summary>
public abstract class BattlePass_UI_ScrollViewItem : Component
{
    public const float Width = PopupFrame.ContentWidth;

    public BattlePass_Data_ScrollviewItem? _data { get; private set; }

    public virtual void SetData(BattlePass_Data_ScrollviewItem data) => _data = data;
}

/// <summary>The head of the list: which side of the track is free and which is golden.</summary>
public sealed class BattlePass_UI_HeaderState : BattlePass_UI_ScrollViewItem
{
    public const float Height = 160;

    protected override void Build() => Node.Sized(Width, Height).Holding(
        Heading("BattlePass.Free", Palette.Neutral).At(Anchor.Left, BattlePass_UI_Prize.Size / 2 + 10, -10),
        Heading("BattlePass.Golden", BattlePassLook.Gold).At(Anchor.Right, -BattlePass_UI_Prize.Size / 2 - 10, -10));

    private static Node Heading(string key, Color color) =>
        Ui.Box(BattlePass_UI_Prize.Size, 90, Ui.Text(key, TextStyles.Body.On(color)).Within(BattlePass_UI_Prize.Size - 30))
            .On(PlateStyle.Glossy(color, PlateStyle.Round));
}

/// <summary>A milestone's row: the free prize, the track with the milestone's number, the golden prize.</summary>
public sealed class BattlePass_UI_Item : BattlePass_UI_ScrollViewItem
{
    public const float Height = 350;

    private const float TrackWidth = 46;
    private const float BadgeSize = 120;

    private readonly BattlePass_UI_Fill imgFillProgress = new(Palette.Go, upright: true);
    private readonly Label txtLevel = new(TextStyles.Heading.On(BattlePassLook.Track));
    private readonly Node groupBase;
    private readonly Node groupLevel;
    private readonly Node groupCurrent;

    public BattlePass_UI_Item(BattlePass_UI_PanelMain panel)
    {
        _panelMain = panel;
        prizeFree = new BattlePass_UI_Prize(panel, isPremium: false);
        prizePremium = new BattlePass_UI_Prize(panel, isPremium: true);
        groupBase = Ui.Box(BadgeSize, BadgeSize, Ui.Icon("star", 96)).On(PlateStyle.Glossy(BattlePassLook.Gold, PlateStyle.Round)).Named("Start");
        groupLevel = Ui.Box(BadgeSize, BadgeSize, txtLevel).On(PlateStyle.Glossy(BattlePassLook.Track, PlateStyle.Round)).Named("Level");
        groupCurrent = Ui.Box(150, 150).On(PlateStyle.Flat(Palette.Reward.WithAlpha(0.6f), PlateStyle.Round)).Named("Current").Pulsing();
    }

    public BattlePass_UI_PanelMain _panelMain { get; }

    public BattlePass_UI_Prize prizeFree { get; }

    public BattlePass_UI_Prize prizePremium { get; }

    public BattlePass_Data_ScrollviewItem_MileStone? Config { get; private set; }

    public override void SetData(BattlePass_Data_ScrollviewItem data)
    {
        base.SetData(data);
        var milestone = (BattlePass_Data_ScrollviewItem_MileStone)data;
        Config = milestone;
        Node.Named($"[MileStone] {milestone.level}");
        groupBase.SetActive(milestone.level == 0);
        imgFillProgress.SetActive(milestone.level != 0);
        groupLevel.SetActive(milestone.level != 0);
        txtLevel.Text = milestone.level.ToString();
        foreach (var (prize, side) in new[] { (prizeFree, milestone.freeReward), (prizePremium, milestone.activeReward) })
        {
            prize.SetActive(side.rewardType != eBattlePassRewardType.None);
            if (side.rewardType != eBattlePassRewardType.None)
                prize.Init(milestone);
        }

        UpdateProgress(_panelMain.CurrentAnimateScore);
    }

    /// <summary>Fills the row's stretch of the track up to the displayed score.</summary>
    public void UpdateProgress(float shown)
    {
        if (Config is not { } milestone)
            return;

        imgFillProgress.Set(shown >= milestone.score ? 1 : shown <= milestone.scoreUnder ? 0 : BattlePassManager.GetProgress(shown));
        groupCurrent.SetActive(milestone.scoreUnder <= shown && shown < milestone.score);
        prizeFree.ShowClaimArea(shown >= milestone.score);
        prizePremium.ShowClaimArea(shown >= milestone.score);
    }

    // The row's stretch of track comes down from the milestone before, in the row above, to this one's badge.
    protected override void Build() => Node.Sized(Width, Height).Holding(
        imgFillProgress.Sized(TrackWidth, Height - BadgeSize).At(0, Height / 2),
        groupCurrent,
        groupBase,
        groupLevel,
        prizeFree.Docked(Anchor.Left, 0),
        prizePremium.Docked(Anchor.Right, 0));
}

/// <summary>The grand prize at the end of the track, locked without the golden pass; won prizes fly into its chest.</summary>
public sealed class BattlePass_UI_GrandPrize : BattlePass_UI_ScrollViewItem
{
    public const float Height = 500;

    private readonly Node groupLock = Ui.Badge(Palette.Ink, Ui.Icon("lock", 80), 130).Named("Lock");
    private readonly QGameRewardBubble _rewardBubble = new();
    private readonly Node bubbleText = Ui.Box(460, 130, Ui.Text("BattlePass.UnlockPass", TextStyles.CardSmall).Within(420))
        .On(PlateStyle.Bubble).Pivoted(Anchor.Bottom);

    private readonly QGameBubbleInformation _bubbleActivePremium;

    private readonly float roomBelow;

    /// <param name="roomBelow">The room that the list leaves after the row, at its end: the card reaches down into it, so that the
    /// track ends on the grand prize rather than on an empty well.</param>
    public BattlePass_UI_GrandPrize(float roomBelow = 0)
    {
        this.roomBelow = roomBelow;
        _bubbleActivePremium = new QGameBubbleInformation(bubbleText);
    }

    /// <summary>Where won grand prizes fly to.</summary>
    public Node chest { get; } = Ui.Picture(BattlePassLook.GrandChest, 260).Node.Named("Chest");

    public override void SetData(BattlePass_Data_ScrollviewItem data)
    {
        base.SetData(data);
        UpdateLock();
    }

    public void UpdateLock() => groupLock.SetActive(!BattlePassManager.IsPremium());

    /// <summary>The chest jolts as a prize lands in it.</summary>
    public void Shake()
    {
        chest.KillTweens();
        chest.Scaled(1).PunchScale(0.15f, 0.4f);
    }

    protected override void Build()
    {
        var face = Ui.Box(Width, Height - 40 + roomBelow,
                Ui.Rays(400, Palette.Reward.WithAlpha(0.3f)).At(0, 0),
                chest.At(0, 0),
                groupLock.At(110, -80),
                Ui.Text("BattlePass.GrandPrize", TextStyles.Heading.On(BattlePassLook.Gold)).Within(Width - 60).Docked(Anchor.Top, 0, 20),
                Ui.Text("BattlePass.GrandPrizeLine", TextStyles.CardSmall).Within(Width - 60).Docked(Anchor.Bottom, 0, 24))
            .On(PlateStyle.Raised(BattlePassLook.Gold.Lighter(0.6f), 48));
        Node.Sized(Width, Height).Named("[GrandPrize]").Holding(
            Ui.Tappable("GrandPrize", ClickPrize, face).At(0, -roomBelow / 2),
            _rewardBubble.At(0, 120),
            bubbleText.At(0, 120).Hidden());
        Node.With(_bubbleActivePremium);
    }

    protected override void OnEnable()
    {
        BattlePassManager.OnActivePremium += UpdateLock;
        UpdateLock();
    }

    protected override void OnDisable() => BattlePassManager.OnActivePremium -= UpdateLock;

    private void ClickPrize()
    {
        if (!Tools.CanClick(this))
            return;

        if (!BattlePassManager.IsPremium())
        {
            SoundController.gInstance?.PlayLock();
            groupLock.KillTweens();
            groupLock.Shake(5, 0.5f);
            BattlePass_Event_ClickPremiumPrize.Trigger();
            _bubbleActivePremium.Show();
            return;
        }

        if (BattlePassManager.GetGrandPrizeRewards() is [_, ..] won)
        {
            _rewardBubble.SetRewards(won);
            _rewardBubble.Show();
        }
    }
}
