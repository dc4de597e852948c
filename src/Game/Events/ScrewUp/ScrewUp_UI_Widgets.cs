using Quabble.Features;
using Quabble.UI;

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

    protected override void Build() => Node.Named("Character").Sized(260, 280).Holding(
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
    private const float BadgeSize = 100;

    private static readonly PlateStyle Groove =
        PlateStyle.Flat(Palette.Ink.WithAlpha(0.5f), PlateStyle.Round) with { Edge = Palette.Ink.WithAlpha(0.8f) };

    private readonly Node fillRectTransform = new Fill(Palette.Reward).Node;
    private readonly QLocalizedLabel txtLevel = Ui.Text("Common.Verbatim", TextStyles.Body.On(Palette.ScrewUp), 0).Within(BadgeSize - 24);
    private readonly Node levelBadge;
    private float height;

    public ScrewUp_UI_ProgressBar() =>
        levelBadge = Ui.Box(BadgeSize, BadgeSize, txtLevel).On(PlateStyle.Glossy(Palette.ScrewUp, BadgeSize / 2)).Named("Level");

    /// <summary>The level shown.</summary>
    public int level { get; private set; } = -1;

    /// <summary>The height of the track that the column has reached.</summary>
    public float Height => height;

    public void SetHeight(float trackHeight, int shownLevel)
    {
        height = Math.Max(trackHeight, 0);
        float pixels = ScrewUp_UI_PopupMain.ToPixels(height);
        fillRectTransform.Size = new Vector2(FillWidth, pixels);
        levelBadge.AnchoredPosition = levelBadge.AnchoredPosition with { Y = pixels };
        if (level != shownLevel)
            txtLevel.SetValue(level = shownLevel);
    }

    protected override void Build()
    {
        float length = ScrewUp_UI_PopupMain.ToPixels((GameEventManager.ScrewUpEvent.mileStoneConfigs.Length - 1) * ScrewUp_UI_PopupMain.HEIGHT_STEP);
        Node.Named("Progress").Pivoted(Anchor.Bottom).Sized(Width, 0).Holding(
            Ui.Box(Width, length + 60).On(Groove).Named("Groove").Pivoted(Anchor.Bottom).At(Anchor.Bottom, 0, -30),
            fillRectTransform.Pivoted(Anchor.Bottom).At(Anchor.Bottom).Named("Fill").Holding(
                new Fill(Palette.Reward.Lighter(0.45f)).Stretched(new Insets(6, 0, FillWidth - 14, 0))),
            levelBadge.At(Anchor.Bottom));
    }
}

/// <summary>
/// A checkpoint on the track: a ledge screwed to the sky with its level on it and its flag, and over it the rewards it holds, which a
/// tap shows larger; once the climb has reached it, they are collected with the button that pops up on the ledge.
/// </summary>
public sealed class ScrewUp_UI_MileStone(ScrewUp_UI_PopupMain popup) : Component
{
    /// <summary>The height in the marker of the line that the climb level stands on: the middle of the ledge.</summary>
    public const float LedgeLine = 36;

    public const float Width = 440;

    public const float Height = 230;

    private const float RewardSize = 112;
    private const float RewardsLeft = 92;
    private const float RewardsMiddleY = 158;
    private const float RewardsWidth = Width - RewardsLeft;

    // The ledge's art is screwed to the sky at both ends; these are the heads' middle, from either end, and their size.
    private const float ScrewInset = 38;
    private const float ScrewSize = 30;

    // While the collect button stands on the ledge it takes the ledge's right part, over the right screw, and the level moves to
    // the flag's end, between the left screw and the button.
    private const float CollectWidth = 206;
    private const float CollectX = Width - 6 - CollectWidth / 2;
    private const float LevelBesideCollectLeft = ScrewInset + ScrewSize / 2 + 4;
    private const float LevelBesideCollectWidth = CollectX - CollectWidth / 2 - 6 - LevelBesideCollectLeft;
    private const float LevelBesideCollectX = LevelBesideCollectLeft + LevelBesideCollectWidth / 2;
    private const float LevelWidth = 300;

    private readonly Node groupNormal = new Image("fx/glow") { Color = Palette.Reward.WithAlpha(0.55f) }.Sized(RewardsWidth, 150).Named("Normal").Node;
    private readonly Node groupCollected = Ui.Icon("check", 76).Named("Collected").Node;
    private readonly Node groupNotStartLevel = new Node("Reward");
    private readonly Node groupStartLevel = Ui.Text("ScrewUp.Start", TextStyles.Small).Within(300).Named("Start").Node;
    private readonly QGameRewardBubble bubblePrize = new();
    private readonly QLocalizedLabel[] txtLv = [Ui.Text("ScrewUp.Level", TextStyles.Small, 0).Within(LevelWidth)];
    private readonly QGameRewardsUI imgGift = new(RewardSize, 7);
    private readonly ParticleSystem vfxBtnCollectAppear = Effects.SparkleBurst();
    private readonly Image ledge = new Image("screwup/ledge") { Mode = ImageMode.Stretch }.Sized(Width, 70);
    private readonly Image flag = Ui.Picture("screwup/flag", 130);
    private readonly Node[] screws = [new Node("Screw").Sized(ScrewSize), new Node("Screw").Sized(ScrewSize)];
    private QButton? btnCollect;

    public ScrewUp_Core_MileStoneConfig? linkConfig { get; private set; }

    public bool IsCollectShown => btnCollect?.Node.ActiveSelf == true;

    /// <summary>The ledge's level, which the collect button must leave in sight.</summary>
    public Node LevelLabel => txtLv[0].Node;

    /// <summary>The heads of the screws that hold the ledge, which the level on it leaves in sight.</summary>
    public IReadOnlyList<Node> Screws => screws;

    public Node? CollectButton => btnCollect?.Node;

    /// <summary>What the player must be able to read of it: the ledge and its flag, and the rewards with their amounts.</summary>
    public IEnumerable<Node> ReadNodes => [ledge.Node, flag.Node, .. imgGift.items.Select(item => item.Node)];

    private static ScrewUp_Core_Manager Climb => GameEventManager.ScrewUpEvent;

    private bool IsCollected => linkConfig is { } config && Climb.IsCollectedLevel(config.level);

    public void SetConfig(ScrewUp_Core_MileStoneConfig config)
    {
        linkConfig = config;
        foreach (var label in txtLv)
            label.SetValue(config.level);
        groupStartLevel.SetActive(config.level == 0);
        groupNotStartLevel.SetActive(config.level != 0);
        imgGift.SetRewards(Rewards());
        UpdateCollectedLook();
    }

    /// <summary>Collected or not, as the climb's record says now: a new run clears the record.</summary>
    public void UpdateCollectedLook()
    {
        groupCollected.SetActive(IsCollected);
        groupNormal.SetActive(!IsCollected);
        imgGift.SetGreyscale(IsCollected);
    }

    public void CheckStateCollect()
    {
        if (btnCollect is null || linkConfig is not { } config)
            return;

        if (Climb.GetCurrentLevel() < config.level || IsCollected)
        {
            ShowCollect(false);
            return;
        }

        if (popup.GetProgressHeight() >= ScrewUp_UI_PopupMain.GetPosition(config.level) - 0.5f && !btnCollect.Node.ActiveSelf)
        {
            vfxBtnCollectAppear.Play();
            ShowCollect(true);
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

    /// <summary>Collects the checkpoint through the climb's rules, and hands the owed rewards to the popup that lands them.</summary>
    public void ClickCollect()
    {
        if (linkConfig is not { } config || IsCollected || ScrewUpRules.Collect(config.level) is not { } collected)
            return;

        QPopupCollectRewardsFlyToButton.gInstance.ShowRewards(collected.Owed, "General.Congratulation");
        UpdateCollectedLook();
        ShowCollect(false);
        popup.HHide();
    }

    private void ShowCollect(bool shown)
    {
        btnCollect?.SetActive(shown);
        txtLv[0].Within(shown ? LevelBesideCollectWidth : LevelWidth).At(Anchor.BottomLeft, shown ? LevelBesideCollectX : Width / 2, LedgeLine + 2);
    }

    protected override void Build()
    {
        btnCollect = Ui.Button("Collect", Palette.Go, ClickCollect, CollectWidth, 84, Ui.Caption("ScrewUp.Collect", Palette.Go, CollectWidth - 40));
        float rewardsMiddle = RewardsLeft + RewardsWidth / 2;
        groupNotStartLevel.Stretched().Holding(
            txtLv[0].At(Anchor.BottomLeft, Width / 2, LedgeLine + 2),
            groupNormal.At(Anchor.BottomLeft, rewardsMiddle, RewardsMiddleY),
            Ui.Tappable("Gift", ClickGift, Ui.Box(RewardsWidth, RewardSize + 16, imgGift)).At(Anchor.BottomLeft, rewardsMiddle, RewardsMiddleY),
            groupCollected.At(Anchor.BottomLeft, 78, LedgeLine + 118),
            btnCollect.Hidden().At(Anchor.BottomLeft, CollectX, LedgeLine + 4),
            vfxBtnCollectAppear.Node.At(Anchor.BottomLeft, CollectX, LedgeLine + 4),
            bubblePrize.Node.At(Anchor.BottomLeft, rewardsMiddle, RewardsMiddleY + 60));

        // The start has no rewards, and its ledge names it in place of a level.
        Node.Named("Milestone").Sized(Width, Height).Holding(
            ledge.Named("Ledge").At(Anchor.Bottom, 0, LedgeLine).Holding(
                screws[0].At(Anchor.Left, ScrewInset, 0), screws[1].At(Anchor.Right, -ScrewInset, 0)),
            flag.Named("Flag").At(Anchor.BottomLeft, 50, LedgeLine + 86),
            groupStartLevel.At(Anchor.BottomLeft, Width / 2, LedgeLine + 2),
            groupNotStartLevel);
    }

    private QGameReward[] Rewards() => linkConfig is { } config ? ScrewUpRules.Rewards(config) : [];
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
