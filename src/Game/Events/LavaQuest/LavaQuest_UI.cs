/*
 * Leads a player from the home screen into a lava race and draws the race. The home button opens
 * either the invitation or the race view, by the flag that GameEventManager.LavaQuest stores.
 * Starting from the invitation stores the race through LavaQuestRules first, then shows the
 * arrival count, and hiding that count opens the race view, from which the how-to can be reached.
 * The popups hold display state such as spinners, buttons and tweens, while the race itself lives
 * in the manager. The arrival count and the portraits are staged from constants and random draws,
 * not from stored progress.
 */
using Quabble.Features;
using Quabble.UI;

namespace Quabble.Events;

/// <summary>The home screen's way into the lava quest, with a mark while no race has been started. No rule shows it yet.</summary>
public sealed class LavaQuest_UI_Button() : HomeButton("lava_quest", HomeFaces.SideOf("lava/icon", "LavaQuest.Button")), IRedDot
{
    private readonly Node _Notice = SeedNotification.Dot();

    /// <summary>
    /// Reads what the dot was last set to, so it can differ from IsDotDue, which asks the quest
    /// afresh, until UpdateNotice runs.
    /// </summary>
    public bool IsNoticeShown => _Notice.ActiveSelf;

    public bool IsDotDue => !Quest.HasRace;

    private static LavaQuestManager Quest => GameEventManager.LavaQuest;

    public void UpdateNotice() => _Notice.SetActive(!Quest.HasRace);

    public override void OnClick()
    {
        if (Tools.CanClick(this))
            base.OnClick();
    }

    /// <summary>
    /// HasRace reads a stored flag that defaults to true, so the invitation opens only once
    /// ResetEvent has cleared the flag, and until NewRace sets it again.
    /// </summary>
    protected override void Open()
    {
        if (Quest.HasRace)
            LavaQuest_UI_Popup.gInstance.SShow();
        else
            LavaQuest_Start_Popup.gInstance.SShow();
    }

    protected override void Build()
    {
        base.Build();
        Node.Add(_Notice.Floating().At(Anchor.TopRight, -20, -20));
    }

    protected override void OnEnable()
    {
        // The quest manager is static and outlives the button, so OnDisable has to undo this
        // subscription. The direct call below catches a race that started while the button was off
        // and not listening.
        Quest.OnNewRace += UpdateNotice;
        UpdateNotice();
    }

    protected override void OnDisable() => Quest.OnNewRace -= UpdateNotice;
}

/// <summary>Where the lava quest would join the home screen: its button, kept hidden.</summary>
public static class LavaQuestHome
{
    /// <summary>
    /// Has to stay above Hooks: static fields are initialised in the order they are written, and
    /// Hooks would otherwise copy a null slot.
    /// </summary>
    public static readonly HomeSlot Slot = new("btnLavaQuest", HomeColumn.Right,
        () => new LavaQuest_UI_Button().Named("btnLavaQuest").Hidden().Node);

    /// <summary>Its rows on the home screen, each at its place there, and what a player taps to get past its screens.</summary>
    public static readonly EventHooks Hooks = new()
    {
        Slots = [(90, Slot)],
    };
}

/// <summary>Invites the player into a race of a hundred over the lava.</summary>
[Template("UI/Popups2/LavaQuest_Start_Popup")]
public sealed class LavaQuest_Start_Popup : Popup2UI<LavaQuest_Start_Popup>
{
    private readonly Node _Loading = Ui.Icon("replay", 110).Spinning(1.2f).Named("Loading").Node;
    private QButton? _BtnStart;

    /// <summary>
    /// ClickStart leaves the spinner on and the button hidden, so each showing puts both back. The
    /// button is null until Layout has built it.
    /// </summary>
    public override void SShow()
    {
        base.SShow();
        _Loading.SetActive(false);
        _BtnStart?.SetActive(true);
    }

    /// <summary>
    /// The race is stored at once, and its OnNewRace clears the home button's dot; the delay of 2
    /// afterwards is for show. Touch is off meanwhile, so the callback must reach EnableTouch.
    /// </summary>
    public void ClickStart()
    {
        _Loading.SetActive(true);
        _BtnStart?.SetActive(false);
        UIController.Instance.DisableTouch();
        LavaQuestRules.StartRace();
        App.CallNextTime(() =>
        {
            HHide();
            LavaQuest_StartRace_Popup.gInstance.SShow();
            UIController.Instance.EnableTouch();
        }, 2);
    }

    protected override INode Layout()
    {
        // The button and the spinner share one box of fixed height, so swapping them moves nothing
        // else in the popup.
        _BtnStart = Ui.Button("LavaQuest.Start", Palette.Go, ClickStart).Named("Start");
        return new PopupFrame("LavaQuest.Title", HHide)
        {
            Accent = Palette.LavaQuest,
            Header = Ui.Picture("lava/header", 320),
            Content =
            [
                Ui.Line("LavaQuest.Start.Line", LavaQuestManager.Players, Localization.Number(LavaQuestManager.CoinPrize)),
                Ui.Box(PopupFrame.ContentWidth, Ui.ButtonHeight, _BtnStart, _Loading),
            ],
        };
    }
}

/// <summary>The players arriving, counted up to a hundred, before the race opens.</summary>
[Template("UI/Popups2/LavaQuest_StartRace_Popup")]
public sealed class LavaQuest_StartRace_Popup : Popup2UI<LavaQuest_StartRace_Popup>
{
    private readonly Label _TxtNumPlayers = new(TextStyles.Banner.On(Palette.LavaQuest), "1/100");
    private readonly ParticleSystem _FxFinish = Effects.ConfettiPop();
    private QButton? _BtnContinue;

    public string CountText => _TxtNumPlayers.Text;

    /// <summary>
    /// Continue stays hidden until CountUp ends, and the frame is given no close action, so the
    /// popup offers no button while the count runs.
    /// </summary>
    public override void SShow()
    {
        base.SShow();
        _BtnContinue?.SetActive(false);
        App.StartRoutine(CountUp());
    }

    /// <summary>
    /// Opening the race view belongs to hiding, so Continue needs no action beyond HHide, and any
    /// other caller of HHide opens the race view too.
    /// </summary>
    public override void HHide()
    {
        base.HHide();
        LavaQuest_UI_Popup.gInstance.SShow();
    }

    protected override INode Layout()
    {
        _BtnContinue = Ui.Button("Common.Continue", Palette.Go, HHide).Named("Continue");
        return new PopupFrame("LavaQuest.Players.Title", null)
        {
            Accent = Palette.LavaQuest,
            Header = Ui.Picture("lava/header", 320),
            Content =
            [
                Ui.Line("LavaQuest.Players.Line"),
                Ui.Box(PopupFrame.ContentWidth, 200, _TxtNumPlayers, _FxFinish.Node).On(PlateStyle.Well),
                Ui.Box(PopupFrame.ContentWidth, Ui.ButtonHeight, _BtnContinue),
            ],
        };
    }

    private Routine CountUp()
    {
        int current = 1;
        _TxtNumPlayers.Text = $"{current}/{LavaQuestManager.Players}";
        _FxFinish.SetActive(false);
        yield return Wait.Seconds(0.6f);
        for (float t = 0; t < 2.05f; t += Time.Delta)
        {
            // The count starts at 1 and gains up to 99 on a squared curve, slow first and then
            // faster. Halfway, at t = 1.025, the curve gives 0.25, 99 * 0.25 rounds to 25, and 26
            // is shown. The 99 is Players less one and must change with it.
            int value = 1 + (int)MathF.Round(99 * Ease.InQuad.Evaluate(t / 2.05f));
            // Early frames often round to the number already shown; skipping them keeps the label
            // from bouncing without a change. Late frames may jump over numbers.
            if (current < value)
            {
                Bubble();
                current = value;
                _TxtNumPlayers.Text = $"{value}/{LavaQuestManager.Players}";
            }

            yield return Wait.Frame;
        }

        // The loop stops before the curve reaches its end, so the full count is written here
        // rather than left to the last frame's rounding.
        _TxtNumPlayers.Text = $"{LavaQuestManager.Players}/{LavaQuestManager.Players}";
        _FxFinish.SetActive(true);
        _FxFinish.Play();
        _BtnContinue?.SetActive(true);
        Bubble();
    }

    /// <summary>
    /// Scale goes back to 1 first, because counts can follow each other faster than the 0.2 punch
    /// lasts, and a new punch should not start from a half-finished size.
    /// </summary>
    private void Bubble() => _TxtNumPlayers.Node.Scaled(1).PunchScale(0.12f, 0.2f);
}

/// <summary>The race: the quest's six levels over the lava, with the players standing on them. It shows the race as it starts.</summary>
[Template("UI/Popups2/LavaQuest_UI_Popup")]
public sealed class LavaQuest_UI_Popup : Popup2UI<LavaQuest_UI_Popup>
{
    /// <summary>
    /// Numbered from 1 at the start; Layout reverses them so that level 6 is at the top of the
    /// track and level 1 at the bottom.
    /// </summary>
    private readonly LavaQuest_Level[] _Levels = [.. Enumerable.Range(1, 6).Select(level => new LavaQuest_Level(level))];

    public void ClickInfo() => LavaQuest_Tut_Popup.gInstance.SShow();

    protected override INode Layout() => new PopupFrame("LavaQuest.Title", HHide)
    {
        Accent = Palette.LavaQuest,
        Content =
        [
            Ui.Box(PopupFrame.ContentWidth, 90,
                Ui.Text("LavaQuest.Race.Line", TextStyles.Card).Within(PopupFrame.ContentWidth - Ui.IconButtonSize - 60, lines: 2).Docked(Anchor.Left, 20),
                Ui.IconButton("info", Palette.Neutral, ClickInfo).Named("Info").Docked(Anchor.Right, 10)),
            Ui.Box(PopupFrame.ContentWidth, 980,
                new Image("lava/lava") { Mode = ImageMode.Stretch }.Stretched(),
                Ui.Column(14, _Levels.Reverse().Select(level => level.Node)).Docked(Anchor.Top, 0, 30)).With(new Clip(40)).Named("Track"),
        ],
    };
}

/// <summary>A quest level: a rock over the lava with the places of the players still in the race there.</summary>
public sealed class LavaQuest_Level(int level) : Component
{
    /// <summary>
    /// The player's own portrait is fixed at the first place of level 1. Delays grow with level and
    /// place, from 0.15 * 1 = 0.15 there to 0.15 * 9 = 1.35 at the last place of level 6, so the
    /// portraits appear in a diagonal wave.
    /// </summary>
    private readonly LavaQuest_Player_UI[] _Positions =
        [.. Enumerable.Range(0, 4).Select(i => new LavaQuest_Player_UI(isMe: level == 1 && i == 0, timeStart: 0.15f * (level + i)))];

    protected override void Build() => Node.Sized(PopupFrame.ContentWidth - 40, 140).Holding(
        Ui.Picture("lava/rock", 700).At(0, -30),
        Ui.Badge(Palette.LavaQuest, new Label(TextStyles.Heading, level.ToString()), 80).Docked(Anchor.Left, 20, 10),
        Ui.Row(20, _Positions.Select(player => player.Node)).At(40, 20));
}

/// <summary>A player's portrait on a quest level: the player's own picture, or a rival's drawn at random; it pops in after a moment.</summary>
public sealed class LavaQuest_Player_UI(bool isMe, float timeStart) : Component
{
    private readonly ProfilePicture picture = new(asset => asset.setupItem);

    public bool _IsMe => isMe;

    protected override void Build() => Node.Sized(120).Holding(picture.Node.Scaled(0.7f));

    /// <summary>
    /// Runs at each enabling, so rivals get new faces each time, while the player's own picture is
    /// read again from what is equipped.
    /// </summary>
    protected override void OnEnable()
    {
        if (isMe)
        {
            picture.ShowEquipped();
        }
        else
        {
            var assets = Avatar_Frame_Assets.Instance;
            // A random draw needs something to draw from; with an empty list the picture is left
            // as it is.
            if (assets.avatars.Count > 0)
                picture.ShowAvatar(assets.GetAvatarRandom().id);
            // The range's upper end is excluded, so the draw is 0, 1 or 2: two times in three the
            // frame is id 2, otherwise any frame at random, which may be id 2 as well.
            if (assets.frames.Count > 0)
                picture.ShowFrame(Rng.Range(0, 3) < 2 ? 2 : assets.GetFrameRandom().id);
        }

        // A tween left from an earlier enabling would go on changing the scale, so it is stopped
        // before the portrait shrinks to nothing.
        Node.KillTweens();
        Node.Scaled(0);
        // The node may be gone when the delay ends; Alive then gives null and the tween is
        // skipped.
        App.CallNextTime(() => Node.Alive()?.TweenScale(1, 0.3f).Ease(Ease.OutBack), timeStart);
    }
}

/// <summary>How the lava quest works.</summary>
[Template("UI/Popups2/LavaQuest_Tut_Popup")]
public sealed class LavaQuest_Tut_Popup : Popup2UI<LavaQuest_Tut_Popup>
{
    /// <summary>
    /// HHide serves both the frame's close button and the Ok. At least one step must be passed, as
    /// HowToContent attaches the evening of letter sizes to the first row.
    /// </summary>
    protected override INode Layout() => EventPopupLayout.HowTo(Palette.LavaQuest, "LavaQuest.Tutorial.Title", HHide,
        ("lava/rock", "LavaQuest.Tutorial.Win"), ("lava/icon", "LavaQuest.Tutorial.Fall"), ("rewards/coin_bag", "LavaQuest.Tutorial.Share"));
}

/// <summary>The card of a race won across the lava.</summary>
[Template("UI/Popups2/LavaQuest_WinRace_Popup")]
public sealed class LavaQuest_WinRace_Popup : Popup2UI<LavaQuest_WinRace_Popup>
{
    /// <summary>
    /// Continue and the close button both just call HHide, so the card ends the same way whichever
    /// is tapped.
    /// </summary>
    protected override INode Layout() => EventPopupLayout.Notice(Palette.LavaQuest, "LavaQuest.Win.Title", Ui.Icon("trophy", 300),
        "LavaQuest.Win.Line", EventPopupLayout.Onward("Common.Continue", "Continue", HHide), HHide);
}
