/*
 * Exercises the tester's cheat panel through real touches, from the hidden presses that open it to
 * the effect of its buttons on the saved data and the running level. OpenPanel turns the tester
 * setting on, waits for a quiet moment and calls Press. Use then fills a field and hands over to
 * Tap, and both scroll with Reach until their target can be touched. Most checks compare values
 * with those read before the tap, so a test must take its starting numbers first.
 */
namespace Quabble.Tests;

public sealed class CheatTests
{
    private static readonly Vector2 HiddenPress = new(260, 100);

    /// <summary>
    /// The hold needed lies above 0.6 and no higher than about 1.3 seconds, and a long hold alone
    /// does nothing for a player who is no tester.
    /// </summary>
    [GameTheory]
    [InlineData(true, 1.3f, true)]
    [InlineData(true, 0.6f, false)]
    [InlineData(false, 1.3f, false)]
    public void ThreeQuickPressesTheLastHeldOpenThePanelForATesterOnly(bool tester, float held, bool opens)
    {
        Settings.Override(TesterFlag.Key, tester);
        Stage.InLevel(12);

        Press(3, held);

        Assert.Equal(opens, PopupCheat.IsExist && PopupCheat.gInstance.IsShow);
        Assert.Equal(opens, Logged.Infos.Contains("Show Cheat"));
        // The status text depends on the tester setting only, so it shows even when the hold was
        // too short to open the panel.
        Assert.Equal(tester, Driver.Sees("Status"));
    }

    [GameFact]
    public void PressesFurtherApartThanHalfASecondStartTheCountAgain()
    {
        Settings.Override(TesterFlag.Key, true);
        Stage.InLevel(12);
        Press(1, held: 0);
        // Press itself ends with half a second of waiting, so the next press comes about 0.8
        // seconds after the first. The two that follow count as one and two, and the long hold on
        // the second opens nothing.
        Driver.Wait(0.3f);

        Press(2, held: 1.3f);
        Assert.False(PopupCheat.IsExist && PopupCheat.gInstance.IsShow);

        Press(3, held: 1.3f);
        Assert.True(PopupCheat.gInstance.IsShow);
    }

    /// <summary>Quick presses in the gap at the top, the last one held.</summary>
    private static void Press(int presses, float held)
    {
        for (int press = 0; press < presses; press++)
        {
            Driver.Touch(HiddenPress, down: true);
            Driver.Step(2);
            if (press == presses - 1)
                Driver.Wait(held);
            Driver.Touch(HiddenPress, down: false);
            Driver.Step(2);
        }

        Driver.Wait(0.5f);
    }

    [GameFact]
    public void ASelectedLevelFarAwayIsPlayedWithTheSameColoursEachTime()
    {
        var session = OpenPanel(12);
        Use("Level", "250", "Cheat.Play");
        // Playing is not enough as a condition, since level 12 may still be running just after the
        // tap; the level number must have changed too.
        Driver.Until(() => session.IsPlaying && session.CurrentLevel == 250, "level 250");
        var colours = Colours(session);

        OpenPanel(session);
        Use("Level", "250", "Cheat.Play");
        Driver.Until(() => session.IsPlaying && session.CurrentLevel == 250, "level 250 again");

        Assert.Equal(250, PersistentData.GetCurrentLevel());
        Assert.Equal(colours, Colours(session));
        Assert.DoesNotContain(Logged.Errors, line => line.Contains("level", StringComparison.OrdinalIgnoreCase));
    }

    [GameFact]
    public void ALevelBelowOneReplaysTheCurrentOne()
    {
        var session = OpenPanel(12);
        // Zero is no level, so the panel closes and level 12 starts again with the saved level
        // unchanged.
        Use("Level", "0", "Cheat.Play");
        Driver.Until(() => session.IsPlaying, "the level again");

        Assert.Equal((12, 12), (PersistentData.GetCurrentLevel(), session.CurrentLevel));
        Assert.False(PopupCheat.gInstance.IsShow);
    }

    [GameFact]
    public void CurrenciesAndBoostersAreAddedAndABadNumberAddsNoCoins()
    {
        OpenPanel(12);
        int coins = PersistentData.GetCoin();
        Use("Coins", "x50", "Cheat.AddCoins");
        Assert.Equal(coins, PersistentData.GetCoin());

        // The panel closes after Cheat.AddCoins, even with the bad number, so it has to be opened
        // again. Cheat.Hammer leaves it open, which is why two taps in a row work below.
        OpenPanel(GameplayController.Instance);
        Use("Coins", "250", "Cheat.AddCoins");
        Assert.Equal(coins + 250, PersistentData.GetCoin());

        OpenPanel(GameplayController.Instance);
        int hammers = PersistentData.GetBoosterAmount(eBoosterType.Hammer);
        Tap("Cheat.Hammer");
        Tap("Cheat.Hammer");
        Assert.Equal(hammers + 2, PersistentData.GetBoosterAmount(eBoosterType.Hammer));
    }

    [GameFact]
    public void TheWelcomeBackCommandMakesTheNextCheckGiveTheGift()
    {
        OpenPanel(12);
        // The first call uses up a gift that may already be due, whatever it returns, so that the
        // false on the next line is a known starting point.
        WelcomeBack_Core.CheckWelcomeBack();
        Assert.False(WelcomeBack_Core.CheckWelcomeBack());

        Tap("Cheat.WelcomeBack");
        Assert.True(WelcomeBack_Core.CheckWelcomeBack());
    }

    [GameFact]
    [StartAt("2026-12-29T12:00:00Z")]
    public void EventScoresReachTheTournamentTheRaceAndThePassAndABadNumberChangesNothing()
    {
        OpenPanel(20);
        var (crown, race, pass) = (GameEventManager.CrownTournamentManager, GameEventManager.AirshipRace, BattlePassManager.GetScore());
        (int crownScore, int raceScore) = (crown.GetCurrentScore(), race.GetCurrentScore());
        Use("CrownPoints", "12", "Cheat.Crown");
        Use("RacePoints", "2", "Cheat.Race");
        Use("PassPoints", "7", "Cheat.Pass");
        Use("PassPoints", "seven", "Cheat.Pass");
        // The pass has gained 7 and not more: "seven" came after the valid entry and left the
        // score alone.
        Assert.Equal((crownScore + 12, raceScore + 2, pass + 7), (crown.GetCurrentScore(), race.GetCurrentScore(), BattlePassManager.GetScore()));
        Assert.Contains(Logged.Errors, line => line.Contains("\"seven\"", StringComparison.Ordinal));

        Tap("Cheat.Tokens");
        Assert.Equal(100, PersistentData.GetTokenEvent());

        int bars = WeeklyEventCurrencyBag.Bars;
        Use("ClimbLevel", "4", "Cheat.Climb");
        Use("WeeklyBars", "3", "Cheat.Weekly");
        // The climb is compared with the typed level itself, the weekly bars with their earlier
        // count plus 3.
        Assert.Equal((4, bars + 3), (GameEventManager.ScrewUpEvent.GetCurrentLevel(), WeeklyEventCurrencyBag.Bars));
    }

    [GameFact]
    public void TheScrewCollectorStartsEitherRunAndItsSaleOnlyOnce()
    {
        var session = OpenPanel(20);
        var collector = GameEventManager.ScrewCollector;
        Tap("Cheat.CollectorSpecial");
        Assert.Equal((true, ScrewCollectorManager.EventType.Special), (collector.IsActive(), collector.GetEventType));

        // Tapped while the special run is still active, so the normal run has to replace it.
        Tap("Cheat.CollectorNormal");
        Assert.Equal((true, ScrewCollectorManager.EventType.Normal), (collector.IsActive(), collector.GetEventType));

        var sale = ScrewCollector_Sale.Instance!;
        Tap("Cheat.CollectorSale");
        Assert.True(sale.IsActivePack);
        // A floor and not an exact value, because the remaining time keeps falling while the test
        // runs.
        Assert.True(sale.GetTimeRemain > 11_000);

        // A sale that starts afresh counts as new.
        ScrewCollector_Sale.IsFirstSale = false;
        Tap("Cheat.CollectorSale");
        // The flag would turn true if a new sale had begun. It stays false because the pack from
        // the first tap is still running.
        Assert.False(ScrewCollector_Sale.IsFirstSale);
        Assert.True(session.IsPlaying);
    }

    [GameFact]
    public void TheBoardSwitchHidesTheBoardsPictureForATester()
    {
        var session = OpenPanel(12);
        Tap("Cheat.Board");
        Assert.False(Scene.Find<Board>()!.Node.GetInChildren<Image>()!.Enabled);

        Tap("Cheat.Board");
        Assert.True(Scene.Find<Board>()!.Node.GetInChildren<Image>()!.Enabled);
        // The switch touches only the picture, and the level goes on underneath.
        Assert.True(session.IsPlaying);
    }

    [GameFact]
    public void TheFifthTapOfASeriesOnTheSwitchHidesTheInterfaceAndTheSixthChangesNothing()
    {
        Settings.Override(TesterFlag.Key, true);
        Stage.InLevel(12);
        var hud = Scene.Find<UiIngame>()!.Node;
        var edge = new Vector2(30, Screen.Height / 2);

        // The fifth tap hides the interface. The sixth belongs to the same series and must neither
        // bring it back nor begin a new count.
        for (int tap = 0; tap < 6; tap++)
            Driver.Tap(edge);
        Assert.False(hud.ActiveSelf);

        // The pause ends the first series, so the next five taps count from one and show the
        // interface again.
        Driver.Wait(1.2f);
        for (int tap = 0; tap < 5; tap++)
            Driver.Tap(edge);
        Assert.True(hud.ActiveSelf);
    }

    [GameFact]
    public void ABackgroundThatCannotBeFetchedLeavesTheOldOneWithItsReason()
    {
        OpenPanel(12);
        var backdrop = BackgroundController.Instance.Node.GetInChildren<Image>()!;
        var shown = backdrop.Sprite;

        // A well-formed address with a scheme other than a web one, so it is refused with a logged
        // reason and the sprite stays the same object.
        Use("BackgroundAddress", "ftp://pictures/sky.png", "Cheat.Background");
        Driver.Wait(0.5f);

        Assert.Same(shown, backdrop.Sprite);
        Assert.Contains("The address is not a valid web address", Logged.Errors);
    }

    private static GameplayController OpenPanel(int level)
    {
        Settings.Override(TesterFlag.Key, true);
        return OpenPanel(Stage.InLevel(level));
    }

    private static GameplayController OpenPanel(GameplayController session)
    {
        // A panel closed by an earlier button may still be on its way out, and the final wait
        // below would then be met by the old one.
        Driver.Until(() => !PopupCheat.IsExist || !PopupCheat.gInstance.IsShow, "the panel to close");
        Driver.Until(() => EventSystem.IsListening, "the input");
        // Longer than the half second that separates press series, so earlier touches cannot count
        // towards the three presses.
        Driver.Wait(1);
        Press(3, held: 1.3f);
        Driver.Until(() => PopupCheat.gInstance.IsShow, "the panel");
        return session;
    }

    /// <summary>
    /// One layer number for each bar in the level's own order, so two runs are equal only if each
    /// bar has the same colour again.
    /// </summary>
    private static int[] Colours(GameplayController session) =>
        [.. session.currentPlayingLevel!.bars.Select(bar => bar.GetLayer())];

    /// <summary>Types into a field of the panel and presses the button beside it.</summary>
    private static void Use(string field, string text, string button)
    {
        // Single fails the test at once if the name is missing or occurs twice on the panel.
        var input = PopupCheat.gInstance.Node.GetAllInChildren<TextField>().Single(candidate => candidate.Node.Name == field);
        Reach(input.Node);
        // Cleared first, or the typed text would be added to what the field already holds.
        input.Text = "";
        Driver.Tap(input);
        Driver.Type(text);
        Tap(button);
    }

    private static void Tap(string button)
    {
        var target = PopupCheat.gInstance.Node.GetAllInChildren<QButton>().Single(candidate => candidate.Node.Name == button);
        Reach(target.Node);
        Driver.Tap(target);
        // Gives the command time to act before the caller reads its result.
        Driver.Wait(0.5f);
    }

    /// <summary>Scrolls the panel until a finger can reach one of its objects.</summary>
    private static void Reach(Node target)
    {
        // Gives up after 8 drags without failing. The finger moves from 1700 up to 1100, so the
        // panel scrolls in one direction only.
        for (int drags = 0; drags < 8 && Sight.TapPoint(target) is null; drags++)
        {
            Driver.Drag(540, 1700, 540, 1100, 0.5f);
            Driver.Wait(0.6f);
        }
    }
}
