using Quabble.Collection;
using Quabble.Events;
using Quabble.Features;
using Quabble.Gameplay;

namespace Quabble.UI;

/// <summary>The screen around the board: level number, step marks, clock or moves, pause button and boosters.</summary>
public sealed class UiIngame : GameUI
{
    private const float SlideSeconds = 0.5f;
    private const float LimitY = -325;
    private const float BoostersY = 160;
    private static readonly Vector2 ButtonsAway = new(0, -300);

    // Narrow enough to keep clear of the wallet that a popup over the level shows at the top right ("Niveau 28", "Livello 28").
    private readonly QLocalizedLabel txtLevelLocalized = Ui.Text("Gameplay.Level", TextStyles.Title, 1).Within(350);
    private readonly Node[] phaseSeeds = [PhaseSeed(Palette.Go), PhaseSeed(Palette.Reward)];
    private readonly Node groupUI = Ui.Layer("Hud");
    private readonly Node groupButton = new("Boosters");
    private readonly Node limit = new Node("Limit").At(Anchor.Top, 24, LimitY);
    private readonly UiAnimateBooster boosterAnimateTime = new("icons/clock");
    private readonly UiAnimateBooster boosterAnimateMove = new("icons/move");
    private readonly UiAnimateBoosterLightning boosterLightning = new();

    public override UIController.UIState State => UIController.UIState.Ingame;

    public UiButtonBooster[] BoosterButtons { get; } =
        [new(eBoosterType.Undo), new(eBoosterType.UnScrew), new(eBoosterType.Hammer), new(eBoosterType.Lightning)];

    public void ShowUI(bool isShow) => groupUI.SetActive(isShow);

    public void ShowBtns(bool isShow, bool isForce)
    {
        if (isForce)
        {
            groupButton.KillTweens();
            groupButton.At(0, 0).Faded(1).SetActive(isShow);
        }
        else if (isShow)
        {
            groupButton.SetActive(true);
            groupButton.TweenOpacity(1, SlideSeconds / 2).From(0);
            groupButton.TweenLocalMove(Vector2.Zero, SlideSeconds).From(ButtonsAway).Ease(Ease.OutBack);
        }
        else
        {
            groupButton.TweenLocalMove(ButtonsAway, SlideSeconds).Ease(Ease.InBack).OnComplete(() => groupButton.SetActive(false));
        }
    }

    public void SetLevel(int level) => txtLevelLocalized.SetValue(level);

    public void SetPhase(int phase)
    {
        for (var i = 0; i < phaseSeeds.Length; i++)
            phaseSeeds[i].SetActive(i < phase);
    }

    public void ClickPause()
    {
        if (!GameplayController.Instance.IsPlaying)
            return;

        UiStatusTrack.TrackUI("Pause");
        PopupPause.gInstance.ShowSetting();
    }

    public void AnimateBoosterIncreaseTime(int seconds, Action? onDone) =>
        boosterAnimateTime.AnimateIncreaseValue(seconds, limit, onDone, "s");

    public void AnimateBoosterIncreaseMove(int moves, Action? onDone) =>
        boosterAnimateMove.AnimateIncreaseValue(moves, limit, onDone, "");

    public void ShowBoosterLightning() => boosterLightning.ShowBooster();

    public void DoLightning() => boosterLightning.DoLightning();

    public void HideBoosterLightning(Action? onDone = null) => boosterLightning.HideBooster(onDone);

    /// <summary>
    /// Makes the pause, hidden, while the loading screen still covers the game: made at its first show, by the pause button's tap or
    /// as the clock or the moves run out, it took 1.1 to 2.4 ms of that frame on a busy machine. Then, a frame each, the offer of a
    /// booster that a booster's button opens once its stock is out, and the coins' shop that the offer opens when the coins fall
    /// short: each was made in the frame of its tap.
    /// </summary>
    protected override void Start() => StartRoutine(MakePopupsUnderLoadingScreen());

    protected override void OnEnable()
    {
        base.OnEnable();
        Runtime.FocusChanged += PauseWhenLeft;
    }

    protected override void OnDisable()
    {
        Runtime.FocusChanged -= PauseWhenLeft;
        base.OnDisable();
    }

    /// <summary>A player who turns to another window finds the level paused on return, and not its clock run out.</summary>
    private void PauseWhenLeft(bool focused)
    {
        if (!focused && GameplayController.Instance.IsGamePlaying() && !UiPopupManager.Instance.OpenPanels.Any(panel => panel is Popup))
            ClickPause();
    }

    private static Routine MakePopupsUnderLoadingScreen()
    {
        // After the frames in which the game scene is built and the shop wakes.
        yield return Wait.Frame;
        foreach (var make in (Action[])[PopupPause.MakeAhead, PopUpBooster.MakeAhead, PopupMiniShopCoin.MakeAhead])
        {
            yield return Wait.Frame;
            if (LoadUIAsync.gInstance is null)
                yield break;
            make();
        }
    }

    protected override INode Layout() => Ui.Layer("Ingame",
        groupUI.Holding(
            Ui.IconButton("pause", Palette.Neutral, ClickPause).Named("Pause").Docked(Anchor.TopLeft, 44, 62),
            txtLevelLocalized.At(Anchor.Top, 0, -122),
            StepMarks().At(Anchor.Top, 0, -208),
            limit.Holding(new BindGameModeInGameUI()),
            new SafeAreaBanner().Holding(new Node("Bottom").At(Anchor.Bottom, 0, BoostersY).Holding(
                groupButton.Holding(Ui.Row(26, [.. BoosterButtons, new UiButtonBoosterReplay()]))))),
        new CoinBagController().Docked(Anchor.TopRight, 40, 84),
        new ScrewCollector_TokenBag().Docked(Anchor.TopRight, 40, 196),
        new BingoEvent_TokenBag().Docked(Anchor.TopRight, 40, 196),
        new WeeklyEventCurrencyBag().Docked(Anchor.TopRight, 40, 308),
        new TutorialUndo(ButtonOf(eBoosterType.Undo)),
        new TutorialUnscrew(ButtonOf(eBoosterType.UnScrew)),
        new TutorialHammer(ButtonOf(eBoosterType.Hammer)),
        new TutorialLightning(ButtonOf(eBoosterType.Lightning)),
        new IngameBoosterReminderController(ButtonOf(eBoosterType.UnScrew).Node),
        boosterLightning,
        boosterAnimateTime,
        boosterAnimateMove);

    private static Node PhaseSeed(Color color) => Ui.Badge(color, Ui.Gap(0), 48);

    private UiButtonBooster ButtonOf(eBoosterType booster) => BoosterButtons.Single(button => button.BoosterType == booster);

    private Node StepMarks() => Ui.Box(120, 14,
        Ui.Badge(Palette.Night, phaseSeeds[0], 48).At(Anchor.Left),
        Ui.Badge(Palette.Night, phaseSeeds[1], 48).At(Anchor.Right)).On(PlateStyle.Pill).Named("Steps");
}
