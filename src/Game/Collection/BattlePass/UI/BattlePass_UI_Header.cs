using Quabble.Events;
using Quabble.UI;

namespace Quabble.Collection;

/// <summary>The progress at the top of the panel: the milestone being played for, or past the last one the grand prize.</summary>
public sealed class BattlePass_UI_HeaderProgress : Component
{
    private const float BarWidth = 480;

    private readonly Node groupNormal;
    private readonly Node groupGrandPrize;
    private readonly Label txtLevel = new(TextStyles.Heading.On(BattlePassLook.Track));
    private readonly BattlePass_UI_Fill imgFillProgress = new(Palette.Go);
    private readonly Label txtAmount = new(TextStyles.Small);
    private (int Done, int Of) shownAmount = (-1, -1);
    private int shownLevel = -1;

    public BattlePass_UI_HeaderProgress()
    {
        groupNormal = Ui.Box(130, 130, txtLevel).On(PlateStyle.Glossy(BattlePassLook.Track, PlateStyle.Round)).Named("Milestone");
        groupGrandPrize = Ui.Box(150, 150, _rewardUI).Named("GrandPrize");
    }

    /// <summary>The grand prize being played for; a copy of it flies to the chest when it is won.</summary>
    public QGameRewardRender _rewardUI { get; } = new(140);

    public void ShowMilestone(int level, float fraction, int done, int of)
    {
        groupNormal.SetActive(true);
        groupGrandPrize.SetActive(false);
        if (shownLevel != level)
            txtLevel.Text = level.ToString();
        shownLevel = level;
        ShowBar(fraction, done, of);
    }

    public void ShowGrandPrize(QGameReward prize, float fraction, int done)
    {
        groupNormal.SetActive(false);
        groupGrandPrize.SetActive(true);
        if (_rewardUI.reward != prize)
            _rewardUI.SetReward(prize);
        ShowBar(fraction, done, BattlePassManager.SCORE_GRAND_PRIZE);
    }

    /// <summary>A copy of the prize grows, waits and flies into the chest, which then jolts.</summary>
    public void AnimateCollect(BattlePass_UI_GrandPrize row)
    {
        if (_rewardUI.reward is not { } prize || RewardCollectController.gInstance?.Node is not { } flights)
            return;

        var copy = flights.Add(new QGameRewardRender(140));
        copy.SetReward(prize);
        copy.Node.Position = _rewardUI.Node.Center;
        Tween.Sequence(copy.Node)
            .Append(copy.Node.TweenScale(1.5f, 0.25f).Ease(Ease.OutBack))
            .AppendInterval(0.3f)
            .Append(copy.Node.TweenMove(row.chest.Center, 0.5f).Ease(Ease.InBack))
            .OnComplete(() =>
            {
                copy.Node.Destroy();
                row.Shake();
                SoundController.gInstance?.PlayCollectReward();
            });
    }

    private void ShowBar(float fraction, int done, int of)
    {
        imgFillProgress.Set(fraction);

        // The count changes a few times while the bar moves every frame.
        if (shownAmount == (done, of))
            return;
        shownAmount = (done, of);
        txtAmount.Text = GameHelper.CreateString("{0}/{1}", done, of).ToString();
    }

    protected override void Build() => Node.Sized(PopupFrame.ContentWidth, 170).On(PlateStyle.Well).Holding(
        groupNormal.At(Anchor.Left, 90, 0),
        groupGrandPrize.At(Anchor.Left, 90, 0),
        imgFillProgress.Sized(BarWidth, 64).At(Anchor.Right, -BarWidth / 2 - 40, 0),
        txtAmount.Sized(BarWidth, 64).At(Anchor.Right, -BarWidth / 2 - 40, 0));
}

/// <summary>The offer of the golden pass, which shakes whenever a locked golden prize is tapped.</summary>
public sealed class BattlePass_UI_BtnActive(Action onClick) : Component
{
    private readonly QButton button = Ui.Button("BattlePass.Activate", BattlePassLook.Gold, onClick, 560, 130,
        Ui.Picture(BattlePassLook.Pass, 90), Ui.Caption("BattlePass.Activate", BattlePassLook.Gold, 400));

    public Node Face => button.Node;

    protected override void Build() => Node.Sized(560, 130).Add(button.Named("ActivateGoldenPass"));

    protected override void OnEnable() => BattlePass_Event_ClickPremiumPrize.Register(Shake);

    protected override void OnDisable() => BattlePass_Event_ClickPremiumPrize.Unregister(Shake);

    private void Shake()
    {
        button.Node.KillTweens();
        button.Node.Turned(0).PunchRotation(8, 0.5f);
    }
}

/// <summary>The season's time left, in the panel.</summary>
public sealed class BattlePass_UI_TextTimeLeft : Component
{
    private readonly Label txtTime = new(TextStyles.Body);

    protected override void Build() => Node.Sized(360, 84).On(PlateStyle.Pill).Holding(
        Ui.Icon("clock", 64).At(Anchor.Left, 44, 0), txtTime.Sized(270, 70).At(Anchor.Right, -150, 0));

    // On its last day the text shows the seconds, which the pass's own tick, once a minute there, would leave standing; the events'
    // second, which the pass ticks on and turns its season in first, keeps them moving.
    protected override void OnEnable()
    {
        GameEventManager.onUpdateTime += UpdateTime;
        UpdateTime();
    }

    protected override void OnDisable() => GameEventManager.onUpdateTime -= UpdateTime;

    private void UpdateTime()
    {
        txtTime.Text = GameHelper.RoundUp(BattlePassManager.GetTimeLeft(), TimeSpan.FromSeconds(1)).ToDateTimeString();
    }
}
