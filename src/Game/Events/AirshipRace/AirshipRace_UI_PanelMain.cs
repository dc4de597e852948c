/*
 * Flies the five airships from the scores last shown here to the current ones, then settles a
 * decided race. SShow and StartNextRace both run UpdateRace, which brings the pilots up to the
 * clock and puts the ships at the last shown scores, and then the Show routine, which takes the
 * how-to, the player's name, the flight and the result in that order. The race manager keeps both
 * sets of scores. Prizes are taken through AirshipRaceRules, so that they are handed over once.
 */
using Quabble.Features;
using Quabble.UI;

namespace Quabble.Events;

/// <summary>
/// The race: five airships fly across the sky towards the finish, the player's by the levels won and the pilots' by the clock. A decided race
/// ends here with its prizes and the way to the next one.
/// </summary>
[Template("UI/Popups2/AirshipRace_UI_PanelMain")]
public sealed class AirshipRace_UI_PanelMain : Popup2UI<AirshipRace_UI_PanelMain>
{
    public const float TrackWidth = PopupFrame.ContentWidth;
    public const float LaneHeight = 190;

    /// <summary>How high in its lane an airship flies, over its pilot's name.</summary>
    public const float FlightY = 26;

    // The race's name and goal keep to the room left of the countdown and the info button.
    private const float HeadingWidth = PopupFrame.ContentWidth - 20 - 130 - AirshipRace_UI_UpdateActiveState.Width - 10;

    private const float TrackHeight = LaneHeight * (AirshipRaceManager.BOT_COUNT + 1) + 40;

    // An airship and its name fly the whole track: from its left edge to the finish line, which the winner's nose crosses.
    private const float StartX = -TrackWidth / 2 + AirshipRace_UI_Player.NameWidth / 2 + 6;
    private const float EndX = TrackWidth / 2 - AirshipRace_UI_Player.NameWidth / 2 - 6;
    private const float FinishX = EndX + 50;

    private readonly QLocalizedLabel txtCurrentLevel = Ui.Text("AirshipRace.Race", TextStyles.CardHeading).Within(HeadingWidth);
    private readonly QLocalizedLabel txtCurrentPoint = Ui.Text("AirshipRace.Target", TextStyles.CardSmall).Within(HeadingWidth, lines: 2);
    private readonly QGameRewardBubble _rewardBubble = new();
    private readonly AirshipRace_UI_Player _myShip = new();
    private readonly AirshipRace_UI_Player[] _botShips = [new(), new(), new(), new()];
    /// <summary>
    /// There is no gap between lanes, since Show works out a lane's height on the track from its
    /// index and LaneHeight alone.
    /// </summary>
    private readonly Column lanes = Ui.Column(0);
    private readonly ParticleSystem vfxWin = Effects.ConfettiPop();
    private readonly QButton btnPrize;
    /// <summary>
    /// Won levels that the current race asks for. UpdateRace sets it before placing the ships, as
    /// TrackPosition divides by it: with a target of 5, a score of 2 flies two fifths of the way.
    /// </summary>
    private int _targetLevel = 1;

    public AirshipRace_UI_PanelMain()
    {
        btnPrize = Ui.Tappable("Prize", ClickShowPrize, Ui.Picture("chests/gift_closed", 100));
        foreach (var ship in _botShips.Prepend(_myShip))
            ship._panelMain = this;
    }

    private static AirshipRaceManager Race => GameEventManager.AirshipRace;

    /// <summary>Where on the track an airship with a score of the current race flies.</summary>
    public float TrackPosition(int score) => StartX + (EndX - StartX) * Math.Clamp(score / (float)Math.Max(_targetLevel, 1), 0, 1);

    public override void SShow()
    {
        base.SShow();
        UpdateRace();
        StartRoutine(Show());
    }

    public void UpdateRace()
    {
        // The manager moves the pilots only every 30 to 59 seconds, so they are brought up to date
        // here first. This can also end the race, which Show then finds.
        Race.UpdateBotsProgress();
        _targetLevel = Race.GetPointCurrentLevel();
        txtCurrentLevel.SetValue(Race.GetCurrentLevel() + 1);
        txtCurrentPoint.SetValue(_targetLevel);
        PlaceShips(Race.GetTempScorePanel(), Race.GetTempScoreBotsPanel());
        // Moves the player's whole lane, the ship's parent, to the place drawn for this race, 0 to
        // 3.
        _myShip.Node.Parent!.SiblingIndex = Race.GetMyIndexPosition();
        _rewardBubble.ForceHide();
    }

    public void ClickInfo() => AirshipRace_UI_PopupTutorial.gInstance.SShow();

    public void ClickShowPrize()
    {
        _rewardBubble.SetRewards(Race.GetCurrentLevelRewards());
        _rewardBubble.Show();
    }

    /// <summary>After a race, the next one: a longer one after a win, the same again after a loss.</summary>
    public void StartNextRace(int level)
    {
        // StartNewLevel also sets the shown scores to 0, so UpdateRace lines all five ships up at
        // the start once the loading screen is done.
        Race.StartNewLevel(level);
        PopupFakeLoading.gInstance.ShowFakeLoading(1, 2);
        PopupFakeLoading.gInstance.RegisterOnHideDone(() =>
        {
            UpdateRace();
            StartRoutine(Show());
        });
    }

    protected override INode Layout()
    {
        lanes.Node.Holding(_botShips.Prepend(_myShip).Select((ship, lane) => Lane(ship, isShaded: lane % 2 == 1)));
        // Only the inner box is clipped. The prize button and its bubble are in the outer one, so
        // that the track's edge does not cut them off.
        var track = Ui.Box(TrackWidth, TrackHeight,
            Ui.Box(TrackWidth, TrackHeight,
                new Image("airship/sky") { Mode = ImageMode.Stretch }.Stretched(),
                Finish().At(FinishX, 0),
                lanes,
                vfxWin.Node.At(EndX, 0)).With(new Clip(40)),
            btnPrize.At(FinishX + 56, 0),
            _rewardBubble.Node.At(FinishX - 180, 60)).Named("Track");
        return new PopupFrame("AirshipRace.Title", HHide)
        {
            Accent = AirshipRaceHome.Accent,
            Header = Ui.Box(640, 280, new Image("airship/panel_header").Stretched()),
            Content =
            [
                Ui.Box(PopupFrame.ContentWidth, 130,
                    Ui.Column(0, txtCurrentLevel, txtCurrentPoint).Docked(Anchor.Left, 20),
                    new AirshipRace_UI_UpdateActiveState().Node.Docked(Anchor.Right, 130),
                    Ui.IconButton("info", Palette.Neutral, ClickInfo).Named("Info").Docked(Anchor.Right, 10)).Named("Heading"),
                track,
            ],
        };
    }

    // Every other lane is a shade lighter, so that each name plainly sits in its airship's own lane.
    private static Node Lane(AirshipRace_UI_Player ship, bool isShaded) => Ui.Box(TrackWidth, LaneHeight,
        new Fill(Color.White.WithAlpha(isShaded ? 0.16f : 0)).Stretched(),
        new AirshipRace_UI_Dots().Node.At(0, FlightY - 20), ship.Node);

    private static Node Finish() => Ui.Box(24, TrackHeight, new Fill(Color.White.WithAlpha(0.8f)).Stretched(),
        Ui.Picture("airship/finish", 110).At(Anchor.Top, 36, -60)).Named("Finish");

    private void PlaceShips(int myScore, int[] botScores)
    {
        _myShip.Init(true, UserIdentifyManager.GetPlayerName(), myScore);
        string[] names = Race.GetBotNames();
        for (int i = 0; i < _botShips.Length; i++)
            _botShips[i].Init(false, names[i], botScores[i]);
    }

    private Routine Show()
    {
        if (AirshipRaceRules.Join())
        {
            AirshipRace_UI_PopupTutorial.gInstance.SShow();
            yield return Wait.While(() => AirshipRace_UI_PopupTutorial.gInstance.IsShow);
        }

        if (!UserIdentifyManager.IsFirstTimeSetName())
        {
            bool isNamed = false;
            UserIdentifyManager.CheckSetNameFirstTime(() => isNamed = true);
            yield return Wait.Until(() => isNamed);
        }

        // Placed again because the player may just have chosen a name, and UpdateRace put the
        // earlier one on the ship.
        PlaceShips(Race.GetTempScorePanel(), Race.GetTempScoreBotsPanel());
        int[] shownBots = Race.GetTempScoreBotsPanel();
        int[] bots = Race.GetBotScore();
        var climbs = new List<RoutineHandle> { StartRoutine(_myShip.Animate(Race.GetTempScorePanel(), Race.GetCurrentScore())) };
        for (int i = 0; i < _botShips.Length; i++)
            climbs.Add(StartRoutine(_botShips[i].Animate(shownBots[i], bots[i])));
        // The scores count as shown from the start of the climb, so closing the panel midway does
        // not replay it. The starting values had to be read above, before these two calls
        // overwrite them.
        Race.SetTempScorePanel();
        Race.SetTempProgressBotsPanel();
        foreach (var climb in climbs)
            yield return Wait.For(climb);

        // Starting from the player's ship with a strict comparison leaves a tie to the player, as
        // GetMyRank does.
        var leader = _myShip;
        foreach (var ship in _botShips)
        {
            if (ship.Distance > leader.Distance)
                leader = ship;
        }

        // Lanes count from the top and y from the track's centre: 495 - 20 - 95 = 380 for lane 0,
        // 0 for lane 2 and -380 for lane 4.
        float laneY = TrackHeight / 2 - 20 - (leader.Node.Parent!.SiblingIndex + 0.5f) * LaneHeight;
        btnPrize.Node.LocalPosition = btnPrize.Node.LocalPosition with { Y = laneY + FlightY };
        _rewardBubble.Node.LocalPosition = _rewardBubble.Node.LocalPosition with { Y = laneY + 60 };
        yield return Wait.Frame;

        if (!Race.IsEndLevel())
            yield break;

        // The score is tested first, so a player who has reached the target wins even if a pilot
        // has arrived as well.
        if (Race.IsWin())
        {
            // TakePrize enters the prizes as owed before the effects play, so they are already
            // recorded if the player leaves. On a later opening it gives null, and the win popup
            // comes up without them.
            if (AirshipRaceRules.TakePrize() is { } prize)
            {
                vfxWin.Play();
                yield return Wait.Seconds(0.5f);
                QPopupCollectRewardUIVfx.gInstance.ShowRewards(prize.Owed);
                yield return Wait.While(() => QPopupCollectRewardUIVfx.gInstance.IsShow);
            }

            AirshipRace_UI_PopupWin.gInstance.SShow();
        }
        else if (Race.IsLose())
        {
            vfxWin.Play();
            yield return Wait.Seconds(0.5f);
            AirshipRace_UI_PopupLose.gInstance.SShow();
        }
    }
}
