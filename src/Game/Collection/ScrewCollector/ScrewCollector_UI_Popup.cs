/*
 * Shows the screw collector event and turns taps on it into purchases and chest openings. The
 * popup reads its figures from the started event manager, while ScrewCollectorRules makes the
 * purchases and opens the chests, so what is drawn here can be rebuilt on each show. A tap on a
 * milestone card claims through the rules, plays the card's tick, then calls back to the popup,
 * which moves the current chest's bar; a full bar opens the chest and, once the reward popup has
 * gone, refreshes the bars for the next one. The Special popup overrides only look and help, and
 * both help popups share one builder.
 */
using Quabble.Events;
using Quabble.Gameplay;
using Quabble.UI;

namespace Quabble.Collection;

/// <summary>
/// The screw collector: the token balance, the milestones for sale and the bonus chests that bought milestones open. The Normal and
/// the Special run each have a look of their own, and the two share one place: asking for one replaces the other.
/// </summary>
[Template("UI/Popups2/ScrewCollector_UI_Popup")]
public class ScrewCollector_UI_Popup : Popup
{
    private const float ChestSize = 120;
    private const float BarSeconds = 1;
    private const float AttentionDelay = 2;
    /// <summary>
    /// Real seconds before a shown bar reports its progress, and again the pause between a closed
    /// reward popup and the refresh of the bars.
    /// </summary>
    private const float ChestGap = 1;

    // The time left shares the top row with the balance and the help button: it keeps clear of the balance, in two lines if need be.
    private const float TimeWidth = 290;

    private static readonly string[] ChestLooks = ["chests/wood_closed", "chests/silver_closed", "chests/gold_closed"];
    /// <summary>
    /// One static holder for both kinds: the Special popup's gInstance also goes through Held and
    /// so through this same field.
    /// </summary>
    private static readonly PopupFamily<ScrewCollector_UI_Popup> Family = new();

    private readonly ScrewCollector_MstView[] m_MilestoneViews;
    private readonly UIProgressBarText[] m_PBTsBonus;
    private readonly UIChest[] m_UIChests;
    private readonly ImageWithTextLabel m_IWTTokenBag;
    private readonly QLocalizedLabel m_QLTimeLeft =
        Ui.Text("ScrewCollector.TimeLeft", TextStyles.CardSmall, 0, 0).Within(TimeWidth, lines: 2);
    private readonly Node m_EventOpen;
    private readonly Node m_EventOver = Ui.Text("ScrewCollector.Over", TextStyles.CardSmall).Within(560).Named("EventOver").Node;
    private readonly Node m_X2Token = Ui.Badge(Palette.Danger, Ui.Text("Common.Verbatim", TextStyles.Small, "x2"), 84).Named("X2");
    private readonly QButton m_BtnGetMore;
    /// <summary>
    /// The pending nudge of the "get more" button, kept so that a newer refusal can stop it.
    /// </summary>
    private RoutineHandle? attention;

    /// <summary>
    /// Runs for the Special popup too, so it reads the overridden TokenPicture before any derived
    /// constructor body. That works because the overrides return constants; an override that needed
    /// its own constructor's work would not be ready here.
    /// </summary>
    public ScrewCollector_UI_Popup()
    {
        m_IWTTokenBag = new(Ui.Picture(TokenPicture, 84), new Label(TextStyles.CardHeading));
        // The numbers of cards and chests are fixed here for the popup's life. At least one of
        // each is made even without a started event, which also keeps the bar width below from
        // being divided by zero.
        int milestones = Math.Max(Collector?.MilstoneRws.Length ?? 0, 1), chests = Math.Max(Collector?.BonusRws.Length ?? 0, 1);
        m_MilestoneViews = [.. Enumerable.Range(0, milestones).Select(i => new ScrewCollector_MstView(TokenPicture).Named($"Milestone{i}"))];
        // Each chest gets an equal share of the width, and its bar takes what the 120 of the chest
        // and a margin of 10 leave. At a content width of 900, three chests would give (900 - 360)
        // / 3 - 10 = 170.
        float barWidth = (PopupFrame.ContentWidth - chests * ChestSize) / chests - 10;
        m_PBTsBonus = [.. Enumerable.Range(0, chests).Select(_ => new UIProgressBarText(Palette.Go))];
        foreach (var bar in m_PBTsBonus)
            bar.Node.Sized(barWidth, 56);
        // Chests past the last look repeat it: the fifth, i = 4, takes index 2, the gold one.
        m_UIChests = [.. Enumerable.Range(0, chests).Select(i => new UIChest(Sprite.Load(ChestLooks[Math.Min(i, ChestLooks.Length - 1)]), ChestSize))];
        for (int i = 0; i < m_UIChests.Length; i++)
        {
            // A copy for the listener, since a for loop has one variable for all its turns.
            // Capturing i itself would make every chest report the final value, 3 with three
            // chests.
            int chest = i;
            m_UIChests[i].Named($"Chest{i}").AddListener(() => OnClickChest(chest));
        }

        m_BtnGetMore = Ui.Button("ScrewCollector.GetMore", Palette.Go, ClickGetMore).Named("GetMore");
        m_EventOpen = Ui.Row(12, Ui.Icon("clock", 60), m_QLTimeLeft).Named("EventOpen").Node;
    }

    public static ScrewCollector_UI_Popup gInstance => Held<ScrewCollector_UI_Popup>();

    protected virtual string TitleKey => "ScrewCollector.Title";

    protected virtual Color Accent => ScrewCollectorHome.Accent;

    protected virtual string Header => "screwcollector/header";

    protected virtual string TokenPicture => "screwcollector/token";

    /// <summary>
    /// Looked up afresh on each use, and null while no event is started, so each caller has its own
    /// answer to null.
    /// </summary>
    private static ScrewCollectorManager? Collector => GameEventManager.ScrewCollector.Started;

    /// <summary>
    /// Cards and bars are refilled on every show, as the kept popup may last have been shown in
    /// another state. Without a started event the popup still opens, but its contents stay as they
    /// were.
    /// </summary>
    public override void SShow()
    {
        base.SShow();
        if (Collector is not { } collector)
            return;

        var milestones = collector.MilstoneRws;
        for (int i = 0; i < m_MilestoneViews.Length; i++)
        {
            // Cards beyond the current list are hidden rather than removed, so that a later show
            // can use them again.
            m_MilestoneViews[i].SetActive(i < milestones.Length);
            if (i < milestones.Length)
                m_MilestoneViews[i].InitMilestone(milestones[i], OnClaimedMileStone, OnSuggestGetMoreToken);
        }

        // UpdateBonusState does more than draw: it also schedules the opening of a chest that is
        // already due, such as one whose popup was closed before its bar reported.
        UpdateState();
        UpdateBonusState();
        UpdateTime();
        UpdateBalance();
        if (ScrewCollectorRules.SeeTutorial())
            Help();
    }

    /// <summary>How the event works, in this run's look.</summary>
    public virtual void Help() => ScrewCollector_Help_Popup.gInstance.SShow();

    public void ClickGetMore()
    {
        UiPopupManager.Instance.HideAll();
        UiStatusTrack.TrackUI("screw_collector_go_game");
        GameController.Instance.PlayNormalLevel();
    }

    /// <summary>The one popup of the family kept, of that kind.</summary>
    protected static T Held<T>() where T : ScrewCollector_UI_Popup => Family.Held<T>();

    // Each bar beside its chest, by a loop: pairing them by a query would be compiled as the popup first opens.
    private List<INode> BarsBesideChests()
    {
        var row = new List<INode>();
        for (int i = 0; i < Math.Min(m_PBTsBonus.Length, m_UIChests.Length); i++)
        {
            row.Add(m_PBTsBonus[i].Node);
            row.Add(m_UIChests[i].Node);
        }

        return row;
    }

    protected override INode Layout()
    {
        var chests = Ui.Row(10, BarsBesideChests());
        return new PopupFrame(TitleKey, HHide)
        {
            Accent = Accent,
            Header = Ui.Picture(Header, 300),
            Content =
            [
                Ui.Box(PopupFrame.ContentWidth, 96, m_EventOpen.Docked(Anchor.Left, 10), m_EventOver.Docked(Anchor.Left, 10),
                    Ui.Box(250, 84, m_IWTTokenBag).On(PlateStyle.Well).Docked(Anchor.Right, 120).Named("Balance"),
                    Ui.IconButton("info", Palette.Neutral, Help, 96).Named("Help").Docked(Anchor.Right, 0),
                    m_X2Token.At(Anchor.Right, -260, 30)),
                Ui.Box(PopupFrame.ContentWidth, ChestSize + 10, chests),
                Ui.Grid(2, 14, m_MilestoneViews.Select(view => view.Node)),
                m_BtnGetMore,
            ],
        };
    }

    /// <summary>
    /// These events are static, so each subscription needs its match in OnDisable; a missed one
    /// would keep calling a hidden popup and hold it in memory. Cards and chests follow no event
    /// here: shows and claims refresh them.
    /// </summary>
    protected override void OnEnable()
    {
        base.OnEnable();
        GameEventManager.onUpdateTime += UpdateTime;
        ScrewCollectorManager.OnEndEvent += UpdateState;
        PersistentData.OnTokenEventChange += UpdateBalance;
    }

    protected override void OnDisable()
    {
        GameEventManager.onUpdateTime -= UpdateTime;
        ScrewCollectorManager.OnEndEvent -= UpdateState;
        PersistentData.OnTokenEventChange -= UpdateBalance;
        base.OnDisable();
    }

    /// <summary>
    /// No started event counts as over. The open and over rows are docked at the same place, so
    /// exactly one of them may be active.
    /// </summary>
    private void UpdateState()
    {
        bool isOpen = Collector?.IsOpen() ?? false;
        m_EventOpen.SetActive(isOpen);
        m_BtnGetMore.SetActive(isOpen);
        m_EventOver.SetActive(!isOpen);
        m_X2Token.SetActive(Collector?.IsX2TokenEvent() ?? false);
    }

    private void UpdateTime()
    {
        // Rounded up before it is split, so that the hours carry into the days: 23 h 30 min
        // becomes 1 day 0 hours, and the last 10 minutes still read as 1 hour.
        var left = GameHelper.RoundUp(Collector?.GetTimeLeftActiveEvent() ?? TimeSpan.Zero, TimeSpan.FromHours(1));
        m_QLTimeLeft.SetValues((int)left.TotalDays, left.Hours);
    }

    private void UpdateBalance() => m_IWTTokenBag.Text = Localization.Number(PersistentData.GetTokenEvent());

    // Opened chests show full, the current one shows the milestones bought towards it, and the later ones are empty.
    private void UpdateBonusState()
    {
        if (Collector is not { } collector)
            return;

        // Purchases and chest thresholds are compared as running totals, not counted anew for each
        // chest.
        int bought = collector.GetMilestoneClaimed(), needed = collector.GetMileStoneBonusCurrent(), opened = collector.IndexBonus;
        for (int i = 0; i < m_PBTsBonus.Length; i++)
        {
            m_UIChests[i].SetState(i < opened);
            // Only the current chest's bar gets a callback, so opened and later ones can't start
            // an opening. Its value is clamped because purchases can run ahead: 7 bought towards 5
            // shows 5 of 5. Once all are opened, each bar takes the first branch.
            if (i < opened)
                m_PBTsBonus[i].SetProgress(1, 1);
            else if (i == opened)
                m_PBTsBonus[i].SetProgress(Math.Clamp(bought, 0, needed), needed, full => Delay.RealSeconds(ChestGap, () => OnProgressComplete(full)));
            else
                m_PBTsBonus[i].SetProgress(0, 1);
        }
    }

    private void OnClaimedMileStone(ScrewCollector_MstView view)
    {
        // With every chest opened there is no current bar, and IndexBonus must not be used as an
        // index below.
        if (Collector is not { } collector || collector.IsClaimedAllChest())
            return;

        int opened = collector.IndexBonus, needed = collector.GetMileStoneBonusCurrent();
        // Unlike the bar set on a show, this one is animated and reports straight to
        // OnProgressComplete, without the ChestGap delay.
        m_PBTsBonus[opened].SetProgress(Math.Clamp(collector.GetMilestoneClaimed(), 0, needed), needed, OnProgressComplete, anim: true);
    }

    private void OnSuggestGetMoreToken()
    {
        // Restarting the wait turns several refused taps in a row into one nudge, two seconds
        // after the last.
        if (attention is { } running)
            running.Stop();
        attention = StartRoutine(AttentionToGetMore());
    }

    private Routine AttentionToGetMore()
    {
        yield return Wait.Seconds(AttentionDelay);
        // The event may have ended during the wait and UpdateState hidden the button. The scale
        // goes back to 1 first, so that a pulse cut short doesn't leave the next one starting from
        // a wrong size.
        if (m_BtnGetMore.Node.ActiveInHierarchy)
            m_BtnGetMore.Node.Scaled(1).PunchScale(0.12f, 0.5f);
    }

    // A late report, from the delayed one of a show and a purchase together, finds the chest opened already and does nothing.
    private void OnProgressComplete(bool full)
    {
        // The delayed report of a show can arrive after the popup has closed. The chest is then
        // left unopened, and the next show reports it again.
        if (!IsShow || Collector is not { } collector || collector.IsClaimedAllChest())
            return;

        int index = collector.IndexBonus;
        m_UIChests[index].OnBubbleChest();
        // The bar only prompts the opening; the rules decide whether a chest is due and return
        // null if not. They are asked only when the bar is full, while the chest's bubble plays
        // either way.
        if (full && ScrewCollectorRules.OpenDueChest() is { } opening)
            StartRoutine(OpenChestBonus(opening));
    }

    // The next chest waits until this one's popup has gone, so that its rewards are collected first.
    private Routine OpenChestBonus(ChestOpening opening)
    {
        var popup = Chest_UI_PopupReward.gInstance;
        popup.ShowReward(opening.Picture, opening.Rewards);
        m_UIChests[opening.Index].OnFinish();
        // One frame passes before the panel is watched, so that the wait isn't judged in the same
        // frame as the call that shows the reward.
        yield return Wait.Frame;
        yield return Wait.While(() => popup.panelGroup.ActiveSelf);
        yield return Wait.Seconds(ChestGap);
        // This closes the loop: the refreshed bar of the next chest reports after ChestGap and may
        // come back here. With thresholds of 3 and 6 and 6 bought, both chests open, one after the
        // other.
        UpdateBonusState();
    }

    private void OnClickChest(int index)
    {
        // Opened chests have nothing left to preview. The upper bound covers the chest that the
        // constructor makes even when the event lists none.
        if (Collector is not { } collector || index < collector.IndexBonus || index >= collector.BonusRws.Length)
            return;

        var marker = m_UIChests[index].Rect;
        var tip = GameHelper.GetPosUI(marker, 0, 0.8f);
        // The tip tells how many purchases are still missing: a threshold of 6 with 4 bought gives
        // 2.
        string text = Localization.Get("Screw_Collection.chestinfo", collector.GetMileStoneBonus(index) - collector.GetMilestoneClaimed());
        TooltipsManager.Instance.TooltipRewards.ShowTooltip(tip.X, tip.Y, text, collector.BonusRws[index].rewards, marker);
    }
}

/// <summary>The screw collector in the look of a Special run.</summary>
[Template("UI/Popups2/ScrewCollector_UI_Popup_Special")]
public sealed class ScrewCollector_UI_Popup_Special : ScrewCollector_UI_Popup
{
    /// <summary>
    /// Hides the base property rather than overriding it, so the class named by the caller picks
    /// the kind: the base name asks for the Normal popup even in a Special run.
    /// </summary>
    public static new ScrewCollector_UI_Popup_Special gInstance => Held<ScrewCollector_UI_Popup_Special>();

    protected override string TitleKey => "ScrewCollector.Special.Title";

    protected override Color Accent => ScrewCollectorHome.SpecialAccent;

    protected override string Header => "screwcollector/header_special";

    protected override string TokenPicture => "screwcollector/token_special";

    /// <summary>
    /// Reached from both the info button and the tutorial of a first show, since both call the
    /// virtual Help.
    /// </summary>
    public override void Help() => ScrewCollector_Help_Popup_Special.gInstance.SShow();
}

/// <summary>One milestone for sale: what it buys, its picture, and its price in tokens, or its tick once bought.</summary>
public sealed class ScrewCollector_MstView(string tokenPicture) : Component
{
    private const float Width = 373;
    private const float Height = 196;
    private const float Margin = 14;

    // The price and the tick sit level with the picture, below the name.
    private const float PriceBelowMiddle = 26;
    private const float FinishDelay = 0.3f;
    private const float ClaimDelay = 0.2f;

    private readonly UIFinish m_Finish = new(80);
    private readonly ImageWithTextLabel m_IWTToken = new(Ui.Picture(tokenPicture, 58), new Label(TextStyles.Body), spacing: 8);
    private readonly QGameRewardRender m_RewardRd = new(130);
    private readonly QLocalizedLabel txtName = Ui.Text("", TextStyles.CardSmall).Within(Width - 2 * Margin);
    /// <summary>
    /// Null until InitMilestone has run; a tap before that does nothing.
    /// </summary>
    private MilestoneReward? m_Milestone;
    private Action<ScrewCollector_MstView>? m_OnClaim;
    private Action? m_OnNotEnoughTk;

    public MilestoneReward? Milestone => m_Milestone;

    private static ScrewCollectorManager? Collector => GameEventManager.ScrewCollector.Started;

    /// <summary>
    /// Can be called again on the same card, as each show does: it replaces the callbacks and sets
    /// both the price and the tick, whatever the card showed before.
    /// </summary>
    public void InitMilestone(MilestoneReward milestone, Action<ScrewCollector_MstView> onClaim, Action onNotEnough)
    {
        (m_Milestone, m_OnClaim, m_OnNotEnoughTk) = (milestone, onClaim, onNotEnough);
        bool bought = Collector?.IsClaimedMilestone(milestone.id) ?? false;
        m_Finish.SetState(bought);
        m_Finish.SetActive(bought);
        m_IWTToken.SetActive(!bought);
        m_IWTToken.Text = Localization.Number(milestone.mileStone);
        // A card pictures and names only the first reward, so a milestone must have at least one.
        m_RewardRd.SetReward(milestone.rewards[0]);
        string name = NameKey(milestone.rewards[0]);
        txtName.SetKey(name);
        txtName.SetActive(name.Length > 0);
    }

    public void ClickClaimMilestone()
    {
        if (m_Milestone is not { } milestone || Collector is not { } collector)
            return;

        // The purchase is made here, before any animation. If the card is closed during the
        // animation, the next InitMilestone still finds the milestone bought.
        var claim = ScrewCollectorRules.ClaimMilestone(milestone.id);
        // Only a lack of tokens is explained to the player and passed to the popup for its nudge;
        // any other refusal ends quietly at the check for a reward.
        if (claim.Refused == CollectorRefusal.NotEnoughTokens)
        {
            EventNotification.Trigger("Notification.NotEnough", [Localization.Get(collector.TokenNameKey)]);
            m_OnNotEnoughTk?.Invoke();
        }

        if (claim.Reward is not { } reward)
            return;

        reward.CollectReward(m_RewardRd.Node);
        StartRoutine(Claim());
    }

    /// <summary>
    /// The whole card is the button. Price and tick share the right side at one height, which is
    /// why only one of them is active at a time.
    /// </summary>
    protected override void Build() => Node.Sized(Width, Height).On(PlateStyle.Well).Add(Ui.Tappable("Claim", ClickClaimMilestone,
        Ui.Box(Width, Height, txtName.Docked(Anchor.Top, 0, 10), m_RewardRd.Node.Docked(Anchor.BottomLeft, Margin, 4),
            m_IWTToken.Node.Pivoted(Anchor.Right).At(Anchor.Right, -24, -PriceBelowMiddle),
            m_Finish.Node.Pivoted(Anchor.Right).At(Anchor.Right, -40, -PriceBelowMiddle))));

    // The words the shop's shelves use for the same goods; a reward the collector never sells has none.
    private static string NameKey(QGameReward reward) => reward.GetRewardType() switch
    {
        eGameRewardType.CurrencyCoin => "Shop.Coins",
        eGameRewardType.CurrencyTicket => "Shop.Tickets",
        eGameRewardType.Booster or eGameRewardType.InfinityBooster => QGameReward.ConvertToBoosterType(reward.prizeType).NameKey(),
        _ => "",
    };

    /// <summary>
    /// The price stays for 0.3 s, then gives way to the tick, which must be active before its
    /// animation starts. The popup hears of the purchase 0.2 s later, so that the chest's bar moves
    /// after the tick, about half a second from the tap.
    /// </summary>
    private Routine Claim()
    {
        yield return Wait.Seconds(FinishDelay);
        m_IWTToken.SetActive(false);
        m_Finish.SetActive(true);
        m_Finish.OnFinish();
        yield return Wait.Seconds(ClaimDelay);
        m_OnClaim?.Invoke(this);
    }
}

/// <summary>How the screw collector works.</summary>
[Template("UI/Popups2/ScrewCollector_Help_Popup")]
public sealed class ScrewCollector_Help_Popup : Popup2UI<ScrewCollector_Help_Popup>
{
    protected override INode Layout() => ScrewCollectorHelp.Frame("ScrewCollector.Help.Title", ScrewCollectorHome.Accent, "screwcollector/token",
        "skins/screws/TokenCollector", HHide);
}

/// <summary>How the screw collector works in a Special run, with its doubled tokens for late joiners.</summary>
[Template("UI/Popups2/ScrewCollector_Help_Popup_Special")]
public sealed class ScrewCollector_Help_Popup_Special : Popup2UI<ScrewCollector_Help_Popup_Special>
{
    protected override INode Layout() => ScrewCollectorHelp.Frame("ScrewCollector.Special.Help.Title", ScrewCollectorHome.SpecialAccent,
        "screwcollector/token_special", "skins/screws/TokenCollectorSpecial", HHide, "ScrewCollector.Help.Double");
}

/// <summary>The steps that both help popups explain, laid out as every event's how-to.</summary>
internal static class ScrewCollectorHelp
{
    /// <summary>
    /// Each extra key becomes a further step with the x2 picture, after the three common ones: the
    /// Normal help passes none and shows three steps, the Special help passes one and shows four.
    /// </summary>
    public static PopupFrame Frame(string title, Color accent, string token, string screw, Action onClose, params string[] more) =>
        EventPopupLayout.HowTo(accent, title, onClose,
        [
            (screw, "ScrewCollector.Help.Win"),
            (token, "ScrewCollector.Help.Spend"),
            ("chests/gold_closed", "ScrewCollector.Help.Chests"),
            .. more.Select(key => ("screwcollector/x2", key)),
        ]);
}
