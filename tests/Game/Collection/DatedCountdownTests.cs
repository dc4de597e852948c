/*
 * Checks each countdown at both ends of its event's run, on a device launched for that one case.
 * Of picks the event and how to read its times, Show brings the button or screen up, and Readings
 * takes the countdown texts from it. The test first moves the clock to the run's start and
 * compares the reading with the time left, then moves it to three seconds before the end and
 * checks every step until just before the end. The clock must be moved before Show is called, so
 * that the countdown is built for that moment.
 */
using System.Globalization;

namespace Quabble.Tests;

/// <summary>
/// Every countdown that a dated event shows while its run lasts, on the home screen and on its own screens: from the run's start it
/// reads the run's time, and through its last second it still reads a second, never zero or "Ended".
/// </summary>
public sealed class DatedCountdownTests
{
    /// <summary>
    /// Each of these moments lies inside its event's run, so the event becomes active at launch;
    /// the test moves the clock to the run's exact start only afterwards.
    /// </summary>
    private const string WomenDay = "2027-03-06T10:00Z";
    private const string LunarNewYear = "2027-02-01T10:00Z";
    private const string Valentine = "2027-02-11T10:00Z";
    private const string Bingo = "2027-01-12T10:00Z";

    [Theory]
    [InlineData("WomanDay", WomenDay)]
    [InlineData("WomanDaySale", WomenDay)]
    [InlineData("WMD_UI_PopupMain", WomenDay)]
    [InlineData("LunarNewYearEvent", LunarNewYear)]
    [InlineData("LunarNewYearSale", LunarNewYear)]
    [InlineData("LNY_UI_Popup", LunarNewYear)]
    [InlineData("LNY_Sale_Popup", LunarNewYear)]
    [InlineData("ValentineEvent", Valentine)]
    [InlineData("ValentineSale", Valentine)]
    [InlineData("VLT_UI_Popup", Valentine)]
    [InlineData("VLT_Sale_Popup", Valentine)]
    [InlineData("Bingo", Bingo)]
    [InlineData("BingoEvent_UI_Popup", Bingo)]
    [InlineData("BingoEvent_DailyGift_Popup", Bingo)]
    public void ACountdownReadsTheRunsTimeFromItsStartAndASecondThroughItsLast(string countdown, string day)
    {
        using var device = new TestDevice { Clock = DateTimeOffset.Parse(day, CultureInfo.InvariantCulture) };
        device.Launch(() =>
        {
            // The times come as functions because their values are needed only once the event is
            // initialised, and the time left only after the clock has moved.
            var (live, isRunning, secondsLeft, start) = Of(countdown);
            Stage.AtHome(30);
            Driver.Until(() => live.IsInitialised && isRunning(), $"the run of {countdown}");
            UiPopupManager.Instance.HideAll();

            // Stored ends fall on whole seconds, so at a whole second the time left is exact.
            Driver.Now = new DateTimeOffset(start(), TimeSpan.Zero);
            // Fixed before anything is shown, because showing and waiting move the clock on and
            // would shift the end.
            var end = Driver.Now.AddSeconds(secondsLeft());
            int length = secondsLeft();
            var shown = Show(countdown);
            Driver.Wait(1.1f);
            // Opening and waiting use up a little time, so the full length and the three seconds
            // below it are accepted: for a length of 100 these are 97, 98, 99 and 100.
            var runsTime = Enumerable.Range(length - 3, 4).Select(GameHelper.SecondToString);
            Assert.True(Readings(shown).Intersect(runsTime).Any(),
                $"{countdown} reads \"{string.Join("\", \"", Sight.Texts(shown))}\" at the run's start, {length} s before its end.");

            // Closes the screen from the first half so that Show opens it again near the end.
            UiPopupManager.Instance.HideAll();
            Driver.Now = end - TimeSpan.FromSeconds(3);
            shown = Show(countdown);
            // Goes step by step, not in one wait, so that a wrong reading in a single frame is
            // caught. It stops 0.05 s early, as the run may rightly show its end from then on.
            for (Driver.Step(); Driver.Now < end - TimeSpan.FromSeconds(0.05); Driver.Step())
            {
                var readings = Readings(shown);
                // "00m 01s" passes and "00m 00s" fails, as all its digits are zero. "Ended" does
                // not match the countdown's form, so it leaves no readings and fails too.
                Assert.False(readings.Count == 0 || readings.Exists(reading => reading.Where(char.IsAsciiDigit).All(digit => digit == '0')),
                    $"{countdown} reads \"{string.Join("\", \"", Sight.Texts(shown))}\" at {Driver.Now:HH:mm:ss.fff}, before the run's end at {end:HH:mm:ss}.");
            }
        });
    }

    /// <summary>
    /// A home button, its sale and its screens share one event, told by a part of the name or by
    /// its prefix. Bingo is what remains, so a new event needs its own arm above the last one.
    /// </summary>
    private static (IGameEvent Live, Func<bool> IsRunning, Func<int> SecondsLeft, Func<DateTime> Start) Of(string countdown) => countdown switch
    {
        _ when countdown.Contains("WomanDay", StringComparison.Ordinal) || countdown.StartsWith("WMD", StringComparison.Ordinal) =>
            (GameEventManager.womanDayEvent, GameEventManager.womanDayEvent.IsActive, GameEventManager.womanDayEvent.GetTimeEvent, () => GameEventManager.womanDayEvent.WindowStart),
        _ when countdown.Contains("LunarNewYear", StringComparison.Ordinal) || countdown.StartsWith("LNY", StringComparison.Ordinal) =>
            (GameEventManager.lunarNYEvent, GameEventManager.lunarNYEvent.IsActive, GameEventManager.lunarNYEvent.GetTimeEvent, () => GameEventManager.lunarNYEvent.WindowStart),
        _ when countdown.Contains("Valentine", StringComparison.Ordinal) || countdown.StartsWith("VLT", StringComparison.Ordinal) =>
            (GameEventManager.vltEvent, GameEventManager.vltEvent.IsActive, GameEventManager.vltEvent.GetTimeEvent, () => GameEventManager.vltEvent.WindowStart),
        _ => (GameEventManager.BingoEvent, GameEventManager.BingoEvent.IsActive, GameEventManager.BingoEvent.GetTimeEvent, () => GameEventManager.BingoEvent.GetStartDateEvent()),
    };

    // A home button is found on the home screen; a screen is opened.
    private static Node Show(string countdown)
    {
        // Names without a case are home buttons, which need no opening and are only looked up
        // below.
        switch (countdown)
        {
            case "WMD_UI_PopupMain":
                // Its how-to comes over it at the first opening.
                WomanDayRules.SeeTutorial();
                WMD_UI_PopupMain.gInstance.SShow();
                break;
            case "LNY_UI_Popup":
                LNY_UI_Popup.gInstance.SShow();
                break;
            case "LNY_Sale_Popup":
                LNY_Sale_Popup.gInstance.SShow();
                break;
            case "VLT_UI_Popup":
                VLT_UI_Popup.gInstance.SShow();
                break;
            case "VLT_Sale_Popup":
                VLT_Sale_Popup.gInstance.SShow();
                break;
            case "BingoEvent_UI_Popup":
                BingoEvent_UI_Popup.gInstance.SShow();
                break;
            case "BingoEvent_DailyGift_Popup":
                BingoEvent_DailyGift_Popup.gInstance.SShow();
                break;
        }

        var shown = Driver.Until(countdown);
        // The node can be there before its countdown has been written, so this waits for a first
        // reading; without it the checks could meet an empty text.
        Driver.Until(() => Readings(shown).Count > 0, $"{countdown}'s countdown");
        return shown;
    }

    // A countdown counts in two of days, hours, minutes and seconds; a screen may hold more than one.
    private static List<string> Readings(Node shown) =>
    [
        .. Sight.Texts(shown).Select(text => System.Text.RegularExpressions.Regex.Match(text, @"\d\d[dhm] \d\d[hms]"))
            .Where(match => match.Success).Select(match => match.Value),
    ];
}
