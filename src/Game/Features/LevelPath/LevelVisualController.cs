using Quabble.UI;

namespace Quabble.Features;

/// <summary>The home screen's path of level tiles, and the character's journey along it.</summary>
public sealed class LevelVisualController : Component
{
    public const int TileCount = 8;

    private const float HolePadding = 1000;
    private const float PlainPadding = 50;

    /// <summary>
    /// The view reaches up behind the horizon and down past the screen, which puts its middle where the character stands.
    /// </summary>
    private static readonly Insets View = new(Top: 260, Bottom: -250);
    private const float BehindHorizon = 470;
    private const float BottomPadding = 1120;

    private const float SceneryFade = 0.25f;
    private const float SceneryStepInterval = 0.05f;
    private const float ColumnsCheckInterval = 0.5f;

    private readonly LevelVisualCharacter _levelVisualCharacter = new();
    private readonly UiLevelVisualItem[] items = [.. Enumerable.Range(0, TileCount).Select(_ => new UiLevelVisualItem())];
    private readonly UIHole _Hole = new();
    private readonly Column content = new();
    private readonly ScrollView scrollRect;
    private UiLevelVisualItem currentLevelItem;
    private UiLevelVisualItem? nextLevelItem;
    private Vector2 lastPosScoll;
    private UiMenu? home;
    private Vector2 sceneryCheckedAt;
    private float sinceSceneryCheck = SceneryFade;
    private bool sceneryFading;

    public LevelVisualController() => (scrollRect, currentLevelItem) = (new ScrollView(content), items[0]);

    /// <summary>The level just won ended a chapter, and the home screen has not yet paid for it.</summary>
    public static bool IsNewTheme { get; set; }

    public LevelVisualCharacter Character => _levelVisualCharacter;

    public IReadOnlyList<UiLevelVisualItem> Tiles => items;

    private static List<int> _LvMileStones => ChapterConfigs.Instance.milestones;

    public void ShowLevels(int currentLevel)
    {
        // A path laid out afresh shows its scenery at once where it belongs, without a fade.
        sinceSceneryCheck = SceneryFade;
        var (first, chapterEnd) = PathWindow.Around(currentLevel, TileCount, _LvMileStones);
        for (int k = 0; k < TileCount; k++)
            items[k].SetUp(first + k, currentLevel);
        items[0].ExtendRoad(1, 2, 3, 4);
        items[^1].ExtendRoad(chapterEnd is null ? [-1, -2] : []);
        (currentLevelItem, nextLevelItem) = (items[currentLevel - first], items.ElementAtOrDefault(currentLevel - first + 1));

        if (chapterEnd is { } last)
            _Hole.Refresh(last);
        else
            _Hole.Deactive();
        content.Padded(new Insets(Top: chapterEnd is null ? BehindHorizon + PlainPadding : HolePadding, Bottom: BottomPadding))
            .Invalidate();
        scrollRect.Elastic = chapterEnd != currentLevel;

        _levelVisualCharacter.SetLevel(currentLevelItem);
        SnapToCurrentLevel(smooth: false);
        if (chapterEnd - currentLevel <= 1)
            scrollRect.Offset = 0;
    }

    public void SnapToCurrentLevel(bool smooth)
    {
        LayoutGroup.Flush();
        if (smooth)
            StartRoutine(scrollRect.FocusOnItemRoutine(currentLevelItem.Node, speed: 2));
        else
            scrollRect.FocusOnItem(currentLevelItem.Node);
    }

    /// <summary>The step after a win. At a chapter's end nothing moves yet, and <see cref="IsNewTheme"/> is set instead.</summary>
    public void JumpToNextLevel(Action onDone)
    {
        IsNewTheme |= _LvMileStones.Contains(PersistentData.GetCurrentLevel() - 1);
        if (IsNewTheme || nextLevelItem is not { } landing)
        {
            onDone();
            return;
        }

        scrollRect.Interactable = false;
        currentLevelItem.PlayAnimNhun();
        _levelVisualCharacter.JumpToNextLevel(landing, () =>
        {
            scrollRect.Interactable = true;
            currentLevelItem.Leave();
            (currentLevelItem = landing).PlayAnimNhun();
            StartRoutine(Delay.After(Wait.Seconds(0.2f), () => SnapToCurrentLevel(smooth: true)));
            if (!CheckLevelChest(landing, onDone))
                onDone();
        });
    }

    /// <summary>Opens the tile's chest, if it has one.</summary>
    public bool CheckLevelChest(UiLevelVisualItem tile, Action onClose)
    {
        if (tile.IsItemChest)
        {
            Log.Info("Item Chest");
            tile.CollectItemChest(() => OpenItemChest(onClose));
        }
        else if (tile.IsSkinChest)
        {
            Log.Info("Skin Chest");
            tile.CollectSkinChest(() => OpenSkinChest(tile.SkinId, onClose));
        }

        return tile.IsItemChest || tile.IsSkinChest;
    }

    public void JumpToLevelEnd(Action onDone) => _levelVisualCharacter.JumpToEndLevel(_Hole, () =>
    {
        currentLevelItem.Leave();
        _Hole.OnLanding();
        onDone();
    });

    /// <summary>The character dives into the portal, and the next chapter is laid out while the screen is covered.</summary>
    public void JumpToHole(Action onDone)
    {
        _Hole.OpenHole();
        _levelVisualCharacter.JumpToHoleBlack(_Hole, () => PopupTranferTheme.gInstance.ShowPopup(_Hole.characterRoot.Position, () =>
        {
            BgUiController.gInstance?.TranferBG();
            ShowLevels(PersistentData.GetCurrentLevel());
            _levelVisualCharacter.SetActive(false);
            onDone();
        }));
    }

    public void JumpOutHole(Action onDone) => PopupTranferTheme.gInstance.HidePopup(currentLevelItem.characterRoot.Position, () =>
    {
        _Hole.GoOutHole();
        _levelVisualCharacter.SetActive(true);
        _levelVisualCharacter.JumpOutHoleBlack(onDone);
    });

    public void FadeIn() => Node.TweenOpacity(1, 1).From(0);

    public void SetPosition(float top, float bottom) => scrollRect.Stretched(new Insets(Top: top, Bottom: bottom));

    public void AnimateIdle() => _levelVisualCharacter.PlayAnimIdle();

    public void AnimateWin() => _levelVisualCharacter.PlayAnimWin();

    public void SadFeeling() => _levelVisualCharacter.SadFeeling();

    public void FunnyFeeling() => _levelVisualCharacter.FunnyFeeling();

    public void NewDayFeeling() => _levelVisualCharacter.NewDayFeeling();

    protected override void Build()
    {
        // The far end comes first, so that nearer things are drawn over further ones.
        content.Holding([_Hole.Floating().At(Anchor.Top, 0, UiLevelVisualItem.Spacing / 2 - HolePadding), .. items.Reverse()]);
        Node.Stretched().DrawnAt(DrawOrders.Path).Add(scrollRect.Stretched(View));
        _levelVisualCharacter.SetLevel(currentLevelItem);
    }

    protected override void Start()
    {
        home = Node.GetInParents<UiMenu>();
        lastPosScoll = content.Node.Position;
        scrollRect.ValueChanged += _ =>
        {
            BgUiController.gInstance?.BackGroundScroll(content.Node.Position - lastPosScoll);
            lastPosScoll = content.Node.Position;
        };
    }

    /// <summary>The scenery beside the path keeps from behind the home screen's side columns, fading as the path scrolls.</summary>
    protected override void LateUpdate()
    {
        if (home is null)
            return;

        // Looked at often while the path moves or a picture fades, and now and then for the columns, whose buttons come and go.
        sinceSceneryCheck += Time.Delta;
        bool moving = sceneryFading || content.Node.Position != sceneryCheckedAt;
        if (sinceSceneryCheck < (moving ? SceneryStepInterval : ColumnsCheckInterval))
            return;

        float step = MathF.Min(sinceSceneryCheck / SceneryFade, 1);
        (sinceSceneryCheck, sceneryCheckedAt) = (0, content.Node.Position);
        var areas = home.SideAreas();
        PathStop[] stops = [_Hole, .. items];
        Rect[] landmarks = [.. stops.Select(stop => stop.Landmark()).OfType<(Image Picture, Rect Area)>()
            .Where(landmark => landmark.Picture.Color.A > 0).Select(landmark => landmark.Area)];
        Rect[] tall = [.. landmarks, .. stops.SelectMany(stop => stop.Planted()).Where(planted => planted.Picture.Color.A > 0).Select(planted => planted.Area)];
        sceneryFading = false;
        foreach (var stop in stops)
            sceneryFading |= !stop.KeepSceneryClearOf(areas, landmarks, tall, step);
    }

    private static void OpenItemChest(Action onClose)
    {
        var rewards = PathPrize.TakeOr(LevelChestManager.GetRandomItemChest);
        if (RemoteConfigControl.IsTestBalance)
        {
            PopupXReward.gInstance.SetOnClose(onClose);
            PopupXReward.gInstance.ShowReward(rewards);
        }
        else
        {
            QPopupCollectRewardsFlyToButton.gInstance.ShowRewards(rewards, "General.Congratulation");
            QPopupCollectRewardsFlyToButton.gInstance.RegisterClaimDone(onClose);
        }
    }

    private static void OpenSkinChest(string skinId, Action onClose)
    {
        var popup = PopupUnlockSkinChest.gInstance;
        popup.SetOnClose(onClose);
        popup.SShow();
        popup.SetPrize(skinId);
    }
}
