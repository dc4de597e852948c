using Quabble.Features;

namespace Quabble.UI;

/// <summary>
/// Decides which full-screen panel is shown, hiding the old one before it shows the new. It also owns the locks on input and on the
/// master canvas.
/// </summary>
public sealed class UIController : sSingleton<UIController>
{
    private readonly Canvas _canvasMaster = new(DrawOrders.Screens);
    private readonly Stack<UIState> saveLastStates = new();
    private readonly TokenLock disableTouchCallers = new(enabled => EventSystem.Enabled = enabled);
    private readonly TokenLock hideCanvasCallers;
    private List<GameUI> allPanels = [];

    public UIController() => hideCanvasCallers = new TokenLock(enabled => _canvasMaster.Enabled = enabled);

    /// <summary>Raised with the old and the new state at the start of a switch.</summary>
    public static event Action<UIState, UIState>? OnStateChange;

    /// <summary>Raised with the new state at the end of a switch.</summary>
    public static event Action<UIState>? onStateChange;

    public enum UIState
    {
        None = 0,
        Menu = 1,
        ShopSkin = 2,
        Ingame = 4,
        Endgame = 5,
        Shop = 8,
        Leaderboard = 9,
    }

    public UIState currentState { get; private set; }

    public GameUI? currentPanel { get; private set; }

    public bool IsTouchLocked => disableTouchCallers.IsHeld;

    public void ShowNone() => SwitchState(UIState.None, saveLastState: true);

    public void ShowIngame() => SwitchState(UIState.Ingame, saveLastState: true);

    public void ShowMenu() => ShowMenuFrom(UiMenu.eShowFrom.Menu);

    public void ShowMenuFromStartGame() => ShowMenuFrom(UiMenu.eShowFrom.StartGame);

    public void ShowMenuFromEndGame() => ShowMenuFrom(UiMenu.eShowFrom.EndGame);

    public void ShowMenuFromIngame() => ShowMenuFrom(UiMenu.eShowFrom.Ingame);

    public void ShowShop() => SwitchState(UIState.Shop, saveLastState: true);

    public void ShowShopSkin() => SwitchState(UIState.ShopSkin, saveLastState: true);

    public void ShowLeaderboard()
    {
        if (LeaderboardManager.IsLeaderboardLoaded)
            SwitchState(UIState.Leaderboard, saveLastState: true);
        else
            EventNotification.Trigger("Notification.LeaderboardNotLoaded");
    }

    public void BackToLastState()
    {
        if (saveLastStates.TryPop(out var state))
            SwitchState(state, saveLastState: false);
    }

    public void SwitchState(UIState newState, bool saveLastState)
    {
        if (newState == currentState)
            return;

        OnStateChange?.Invoke(currentState, newState);
        var (from, to) = (currentPanel, GetPanel(newState));
        currentPanel = to;
        TransactionState(from, to);
        if (saveLastState)
            saveLastStates.Push(currentState);
        currentState = newState;
        onStateChange?.Invoke(newState);
    }

    public GameUI? GetPanel(UIState state) => state == UIState.None || !Enum.IsDefined(state)
        ? null
        : allPanels.Find(panel => panel.State == state) ?? throw new InvalidOperationException($"No panel shows the state {state}.");

    public T GetPanel<T>() where T : GameUI => allPanels.OfType<T>().First();

    /// <summary>Turns taps off until the returned token is handed to <see cref="EnableTouch2"/>.</summary>
    public string DisableTouch2() => disableTouchCallers.Take();

    public void DisableTouch2(float realSeconds) => StartRoutine(disableTouchCallers.HoldFor(realSeconds));

    public void EnableTouch2(string? token) => disableTouchCallers.Release(token);

    public void CheckEnableTouch() => disableTouchCallers.EnableIfFree();

    /// <summary>Turns taps on, even while tokens are held.</summary>
    public void EnableTouch() => EventSystem.Enabled = true;

    public void DisableTouch() => EventSystem.Enabled = false;

    public string HideCanvasMaster() => hideCanvasCallers.Take();

    public void ShowCanvasMaster(string? token) => hideCanvasCallers.Release(token);

    public void CheckShowCanvasMaster() => hideCanvasCallers.EnableIfFree();

    protected override void Build() => Node.With(_canvasMaster);

    protected override void Init()
    {
        allPanels = Node.GetAllInChildren<GameUI>();
        allPanels.ForEach(panel => panel.DisablePanel());
    }

    // The tokens go with the scene, so nobody would be left to give the taps back.
    protected override void OnDestroy() => EnableTouch();

    private void ShowMenuFrom(UiMenu.eShowFrom origin)
    {
        UiMenu.showFrom = origin;
        SwitchState(UIState.Menu, saveLastState: true);
    }

    private void TransactionState(GameUI? from, GameUI? to)
    {
        if (to is not null)
            L.Log($"Transaction Ui state: {from?.Name} to {to.Name}");

        if (from is { IsShow: true })
        {
            from.onHideDoneFixedTransision = to is null ? null : ShowCurrentPanel;
            from.HHide();
            to?.AskAheadOfShow();
        }
        else if (from is not null && allPanels.Find(panel => panel.IsHiding) is { } stillHiding)
        {
            stillHiding.onHideDoneFixedTransision = ShowCurrentPanel;
        }
        else
        {
            to?.SShow();
        }
    }

    /// <summary>By the time a hide ends the state may have moved on, so the panel to show is chosen only then.</summary>
    private void ShowCurrentPanel()
    {
        if (currentPanel is { IsShow: false })
            currentPanel.SShow();
    }
}
