using Quabble.Gameplay;
using Quabble.UI;

namespace Quabble.Events;

/// <summary>
/// The climb: a track of ledges, one for each checkpoint with the rewards it holds, on a sky that drifts behind it, and the character
/// lifted by its balloons to the level won so far. The view shows three checkpoints whole, from the one under the character up, and
/// moves on to the next three as the character passes a checkpoint, so that the climber is seen to rise past the ledges. Opening it
/// plays the climb since it was last shown; after a level given up above the checkpoint it shows a balloon popping.
/// </summary>
[Template("UI/Popups2/ScrewUp_UI_PopupMain")]
public sealed class ScrewUp_UI_PopupMain : Popup2UI<ScrewUp_UI_PopupMain>
{
    public const float HEIGHT_STEP = 1000;

    /// <summary>How far apart two checkpoints stand on the screen.</summary>
    public const float StepPixels = 330;

    /// <summary>The checkpoints that the view shows at once.</summary>
    public const int CheckpointsInView = 3;

    /// <summary>Room below the checkpoint at the foot of the view, for its ledge and the column's number.</summary>
    public const float FootRoom = 56;

    public const float ViewHeight = 1000;

    /// <summary>How near, in canvas pixels, a checkpoint comes to the view's edge before it has faded away: a checkpoint at rest keeps
    /// more room than this, so only one that the moving view is about to cut fades, and it is never seen cut.</summary>
    private const float EdgeFade = 16;

    private const float ColumnX = 56;
    private const float CharacterX = 200;
    private const float MarkerX = 304;

    private readonly Node content;
    private readonly ScrollView _scrollRect;
    private readonly ScrewUp_UI_Character character = new();
    private readonly ScrewUp_UI_ProgressBar progressBar = new();
    private readonly List<ScrewUp_UI_MileStone> mileStone = [];
    private readonly Node groupActive;
    private readonly Node groupFinish;
    private readonly Node groupPlay;
    private readonly Node groupNotPlay;
    private readonly Node groupNotIntro;
    private readonly QLocalizedLabel txtTimer = Ui.Text("ScrewUp.TimeLeft", TextStyles.Card);
    private readonly Curve moveUpCurve = new((0, 0), (0.25f, 0.08f), (0.75f, 0.92f), (1, 1));
    private readonly Curve moveDownCurve = new((0, 0), (0.15f, 0.2f), (0.6f, 0.85f), (0.85f, 0.97f), (1, 1));

    // Left on Normal: the break and continue buttons only confirm a loss in the warning state, which this game does not use.
    private readonly State currentState = State.Normal;
    private Action<bool>? onConfirmLose;
    private Vector2 fadedAt = new(float.NaN);

    public ScrewUp_UI_PopupMain()
    {
        content = Ui.Box(PopupFrame.ContentWidth, TrackHeight).Named("Track");
        _scrollRect = new ScrollView(content) { Elastic = false };
        groupActive = Ui.Row(12, Ui.Icon("clock", 60), txtTimer).Named("Active").Node;
        groupFinish = Ui.Text("ScrewUp.Finished", TextStyles.Card).Named("Finished").Node;
        groupPlay = Ui.Button("Common.Play", Palette.Go, ClickPlay).Named("Play").Node;
        groupNotPlay = Ui.Button("Common.Continue", Palette.Go, ClickContinue).Named("Continue").Node;
        groupNotIntro = Ui.Box(PopupFrame.ContentWidth, Ui.ButtonHeight, groupPlay, groupNotPlay);
    }

    public enum State
    {
        Normal = 0,
        Warning = 1,
    }

    /// <summary>The offset from the checkpoint at the foot of the view to the point that the view brings to its middle.</summary>
    public Vector2 positionOffset { get; set; } = new(0, ViewHeight / 2 - FootRoom);

    public ScrollView ScrollRect => _scrollRect;

    public ScrewUp_UI_Character Character => character;

    /// <summary>The checkpoints' markers, in the table's order.</summary>
    public IReadOnlyList<ScrewUp_UI_MileStone> MileStones => mileStone;

    public int ShownLevel => progressBar.level;

    private static ScrewUp_Core_Manager Climb => GameEventManager.ScrewUpEvent;

    /// <summary>The track's length on the screen: the last view holds the top checkpoint and the two below it.</summary>
    private static float TrackHeight => Math.Max(ViewHeight, (Climb.mileStoneConfigs.Length - CheckpointsInView) * StepPixels + ViewHeight);

    /// <summary>The screen's pixels above the start for a height of the track.</summary>
    public static float ToPixels(float height) => height * StepPixels / HEIGHT_STEP;

    /// <summary>The height on the track of a climb level: its checkpoint's, and a share of the way to the next.</summary>
    public static float GetPosition(int level)
    {
        var under = Climb.GetMileStoneUnder(level);
        float between = under.levelToNextStep != 0 ? HEIGHT_STEP / under.levelToNextStep * (level - under.level) : 0;
        return under.step * HEIGHT_STEP + between;
    }

    /// <summary>The climb level shown at a height of the track.</summary>
    public static int GetLevelFromPosition(float height)
    {
        int step = (int)MathF.Floor(height / HEIGHT_STEP);
        if (Climb.GetMileStoneStep(step) is not { } under)
            return Climb.mileStoneConfigs[height <= 0 ? 0 : ^1].level;
        if (under.levelToNextStep == 0)
            return under.level;
        return under.level + (int)MathF.Floor((height - step * HEIGHT_STEP) / (HEIGHT_STEP / under.levelToNextStep));
    }

    public override void SShow()
    {
        base.SShow();
        bool isActive = Climb.IsActive();
        groupActive.SetActive(isActive);
        groupFinish.SetActive(!isActive);
        UpdateTimer();
        ForceShowTempLevel();
        foreach (var marker in mileStone)
            marker.UpdateCollectedLook();
        UpdateBtnCollect();
        character.UpdateHealth();
    }

    public int GetTempLevel() => Climb.GetTempLevelMove();

    public int GetCurrentLevel() => Climb.GetCurrentLevel();

    public void ForceShowTempLevel() => ForceSetLevel(GetTempLevel());

    /// <summary>Puts the character and the column at a level at once, and brings them to the middle of the view.</summary>
    public void ForceSetLevel(int level)
    {
        PlaceAt(GetPosition(level), level);
        _scrollRect.NormalizedPosition = FocusPosition();
    }

    public float GetProgressHeight() => progressBar.Height;

    public void ShowPlay()
    {
        groupPlay.SetActive(true);
        groupNotPlay.SetActive(false);
    }

    public void ShowNotPlay()
    {
        groupPlay.SetActive(false);
        groupNotPlay.SetActive(true);
    }

    public void UpdateBtnCollect()
    {
        foreach (var marker in mileStone)
            marker.CheckStateCollect();
    }

    /// <summary>The opening from the home button: the introduction the first time in a run, then the climb since the last look.</summary>
    public Routine corouAnimateProress()
    {
        SShow();
        ShowPlay();
        yield return Wait.For(corouShow(Climb.IsActive()));
    }

    public void AnimateProgress() => StartRoutine(corouAnimateProress());

    public void PlayIntro() => StartRoutine(corouPlayIntro());

    public void SmoothToLevel(int level) => StartRoutine(corouSmoothLevel(level, moveUpCurve));

    /// <summary>
    /// After a level given up above the checkpoint: one balloon pops, and with the last one the character falls back. It ends also when
    /// the popup could not show, so that the give-up is never left waiting.
    /// </summary>
    public Routine corouAnimatePopBallon()
    {
        Climb.ResetTempLevelMove();
        SShow();
        ShowNotPlay();
        yield return Wait.Seconds(0.5f);
        yield return Wait.For(corouBreakBalloon());
    }

    public void ClickClose() => HHide();

    public void ClickInfo() => ScrewUp_UI_PopupTutorial.gInstance.SShow();

    public void ClickPlay()
    {
        HHide();
        GameController.Instance.PlayNormalLevel();
    }

    public void ClickBreak()
    {
        if (currentState == State.Warning)
            StartRoutine(corouBreakBalloon());
    }

    public void ClickContinue()
    {
        if (currentState == State.Warning)
            ConfirmLose(false);
        HHide();
    }

    /// <summary>What runs once when a balloon sequence ends (true) or a warning is waved through (false).</summary>
    public void RegisterConfirmLose(Action<bool>? action) => onConfirmLose = action;

    protected override void OnDestroy()
    {
        base.OnDestroy();
        GameEventManager.onUpdateTime -= UpdateTimer;
    }

    protected override INode Layout()
    {
        var backdrop = new ScrewUp_UI_Background(_scrollRect, content);
        content.Holding(backdrop.Node, progressBar.Node.At(Anchor.BottomLeft, ColumnX, FootRoom));
        for (int i = 0; i < Climb.mileStoneConfigs.Length; i++)
        {
            var marker = new ScrewUp_UI_MileStone(this);
            content.Add(marker.Node.Pivoted(Anchor.BottomLeft).At(Anchor.BottomLeft, MarkerX, FootRoom + i * StepPixels - ScrewUp_UI_MileStone.LedgeLine));
            marker.SetConfig(Climb.mileStoneConfigs[i]);
            mileStone.Add(marker);
        }

        content.Add(character.Node.Pivoted(Anchor.Bottom).At(Anchor.BottomLeft, CharacterX, FootRoom));
        GameEventManager.onUpdateTime += UpdateTimer;
        var track = Ui.Box(PopupFrame.ContentWidth, ViewHeight, _scrollRect.Stretched()).With(new Clip(40)).Named("View");
        return new PopupFrame("ScrewUp.Title", ClickClose)
        {
            Accent = Palette.ScrewUp,
            Header = Ui.Picture("screwup/header", 300),
            Content =
            [
                Ui.Box(PopupFrame.ContentWidth, 90,
                    groupActive.Docked(Anchor.Left, 20), groupFinish.Docked(Anchor.Left, 20),
                    Ui.IconButton("info", Palette.Neutral, ClickInfo).Named("Info").Docked(Anchor.Right, 10)),
                track,
                groupNotIntro,
            ],
        };
    }

    private void ConfirmLose(bool isLost)
    {
        var action = onConfirmLose;
        onConfirmLose = null;
        action?.Invoke(isLost);
    }

    private void UpdateTimer()
    {
        if (Climb.IsInitialised && Climb.IsActive())
            txtTimer.SetValue(GameHelper.TimeLeftToString(Climb.GetTimeLeftActiveEvent()));
    }

    private void PlaceAt(float height, int level)
    {
        progressBar.SetHeight(height, level);
        character.Node.AnchoredPosition = character.Node.AnchoredPosition with { Y = FootRoom + ToPixels(Math.Max(height, 0)) };
    }

    /// <summary>
    /// Where the view rests for the level shown: with the checkpoint under the character at its foot, or the top three checkpoints
    /// once the climb is that high, so that no ledge is ever cut by the view's edges.
    /// </summary>
    private Vector2 FocusPosition()
    {
        int last = Climb.mileStoneConfigs.Length - 1;
        int foot = Math.Clamp(Climb.GetMileStoneUnder(progressBar.level).step, 0, Math.Max(last - CheckpointsInView + 1, 0));
        return _scrollRect.CalculateFocusedScrollPosition(new Vector2(content.Width / 2, FootRoom + foot * StepPixels) + positionOffset);
    }

    private Routine corouShow(bool isActive)
    {
        if (isActive && Climb.IsOpenPopupFirstTime())
        {
            Climb.SetOpenPopupFirstTime(false);
            yield return Wait.For(corouPlayIntro());
        }

        StartRoutine(corouAnimateLevel());
    }

    private Routine corouPlayIntro()
    {
        UIController.Instance.DisableTouch();
        groupNotIntro.SetActive(false);
        _scrollRect.NormalizedPosition = new Vector2(0, 1);
        yield return Wait.Seconds(0.5f);

        // The tour runs from the top of the track down to where the climber stands, which is the foot only at the start of a run:
        // a player who first looks at step 13 ends with the climber and the next checkpoint in view, not at the empty foot.
        var rest = FocusPosition();
        for (float t = 0; t < 5; t += Time.Delta)
        {
            _scrollRect.NormalizedPosition = Vector2.Lerp(new Vector2(0, 1), rest, Ease.InOutQuart.Evaluate(t / 5));
            yield return Wait.Frame;
        }

        // The screen rests for a second before the lesson opens over it: the lesson is made then, hidden, and what it will bring in
        // is asked for.
        _scrollRect.NormalizedPosition = rest;
        AskForPicturesWithPlay();
        ScrewUp_UI_PopupTutorial.MakeAhead();
        yield return Wait.Seconds(1);
        ScrewUp_UI_PopupTutorial.gInstance.SShow();
        groupNotIntro.SetActive(true);
        UIController.Instance.EnableTouch();
    }

    /// <summary>
    /// Asks for the pictures of the popup as it stands once the lesson opens, with the row of its play button, which the tour leaves
    /// out: the frame's plates are drawn for each height they have, and the lesson's first frame, which brings the row back, waited for
    /// those of the taller frame. The row is put away again before any frame draws.
    /// </summary>
    private void AskForPicturesWithPlay()
    {
        groupNotIntro.SetActive(true);
        LayoutGroup.Flush();
        Renderer.AskForNow(Node);
        groupNotIntro.SetActive(false);
        LayoutGroup.Flush();
    }

    private Routine corouAnimateLevel()
    {
        int shown = GetTempLevel();
        int level = GetCurrentLevel();
        if (shown == level)
            yield break;

        // After the introduction the lesson is open over the track; the climb waits for the player to see it.
        yield return Wait.While(() => ScrewUp_UI_PopupTutorial.IsExist && ScrewUp_UI_PopupTutorial.gInstance.IsShow);
        yield return Wait.Seconds(0.5f);
        yield return Wait.For(corouSmoothLevel(level, shown < level ? moveUpCurve : moveDownCurve));
        Climb.ResetTempLevelMove();
        if (Climb.GetMileStoneByLevel(level) is not null)
            Climb.RestoreHealth();
        character.UpdateHealth();
    }

    private Routine corouSmoothLevel(int level, Curve curve)
    {
        Log.Info("SmoothToLevel: " + level);
        string token = UIController.Instance.DisableTouch2();
        try
        {
            float target = GetPosition(level);
            float start = progressBar.Height;
            for (float t = 0; t < 2 && MathF.Abs(target - progressBar.Height) > 0.1f; t += Time.Delta)
            {
                float height = start + (target - start) * curve.Evaluate(t / 2);
                PlaceAt(height, GetLevelFromPosition(height));
                UpdateBtnCollect();
                _scrollRect.NormalizedPosition = Vector2.Lerp(_scrollRect.NormalizedPosition, FocusPosition(), 0.05f);
                yield return Wait.Frame;
            }

            PlaceAt(target, level);
            UpdateBtnCollect();
            StartRoutine(EaseToFocus());
        }
        finally
        {
            UIController.Instance.EnableTouch2(token);
        }
    }

    // Twenty frames of a tenth of the way each leave an eighth of it, a few pixels that the last frame closes, so the view rests where
    // every ledge is whole.
    private Routine EaseToFocus()
    {
        var focus = FocusPosition();
        for (int frame = 0; frame < 20; frame++)
        {
            _scrollRect.NormalizedPosition = Vector2.Lerp(_scrollRect.NormalizedPosition, focus, 0.1f);
            yield return Wait.Frame;
        }

        _scrollRect.NormalizedPosition = focus;
    }

    protected override void LateUpdate()
    {
        base.LateUpdate();
        if (!IsShow || _scrollRect.NormalizedPosition == fadedAt)
            return;

        // Measured in the view's own units, so the popup's scale as it pops in changes nothing.
        fadedAt = _scrollRect.NormalizedPosition;
        var viewNode = _scrollRect.Node;
        var view = viewNode.Rect;
        foreach (var marker in mileStone)
        {
            float room = float.MaxValue;
            foreach (var part in marker.ReadNodes)
            {
                var area = Rect.Spanning(viewNode.ToLocal(part.ToWorld(part.Rect.Min)), viewNode.ToLocal(part.ToWorld(part.Rect.Max)));
                room = Math.Min(room, Math.Min(view.Max.Y - area.Max.Y, area.Min.Y - view.Min.Y));
            }

            marker.Node.Opacity = Math.Clamp(room * Screen.PixelsPerUnit / EdgeFade, 0, 1);
        }
    }

    private Routine corouBreakBalloon()
    {
        UIController.Instance.DisableTouch();
        try
        {
            bool fell = Climb.LoseHealth();
            character.BreakBalloon();
            yield return Wait.Seconds(1.5f);
            if (fell && GetTempLevel() != GetCurrentLevel())
            {
                int level = GetCurrentLevel();
                yield return Wait.For(corouSmoothLevel(level, GetTempLevel() < level ? moveUpCurve : moveDownCurve));
                Climb.ResetTempLevelMove();
                Climb.ResetTempLevelButton();
                yield return Wait.Seconds(1);
            }

            ConfirmLose(true);
            HHide();
        }
        finally
        {
            UIController.Instance.EnableTouch();
        }
    }
}
