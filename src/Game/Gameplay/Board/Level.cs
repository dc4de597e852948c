namespace Quabble.Gameplay;

/// <summary>The built board of one step. It is created hidden, shown, wired together by <see cref="InitLevel"/>, and then played.</summary>
public sealed partial class Level : Component
{
    private const float Gravity = 30;

    public event Action? onWin;

    public string levelId { get; private set; } = "";

    public int levelTime { get; set; }

    public LevelData LevelData { get; private set; } = new();

    /// <summary>Every bar, fallen ones too: they are only hidden, so that undo can bring them back.</summary>
    public Bar[] bars { get; private set; } = [];

    public HoleBoard[] boardHoles { get; private set; } = [];

    public Bolts[] bolts { get; private set; } = [];

    public ObstacleRope[] ropes { get; private set; } = [];

    public Key[] keys { get; private set; } = [];

    public IGameplayComponent[] gameConponents { get; private set; } = [];

    public void PrepareLevel()
    {
        (boardHoles, bars, bolts, keys, ropes) = (All<HoleBoard>(), All<Bar>(), All<Bolts>(), All<Key>(), All<ObstacleRope>());
        HideEverything();
    }

    /// <summary>Links screws to holes and drills the bars. The level must be shown, since hidden objects overlap nothing.</summary>
    public void InitLevel()
    {
        foreach (var hole in boardHoles)
            hole.RewardLock.InitLock();

        foreach (var bar in bars)
        {
            bar.InitCollider();
            bar.onDestroy += OnBarDestroy;
        }

        foreach (var screw in bolts)
        {
            screw.InitBolts();
            screw.CreateHoleBar();
        }

        foreach (var bar in bars)
            bar.Init();

        for (int i = 0; i < keys.Length; i++)
        {
            keys[i].SetKeyRenderId(i);
            keys[i].InitLock();
            keys[i].StartPlay();
        }

        InitObjects();
    }

    public void InitObjects() => gameConponents = All<IGameplayComponent>();

    public void StartPlay()
    {
        foreach (var bar in bars)
            bar.SetKinematic(false);
        foreach (var screw in bolts)
            screw.CheckAnchorBarHole();
    }

    public bool CheckWin()
    {
        if (GetBarLeft() > 0)
            return false;

        onWin?.Invoke();
        return true;
    }

    public void OnBarDestroy() => CheckWin();

    /// <summary>The holes that a screw could be moved to, leaving out the one that a lifted screw has just come from.</summary>
    public int GetFreeHole() => boardHoles.Count(static hole =>
        !hole.IsLockReward() && hole.linkBolts is null && !hole.IsWaitingForItsScrew && hole.IsVisible());

    public int GetTotalBar() => bars.Length;

    public int GetTotalScrew() => bolts.Length;

    public int GetBarLeft() => bars.Count(static bar => bar.IsActive());

    public List<Bar> GetLiveBar() => [.. bars.Where(static bar => bar.IsActive())];

    /// <summary>Opens the first reward-locked hole. Without one nothing happens, and <paramref name="onDone"/> does not run.</summary>
    public void UnlockHole(Action? onDone)
    {
        if (FirstLockedHole() is not { } hole)
            return;

        hole.RewardLock.Unlock();
        onDone?.Invoke();
    }

    public void ShowHoleReminder() => FirstLockedHole()?.ShowReminder();

    public void HighlightBolts(bool on) => Array.ForEach(bolts, screw => screw.HighlightBolts(on));

    public LockByKey? GetLock(string? id) => Array.Find(All<LockByKey>(), keyLock => keyLock.lockId == id);

    public T? GetObject<T>(string id) where T : class, IGameplayComponent => (T?)Array.Find(gameConponents, found => found.ObjectId == id);

    public T? GetObjectByInstanceId<T>(int instanceId) where T : class, IGameplayComponent =>
        (T?)Array.Find(gameConponents, found => found.InstanceId == instanceId);

    /// <summary>An editing aid: numbers every object.</summary>
    public void AutoId()
    {
        foreach (var (ordinal, boardObject) in All<IGameplayComponent>().Index())
            boardObject.SetId(ordinal.ToString());
    }

    /// <summary>An editing aid: orders the bars directly under the level by name, and appends each one's place to it.</summary>
    public void SortChildrenName()
    {
        var loose = Node.Children.Where(child => child.Get<Bar>() is not null).OrderBy(child => child.Name, StringComparer.Ordinal);
        foreach (var (place, bar) in loose.ToArray().Index())
            bar.Named(bar.Name + place).SiblingIndex = place;
    }

    protected override void Build()
    {
        Physics.Gravity = new Vector2(0, -Gravity);
        LayerMaskManager.ApplyCollisionRules();
    }

    private HoleBoard? FirstLockedHole() => Array.Find(boardHoles, static hole => hole.IsLockReward());

    private T[] All<T>() where T : class => [.. Node.GetAllInChildren<T>(includeInactive: true)];
}
