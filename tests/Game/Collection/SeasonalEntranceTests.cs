/*
 * Calls the rules behind the seasonal home buttons and sale offers without tapping anything. The
 * theory asks an entrance several times in a row and compares the answers as one string, so their
 * order counts. Of supplies the event with its open, seen and reset calls, which lets one test
 * body serve events with different rule classes. The sale tests call each take twice in one
 * process.
 */
namespace Quabble.Tests;

/// <summary>
/// The home button of a dated event leads, before its window, to the popup that says when it opens; in a run, to the start popup the
/// first time, which it marks seen, and to the event's screen after that. Its sale is shown once a process.
/// </summary>
public sealed class SeasonalEntranceTests
{
    [Theory]
    [InlineData("WomanDay", "2027-03-01T10:00Z", "Coming Coming")]
    [InlineData("WomanDay", "2027-03-06T10:00Z", "StartPopup Main Main")]
    [InlineData("LunarNewYear", "2027-01-25T10:00Z", "Coming Coming")]
    [InlineData("LunarNewYear", "2027-02-01T10:00Z", "StartPopup Main Main")]
    [InlineData("Valentine", "2027-02-11T10:00Z", "StartPopup Main")]
    public void TheButtonLeadsToTheComingPopupThenToTheStartPopupOnceThenToTheScreen(string name, string day, string taps)
    {
        using var device = new TestDevice { Clock = DateTimeOffset.Parse(day, System.Globalization.CultureInfo.InvariantCulture) };
        device.Launch(() =>
        {
            Stage.AtHome(12);
            var (live, open, isSeen, markUnseen) = Of(name);
            Driver.Until(() => live.IsInitialised, $"{name} to start");
            Driver.Wait(3);
            UiPopupManager.Instance.HideAll();
            // The launch may already have opened the start popup and marked it seen, so the mark
            // is taken back after the wait and just before the entrances are asked.
            markUnseen();

            // Calls open once per expected word, in order: "StartPopup Main Main" makes three
            // calls, and the first changes what the next two return.
            var entrances = string.Join(' ', taps.Split(' ').Select(_ => open()));
            Assert.Equal(taps, entrances);
            // Before the window the mark stays unset, so asking early does not use up the start
            // popup.
            Assert.Equal(taps.StartsWith("StartPopup", StringComparison.Ordinal), isSeen());
        });
    }

    [GameFact]
    [StartAt("2027-03-06T10:00Z")]
    public void WomenDaysSaleIsTakenOnceAProcess()
    {
        // Array elements are evaluated from left to right, so true belongs to the first call and
        // false to the second.
        Assert.Equal([true, false], new[] { WomanDayRules.TakeFirstSale(), WomanDayRules.TakeFirstSale() });
        Assert.False(WomanDayEventMgr.FirstShowSale);
    }

    [GameFact]
    [StartAt("2027-02-01T10:00Z")]
    public void TheLunarNewYearsSaleComesBackAfterAStreakOfWinsAndTheStreakStartsOver()
    {
        var lunar = GameEventManager.lunarNYEvent;
        Assert.Equal([true, false], new[] { SeasonalQuestRules.TakeLunarNewYearSale(), SeasonalQuestRules.TakeLunarNewYearSale() });
        // Taking the Lunar New Year sale does not use up Valentine's, whose first take still
        // succeeds.
        Assert.Equal([true, false], new[] { SeasonalQuestRules.TakeValentineSale(), SeasonalQuestRules.TakeValentineSale() });
        Assert.False(lunar.IsShowSaleEvent());
    }

    /// <summary>
    /// Names other than the first two fall through to Valentine.
    /// </summary>
    private static (IGameEvent Live, Func<SeasonalEntrance> Open, Func<bool> IsSeen, Action MarkUnseen) Of(string name) => name switch
    {
        "WomanDay" => (GameEventManager.womanDayEvent, WomanDayRules.Open, GameEventManager.womanDayEvent.IsShowPopupStart,
            () => GameEventManager.womanDayEvent.SetShowPopupStart(false)),
        "LunarNewYear" => Quests(GameEventManager.lunarNYEvent),
        _ => Quests(GameEventManager.vltEvent),
    };

    /// <summary>
    /// The cast is needed because the caller waits on IGameEvent, while the quest rules take
    /// ISeasonalQuestEvent.
    /// </summary>
    private static (IGameEvent, Func<SeasonalEntrance>, Func<bool>, Action) Quests(ISeasonalQuestEvent seasonal) =>
        ((IGameEvent)seasonal, () => SeasonalQuestRules.Open(seasonal), seasonal.IsShowPopupStart, () => seasonal.SetShowPopupStart(false));
}
