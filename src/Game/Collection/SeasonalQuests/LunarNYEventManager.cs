using Quabble.Events;

namespace Quabble.Collection;

/// <summary>
/// The Lunar New Year event: each calendar day of the run releases its quests. A player still on the first level a few days into the
/// window sits this one out; after the window anyone may join the next.
/// </summary>
public sealed class LunarNYEventManager : SeasonalQuestEvent<LunarNYEventManager, QuestData>
{
    /// <summary>The frame of its screens: lacquer red.</summary>
    public static readonly Color Accent = Color.Hex(0xE2372F);

    /// <summary>The won levels in a row since the last loss or sale, in this process.</summary>
    public static int WinStreak { get; private set; }

    /// <summary>The streak of wins that brings the sale back on its two days.</summary>
    public const int SaleStreak = 4;

    /// <summary>The day of the window, after its start, from which a player still on level 1 may no longer join.</summary>
    public const int CheckInDays = 4;

    protected override EventCalendarSpecial RemoteWindow => RemoteConfigControl.LunarNYEventCalendar;

    // 2025-01-25 00:00 to 2025-02-03 23:59:59.
    protected override EventCalendarSpecial BuiltInWindow => new() { enableEvent = true, startDate = 1737763200, endDate = 1738627199 };

    protected override string QuestKeyFormat => QuestData.KeyFormat;

    protected override int ReachedGroup => DayEvent();

    private PlayerPrefsValue<bool> CanJoin => field ??= Stored("_CanJoinEvent", true);

    /// <summary>The check-in date of the window: the calendar date from which new players no longer join.</summary>
    public DateTime CheckInDate => WindowStart.Date.AddDays(CheckInDays);

    public override EventHooks Hooks => SeasonalQuestHome.LunarNewYearParts;

    public override string GetEventName() => "LunarNY_Event";

    public override SeasonalLook Look { get; } = new("LNYEvent", "lunarny", LunarNYEventManager.Accent, ["wood", "silver", "gold"],
        "lunar_ny_event", "lny_sale");

    public override int TabCount => LNYConfig.Days;

    /// <summary>The day of the run, 1 on the window's start date.</summary>
    public int DayEvent() => (int)(LocalNow.Date - WindowStart.Date).TotalDays + 1;

    public bool CanJoinEvent() => CanJoin.Value;

    public override bool HasEvent() => WindowHolds && CanJoin.Value;

    public override void Init()
    {
        base.Init();
        EventWinLevel.Unregister(OnWinLevel);
        EventWinLevel.Register(OnWinLevel);
        EventLoseLevel.Unregister(OnLoseLevel);
        EventLoseLevel.Register(OnLoseLevel);
    }

    protected override void OnWindowTaken()
    {
        base.OnWindowTaken();
        ApplyJoinCutOff();
    }

    public override void EndEvent()
    {
        base.EndEvent();
        CanJoin.Value = true;
    }

    /// <summary>The sale comes back after a streak of wins on the check-in date and two days after it.</summary>
    public bool IsShowSaleEvent()
    {
        var today = LocalNow.Date;
        return WinStreak >= SaleStreak && (today == CheckInDate || today == CheckInDate.AddDays(2));
    }

    public static void ResetWinStreak() => WinStreak = 0;

    protected override SeasonalQuestConfig? LoadConfig() => Resources.Table<LNYConfig>(LNYConfig.Path);

    // The cut-off holds only inside the window, so that a player barred from one window joins the next.
    private void ApplyJoinCutOff()
    {
        if (!WindowHolds)
            CanJoin.Value = true;
        else if (GetMainGameLevel() <= 1 && LocalNow.Date >= CheckInDate)
            CanJoin.Value = false;
    }

    private static void OnWinLevel(int level) => WinStreak++;

    private static void OnLoseLevel(int level, int step) => WinStreak = 0;
}
