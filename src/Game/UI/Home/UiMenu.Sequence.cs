using Quabble.Collection;
using Quabble.Events;
using Quabble.Features;
using Quabble.Gameplay;

namespace Quabble.UI;

// What happens, in order, each time the home screen is shown. The steps, popups and offers that features add are listed in
// HomeChain; this file only says when each list is run.
public sealed partial class UiMenu
{
    /// <summary>Returns to the home screen counted since the store offers last had their turn; the first return may offer one.</summary>
    private int _num = 3;

    /// <summary>Which store-offer chain runs next: 1, or 2 when the first found nothing the last time.</summary>
    private int _priority = 1;

    private string? touchToken;

    /// <summary>True in the second in which the screen waits for the offers' turn.</summary>
    private bool isWaitingForOffers;

    /// <summary>The screen builds ahead once it has found nothing open at so many looks in a row, half a second apart.</summary>
    private const int RestPolls = 2;
    private const float RestPollSeconds = 0.5f;

    /// <summary>True until the show sequence has handed the screen to the player.</summary>
    public bool IsBusy { get; private set; }

    /// <summary>Whether this turn of the store offers may offer the removal of ads.</summary>
    public bool fcSaleRemoveAds { get; private set; }

    public LevelVisualController LevelVisual => levelVisual;

    private static int CurrentLevel => PersistentData.GetCurrentLevel();

    /// <summary>The cloud copy of the player's progress, while it is further along and the player has yet to choose.</summary>
    private static UserData? ServerCopyAhead =>
        SaveLoadDataFrServer.Instance is { } cloud && cloud.IsForceSelectData() ? cloud.GetUserData() : null;

    public override void SShow()
    {
        base.SShow();
        StopAllRoutines();
        StartRoutine(corouShow());
    }

    /// <summary>Waits for as long as a popup is shown.</summary>
    public static Wait Closing(PanelUI popup) => Wait.While(() => popup.IsShow);

    public void LockTouch() => touchToken ??= UIController.Instance.DisableTouch2();

    public void UnlockTouch()
    {
        if (touchToken is not null)
            UIController.Instance.EnableTouch2(touchToken);
        touchToken = null;
    }

    public void ShowButtons()
    {
        groupBtnMenu.SetActive(true);
        groupBtnMenu.TweenOpacity(1, 0.2f).From(0).RealTime();
    }

    public void HideButtons() => groupBtnMenu.SetActive(false);

    /// <summary>The character keeps still the next time a popup closes or the player idles.</summary>
    public void SkipNextReaction() => isStopFeeling = true;

    protected override void Awake()
    {
        base.Awake();
        isBlockNotice = true;
    }

    private Routine corouShow()
    {
        (isBlockNotice, IsBusy) = (true, true);
        UnlockTouch();
        groupAnimateEndGame.SetActive(false);
        HideButtons();
        groupReward.SetActive(false);

        if (showFrom == eShowFrom.EndGame)
            yield return Wait.For(CelebrateWin());
        else
            ShowPath();

        if (ServerCopyAhead is { } serverCopy)
        {
            SelectData_UI_Popup.gInstance.ShowPopup(serverCopy);
            yield return Closing(SelectData_UI_Popup.gInstance);
            if (SaveLoadDataFrServer.IsSelectDataServer)
                yield break;
        }

        ShowButtons();
        LockTouch();
        StartRoutine(MakeEventPopupsAhead());
        bool isFirstVisit = !GameEventManager.IsSettled;
        yield return Wait.For(GameEventManager.Settle());
        int settledFrame = Time.Frame;
        yield return Wait.For(AfterOpenPopups());
        foreach (var step in HomeChain.Steps)
        {
            if (step.When())
                yield return Wait.For(step.Run(this));
        }

        // The events settle in the frame in which the last of them starts, on the services' first tick and their one-second waits:
        // an event's popup opens in the next, so that its first frame is not that one too. The offers keep their time, and so does
        // the popup where the tickets' exchange, which opens a second after the start, is to come over it.
        if (isFirstVisit && Time.Frame == settledFrame && !TicketExchangeManager.IsExchangeDue && IsEventPopupDue())
            yield return Wait.Frame;

        isBlockNotice = false;
        if (NoticeUIs.gInstance is { HasNotice: true, IsPushing: false } notices)
        {
            yield return Wait.Seconds(0.5f);
            notices.PushNotice();
        }
        else if (!OpenEventPopup() && showFrom != eShowFrom.Menu)
        {
            isWaitingForOffers = true;
            StartRoutine(MakeOffersAhead(IsStoreOffersTurnNext));
            yield return Wait.Seconds(1);
            isWaitingForOffers = false;
            ShowOffers();
        }

        UnlockTouch();
        IsBusy = false;
        RestartIdleCheck();
        yield return Wait.For(BuildAhead());
    }

    /// <summary>
    /// Once the screen has rested with nothing open, makes the popup that its daily button opens, hidden, with its list's rows: made on
    /// the tap, they took most of the popup's first frame. Then, a look each, the screens of the buttons shown that a launch did not
    /// make, as of an event that opened since, and last the picture behind the leaderboard.
    /// </summary>
    private Routine BuildAhead()
    {
        var screens = new HashSet<HomeSlot>();
        for (int quiet = 0; ;)
        {
            yield return Wait.RealSeconds(RestPollSeconds);
            quiet = UiPopupManager.Instance.IsNoPanel && IsShow && !IsInLevel ? quiet + 1 : 0;
            if (quiet < RestPolls)
                continue;

            if (!Progress_Rewards_UI_Popup.IsExist)
                Progress_Rewards_UI_Popup.BuildAhead();
            else if (Array.Find(HomeChain.Buttons, slot => slot.MakeAhead is not null && !screens.Contains(slot) && slot.ShownWhen?.Invoke() == true)
                is { } slot)
            {
                screens.Add(slot);
                slot.MakeAhead!();
            }
            else
            {
                // The leaderboard's hall, which a level's pictures may have crowded out since the launch asked for it.
                Leaderboard_UI_PopupMain.PaintAhead();
                yield break;
            }
        }
    }

    /// <summary>
    /// While the first visit after a launch waits for the events to look at their calendars, makes, hidden and one a frame, the
    /// popups that the chain may open once they have: first those already due by what the events stored, then every other of the
    /// events that the player's level has reached, since today's calendar may make any of them due in the very frame the chain opens
    /// it. Made as they opened, the start popups took their whole first frame. Then the screens that the buttons shown open, which
    /// their taps made before, and once the events have settled, those of the events' buttons that came with the last of them. The
    /// chain keeps its own pace beside it.
    /// </summary>
    private static Routine MakeEventPopupsAhead()
    {
        var made = new HashSet<HomePopup>();
        var screens = new HashSet<HomeSlot>();
        bool isFirstVisit = !GameEventManager.IsSettled;
        if (isFirstVisit)
            Leaderboard_UI_PopupMain.PaintAhead();
        while (!GameEventManager.IsSettled)
        {
            var next = Array.Find(HomeChain.EventPopups, popup => popup.MakeAhead is not null && !made.Contains(popup) && popup.When())
                ?? Array.Find(HomeChain.EventPopups, popup => popup.MakeAhead is not null && !made.Contains(popup) && IsOfReachedEvent(popup));
            if (next is not null)
            {
                made.Add(next);
                next.MakeAhead!();
            }
            else if (Array.Find(HomeChain.Buttons, slot => slot.MakeAhead is not null && !screens.Contains(slot) && slot.ShownWhen?.Invoke() == true)
                is { } slot)
            {
                screens.Add(slot);
                slot.MakeAhead!();
            }

            yield return Wait.Frame;
        }

        // The last events to start (bingo, the seasonal quests, Women's Day) start as the events settle, and their buttons with them:
        // the screens of the events' buttons are then made, one a frame, in frames in which no popup fades, and not in a popup's first.
        for (int quiet = 0; isFirstVisit && !IsInLevel;)
        {
            yield return Wait.Frame;
            quiet = UiPopupManager.Instance.IsAnyFading ? 0 : quiet + 1;
            if (quiet < 2)
                continue;

            if (Array.Find(HomeChain.EventButtons, slot => slot.MakeAhead is not null && !screens.Contains(slot) && slot.ShownWhen?.Invoke() == true)
                is not { } slot)
                yield break;

            screens.Add(slot);
            slot.MakeAhead!();
            quiet = 0;
        }
    }

    /// <summary>
    /// Over the second in which the screen waits for the offers' turn, makes, hidden and one a frame, the sales and store offers that
    /// the turn may open: made as it opened, the remove-ads offer took most of its first frame. The chain keeps its own pace beside
    /// it and opens what it would have opened; a store offer is made only on a turn that may offer one.
    /// </summary>
    private Routine MakeOffersAhead(bool storeOffers)
    {
        var ahead = new List<Action>();
        foreach (var sale in HomeChain.SeasonalSales)
        {
            if (sale.MakeAhead is { } make && sale.When())
                ahead.Add(make);
        }

        if (storeOffers)
        {
            foreach (var offer in HomeChain.StoreOffers)
            {
                if (offer.MakeAhead is { } make)
                    ahead.Add(make);
            }

            if (HomeChain.SecondOfferAhead is { } second)
                ahead.Add(second);
        }

        foreach (var make in ahead)
        {
            // Not in a frame in which a popup fades, which paints the whole window: the tickets' exchange may open in this second.
            do
                yield return Wait.Frame;
            while (isWaitingForOffers && UiPopupManager.Instance.IsAnyFading);
            if (!isWaitingForOffers)
                yield break;
            make();
        }
    }

    /// <summary>Whether the coming turn of the offers may open a store offer, as <see cref="ShowOffers"/> counts the returns.</summary>
    private bool IsStoreOffersTurnNext => _num + 1 >= (PersistentData.SessionInDay.Value is 1 or 3 ? 4 : 5);

    /// <summary>Whether a popup is one of an event that has started since the launch and that the player's level has reached.</summary>
    private static bool IsOfReachedEvent(HomePopup popup) => Array.Exists(GameEventManager.AllEvent, gameEvent =>
        gameEvent.IsInitialised && gameEvent.IsUnlocked() && Array.Exists(gameEvent.Hooks.Popups, row => row.Row == popup));

    // The hub looks at the calendars every 2 s, so an event may still hold yesterday's run, over since midnight: the chain reads
    // each event as today's calendar has it.
    private static bool OpenEventPopup()
    {
        GameEventManager.CheckEvents();
        return OpenFirst(HomeChain.EventPopups);
    }

    private static bool IsEventPopupDue() => Array.Exists(HomeChain.EventPopups, popup => popup.When());

    // A popup that the game's start opened on its own, as "Welcome Back!" after an absence, comes first: the screen's own gifts and
    // popups wait until it closes, so that one popup shows at a time, with the screen's touch let go. What the screen opens itself,
    // such as the new map's pack after a chapter, it goes on beside, as it always has.
    private Routine AfterOpenPopups()
    {
        if (UiPopupManager.Instance.IsNoPanel)
            yield break;

        UnlockTouch();
        yield return Wait.While(() => !UiPopupManager.Instance.IsNoPanel);
        LockTouch();
    }

    // The profile service may answer after the sequence has looked. The choice then comes as it would on a new visit: at once
    // when the screen is the player's, or as soon as the sequence has handed it over.
    private void OnServerCopyAhead()
    {
        if (IsShow)
            StartRoutine(OfferLateServerCopy());
    }

    private Routine OfferLateServerCopy()
    {
        yield return Wait.While(() => IsBusy);
        if (ServerCopyAhead is { } serverCopy && !SelectData_UI_Popup.gInstance.IsShow)
            SelectData_UI_Popup.gInstance.ShowPopup(serverCopy);
    }

    private void ShowPath()
    {
        levelVisual.ShowLevels(CurrentLevel);
        if (showFrom == eShowFrom.Ingame)
            levelVisual.SadFeeling();
        else
            levelVisual.AnimateIdle();
    }

    // The won level's tokens are the events' already: the bags only empty.
    private static void EmptyTokenBags()
    {
        if (ScrewCollector_TokenBag.Tokens > 0)
            ScrewCollector_TokenBag.gInstance?.ResetToken();
        if (BingoEvent_TokenBag.Tokens > 0)
            BingoEvent_TokenBag.gInstance?.ResetToken();
    }

    private Routine CelebrateWin()
    {
        EmptyTokenBags();
        levelVisual.ShowLevels(GameplayController.Instance.CurrentLevel);
        levelVisual.AnimateIdle();
        groupAnimateEndGame.SetActive(true);
        groupAnimateEndGame.Play();

        LockTouch();
        yield return Wait.For(groupReward.PayOut(GameplayController.Instance.TakeCoinBag(), levelVisual.Character));
        yield return Wait.Seconds(1);
        UnlockTouch();
        yield return Wait.Callback(levelVisual.JumpToNextLevel);
    }

    /// <summary>Seasonal sales, then, on a cadence that depends on the day's start, one store offer.</summary>
    private void ShowOffers()
    {
        InputManager.StartCheckInputClick();
        foreach (var sale in HomeChain.SeasonalSales)
        {
            if (sale.When())
                sale.Open();
        }

        fcSaleRemoveAds = true;
        _num++;
        if (PersistentData.SessionInDay.Value is 1 or 3)
        {
            if (_num < 4)
                return;
        }
        else
        {
            if (_num < 5)
                return;
            var condition = UserDiversityManager.GetScriptUser().cdtionShowIAP;
            if (PersistentData.GetCoin() >= condition.coin || PersistentData.GetTotalBoosterAmount() >= condition.item
                || CurrentLevel <= condition.levelRequire)
                return;
            fcSaleRemoveAds = false;
        }

        if (ShowIap())
            _num = 0;
    }

    private bool ShowIap()
    {
        switch (_priority)
        {
            case 1:
                if (OpenFirst(HomeChain.StoreOffers))
                    return true;
                _priority = 2;
                goto case 2;
            case 2:
                if (HomeChain.SecondOffer?.Invoke() != true)
                    _priority = 1;
                return true;
            case 3:
                _priority = 1;
                return false;
            default:
                return false;
        }
    }

    private static bool OpenFirst(HomePopup[] popups)
    {
        foreach (var popup in popups)
        {
            if (popup.When())
            {
                popup.Open();
                return true;
            }
        }

        return false;
    }
}
