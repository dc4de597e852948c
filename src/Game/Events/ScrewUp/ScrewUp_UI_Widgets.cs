namespace Quabble.Events;

/// <summary>The climber, held up by two balloons while both are left, and by the last one alone after one has popped.</summary>
public sealed class ScrewUp_UI_Character : Component
{
    private readonly ScrewUp_UI_Balloon[] _balloons = [new(-42, 0, -10), new(42, 0, 10)];
    private readonly ScrewUp_UI_Balloon _Lastballoon = new(0, -6, 0);
    private readonly ScrewUp_Core_Manager eventManager = GameEventManager.ScrewUpEvent;

    /// <summary>The balloons drawn.</summary>
    public int currentHealth { get; private set; }

    public int BalloonsShown => _balloons.Count(balloon => balloon.IsBalloonAvailable()) + (_Lastballoon.IsBalloonAvailable() ? 1 : 0);

    public void UpdateHealth()
    {
        currentHealth = eventManager.GetCurrentHealth();
        _Lastballoon.ShowBalloon(currentHealth == 1);
        for (int i = 0; i < _balloons.Length; i++)
            _balloons[i].ShowBalloon(i < currentHealth && currentHealth >= 2);
    }

    /// <summary>Pops one of the balloons drawn; from two, the other one moves over the character's head.</summary>
    public void BreakBalloon()
    {
        if (currentHealth <= 0)
            return;

        currentHealth--;
        switch (currentHealth + 1)
        {
            case 1:
                _Lastballoon.BreakBalloon();
                break;
            case 2:
                _balloons[0].ShowBalloon(false);
                _Lastballoon.ShowBalloon(true);
                _balloons[1].BreakBalloon();
                break;
            default:
                _balloons[currentHealth].BreakBalloon();
                break;
        }
    }

    protected override void Build() => Node.Named("Character").Sized(260, 290).Holding(
        new Node("Balloons").Stretched().Holding(_balloons.Select(balloon => balloon.Node).Append(_Lastballoon.Node)),
        Ui.Picture("screwup/character", 140).At(Anchor.Bottom, 0, 70));
}

/// <summary>One balloon: it bursts into a puff of rubber when it pops.</summary>
public sealed class ScrewUp_UI_Balloon(float x, float y, float tilt) : Component
{
    private readonly Image ballonRenderer = Ui.Picture("screwup/balloon", 150);
    private readonly ParticleSystem vfxBreak = Effects.Pop();

    public void ShowBalloon(bool isShow) => ballonRenderer.SetActive(isShow);

    public void BreakBalloon()
    {
        ShowBalloon(false);
        vfxBreak.SetActive(true);
        vfxBreak.Play();
        SoundController.gInstance?.PlayWooshSound();
    }

    public bool IsBalloonAvailable() => ballonRenderer.Node.ActiveSelf;

    protected override void Build() => Node.Named("Balloon").Sized(100, 150).Pivoted(Anchor.Bottom).At(Anchor.Top, x, y - 150).Turned(tilt)
        .Holding(ballonRenderer, vfxBreak.Node.At(0, 40));
}

/// <summary>
/// The column that rises beside the track to the level shown, with the level's number at its top. It runs in a dark groove, so that
/// the climb still to go reads as empty and the climb so far as the gold that fills it.
/// </summary>
public sealed class ScrewUp_UI_ProgressBar : Component
{
    private const float Width = 56;
    private const float FillWidth = Width - 20;

    private static readonly PlateStyle Groove =
        PlateStyle.Flat(Palette.Ink.WithAlpha(0.5f), PlateStyle.Round) with { Edge = Palette.Ink.WithAlpha(0.8f) };

    private readonly Node fillRectTransform = new Fill(Palette.Reward).Node;
    private readonly QLocalizedLabel txtLevel = Ui.Text("Common.Verbatim", TextStyles.Body.On(Palette.ScrewUp), 0);
    private readonly Node levelBadge;

    public ScrewUp_UI_ProgressBar() => levelBadge = Ui.Box(110, 110, txtLevel).On(PlateStyle.Glossy(Palette.ScrewUp, 55)).Named("Level");

    /// <summary>The level shown.</summary>
    public int level { get; private set; } = -1;

    public float Height => fillRectTransform.Height;

    public void SetHeight(float height, int shownLevel)
    {
        height = Math.Max(height, 0);
        fillRectTransform.Size = new Vector2(FillWidth, height);
        levelBadge.AnchoredPosition = levelBadge.AnchoredPosition with { Y = height };
        if (level != shownLevel)
            txtLevel.SetValue(level = shownLevel);
    }

    protected override void Build()
    {
        float length = (GameEventManager.ScrewUpEvent.mileStoneConfigs.Length - 1) * ScrewUp_UI_PopupMain.HEIGHT_STEP;
        Node.Named("Progress").Pivoted(Anchor.Bottom).Sized(Width, 0).Holding(
            Ui.Box(Width, length + 60).On(Groove).Named("Groove").Pivoted(Anchor.Bottom).At(Anchor.Bottom, 0, -30),
            fillRectTransform.Pivoted(Anchor.Bottom).At(Anchor.Bottom).Named("Fill").Holding(
                new Fill(Palette.Reward.Lighter(0.45f)).Stretched(new Insets(6, 0, FillWidth - 14, 0))),
            levelBadge.At(Anchor.Bottom));
    }
}

/// <summary>
/// A checkpoint on the track: its flag and level, and its gift, which shows what it holds and, once the climb has reached it, is
/// collected with a tap.
/// </summary>
public sealed class ScrewUp_UI_MileStone(ScrewUp_UI_PopupMain popup) : Component
{
    private static readonly Color CollectedTint = new(0.5f, 0.5f, 0.5f, 1);

    private readonly Node groupNormal = Ui.Icon("star", 70).Named("Normal").Node;
    private readonly Node groupCollected = Ui.Icon("check", 70).Named("Collected").Node;
    private readonly Node groupNotStartLevel = new Node("Reward");
    private readonly Node groupStartLevel = new Row { Padding = new Insets(20, 0, 20, 0) }
        .Holding(Ui.Text("ScrewUp.Start", TextStyles.Body.On(Palette.ScrewUp)).Within(200))
        .On(PlateStyle.Flat(Palette.ScrewUp, PlateStyle.Round)).Named("Start").Node;
    private readonly QGameRewardBubble bubblePrize = new();
    private readonly QLocalizedLabel[] txtLv = [Ui.Text("ScrewUp.Level", TextStyles.Body.On(Palette.ScrewUp), 0)];
    private readonly Image imgGift = Ui.Picture("chests/gift_closed", 150);
    private readonly ParticleSystem vfxBtnCollectAppear = Effects.SparkleBurst();
    private QButton? btnCollect;

    public ScrewUp_Core_MileStoneConfig? linkConfig { get; private set; }

    public bool IsCollectShown => btnCollect?.Node.ActiveSelf == true;

    private static ScrewUp_Core_Manager Climb => GameEventManager.ScrewUpEvent;

    private bool IsCollected => linkConfig is { } config && Climb.IsCollectedLevel(config.level);

    public void SetConfig(ScrewUp_Core_MileStoneConfig config)
    {
        linkConfig = config;
        foreach (var label in txtLv)
            label.SetValue(config.level);
        groupStartLevel.SetActive(config.level == 0);
        groupNotStartLevel.SetActive(config.level != 0);
        UpdateCollectedLook();
    }

    /// <summary>Collected or not, as the climb's record says now: a new run clears the record.</summary>
    public void UpdateCollectedLook()
    {
        groupCollected.SetActive(IsCollected);
        groupNormal.SetActive(!IsCollected);
        imgGift.Color = IsCollected ? CollectedTint : Color.White;
    }

    public void CheckStateCollect()
    {
        if (btnCollect is null || linkConfig is not { } config)
            return;

        if (Climb.GetCurrentLevel() < config.level || IsCollected)
        {
            btnCollect.SetActive(false);
            return;
        }

        if (popup.GetProgressHeight() >= ScrewUp_UI_PopupMain.GetPosition(config.level) - 0.5f && !btnCollect.Node.ActiveSelf)
        {
            vfxBtnCollectAppear.Play();
            btnCollect.SetActive(true);
            btnCollect.Node.KillTweens();
            btnCollect.Node.Scaled(0).TweenScale(1, 0.5f).Ease(Ease.OutBack);
        }
    }

    public void ClickGift()
    {
        if (linkConfig is null || IsCollected)
            return;

        bubblePrize.SetRewards(Rewards());
        bubblePrize.Show();
    }

    /// <summary>
    /// Owes the checkpoint's rewards and hands them to the reward popup; the claim is stored in the same
    /// frame, so that whenever the game is closed the rewards arrive exactly once.
    /// </summary>
    public void ClickCollect()
    {
        if (linkConfig is not { } config || Climb.GetCurrentLevel() < config.level || IsCollected)
            return;

        QPopupCollectRewardsFlyToButton.gInstance.ShowRewards(OwedRewards.Enter(Rewards()), "General.Congratulation");
        Climb.SetCollectedLevel(config.level);
        UpdateCollectedLook();
        btnCollect?.SetActive(false);
        popup.HHide();
    }

    protected override void Build()
    {
        btnCollect = Ui.Button("ScrewUp.Collect", Palette.Go, ClickCollect, 230, Ui.SmallButtonHeight).Named("Collect");
        groupNotStartLevel.Stretched().Holding(
            Ui.Box(130, 60, txtLv[0]).On(PlateStyle.Flat(Palette.ScrewUp, PlateStyle.Round)).At(Anchor.Left, 60, -60),
            Ui.Tappable("Gift", ClickGift, imgGift).At(Anchor.Left, 170, 10),
            groupNormal.At(Anchor.Left, 230, -50), groupCollected.At(Anchor.Left, 230, -50),
            btnCollect.Hidden().At(Anchor.Right, -110, 0),
            vfxBtnCollectAppear.Node.At(Anchor.Right, -100, 0),
            bubblePrize.Node.At(Anchor.Left, 170, 90));

        // The start has no gift, and its plate names it in place of a level.
        Node.Named("Milestone").Sized(420, 200).Holding(
            Ui.Picture("screwup/flag", 110).At(Anchor.Left, 60, 30),
            groupStartLevel.At(Anchor.Left, 60, -60),
            groupNotStartLevel);
    }

    private QGameReward[] Rewards() => [.. (linkConfig?.rewards ?? []).Select(reward =>
        new QGameReward(reward).SetSourceType(eSourceType.GameReward).SetPositionGot("screw_up"))];
}

/// <summary>The sky behind the track, which drifts at a tenth of its speed and the other way.</summary>
public sealed class ScrewUp_UI_Background(ScrollView scrollRect, Node scrollRectContent) : Component
{
    private readonly float rate = -0.1f;
    private readonly Image bg = new Image("screwup/sky") { Mode = ImageMode.Cover };

    protected override void Build() => Node.Named("Sky").Stretched().Holding(bg.Stretched(new Insets(-200, -200, -200, -200)));

    protected override void Start() => scrollRect.ValueChanged += Follow;

    protected override void OnDestroy() => scrollRect.ValueChanged -= Follow;

    private void Follow(Vector2 _) => bg.Node.AnchoredPosition = new Vector2(0, scrollRectContent.AnchoredPosition.Y * rate);
}

/// <summary>How the climb works: win to rise, keep the balloons, collect at the flags.</summary>
[Template("UI/Popups2/ScrewUp_UI_PopupTutorial")]
public sealed class ScrewUp_UI_PopupTutorial : Popup2UI<ScrewUp_UI_PopupTutorial>
{
    protected override INode Layout() => EventPopupLayout.HowTo(Palette.ScrewUp, "ScrewUp.Tutorial.Title", HHide,
        ("screwup/character", "ScrewUp.Tutorial.Win"), ("screwup/balloon", "ScrewUp.Tutorial.Balloons"), ("screwup/flag", "ScrewUp.Tutorial.Checkpoint"));
}

/// <summary>The climb's red dot: a checkpoint reached and not yet collected.</summary>
public sealed class ScrewUp_UI_NotificationSeed : SeedNotification
{
    public override bool CanNoti() => GameEventManager.ScrewUpEvent.IsInitialised && GameEventManager.ScrewUpEvent.CanNotification();
}
