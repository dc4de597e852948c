/*
 * Builds a scrolling panel in Layout that ties each button to a handler, with text fields beside
 * the commands that need a value. Handlers read a field only at the tap and parse it in the
 * invariant culture, so the device's language does not change what is accepted. Commands sent
 * through Closing run first and then hide the panel; most others act at once and leave it open.
 * The screw size and the board switch are kept in static members, so they outlast the panel.
 */
using System.Globalization;
using Quabble.Collection;
using Quabble.Events;
using Quabble.Features;
using Quabble.Gameplay;
using Quabble.UI;
using SkiaSharp;

namespace Quabble.DevTools;

/// <summary>
/// The testers' panel: it wins and loses steps, jumps to levels, adds currencies, boosters and event scores, sets the player's
/// class, unlocks the skins and changes the look of the board. It opens only by the hidden press on the tester overlay.
/// </summary>
[Template("UI/Popups2/PopupCheat")]
public sealed class PopupCheat : Popup2UI<PopupCheat>
{
    private const string Placement = "cheat";
    private const int CheatTickets = 10;
    private const float FieldWidth = 420;
    private const float FieldButtonWidth = 320;
    private const float ScrollHeight = 1480;
    private const int SaleSeconds = 12000;

    /// <summary>
    /// Created once with the panel and placed by Layout, so the handlers read the very fields that
    /// the tester types into.
    /// </summary>
    private readonly TextField fieldLevel = Field("Level", "Cheat.LevelHint");
    private readonly TextField fieldCoin = Field("Coins", "Cheat.CoinsHint");
    private readonly TextField fieldCrownTourament = Field("CrownPoints", "Cheat.PointsHint");
    private readonly TextField fieldAirshipRace = Field("RacePoints", "Cheat.PointsHint");
    private readonly TextField fieldLevelWoodUp = Field("ClimbLevel", "Cheat.LevelHint");
    private readonly TextField fieldScoreScrewPass = Field("PassPoints", "Cheat.PointsHint");
    private readonly TextField fieldScoreWeeklyEvent = Field("WeeklyBars", "Cheat.PointsHint");
    private readonly TextField fieldSizeDinh = Field("ScrewSize", "Cheat.SizeHint");
    private readonly TextField fieldBgPath = Field("BackgroundAddress", "Cheat.AddressHint");
    private readonly TextField fieldTexturePath = Field("TextureFolder", "Cheat.FolderHint");

    /// <summary>The table of bar pictures that the panel's textures go to.</summary>
    private readonly SKImage?[] _barTextureConfig = BarTextureConfig.textures;

    /// <summary>Whether a tester's board shows its picture; the board reads it each time it is set up.</summary>
    public static bool BoardState { get; private set; } = true;

    /// <summary>
    /// Reads the flag at every call, so the hidden press may ask for the panel at any time and gets
    /// nothing while the flag is off.
    /// </summary>
    public override void SShow()
    {
        if (TesterFlag.IsOn)
            base.SShow();
    }

    public void ClickWinStep() => Closing(CheatSystem.WinStep);

    public void ClickWinLevel() => Closing(CheatSystem.WinLevel);

    public void ClickReplay() => Closing(CheatSystem.ReplayLevel);

    public void ClickNextLevel() => Closing(CheatSystem.NextLevel);

    public void ClickTimeOut() => Closing(CheatSystem.Timeout);

    /// <summary>
    /// "12" closes the panel and plays level 12. "0" also reads as a number, so the panel closes
    /// and the current level is played, the counter having ignored the value.
    /// </summary>
    public void ClickSelectLevel()
    {
        // A number that does not read is passed over in silence, as the field is typed into again at once.
        if (int.TryParse(fieldLevel.Text, NumberStyles.Integer, CultureInfo.InvariantCulture, out int level))
            Closing(() => CheatSystem.SelectLevel(level));
    }

    public void ClickCheatCoin()
    {
        // The result is dropped on purpose: TryParse leaves 0 for empty, unreadable or too large
        // text, so the command then runs with 0 coins and the panel still closes. A leading minus
        // sign is accepted.
        _ = int.TryParse(fieldCoin.Text, NumberStyles.Integer, CultureInfo.InvariantCulture, out int coins);
        Closing(() => PersistentData.AddCoin(coins, eSourceType.GameReward, Placement));
    }

    public void ClickCheatTicket() => Closing(() =>
    {
        // Both calls take the same constant, so a change to it reaches the player's data and the
        // ticket controller together.
        PersistentData.AddTicket(CheatTickets, eSourceType.GameReward, Placement);
        TicketController.ForceIncreaseTicketAmount(CheatTickets);
    });

    public void ClickCheatWelcomeback() => Closing(WelcomeBack_Core.CheatWelcomeBack);

    public void ClickShowRate() => Closing(RateGameController.Instance.ShowRateGame);

    /// <summary>
    /// Does not close the panel, so taps add up: three of them ask for 300 tokens.
    /// </summary>
    public static void AddTokenScrewCollector() => PersistentData.AddTokenEvent(100);

    public static void OpenScrewCollectorDefault() => GameEventManager.ScrewCollector.CheatEvent(ScrewCollectorManager.EventType.Normal);

    public static void OpenScrewCollectorSpecial() => GameEventManager.ScrewCollector.CheatEvent(ScrewCollectorManager.EventType.Special);

    /// <summary>Starts the special run's sale; a sale that is still running is left as it is.</summary>
    public static void OpenSaleScrewCollectorSpecial() => ScrewCollector_Sale.Instance?.NewPack(SaleSeconds);

    public static void AddBooster(eBoosterType booster) => PersistentData.AddBoosterAmount(booster, 1, Placement);

    public static void UnlockAllSkin() => GameController.UnlockAllSkin();

    public static void ForceUser(UserClass userClass) => UserDiversityManager.ForceUser(userClass);

    /// <summary>
    /// Number gives null for text it cannot read and has logged it by then, so nothing is added.
    /// The pattern tests only for null: 0 and negative numbers are passed on.
    /// </summary>
    public void ClickAddScoreCrownTournament()
    {
        if (Number(fieldCrownTourament, "crown points") is { } points)
            GameEventManager.CrownTournamentManager.AddScore(points);
    }

    public void ClickAddScoreAirshipRace()
    {
        if (Number(fieldAirshipRace, "race points") is { } points)
            GameEventManager.AirshipRace.AddScore(points);
    }

    public void ClickSetLevelWoodUp()
    {
        if (Number(fieldLevelWoodUp, "climb level") is { } level)
            GameEventManager.ScrewUpEvent.SetLevel(level);
    }

    /// <summary>Adds to the level's bag of the week's bars, which the level hands on with its other bags when it is won.</summary>
    public void ClickAddScoreWeeklyEvent()
    {
        // The number is read first, so bad text is logged even when there is no bag; a good number
        // without a bag does nothing.
        if (Number(fieldScoreWeeklyEvent, "weekly bars") is { } bars && WeeklyEventCurrencyBag.gInstance is { } bag)
        {
            // The amount is written straight to the bag, so its display has to be refreshed by the
            // call that follows.
            bag.barAmount += bars;
            bag.UpdateCoinDisplay();
        }
    }

    public void ClickSetLevelScrewPass()
    {
        if (Number(fieldScoreScrewPass, "pass points") is { } points)
            BattlePassManager.AddScore(points);
    }

    public void ClickSizeDinh()
    {
        // TryParse also accepts "NaN" and "Infinity", which the finite test turns away. The
        // decimal mark is a point: "1.5" reads, "1,5" does not. On failure the panel stays open
        // with the text in place.
        if (!float.TryParse(fieldSizeDinh.Text, NumberStyles.Float, CultureInfo.InvariantCulture, out float size)
            || !float.IsFinite(size))
        {
            Log.Error($"The screw size \"{fieldSizeDinh.Text}\" is not a number.");
            return;
        }

        Closing(() => Bolts.sizeOverride = size);
    }

    public static void ClickGreenScreen() => BackgroundController.gInstance?.ToggleGreenScreen();

    public static void ClickWhiteScreen() => BackgroundController.gInstance?.ToggleWhiteScreen();

    /// <summary>
    /// The routine is started on the background, not on this panel, and the panel stays open.
    /// Spaces around a pasted address are cut off; with no background in the scene nothing is
    /// fetched.
    /// </summary>
    public void ClickLoadBg()
    {
        if (BackgroundController.gInstance is { } background)
            background.StartRoutine(LoadBackground(background, fieldBgPath.Text.Trim()));
    }

    /// <summary>
    /// HHide is handed to the loader instead of being called here, so the tap itself does not close
    /// the panel.
    /// </summary>
    public void ClickLoadBarTextures() => StartRoutine(BarTextureLoader.Load(fieldTexturePath.Text, _barTextureConfig, HHide));

    /// <summary>
    /// The flag is flipped before the board is told to update, so the update sees the new value.
    /// Without a board the flip still counts for the next one set up.
    /// </summary>
    public static void SetBoardState()
    {
        BoardState = !BoardState;
        Scene.Find<Board>()?.UpdateBoardDisplay();
    }

    protected override INode Layout() => new PopupFrame("Cheat.Title", HHide)
    {
        Content =
        [
            Ui.Scroll(28,
            [
                Heading("Cheat.Level"),
                Buttons(
                    ("Cheat.WinStep", ClickWinStep), ("Cheat.WinLevel", ClickWinLevel), ("Cheat.Replay", ClickReplay),
                    ("Cheat.NextLevel", ClickNextLevel), ("Cheat.TimeOut", ClickTimeOut), ("Cheat.Rate", ClickShowRate)),
                FieldRow(fieldLevel, "Cheat.Play", ClickSelectLevel),

                Heading("Cheat.Currencies"),
                FieldRow(fieldCoin, "Cheat.AddCoins", ClickCheatCoin),
                Buttons(
                    ("Cheat.Tickets", ClickCheatTicket),
                    ("Cheat.Lightning", () => AddBooster(eBoosterType.Lightning)),
                    ("Cheat.Hammer", () => AddBooster(eBoosterType.Hammer)),
                    ("Cheat.ReplayBooster", () => AddBooster(eBoosterType.Replay)),
                    ("Cheat.Undo", () => AddBooster(eBoosterType.Undo)),
                    ("Cheat.ExtraTime", () => AddBooster(eBoosterType.ExtraTime)),
                    ("Cheat.Unscrew", () => AddBooster(eBoosterType.UnScrew)),
                    ("Cheat.Skins", UnlockAllSkin),
                    ("Cheat.WelcomeBack", ClickCheatWelcomeback)),

                Heading("Cheat.Events"),
                Buttons(
                    ("Cheat.Tokens", AddTokenScrewCollector), ("Cheat.CollectorNormal", OpenScrewCollectorDefault),
                    ("Cheat.CollectorSpecial", OpenScrewCollectorSpecial), ("Cheat.CollectorSale", OpenSaleScrewCollectorSpecial)),
                FieldRow(fieldCrownTourament, "Cheat.Crown", ClickAddScoreCrownTournament),
                FieldRow(fieldAirshipRace, "Cheat.Race", ClickAddScoreAirshipRace),
                FieldRow(fieldLevelWoodUp, "Cheat.Climb", ClickSetLevelWoodUp),
                FieldRow(fieldScoreScrewPass, "Cheat.Pass", ClickSetLevelScrewPass),
                FieldRow(fieldScoreWeeklyEvent, "Cheat.Weekly", ClickAddScoreWeeklyEvent),

                Heading("Cheat.Player"),
                Buttons(
                    ("Cheat.ClassAds", () => ForceUser(UserClass.IAA)), ("Cheat.ClassIap", () => ForceUser(UserClass.IAP)),
                    ("Cheat.ClassPurchase", () => ForceUser(UserClass.Purchase))),

                Heading("Cheat.Look"),
                Buttons(("Cheat.Green", ClickGreenScreen), ("Cheat.White", ClickWhiteScreen), ("Cheat.Board", SetBoardState)),
                FieldRow(fieldSizeDinh, "Cheat.ScrewSize", ClickSizeDinh),
                FieldRow(fieldBgPath, "Cheat.Background", ClickLoadBg),
                FieldRow(fieldTexturePath, "Cheat.BarTextures", ClickLoadBarTextures),
            ]).Sized(PopupFrame.ContentWidth, ScrollHeight),
        ],
    };

    /// <summary>
    /// Static because the field initialisers above call it, and those cannot use the instance.
    /// </summary>
    private static TextField Field(string name, string hintKey) => Ui.TextField(name, FieldWidth, hintKey, Ui.SmallButtonHeight);

    private static QLocalizedLabel Heading(string key) => Ui.Text(key, TextStyles.CardHeading).Within(PopupFrame.ContentWidth);

    /// <summary>
    /// Two columns with a gap of 20: each button takes half of what the gap leaves, so a pair fills
    /// the content width exactly. The 20 stands in both places and must change in both.
    /// </summary>
    private static Grid Buttons(params (string Key, Action Click)[] commands) => Ui.Grid(2, 20,
        commands.Select(command => Ui.Button(command.Key, Palette.Neutral, command.Click, (PopupFrame.ContentWidth - 20) / 2,
            Ui.SmallButtonHeight).Named(command.Key)));

    private static Row FieldRow(TextField field, string key, Action click) =>
        Ui.Row(20, field, Ui.Button(key, Palette.Go, click, FieldButtonWidth, Ui.SmallButtonHeight).Named(key));

    /// <summary>
    /// Gives null, after logging, for empty text, "1.5", "1,000" or a value beyond int such as
    /// "3000000000"; callers then do nothing. The second argument only words the log line.
    /// </summary>
    private static int? Number(TextField field, string what)
    {
        if (int.TryParse(field.Text, NumberStyles.Integer, CultureInfo.InvariantCulture, out int number))
            return number;

        Log.Error($"The {what} \"{field.Text}\" are not a whole number.");
        return null;
    }

    private static Routine LoadBackground(BackgroundController background, string address)
    {
        var call = Web.GetBytes(address);
        // The result is looked at only after this wait. It also has to stay outside the try below,
        // as C# allows no yield inside a try that has a catch.
        yield return call.Done;
        if (!call.IsSuccess)
        {
            Log.Error(call.Error);
            yield break;
        }

        try
        {
            // FromEncodedData returns null for bytes that are no picture. The throw turns that
            // into the exception caught below, so SetBg is not reached and the failure is logged.
            background.SetBg(PictureFile.AsSprite(SKImage.FromEncodedData(call.Data)
                ?? throw new InvalidDataException("The background's address does not hold a picture.")));
        }
        catch (InvalidDataException error)
        {
            Log.Error(error.Message);
        }
    }

    /// <summary>
    /// The command runs while the panel is still open; if it throws, HHide is not reached and the
    /// panel stays.
    /// </summary>
    private void Closing(Action command)
    {
        command();
        HHide();
    }
}
