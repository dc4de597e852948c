using System.Globalization;

namespace Quabble.Tests;

/// <summary>
/// Every countdown that an event shows while its run lasts, on the home screen and on its own screens: from the run's start it reads
/// the run's time, and through its last second it still reads a second, never zero or "Ended".
/// </summary>
public sealed class CountdownTests
{
    private const string Tournaments = "2026-12-28T15:00Z";
    private const string Pass = "2026-12-20T12:00Z";
    private const string Collector = "2027-01-29T10:00Z";
    private const string WomenDay = "2027-03-06T10:00Z";
    private const string LunarNewYear = "2027-02-01T10:00Z";
    private const string Valentine = "2027-02-11T10:00Z";
    private const string Bingo = "2027-01-12T10:00Z";
    private const string Saturday = "2027-01-16T15:20Z";
    private const string Tuesday = "2027-01-19T10:00Z";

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
    [InlineData("AirshipRace", Tournaments)]
    [InlineData("AirshipRace_UI_PanelMain", Tournaments)]
    [InlineData("CrownTournament", Tournaments)]
    [InlineData("CrownTournament_UI_PanelMain", Tournaments)]
    [InlineData("WinTournament", Tournaments)]
    [InlineData("WinTournament_UI_PopupMain", Tournaments)]
    [InlineData("btnScrewUp", Tournaments)]
    [InlineData("ScrewUp_UI_PopupMain", Tournaments)]
    [InlineData("BattlePass", Pass)]
    [InlineData("BattlePass_UI_PanelMain", Pass)]
    [InlineData("ScrewCollector", Collector)]
    [InlineData("ScrewCollector_UI_Popup", Collector)]
    [InlineData("BingoSale", Bingo)]
    [InlineData("BingoSale_UI_Popup", Bingo)]
    [InlineData("EndlessSale", Saturday)]
    [InlineData("EndlessSale_UI_Popup", Saturday)]
    [InlineData("ScrewCollectorSale", Collector)]
    [InlineData("NewMapPack", Tuesday)]
    [InlineData("NewMapPack_UI_Popup", Tuesday)]
    [InlineData("PiggyBank", Tuesday)]
    [InlineData("WeeklySale_UI_Popup", Tuesday)]
    public void ACountdownReadsTheRunsTimeFromItsStartAndASecondThroughItsLast(string countdown, string day)
    {
        using var device = new TestDevice { Clock = DateTimeOffset.Parse(day, CultureInfo.InvariantCulture) };
        var (runStart, length) = (DateTimeOffset.MinValue, 0);
        device.Launch(() =>
        {
            var (isRunning, left, start) = Of(countdown);
            AtHome(countdown);
            Driver.Until(isRunning, $"the run of {countdown}");
            UiPopupManager.Instance.HideAll();

            // A dated event's seconds left are exact at a whole second.
            Driver.Now = new DateTimeOffset(Driver.Now.UtcTicks - Driver.Now.UtcTicks % TimeSpan.TicksPerSecond, TimeSpan.Zero);
            runStart = start() == DateTime.MinValue ? DateTimeOffset.MinValue : new DateTimeOffset(start(), TimeSpan.Zero);
            var end = Driver.Now + left();
            length = (int)(end - runStart).TotalSeconds;
            // An offer counts its time down between frames and catches up on the time away when the game comes back. Coming back
            // half a second into a second, a countdown that rounds down would read zero through the last half of the run's last one.
            Driver.Suspend(end - TimeSpan.FromSeconds(3.5) - Driver.Now);
            var shown = Show(countdown);
            // An offer spends its time a second at a time, so its own clock, not the time read once, says when it ends.
            bool Lasts() => runStart == DateTimeOffset.MinValue
                ? isRunning() && Driver.Now < end + TimeSpan.FromSeconds(2)
                : Driver.Now < end - TimeSpan.FromSeconds(0.05);
            for (Driver.Step(); Lasts(); Driver.Step())
            {
                var readings = Readings(shown, countdown);
                Assert.False(readings.Count == 0 || readings.Exists(reading => reading.Where(char.IsAsciiDigit).All(digit => digit == '0')),
                    $"{countdown} reads \"{string.Join("\", \"", Sight.Texts(shown))}\" at {Driver.Now:HH:mm:ss.fff}, before the run's end at {end:HH:mm:ss}.");

                // Nor does it stand still: it reads no more than the time left rounded up to its unit and the second it is refreshed in;
                // an offer, which counts its own time in whole seconds from a whole second, may read a second more.
                double slack = runStart == DateTimeOffset.MinValue ? 2 : 1;
                Assert.True(readings.Select(Seconds).All(read => read.Value <= (end - Driver.Now).TotalSeconds + read.Unit + slack),
                    $"{countdown} reads \"{string.Join("\", \"", Sight.Texts(shown))}\" at {Driver.Now:HH:mm:ss.fff}, {(end - Driver.Now).TotalSeconds:0.0} s before the run's end.");
            }
        });

        // And from the run's start, in a launch at that moment, its how-tos seen. An offer's start is its own.
        if (runStart == DateTimeOffset.MinValue)
            return;
        device.Clock = runStart;
        device.Launch(() =>
        {
            AtHome(countdown);
            Driver.Until(Of(countdown).IsRunning, $"the run of {countdown}");
            UiPopupManager.Instance.HideAll();
            var shown = Show(countdown);
            Driver.Wait(1.1f);

            // Read to the unit it shows, a few seconds after the start, it says the run's whole length.
            Assert.True(Readings(shown, countdown).Select(Seconds).Any(read => read.Value <= length && read.Value > length - read.Unit - 6),
                $"{countdown} reads \"{string.Join("\", \"", Sight.Texts(shown))}\" at {Driver.Now:HH:mm:ss.fff}, the run's start, {length} s before its end.");
        });
    }

    // Back from two days away, every countdown on the home screen reads the time left in the first frame, not at its next second.
    [GameFact]
    [StartAt("2027-01-20T12:00:00Z")]
    public void BackFromTheBackgroundEveryHomeCountdownReadsTheTimeLeftAtOnce()
    {
        Stage.AtHome(30);
        Driver.Wait(3);
        UiPopupManager.Instance.HideAll();
        var home = Scene.Find<UiMenu>()!.Node;
        Driver.Suspend(TimeSpan.FromDays(2));
        var first = Readings(home);
        Driver.Wait(1.2f);
        Assert.Equal(Readings(home), first);
    }

    private static (Func<bool> IsRunning, Func<TimeSpan> Left, Func<DateTime> Start) Of(string countdown) => countdown switch
    {
        "WomanDay" or "WomanDaySale" or "WMD_UI_PopupMain" => Dated(GameEventManager.womanDayEvent, GameEventManager.womanDayEvent.GetTimeEvent),
        "LunarNewYearEvent" or "LunarNewYearSale" or "LNY_UI_Popup" or "LNY_Sale_Popup" =>
            Dated(GameEventManager.lunarNYEvent, GameEventManager.lunarNYEvent.GetTimeEvent),
        "ValentineEvent" or "ValentineSale" or "VLT_UI_Popup" or "VLT_Sale_Popup" =>
            Dated(GameEventManager.vltEvent, GameEventManager.vltEvent.GetTimeEvent),
        "Bingo" or "BingoEvent_UI_Popup" or "BingoEvent_DailyGift_Popup" => Run(GameEventManager.BingoEvent),
        "AirshipRace" or "AirshipRace_UI_PanelMain" => Run(GameEventManager.AirshipRace),
        "CrownTournament" or "CrownTournament_UI_PanelMain" => Run(GameEventManager.CrownTournamentManager),
        "WinTournament" or "WinTournament_UI_PopupMain" => Run(GameEventManager.WinTournament),
        "btnScrewUp" or "ScrewUp_UI_PopupMain" => Run(GameEventManager.ScrewUpEvent),
        "ScrewCollector" or "ScrewCollector_UI_Popup" =>
            (() => GameEventManager.ScrewCollector.IsInitialised && GameEventManager.ScrewCollector.IsActive(),
                GameEventManager.ScrewCollector.GetTimeLeftActiveEvent, () => GameEventManager.ScrewCollector.GetStartDate),
        "BingoSale" or "BingoSale_UI_Popup" => Offer(() => BingoSale_Manager.Instance, GameEventManager.BingoEvent.GetTimeLeftActiveEvent),
        "EndlessSale" or "EndlessSale_UI_Popup" => Offer(() => EndlessSaleManager.Instance, () => TimeSpan.MaxValue),
        "ScrewCollectorSale" =>
            Offer(() => ScrewCollector_Sale.Instance, GameEventManager.ScrewCollector.GetTimeLeftActiveEvent),
        "NewMapPack" or "NewMapPack_UI_Popup" => Offer(() => NewMapPack_Manager.Instance, () => TimeSpan.MaxValue),
        "PiggyBank" => (() => PiggyBank_Manager.Instance is { IsFull: true } bank && bank.GetTimeEnd() > 0,
            () => TimeSpan.FromSeconds(PiggyBank_Manager.Instance!.GetTimeEnd()), () => DateTime.MinValue),
        // The weekly sale's days run from Sunday's midnight to Thursday's.
        "WeeklySale_UI_Popup" => (() => WeeklySaleManager.GetEndSaleTime() > TimeSpan.Zero, WeeklySaleManager.GetEndSaleTime,
            () => (Clock.UtcNow + WeeklySaleManager.GetEndSaleTime()).AddDays(-4)),
        _ => (BattlePassManager.IsUnlock, BattlePassManager.GetTimeLeft, () => (Clock.UtcNow + BattlePassManager.GetTimeLeft()).AddMonths(-1)),
    };

    // A dated event's stored end falls on a whole second.
    private static (Func<bool>, Func<TimeSpan>, Func<DateTime>) Dated<T>(DatedWindowEvent<T> live, Func<int> secondsLeft)
        where T : DatedWindowEvent<T> =>
        (() => live.IsInitialised && live.IsActive(), () => TimeSpan.FromSeconds(secondsLeft()), () => live.WindowStart);

    // An offer, which counts its own time, and lasts no longer than the event it belongs to, if any.
    private static (Func<bool>, Func<TimeSpan>, Func<DateTime>) Offer(Func<TimedOffer?> offer, Func<TimeSpan> eventsLeft) =>
        (() => offer()?.GetTimeRemain > 0 && eventsLeft() > TimeSpan.FromSeconds(0.05),
            () => TimeSpan.FromSeconds(Math.Min(offer()!.GetTimeRemain, eventsLeft().TotalSeconds)), () => DateTime.MinValue);

    private static (Func<bool>, Func<TimeSpan>, Func<DateTime>) Run<T>(GameEventBase<T> live)
        where T : GameEventBase<T> =>
        (() => live.IsInitialised && live.IsActive(), live.GetTimeLeftActiveEvent, () => live.GetStartDate);

    // How each countdown's player comes home: an offer that no calendar brings is started as its moment would start it.
    private static void AtHome(string countdown)
    {
        switch (countdown)
        {
            case "EndlessSale" or "EndlessSale_UI_Popup":
                Stage.AtHome(30);
                if (!(EndlessSaleManager.Instance?.GetTimeRemain > 0))
                    EndlessSaleManager.Instance!.NewElSale();
                EndlessSaleManager.IsFirstSale = false;
                break;
            case "ScrewCollectorSale":
                Stage.AtHome(30);
                Driver.Until(() => GameEventManager.ScrewCollector is { IsInitialised: true } run && run.IsOpen(), "the screw collector's run");
                GameEventManager.ScrewCollector.CheatEvent(ScrewCollectorManager.EventType.Special);
                ScrewCollector_Sale.Instance!.NewPack((int)GameEventManager.ScrewCollector.GetTimeLeftActiveEvent().TotalSeconds);
                ScrewCollector_Sale.IsFirstSale = false;
                break;
            case "NewMapPack" or "NewMapPack_UI_Popup":
                // The new map's popup starts its pack.
                Stage.AtHome(ChapterConfigs.Instance.milestones[1] + 1);
                NewMapPack_UI_Popup.gInstance.SShow();
                NewMapPack_UI_Popup.gInstance.HHide();
                break;
            case "PiggyBank":
                // Levels won fill the bank, and a full bank counts down to its end.
                StarterPack_Core.PurchaseStarterPack();
                SdkBridge.RemoveAds();
                Stage.AtHome(12);
                Driver.Until(() => PiggyBank_Manager.Instance is { IsActive: true }, "the piggy bank");
                for (int level = 0; level < 14; level++)
                    PersistentData.LevelUp();
                break;
            default:
                Stage.AtHome(30);
                break;
        }
    }

    // The screens, by name, and how each is opened; anything else is a home button, found on the home screen.
    private static readonly Dictionary<string, Action> Screens = new()
    {
        ["WMD_UI_PopupMain"] = () => WMD_UI_PopupMain.gInstance.SShow(),
        ["LNY_UI_Popup"] = () => LNY_UI_Popup.gInstance.SShow(),
        ["LNY_Sale_Popup"] = () => LNY_Sale_Popup.gInstance.SShow(),
        ["VLT_UI_Popup"] = () => VLT_UI_Popup.gInstance.SShow(),
        ["VLT_Sale_Popup"] = () => VLT_Sale_Popup.gInstance.SShow(),
        ["BingoEvent_UI_Popup"] = () => BingoEvent_UI_Popup.gInstance.SShow(),
        ["BingoEvent_DailyGift_Popup"] = () => BingoEvent_DailyGift_Popup.gInstance.SShow(),
        ["AirshipRace_UI_PanelMain"] = () => AirshipRace_UI_PanelMain.gInstance.SShow(),
        ["CrownTournament_UI_PanelMain"] = () => CrownTournament_UI_PanelMain.gInstance.SShow(),
        ["WinTournament_UI_PopupMain"] = () => WinTournament_UI_PopupMain.gInstance.SShow(),
        ["ScrewUp_UI_PopupMain"] = () => ScrewUp_UI_PopupMain.gInstance.SShow(),
        ["BattlePass_UI_PanelMain"] = () =>
        {
            // A new season's first opening hands over what the last one left.
            BattlePass_UI_PanelMain.gInstance.SShow();
            if (Driver.TryUntil(() => Driver.Sees("Collect"), 1))
                Driver.Tap("Collect");
        },
        ["ScrewCollector_UI_Popup"] = () => ScrewCollector_UI_Popup.gInstance.SShow(),
        ["BingoSale_UI_Popup"] = () => BingoSale_UI_Popup.gInstance.SShow(),
        ["EndlessSale_UI_Popup"] = () => EndlessSale_UI_Popup.gInstance.SShow(),
        ["NewMapPack_UI_Popup"] = () => NewMapPack_UI_Popup.gInstance.SShow(),
        ["WeeklySale_UI_Popup"] = () => WeeklySale_UI_Popup.gInstance.SShow(),
    };

    private static Node Show(string countdown)
    {
        if (Screens.TryGetValue(countdown, out var open))
            open();

        var shown = Driver.Until(countdown);

        Driver.Until(() => Readings(shown, countdown).Count > 0, $"{countdown}'s countdown");
        return shown;
    }

    // "03d 10h", "5h 02m", "00m 09s", "05:03:09" or "02:05:03:09" as seconds, with the seconds of its smallest unit.
    private static (int Value, int Unit) Seconds(string reading)
    {
        int[] units = reading.Contains(':') ? [86400, 3600, 60, 1] : [.. reading.Split(' ').Select(part => part[^1] switch
        {
            'd' => 86400,
            'h' => 3600,
            'm' => 60,
            _ => 1,
        })];
        var numbers = reading.Split(' ', ':').Select(part => int.Parse(part.TrimEnd('d', 'h', 'm', 's'), CultureInfo.InvariantCulture)).ToArray();
        units = units[^numbers.Length..];
        return (numbers.Zip(units, (number, unit) => number * unit).Sum(), units[^1]);
    }

    // A countdown counts in two of days, hours, minutes and seconds, or in a clock's colons; a screen may hold more than one.
    // A how-to, and what it leads to, or last season's prizes come over a screen at its first opening, and go.
    private static List<string> Readings(Node shown, string countdown)
    {
        foreach (var above in Sight.All<Popup>().Where(popup => popup.Node != shown && popup.GetType().Name != countdown).ToList())
            above.HHide();

        // A home button that its column has folded away is brought out, as the player would by tapping the fold.
        for (var node = shown.Parent; !shown.ActiveInHierarchy && node is not null; node = node.Parent)
        {
            if (node.Get<HomeSideColumn>() is { IsOpen: false } column)
                column.Toggle();
        }

        return shown.ActiveInHierarchy ? Readings(shown) : [];
    }

    private static List<string> Readings(Node shown) =>
    [
        .. Sight.Texts(shown).Select(text => System.Text.RegularExpressions.Regex.Match(text, @"\d+[dhm] \d+[hms]|\d\d(:\d\d)+"))
            .Where(match => match.Success).Select(match => match.Value),
    ];
}
