/*
 * Joins the achievements and the daily reward in one popup and keeps their tabs, dots and lock up
 * to date. ShowPopup settles which tab is wanted and clicks it through the tab manager, whose
 * handlers refresh the view, change the title and picture, and remember the tab in _PopupType.
 * Between Awake and OnDestroy the popup listens to static events, which redraw the dots and the
 * lock.
 */
using Quabble.UI;

namespace Quabble.Features;

/// <summary>The achievements and the daily reward, on two tabs of one popup, each tab with a dot while something waits on it.</summary>
[Template("UI/Popups2/Progress_Rewards_UI_Popup")]
public sealed class Progress_Rewards_UI_Popup : Popup2UI<Progress_Rewards_UI_Popup>
{
    public const string UnlockToastKey = "GameFlow,UnlockAtLevel";

    private const float TabWidth = 370;
    private const string AchievementTitle = "ACH.Title";
    private const string DailyRewardTitle = "Menu.DailyReward";
    private const string AchievementHeader = "progress/header";
    private const string DailyRewardHeader = "progress/daily";

    private readonly Achievement_UI_Popup _AchievementPopup = new();
    private readonly DailyReward_UI_Popup _DailyRewardPopup = new();
    private readonly DailyReward2_UI_Popup _DailyBonusBoard = new();
    private readonly UIButtonTab tabAchievement = Ui.Tab("ACH.Tab", TabWidth);
    private readonly UIButtonTab tabDailyReward = Ui.Tab("DailyReward.Tab", TabWidth, lockable: true);
    private readonly Node _NotiAchievement = RedDot();
    private readonly Node _NotiDailyReward = RedDot();
    private readonly Image header = Ui.Picture(AchievementHeader, 360);
    private readonly Node tabRow;
    private readonly UITabManager _TabManager;
    private PopupFrame frame = null!;

    public Progress_Rewards_UI_Popup()
    {
        // Tabs are named after the TypePopup values, because ShowPopup finds them by the value's
        // text. The daily tab owns two views, and its handler picks between them.
        _TabManager = new UITabManager(
            new(nameof(TypePopup.Achievement), tabAchievement, [_AchievementPopup], OnClickAchievementTab),
            new(nameof(TypePopup.DailyReward), tabDailyReward, [_DailyRewardPopup, _DailyBonusBoard], OnClickDailyRewardTab));
        tabRow = Ui.Row(20, tabAchievement.Holding(_NotiAchievement), tabDailyReward.Holding(_NotiDailyReward)).With(_TabManager).Node;
    }

    public TypePopup _PopupType { get; private set; } = TypePopup.Achievement;

    public Achievement_UI_Popup AchievementView => _AchievementPopup;

    public DailyReward_UI_Popup DailyRewardView => _DailyRewardPopup;

    public DailyReward2_UI_Popup DailyBonusBoard => _DailyBonusBoard;

    /// <summary>Whether today's calendar still has something for the player: its reward, or its doubled claim.</summary>
    public static bool IsDailyRewardWaiting() => DailyRewardManager.IsCalendarWaiting();

    /// <summary>
    /// Makes the popup, hidden, and its achievements' rows, so that opening it only fills them in: made at the tap, they took most of
    /// its first frame.
    /// </summary>
    public static void BuildAhead()
    {
        // Reading gInstance is what makes the popup; once it exists there is nothing to prepare.
        if (!IsExist)
            gInstance._AchievementPopup.RefreshRows();
    }

    /// <summary>Opens the popup on a tab; Default opens the one shown last.</summary>
    public void ShowPopup(TypePopup type)
    {
        SShow();
        bool isForceDisabled = AchievementManager.IsForceDisable();
        // With achievements disabled both tab buttons go, and the daily reward is the only view
        // left. A request for Achievement is then ignored below, and Default also lands on
        // DailyReward.
        if (isForceDisabled)
            _PopupType = TypePopup.DailyReward;
        tabAchievement.SetActive(!isForceDisabled);
        tabDailyReward.SetActive(!isForceDisabled);

        if (type != TypePopup.Default && !(isForceDisabled && type == TypePopup.Achievement))
            _PopupType = type;
        // Going through a click, rather than showing the view directly, lets the tab's handler
        // fill it and set the header.
        _TabManager.ClickTab(_TabManager.GetTab(_PopupType.ToString()).uiButton);
    }

    /// <summary>
    /// The frame is kept because the tab handlers write its title, so the layout must exist before
    /// a tab is clicked. The views share one box under the tabs.
    /// </summary>
    protected override INode Layout() => frame = new PopupFrame(AchievementTitle, HHide)
    {
        Header = header,
        Content = [tabRow, Ui.Box(PopupFrame.ContentWidth, 1080, _AchievementPopup, _DailyRewardPopup.Docked(Anchor.Top), _DailyBonusBoard.Docked(Anchor.Top))],
    };

    protected override void Awake()
    {
        base.Awake();
        tabDailyReward.onLock += OnTapLockedTab;
        PersistentData.OnLevelChange += UpdateLock;
        DailyRewardManager.onRewardChange += UpdateDailyRewardDot;
        GameUtilities.OnEndCDRewardAds += UpdateDailyRewardDot;
        AchievementManager.onAchievementChange += UpdateAchievementDot;
        // The events only tell of later changes, so each state is drawn once here.
        UpdateLock();
        UpdateDailyRewardDot();
        UpdateAchievementDot();
    }

    /// <summary>
    /// Every static event joined in Awake must be left here, or it would keep the destroyed popup
    /// alive and go on calling it. The tab's own onLock needs no such care, since the popup owns
    /// the tab.
    /// </summary>
    protected override void OnDestroy()
    {
        PersistentData.OnLevelChange -= UpdateLock;
        DailyRewardManager.onRewardChange -= UpdateDailyRewardDot;
        GameUtilities.OnEndCDRewardAds -= UpdateDailyRewardDot;
        AchievementManager.onAchievementChange -= UpdateAchievementDot;
        base.OnDestroy();
    }

    private static Node RedDot() => SeedNotification.Dot().At(Anchor.TopRight, -14, -10);

    /// <summary>
    /// Tells the player the level that unlocks the daily bonus, passed as text to fill the message.
    /// </summary>
    private static void OnTapLockedTab() =>
        EventNotification.Trigger(UnlockToastKey, [GameFlowManager.GetLevelUnlockFeature(eFeatureType.DailyBonus).ToString(System.Globalization.CultureInfo.InvariantCulture)]);

    private void OnClickAchievementTab()
    {
        _AchievementPopup.RefreshCellData();
        _PopupType = TypePopup.Achievement;
        frame.Title.SetKey(AchievementTitle);
        header.Sprite = Sprite.Load(AchievementHeader);
    }

    private void OnClickDailyRewardTab()
    {
        // The remote setting is read at each click, so exactly one of the two daily views is
        // active and shown, even if the setting has changed since the last one.
        bool isBoard = RemoteConfigControl.dailyRewardTest;
        _DailyRewardPopup.SetActive(!isBoard);
        _DailyBonusBoard.SetActive(isBoard);
        if (isBoard)
            _DailyBonusBoard.SShow();
        else
            _DailyRewardPopup.SShow();
        // Remembered so that a later ShowPopup with Default returns to this tab.
        _PopupType = TypePopup.DailyReward;
        frame.Title.SetKey(DailyRewardTitle);
        header.Sprite = Sprite.Load(DailyRewardHeader);
    }

    private void UpdateLock() => tabDailyReward.LockButton(!GameFlowManager.IsUnlockFeature(eFeatureType.DailyBonus));

    private void UpdateDailyRewardDot() => _NotiDailyReward.SetActive(IsDailyRewardWaiting());

    /// <summary>
    /// Without a manager the comparison with true fails, and the dot stays off.
    /// </summary>
    private void UpdateAchievementDot() => _NotiAchievement.SetActive(AchievementManager.Instance?.CanClaimACH() == true);
}
