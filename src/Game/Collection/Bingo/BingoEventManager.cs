using Quabble.Events;

namespace Quabble.Collection;

/// <summary>A cell of a bingo card, each coordinate 0 to 3.</summary>
public readonly record struct BingoCell(int x, int y);

/// <summary>
/// Bingo: in its dated window, token screws of every level pay tokens, which buy stickers of a 4 × 4 card in its fixed order. Completed
/// lines earn the card's gifts; twelve days in, a second card follows the first once its gifts are claimed. A gift waits for each day
/// of the run, and tokens count double for players who have come on few days late in the run.
/// </summary>
/// <remarks>
/// The window is met by the device's wall-clock time: its bounds are read as UTC values and compared with the local time as they are.
/// <para>
/// The daily gifts use <see cref="GetStartDateEvent"/>, <see cref="GetEventDay"/>, <see cref="IsCanClaimDailyGift"/>,
/// <see cref="HasClaimedRwDay"/>, <see cref="ClaimRwDay"/>, <see cref="DayClaim"/>, <see cref="OnClaimDailyGift"/>,
/// <see cref="GetTimeEvent"/> and <see cref="TrackingCountDown"/>, with the gifts of <see cref="BingoEvent_Config.dailyRewards"/>;
/// their button goes into the cards' place for it, <c>BingoEvent_UI_Popup.FillDailyGiftSlot</c>.
/// The sale uses <see cref="OnStartEvent"/> (a run has begun: a new pack of level 0 for <see cref="GetTimeEvent"/> seconds),
/// <see cref="IsOpen"/>, <see cref="IsActive"/>, <see cref="GetTimeEvent"/> and <see cref="GetLevelBingo"/>; the cards raise the
/// pack through <see cref="BingoRules.OnSaleDue"/>. What the player does with the card and the gifts is <see cref="BingoRules"/>.
/// </para>
/// </remarks>
public sealed class BingoEventManager : GameEventBase<BingoEventManager>
{
    public const int UnlockLevel = 7;

    /// <summary>The days from the window's start after which the second card can be opened.</summary>
    public const int SecondCardDays = 12;

    // 2024-12-13 00:00 to 2025-01-02 00:00, for a remote calendar that names no start.
    private const int BuiltInStart = 1734048000;
    private const int BuiltInEnd = 1735776000;

    private EventCalendarSpecial scSpecial = new();
    private bool isWindowTaken;
    private int tokenFullGame;
    private int tokenGame_1;

    /// <summary>A daily gift has been claimed.</summary>
    public static event Action? OnClaimDailyGift;

    /// <summary>A run has begun, with everything of the last one wiped.</summary>
    public static event Action? OnStartEvent;

    public BingoEvent_Config? Config => BingoEvent_Config.Instance;

    private static DateTime LocalNow => DateTime.SpecifyKind(Clock.Now, DateTimeKind.Unspecified);

    private DateTime WindowStart => DateTime.SpecifyKind(scSpecial.StartDate, DateTimeKind.Unspecified);

    private DateTime WindowEnd => DateTime.SpecifyKind(scSpecial.EndDate, DateTimeKind.Unspecified);

    private PlayerPrefsValue<DateTime> StoredEnd => field ??= Stored("_EndEventDate", DateTime.MinValue);

    private PlayerPrefsValue<int> StoredGifts => field ??= StoredCount("_NumGiftClaimed");

    private PlayerPrefsValue<int> StoredCard => field ??= Stored("_LevelBingo", 1, (key, card) => Outside.Within(key, card, 1, 2, 1));

    private PlayerPrefsValue<int> StoredDayRewarded => field ??= Stored("_DayRewarded", -1,
        (key, day) => Outside.Within(key, day, -1, int.MaxValue, -1));

    private PlayerPrefsValue<int> StoredLines => field ??= StoredCount("_NumLineFinish");

    private PlayerPrefsValue<int> StoredDayActive => field ??= StoredCount("_DayActiveEvent");

    private PlayerPrefsValue<int> StoredTokenCache => field ??= StoredCount("_TokenCache");

    private PlayerPrefsValue<DateTime> StoredLastDayActive => field ??= Stored("_LastDayActiveEvent", DateTime.UnixEpoch);

    private PlayerPrefsValue<List<BingoCell>> StoredStickers => field ??= Cells("_StickersCollect");

    private PlayerPrefsValue<List<BingoCell>> StoredFinished => field ??= Cells("_StickersFinish");

    private PlayerPrefsValue<bool> StoredPopupStart => field ??= Stored("FlagShowPopupStart", false);

    private PlayerPrefsValue<bool> StoredTutorial => field ??= Stored("FlagShowTutorial", false);

    private PlayerPrefsValue<bool> StoredForceEnd => field ??= Stored("_ForceShowEndEvent", false);

    public override EventHooks Hooks => BingoHome.Hooks;

    public override string GetEventName() => "Bingo_Event";

    public override int GetLevelUnlockEvent() => UnlockLevel;

    public override bool IsForceDisable() => !scSpecial.enableEvent || Config is null || GameEventManager.IsForceDisable();

    public override EventScheduleConfig[] GetEventSchedule() => [];

    public override void Init()
    {
        base.Init();
        if (IsOpen() && LocalNow.Date > StoredLastDayActive.Value.Date)
        {
            StoredDayActive.Value = Sum(StoredDayActive.Value, 1);
            StoredLastDayActive.Value = LocalNow;
        }
    }

    public override void LoadData() => TakeWindow();

    // Reaching the unlock level starts nothing by itself: the next check does.
    public override void OnLevelChange()
    {
    }

    public override void CheckEvent(int dayInLoop, DateTime today)
    {
        if (!isWindowTaken)
            TakeWindow();

        if (!IsUnlocked() || IsForceDisable() || !HasEvent())
        {
            SetFinishEvent();
            return;
        }

        if (GetCurrentState == eGameEventState.Open && StoredEnd.Value >= LocalNow)
            return;

        StartNewEvent(WindowStart, WindowEnd);
    }

    public override TimeSpan GetTimeLeftActiveEvent() => StoredEnd.Value - LocalNow;

    public override float GetPercentTimeLeftActiveEvent()
    {
        double length = (StoredEnd.Value - GetStartDate).TotalSeconds;
        return length > 0 ? (float)((length - GetTimeLeftActiveEvent().TotalSeconds) / length) : 1;
    }

    /// <summary>The picture of a token reward while bingo is open; none otherwise.</summary>
    public static Sprite? TokenEventIcon() => gInstance is { } bingo && bingo.IsOpen() ? bingo.Config?.TokenSprite : null;

    /// <summary>Whether the window holds the wall-clock time now.</summary>
    public bool HasEvent() => WindowStart <= LocalNow && LocalNow < WindowEnd;

    /// <summary>
    /// Whether the next check has something to do for the home screen: the window of this start's remote values, or the built-in one,
    /// holds now, or a stored run is still to be ended. Known before the event has started.
    /// </summary>
    public bool IsCheckDue()
    {
        var window = Window(RemoteConfigControl.BingoEventCalendar);
        var (start, end) = (DateTime.SpecifyKind(window.StartDate, DateTimeKind.Unspecified),
            DateTime.SpecifyKind(window.EndDate, DateTimeKind.Unspecified));
        return (start <= LocalNow && LocalNow < end) || GetCurrentState != eGameEventState.Locked;
    }

    /// <summary>Seconds to the run's end, the last one counted as one; none once it is over.</summary>
    public int GetTimeEvent() => GameHelper.SecondsLeft(StoredEnd.Value - LocalNow);

    public DateTime GetStartDateEvent() => GetStartDate;

    /// <summary>The day of the run of a wall-clock date, 1 on the run's first day.</summary>
    public int GetEventDay(DateTime localDate) => (int)(localDate.Date - GetStartDate.Date).TotalDays + 1;

    public int GetEventDay() => GetEventDay(LocalNow);

    /// <summary>Tokens count double more than ten days into the window, for a player who came on fewer than ten of its days.</summary>
    public bool IsX2TokenEvent() => DoubleTokens.Apply((LocalNow - WindowStart).TotalDays, StoredDayActive.Value, fromTheTenthDay: false);

    public int DayActive => StoredDayActive.Value;

    // The card.

    /// <summary>The current card, 1 or 2.</summary>
    public int GetLevelBingo() => StoredCard.Value;

    public int NumStickerCollected() => StoredStickers.Value.Count;

    public bool IsStickerCollected(int x, int y) => StoredStickers.Value.Contains(new BingoCell(x, y));

    public void CollectSticker(int x, int y) => StoredStickers.Value = [.. StoredStickers.Value, new BingoCell(x, y)];

    public bool IsStickersFinish(int x, int y) => StoredFinished.Value.Contains(new BingoCell(x, y));

    public void AddStickersFinish(int x, int y) => StoredFinished.Value = [.. StoredFinished.Value, new BingoCell(x, y)];

    public int GetLineFinish() => StoredLines.Value;

    public void AddLineFinish() => StoredLines.Value = Sum(StoredLines.Value, 1);

    public int NumGiftClaimed() => StoredGifts.Value;

    public void ClaimGift() => StoredGifts.Value = Sum(StoredGifts.Value, 1);

    public int GetMaxReward() => Config?.GetMaxReward(GetLevelBingo()) ?? 0;

    /// <summary>The price of the next sticker of the current card.</summary>
    public int GetTokenRq() => Config?.GetTokenRq(GetLevelBingo(), NumGiftClaimed()) ?? 0;

    /// <summary>The button's dot: the balance pays the next sticker, whose price goes by the gifts claimed, and a gift is still to come.</summary>
    public bool CanBingo() => Config is not null && PersistentData.GetTokenEvent() >= GetTokenRq() && NumGiftClaimed() < GetMaxReward();

    /// <summary>Twelve days into the window, once every gift of the current card is claimed.</summary>
    public bool IsCanOpenBingoLv2() => (LocalNow - WindowStart).TotalDays >= SecondCardDays && NumGiftClaimed() >= GetMaxReward();

    /// <summary>Seconds until the second card may open, the last one counted as one; none once it may.</summary>
    public int GetTimeLeftOpenBingoLv2() => GameHelper.SecondsLeft(WindowStart.AddDays(SecondCardDays) - LocalNow);

    /// <summary>Moves on to the second card, empty.</summary>
    public void UpLevelBingo()
    {
        StoredCard.Value = 2;
        StoredStickers.Value = [];
        StoredFinished.Value = [];
        StoredGifts.Value = 0;
        StoredLines.Value = 0;
    }

    // The daily gifts.

    /// <summary>Today's gift is still waiting.</summary>
    public bool IsCanClaimDailyGift() => !HasClaimedRwDay(GetEventDay());

    /// <summary>Whether the given day was the last one claimed: only that day is remembered.</summary>
    public bool HasClaimedRwDay(int day) => StoredDayRewarded.Value == day;

    public void ClaimRwDay(int day)
    {
        StoredDayRewarded.Value = day;
        OnClaimDailyGift?.Invoke();
    }

    /// <summary>The day of the last daily gift claimed, −1 for none.</summary>
    public int DayClaim() => StoredDayRewarded.Value;

    // The tokens of levels.

    public void AddTokenCache(int amount) => StoredTokenCache.Value = Sum(StoredTokenCache.Value, amount);

    public bool HasTokenCache() => StoredTokenCache.Value > 0;

    public int GetTokenCache() => StoredTokenCache.Value;

    public int ClaimTokenCache()
    {
        int cache = StoredTokenCache.Value;
        StoredTokenCache.Value = 0;
        return cache;
    }

    /// <summary>
    /// The token screws of a step of a level with <paramref name="screws"/> screws. Step 1 draws the level's total and takes about a
    /// third of it; step 2 gets the rest, which may be more than its screws or below 0. The second card pays nothing once its gifts are in.
    /// </summary>
    public int GetScrewInGame(int step, int screws)
    {
        int card = GetLevelBingo();
        if (Config is not { } config || (card >= 2 && NumGiftClaimed() >= config.GetMaxReward(2)))
            return 0;

        if (step != 1)
            return tokenFullGame - tokenGame_1;

        tokenFullGame = config.GetTokenInGame(card, NumGiftClaimed());
        tokenGame_1 = Math.Clamp(tokenFullGame / 3 + Rng.Range(-1, 3), 0, Math.Max(screws, 0));
        return tokenGame_1;
    }

    // The popups' flags.

    public bool IsShowPopupStart() => StoredPopupStart.Value;

    public void SetShowPopupStart(bool shown) => StoredPopupStart.Value = shown;

    public bool IsShowTutorial() => StoredTutorial.Value;

    public void SetShowTutorial(bool shown) => StoredTutorial.Value = shown;

    /// <summary>The end popup is due once, after the run stops being active.</summary>
    public bool IsShowEndEvent() => StoredForceEnd.Value && !IsActive();

    public void SetForceShowEndEvent(bool armed) => StoredForceEnd.Value = armed;

    public static void TrackingCountDown(string day) => Tracker.LogEvent(new Feature_COUNTDOWN_XMAS
    {
        level = $"{PersistentData.GetCurrentLevel()}",
        day = day,
    });

    public static void TrackingBingo(bool isFirstCard, bool hasGift) => Tracker.LogEvent(new Feature_EVENT_XMAS
    {
        level = $"{PersistentData.GetCurrentLevel()}",
        theme = isFirstCard ? Feature_EVENT_XMAS.THEME._xmas : Feature_EVENT_XMAS.THEME._new_year,
        bingo = hasGift ? Feature_EVENT_XMAS.BINGO._1 : Feature_EVENT_XMAS.BINGO._0,
    });

    private static int Sum(int a, int b) => Maths.Saturated((long)a + b);

    private PlayerPrefsValue<List<BingoCell>> Cells(string suffix) => Stored<List<BingoCell>>(suffix, [], (key, cells) =>
    {
        if (cells.RemoveAll(cell => cell.x is < 0 or > 3 || cell.y is < 0 or > 3) > 0)
            Log.Warning($"{key}: dropped cells off the card.");
        return cells;
    });

    private static EventCalendarSpecial Window(EventCalendarSpecial? remote) => remote is { startDate: not 0 }
        ? remote
        : new EventCalendarSpecial { enableEvent = true, startDate = BuiltInStart, endDate = BuiltInEnd };

    // The window is taken once a process, from this start's remote values: a launch whose values arrive after the events have loaded
    // takes it at the first check that follows, and a later change waits for the next start.
    private void TakeWindow()
    {
        scSpecial = Window(RemoteConfigControl.BingoEventCalendar);
        isWindowTaken = RemoteConfigControl.Instance is not { isDataFetched: false };
    }

    private void StartNewEvent(DateTime start, DateTime end)
    {
        SetStartEventDate(start);
        StoredEnd.Value = end;
        SetupEvent();
        SetCurrentState(eGameEventState.Open);
        Log.Info($"{GetEventName()}: a run from {start:yyyy-MM-dd HH:mm} to {end:yyyy-MM-dd HH:mm}");
        OnStartEvent?.Invoke();
    }

    private void SetupEvent()
    {
        StoredStickers.Value = [];
        StoredGifts.Value = 0;
        PersistentData.ClearTokenEvent();
        StoredLines.Value = 0;
        StoredCard.Value = 1;
        StoredDayRewarded.Value = -1;
        StoredDayActive.Value = 1;
        StoredLastDayActive.Value = LocalNow;
        StoredTokenCache.Value = 0;
        StoredFinished.Value = [];
        StoredTutorial.Value = false;
        StoredPopupStart.Value = false;
        StoredForceEnd.Value = true;
    }
}
