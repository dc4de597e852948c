namespace Quabble.Engine;

/// <summary>Shows one of several options; a tap opens the list of them all, and a tap anywhere else closes it again.</summary>
/// <param name="caption">Shows the chosen option. It is placed by whoever made it.</param>
/// <param name="buildList">Makes the open list, whose rows call <see cref="Choose"/>.</param>
/// <param name="listDrawOrder">Lifts the open list above whatever else is on screen.</param>
public sealed class Dropdown(Label caption, Func<Dropdown, INode> buildList, int listDrawOrder) : Component, IPointerClick
{
    private const float Gap = 10;

    /// <summary>Canvas pixels at the foot of the screen that an open list leaves free, where banners and bottom bars sit.</summary>
    private const float FootRoom = Screen.Height / 10;

    private Node? overlay;

    public event Action<int>? ValueChanged;

    public IReadOnlyList<string> Options
    {
        get;
        set
        {
            field = value;
            Close();
            SetValueWithoutNotify(Value);
        }
    } = [];

    /// <summary>The index of the chosen option.</summary>
    public int Value { get; private set; }

    public bool IsOpen => overlay is not null;

    /// <summary>How tall, in the drop-down's own units, the list that is being opened may be; a longer list should scroll.</summary>
    public float Room { get; private set; } = Screen.Height;

    public void SetValueWithoutNotify(int index)
    {
        Value = Math.Clamp(index, 0, Math.Max(Options.Count - 1, 0));
        caption.Text = Options.Count > 0 ? Options[Value] : "";
    }

    /// <summary>Chooses an option as the player does.</summary>
    public void Choose(int index)
    {
        int previous = Value;
        Close();
        SetValueWithoutNotify(index);
        if (Value != previous)
            ValueChanged?.Invoke(Value);
    }

    public void Close()
    {
        overlay?.Hidden().Destroy();
        overlay = null;
    }

    public void OnPointerClick()
    {
        if (IsOpen || Options.Count == 0)
            return;

        // It opens downwards where a good part of it fits there, clear of the strip along the screen's foot, and otherwise upwards:
        // upwards it would cover the heading of whatever the drop-down is part of.
        float pixels = Screen.PixelsPerUnit * Node.WorldScale.Y;
        float below = (Node.ToWorld(Node.Rect.Min).Y * Screen.PixelsPerUnit + Screen.Height / 2 - FootRoom) / pixels - Gap;
        float above = (Screen.Height / 2 - Node.ToWorld(Node.Rect.Max).Y * Screen.PixelsPerUnit) / pixels - Gap;
        bool downwards = below >= Screen.Height / 4 / pixels || below >= above;
        Room = downwards ? below : above;

        var list = buildList(this).Node.With(new Catcher(null));
        var outside = new Catcher(Close).Named("Outside").Sized(4 * Screen.Height);
        overlay = Node.Add(new Node("Options").Stretched().DrawnAt(listDrawOrder).Holding(outside, list));
        if (downwards)
            list.Pivoted(Anchor.Top).At(Anchor.Bottom, 0, -Gap);
        else
            list.Pivoted(Anchor.Bottom).At(Anchor.Top, 0, Gap);
    }

    protected override void OnDisable() => Close();

    /// <summary>Keeps taps, drags and the wheel from reaching the drop-down and any scroll view that it lies in.</summary>
    private sealed class Catcher(Action? onClick) : Component, IPointerClick, IDraggable, IWheelTarget
    {
        public void OnPointerClick() => onClick?.Invoke();

        public void OnBeginDrag() => onClick?.Invoke();

        public void OnDrag(Vector2 delta) { }

        public void OnEndDrag() { }

        public void OnWheel(float notches) { }
    }
}
