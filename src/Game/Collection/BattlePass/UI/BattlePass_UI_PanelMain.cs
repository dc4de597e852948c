using Quabble.UI;

namespace Quabble.Collection;

/// <summary>
/// The season's track: a head, a row for each milestone with its free and golden prize, and the grand prize. When it opens, the
/// displayed score runs from where it stood last time up to the points won since, filling the rows and, past the last milestone,
/// winning grand prizes. The season's first opening introduces the pass and has the player claim its start prize.
/// </summary>
[Template("UI/Popups2/BattlePass_UI_PanelMain")]
public class BattlePass_UI_PanelMain : Popup, IListSource
{
    // Three milestones exactly, so that a list that jumps to one holds whole rows. Below the grand prize lies the room that makes the
    // list's end stop on a whole milestone too; the grand prize's card fills it.
    private const float ListHeight = 3 * BattlePass_UI_Item.Height;
    private const float RoomAtTheEnd = ListHeight - BattlePass_UI_GrandPrize.Height - BattlePass_UI_Item.Height;
    private const float ScoreEpsilon = 0.01f;

    private readonly List<BattlePass_Data_ScrollviewItem> _data = [];
    private readonly List<BattlePass_Data_ScrollviewItem_MileStone> _dataMileStones = [];
    private readonly List<BattlePass_UI_Item> _items = [];
    private readonly BattlePass_UI_HeaderProgress _headerProgress = new();
    private readonly Node groupActivePass;
    private readonly Node groupNotActivePass;
    private readonly Node passButtons;
    private readonly BattlePass_UI_BtnActive btnActivePremiumPass;
    private BattlePass_Data_ScrollviewItem_GrandPrize _dataGrandPrize = new();
    private BattlePass_UI_GrandPrize? _grandPrize;
    private Tween? scrolling;

    public BattlePass_UI_PanelMain()
    {
        scroller = new RecyclingList(this) { Padding = new Insets(Bottom: RoomAtTheEnd) };
        btnActivePremiumPass = new BattlePass_UI_BtnActive(ClickActivePass);
        groupNotActivePass = Ui.Box(560, 130, btnActivePremiumPass).Named("NotActive");
        groupActivePass = Ui.Box(560, 130, Ui.Text("BattlePass.Active", TextStyles.Heading.On(BattlePassLook.Gold)).Within(540))
            .On(PlateStyle.Glossy(BattlePassLook.Gold, PlateStyle.Round)).Named("Active");
        passButtons = Ui.Box(560, 130, groupNotActivePass, groupActivePass);
    }

    /// <summary>The ordinary look, unless the seasonal one is asked for; the two share one place.</summary>
    public static BattlePass_UI_PanelMain gInstance => BattlePassPopupSlot<BattlePass_UI_PanelMain>.Get<BattlePass_UI_PanelMain>();

    public RecyclingList scroller { get; }

    /// <summary>The score that the panel shows, on its way to the points won.</summary>
    public float CurrentAnimateScore { get; private set; }

    public BattlePass_Data_ScrollviewItem? currentData { get; private set; }

    public BattlePass_Data_ScrollviewItem_MileStone? currentItemData { get; private set; }

    public BattlePass_Data_ScrollviewItem? currentScrollItemData { get; private set; }

    /// <summary>True while the score runs up; the panel cannot be closed then, and the player's first touch ends the count.</summary>
    public bool IsAnimatingScore { get; private set; }

    public virtual BattlePass_UI_PopupPrizeLastSeason PopupPrize => BattlePass_UI_PopupPrizeLastSeason.Get<BattlePass_UI_PopupPrizeLastSeason>();

    public virtual BattlePass_UI_PopupIntroduce PopupIntroduce => BattlePass_UI_PopupIntroduce.Get<BattlePass_UI_PopupIntroduce>();

    public virtual BattlePass_UI_PopupTutorial PopupTutorial => BattlePass_UI_PopupTutorial.Get<BattlePass_UI_PopupTutorial>();

    public virtual BattlePass_UI_PopupPurchasePremium PopupPurchasePremium =>
        BattlePass_UI_PopupPurchasePremium.Get<BattlePass_UI_PopupPurchasePremium>();

    /// <summary>The free prize of the start milestone, which the introduction has the player claim.</summary>
    public BattlePass_UI_Prize? StartPrize => _items.Find(row => row.Config?.level == 0 && row.Node.ActiveSelf)?.prizeFree;

    public int RowCount => _data.Count;

    protected virtual Color Accent => BattlePassLook.Track;

    protected virtual string HeaderArt => BattlePassLook.Pass;

    protected virtual string TitleKey => "BattlePass.Title";

    public float RowHeight(int index) => _data[index] switch
    {
        BattlePass_Data_ScrollviewItem_HeaderState => BattlePass_UI_HeaderState.Height,
        BattlePass_Data_ScrollviewItem_MileStone => BattlePass_UI_Item.Height,
        _ => BattlePass_UI_GrandPrize.Height,
    };

    public Component GetRow(RecyclingList list, int index)
    {
        var item = _data[index];
        BattlePass_UI_ScrollViewItem row = item switch
        {
            BattlePass_Data_ScrollviewItem_HeaderState => list.Reuse(() => new BattlePass_UI_HeaderState().Named("[HeaderState]")),
            BattlePass_Data_ScrollviewItem_MileStone => MilestoneRow(list),
            _ => _grandPrize = list.Reuse(() => new BattlePass_UI_GrandPrize(RoomAtTheEnd)),
        };
        row.SetData(item);
        return row;
    }

    /// <summary>
    /// Makes the panel of today's look, hidden, and wakes it for a moment with its rows in the list and laid out: made, woken and
    /// filled at the tap, it took most of its first frame. Its pictures are not asked for: those ready a frame sooner would show in
    /// the fade's first, faint frame, where they did not. Its how-to follows in a later frame.
    /// </summary>
    public static void MakeAhead()
    {
        var panel = BattlePassManager.IsScrewPassEvent() ? BattlePass_UI_PanelMain_Event.gInstance : gInstance;
        if (!panel.panelGroup.ActiveSelf)
            panel.WakeHidden();
        Routines.Start(MakeTutorialAhead(panel));
    }

    /// <summary>
    /// The how-to of the panel's look, which its first opening and its info button show, made hidden in a frame in which no popup
    /// fades: made as it opened, it took most of its first frame.
    /// </summary>
    private static Routine MakeTutorialAhead(BattlePass_UI_PanelMain panel)
    {
        do
            yield return Wait.Frame;
        while (UiPopupManager.Instance.IsAnyFading);
        _ = panel.PopupTutorial;
    }

    public override void SShow()
    {
        base.SShow();
        StopAllRoutines();
        IsAnimatingScore = false;
        ReloadList();
        UpdatePremiumStatus();
        CurrentAnimateScore = BattlePassManager.GetTempScorePopup();
        UpdateProgress();
        currentScrollItemData = null;
        if (CurrentAnimateScore > 3 && currentData is not null)
        {
            ScrollTo(currentData, 0.2f, Ease.Linear);
            currentScrollItemData = currentData;
        }

        StartRoutine(IEOpen());
    }

    public void ClickClose()
    {
        if (!IsAnimatingScore)
            HHide();
    }

    public void ClickActivePass() => ShowPopupPremium();

    public void ClickInfo() => PopupTutorial.SShow();

    /// <summary>Offers the golden pass of this look, unless the player holds it already.</summary>
    public void ShowPopupPremium()
    {
        if (!BattlePassManager.IsPremium())
            PopupPurchasePremium.SShow();
    }

    protected override INode Layout() => new PopupFrame(TitleKey, ClickClose)
    {
        Accent = Accent,
        Header = Ui.Picture(HeaderArt, 300),
        Lowered = 40,
        Content =
        [
            Ui.Box(PopupFrame.ContentWidth, 90,
                new BattlePass_UI_TextTimeLeft().Docked(Anchor.Left, 10),
                Ui.IconButton("info", Palette.Neutral, ClickInfo, 90).Docked(Anchor.Right, 10)),
            _headerProgress,
            Ui.Box(PopupFrame.ContentWidth, ListHeight, scroller.Stretched()).On(PlateStyle.Well),
            passButtons,
        ],
    };

    protected override void Awake()
    {
        base.Awake();
        BattlePassManager.OnActivePremium += UpdatePremiumStatus;
        _data.Add(new BattlePass_Data_ScrollviewItem_HeaderState());
        foreach (var milestone in BattlePassManager.MileStoneConfigs)
        {
            var item = new BattlePass_Data_ScrollviewItem_MileStone(milestone);
            _data.Add(item);
            _dataMileStones.Add(item);
        }

        _dataGrandPrize = new BattlePass_Data_ScrollviewItem_GrandPrize();
        _data.Add(_dataGrandPrize);
        for (int index = 0; index < _data.Count; index++)
            _data[index].index = index;
    }

    protected override void OnHideDone()
    {
        IsAnimatingScore = false;
        TutorialMask.gInstance?.UnHighLight();
        base.OnHideDone();
    }

    protected override void OnDisable() => IsAnimatingScore = false;

    protected override void OnDestroy() => BattlePassManager.OnActivePremium -= UpdatePremiumStatus;

    private BattlePass_UI_Item MilestoneRow(RecyclingList list)
    {
        var row = list.Reuse(() => new BattlePass_UI_Item(this));
        if (!_items.Contains(row))
            _items.Add(row);
        return row;
    }

    /// <summary>Fills the list with the season's rows, as the panel shows or is woken ahead.</summary>
    protected virtual void ReloadList() => scroller.Reload();

    // Nothing is shown: the panel is put away again before any frame draws. Its list lays its rows out at its own size, which the
    // panel's layout gives it first.
    private void WakeHidden()
    {
        EnablePanel();
        LayoutGroup.Flush();
        ReloadList();
        UpdatePremiumStatus();
        LayoutGroup.Flush();
        DisablePanel();
    }

    private void UpdatePremiumStatus()
    {
        groupActivePass.SetActive(BattlePassManager.IsPremium());
        groupNotActivePass.SetActive(!BattlePassManager.IsPremium());
    }

    private Routine IEOpen()
    {
        yield return Wait.Seconds(0.2f);
        if (BattlePassManager.GetLastSeasonRewards() is [_, ..] lastSeason)
        {
            var popup = PopupPrize;
            popup.SetRewards([.. lastSeason]);
            popup.SShow();
            yield return Wait.While(() => popup.IsShow);
        }

        if (!BattlePassRules.BeginFirstOpening())
        {
            StartRoutine(AnimateScore());
            yield break;
        }

        var introduce = PopupIntroduce;
        introduce.SShow();
        yield return Wait.While(() => introduce.IsShow);
        var tutorial = PopupTutorial;
        tutorial.SShow();
        yield return Wait.While(() => tutorial.IsShow);

        scroller.JumpTo(1, 0);
        yield return Wait.Frame;
        if (StartPrize is { } start && TutorialMask.gInstance is { } mask)
        {
            bool tapped = false;
            mask.HighLight(start.Node, "", () =>
            {
                tapped = true;
                start.ClickClaim();
            });
            mask.SetContentLocalize("Tap to collect");
            mask.SetContentBelow(passButtons);
            mask.PointFromAboveRight();
            yield return Wait.Until(() => tapped || !IsShow);
            yield return Wait.Seconds(0.5f);
            yield return Wait.While(() => QPopupCollectRewardUIVfx.IsExist && QPopupCollectRewardUIVfx.gInstance.IsShow);
        }

        if (!BattlePassManager.IsPremium() && IsShow && TutorialMask.gInstance is { } golden)
        {
            bool tapped = false;
            golden.HighLight(btnActivePremiumPass.Face, "", () =>
            {
                tapped = true;
                PopupPurchasePremium.SShow();
            });
            golden.SetContentLocalize("Tap to activate Golden Pass");
            golden.SetContentBelow(passButtons);
            yield return Wait.Until(() => tapped || !IsShow);
            var purchase = PopupPurchasePremium;
            yield return Wait.While(() => purchase.IsShow);
        }

        if (IsShow)
            StartRoutine(AnimateScore());
    }

    /// <summary>
    /// Runs the displayed score up to the points won, a step a frame. Taps are not locked out meanwhile: the claims of the rows already
    /// reached are on screen, and a player who taps one, or touches the list at all, has seen enough. The first touch ends the count
    /// at once, where the list stands, before that touch reaches what it pressed.
    /// </summary>
    private Routine AnimateScore()
    {
        yield return Wait.Frame;
        CurrentAnimateScore = BattlePassManager.GetTempScorePopup();
        float target = BattlePassManager.GetScore();
        if (MathF.Abs(target - CurrentAnimateScore) < ScoreEpsilon)
            yield break;

        IsAnimatingScore = true;
        float step = Math.Clamp((target - CurrentAnimateScore) / 200, 0.05f, 0.5f);
        while (CurrentAnimateScore < target)
        {
            // Each step runs after the frame's taps are handed out, so a press seen here has yet to become a click.
            if (Pointer.WentDown || Pointer.Wheel != 0)
            {
                TryStep(() => FinishScore(target));
                IsAnimatingScore = false;
                StartRoutine(SettleOnWholeRows());
                yield break;
            }

            if (!TryStep(() => ShowScore(CurrentAnimateScore + step)))
                yield break;
            yield return Wait.Frame;
        }

        TryStep(() => ShowScore(target));
        IsAnimatingScore = false;
    }

    // One failing step must not leave the panel counting, and so shut, for ever.
    private bool TryStep(Action step)
    {
        try
        {
            step();
            return true;
        }
        catch (Exception error)
        {
            Log.Error("The battle pass stopped counting: " + error);
            IsAnimatingScore = false;
            return false;
        }
    }

    /// <summary>Once the finger that cut the count short has let go, and the list is still, it comes to rest on whole rows.</summary>
    private Routine SettleOnWholeRows()
    {
        yield return Wait.Until(() => !Pointer.IsDown && !scroller.IsDragging && MathF.Abs(scroller.Velocity) < 1);
        float offset = scroller.Offset;
        float nearest = Enumerable.Range(0, RowCount).Select(index => scroller.OffsetOf(index, 0)).MinBy(top => MathF.Abs(top - offset));
        scroller.GlideTo(nearest);
    }

    private void FinishScore(float target)
    {
        // The finger holds the list where it stands, as it stops a list that glides, so that what it pressed stays under it.
        scrolling?.Kill();
        bool won = BattlePassRules.FinishCount(target);
        CurrentAnimateScore = target;
        UpdateProgress();
        if (won && _grandPrize is { } grand && grand.Node.ActiveInHierarchy)
            _headerProgress.AnimateCollect(grand);
    }

    private void ShowScore(float score)
    {
        CurrentAnimateScore = score;
        UpdateProgress();
        CheckScrollToCurrentData();
    }

    private void UpdateProgress()
    {
        float shown = CurrentAnimateScore;
        var step = BattlePassRules.ShowScore(shown);
        foreach (var row in _items)
        {
            if (row.Node.ActiveInHierarchy)
                row.UpdateProgress(shown);
        }

        if (shown < BattlePassManager.MaxNormalScore)
        {
            var milestone = MilestoneHolding(shown);
            (currentData, currentItemData) = (milestone, milestone);
            float into = shown - milestone.scoreUnder;
            _headerProgress.ShowMilestone(milestone.level, into / Math.Max(milestone.scoreToNextLevel, 1), (int)into, milestone.scoreToNextLevel);
            return;
        }

        (currentData, currentItemData) = (_dataGrandPrize, null);
        if (step.Won && _grandPrize is { } grand && grand.Node.ActiveInHierarchy)
            _headerProgress.AnimateCollect(grand);
        if (step.Begun)
            return;

        float won = shown - BattlePassManager.GetUnderScoreGrandPrize();
        _headerProgress.ShowGrandPrize(BattlePassManager.GetCurrentGrandPrize(), won / BattlePassManager.SCORE_GRAND_PRIZE, (int)won);
    }

    private BattlePass_Data_ScrollviewItem_MileStone MilestoneHolding(float shown)
    {
        foreach (var item in _dataMileStones)
        {
            if (item.scoreUnder <= shown && shown < item.score)
                return item;
        }

        return _dataMileStones[^1];
    }

    private void CheckScrollToCurrentData()
    {
        if (currentData is null || currentData == currentScrollItemData)
            return;

        ScrollTo(currentData, 0.5f, Ease.OutQuad);
        currentScrollItemData = currentData;
    }

    private void ScrollTo(BattlePass_Data_ScrollviewItem item, float seconds, Ease ease)
    {
        scrolling?.Kill();
        scrolling = Tween.To(scroller, () => scroller.Offset, offset => scroller.Offset = offset, scroller.OffsetOf(item.index, 0), seconds)
            .Ease(ease).Targeting(this);
    }
}

/// <summary>The track in the winter look: snow behind the list, and the winter popups.</summary>
[Template("UI/Popups2/BattlePass_UI_PanelMain_Event")]
public sealed class BattlePass_UI_PanelMain_Event : BattlePass_UI_PanelMain
{
    private readonly Image _ImDecor = new(BattlePassLook.SnowTile) { Mode = ImageMode.Tiled };

    public static new BattlePass_UI_PanelMain_Event gInstance =>
        BattlePassPopupSlot<BattlePass_UI_PanelMain>.Get<BattlePass_UI_PanelMain_Event>();

    public override BattlePass_UI_PopupPrizeLastSeason PopupPrize =>
        BattlePass_UI_PopupPrizeLastSeason.Get<BattlePass_UI_PopupPrizeLastSeason_Event>();

    public override BattlePass_UI_PopupIntroduce PopupIntroduce => BattlePass_UI_PopupIntroduce.Get<BattlePass_UI_PopupIntroduce_Event>();

    public override BattlePass_UI_PopupTutorial PopupTutorial => BattlePass_UI_PopupTutorial.Get<BattlePass_UI_PopupTutorial_Event>();

    public override BattlePass_UI_PopupPurchasePremium PopupPurchasePremium =>
        BattlePass_UI_PopupPurchasePremium.Get<BattlePass_UI_PopupPurchasePremium_Event>();

    protected override Color Accent => BattlePassLook.Winter;

    protected override string HeaderArt => BattlePassLook.WinterPass;

    protected override string TitleKey => "BattlePass.WinterTitle";

    protected override void ReloadList()
    {
        base.ReloadList();
        if (_ImDecor.Node.Parent is null)
        {
            scroller.Content.Add(_ImDecor.Stretched());
            _ImDecor.Node.SiblingIndex = 0;
        }
    }
}
