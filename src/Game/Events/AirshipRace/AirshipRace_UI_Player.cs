/*
 * Shows one racer's airship, with its name and score, and moves it along the track as the score
 * changes. Init sets whose ship it is and places it; Animate later plays a gain as a flight,
 * running as a routine over many frames. The score and the ship's X are kept apart: UpdateLevel
 * changes the number, MoveTo the place, and callers that need both call both. The panel turns a
 * score into an X, so _panelMain has to be set before Init for the ship to be placed.
 */
using Quabble.Features;
using Quabble.UI;

namespace Quabble.Events;

/// <summary>One airship on the race track: its pilot's name, its score, and its flight towards the finish.</summary>
public sealed class AirshipRace_UI_Player : UpdateOptimizeBehaviour, ISafeAreaBannerHandle
{
    public const float Width = 150;

    /// <summary>The room for the pilot's name, which flies under the airship, inside its lane.</summary>
    public const float NameWidth = 344;

    // The name's pill fits the name, with room at its round ends, up to the whole width.
    private const float NameSides = 26;

    private const float Acceleration = 20;

    private static readonly PlateStyle MyPanel = PlateStyle.Flat(Palette.Go, PlateStyle.Round) with { Edge = Palette.EdgeOf(Palette.Go) };
    private static readonly PlateStyle OtherPanel = PlateStyle.Pill;

    private readonly Node shipRoot = new("Ship");
    private readonly Image myShip = Ui.Picture("airship/player", Width);
    private readonly Image enemyShip = Ui.Picture("airship/rival", Width);
    private readonly Plate imgPanel = new(OtherPanel);
    /// <summary>
    /// The text gets 344 - 2 * 26 = 292 units, so that the pill with its sides stays within
    /// NameWidth. With rich text off, a name that contains markup shows as plain characters.
    /// </summary>
    private readonly Label txtName = new Label(TextStyles.Small) { RichText = false }.Within(NameWidth - 2 * NameSides);
    private readonly Label txtCurrentLevel = new(TextStyles.Body);
    private int _currentLevel;
    private bool _isMine;

    public AirshipRace_UI_PanelMain? _panelMain { get; set; }

    public bool IsMine => _isMine;

    public int Score => _currentLevel;

    /// <summary>How far along the track the airship is.</summary>
    public float Distance => shipRoot.LocalPosition.X;

    public void Init(bool isMine, string playerName, int score)
    {
        _isMine = isMine;
        txtName.Text = playerName;
        imgPanel.Style = isMine ? MyPanel : OtherPanel;
        // Both pictures share one box, so exactly one of them may be active.
        myShip.SetActive(isMine);
        enemyShip.SetActive(!isMine);
        UpdateLevel(score);
        MoveTo(score);
    }

    public void SetPosition(float x) => shipRoot.LocalPosition = shipRoot.LocalPosition with { X = x };

    public void UpdateLevel(int score)
    {
        _currentLevel = score;
        txtCurrentLevel.Text = Localization.Number(score);
    }

    public void MoveTo(int score)
    {
        // Without a panel there is no scale for the score, and the ship stays where it is.
        if (_panelMain is not null)
            SetPosition(_panelMain.TrackPosition(score));
    }

    /// <summary>Flies from one score to another, faster and faster; a step back is shown at once.</summary>
    public Routine Animate(int from, int to)
    {
        // An equal score also ends here, without flight or sound.
        if (_panelMain is not { } panel || from >= to)
        {
            UpdateLevel(to);
            MoveTo(to);
            yield break;
        }

        // The number stays at the old score until the ship arrives.
        UpdateLevel(from);
        MoveTo(from);
        float speed = 0, target = panel.TrackPosition(to);
        while (Distance < target)
        {
            // The gain is per frame: after three frames the speed is 60 units a second.
            speed += Acceleration;
            // The cap makes the last step land on the target, which ends the loop: from 95, a step
            // of 8 towards 100 gives 100.
            SetPosition(Math.Min(Distance + speed * Time.Delta, target));
            yield return Wait.Frame;
        }

        SetPosition(target);
        UpdateLevel(to);
        SoundController.gInstance?.PlayRewardAppear();
    }

    /// <summary>
    /// The score is read when the call runs, so a change made in between counts.
    /// </summary>
    public void OnBannerSafeArea() => App.CallNextFrame(() => MoveTo(_currentLevel));

    /// <summary>
    /// Ship and name both hang on shipRoot, so moving its X carries them together.
    /// </summary>
    protected override void Build() => Node.Sized(AirshipRace_UI_PanelMain.TrackWidth, AirshipRace_UI_PanelMain.LaneHeight).Add(
        shipRoot.Sized(NameWidth, AirshipRace_UI_PanelMain.LaneHeight).Holding(
            Ui.Tappable("Airship", ClickShip, Ui.Box(Width, 110, myShip, enemyShip,
                Ui.Badge(Palette.Reward, txtCurrentLevel, 58).At(Anchor.Right, 12, 14))).At(0, AirshipRace_UI_PanelMain.FlightY),
            Ui.Row(0, txtName).Padded(Insets.Symmetric(NameSides, 2)).With(imgPanel).Node.At(0, AirshipRace_UI_PanelMain.FlightY - 94)));

    protected override void DoUpdate()
    {
        // Reading the name again lets a rename show without another Init; a rival keeps the name
        // Init gave it.
        if (_isMine)
            txtName.Text = UserIdentifyManager.GetPlayerName();
    }

    protected override float GetTimeInterval() => 1;

    private void ClickShip()
    {
        if (_isMine)
            PopupRename.gInstance.ShowChangeName();
    }
}
