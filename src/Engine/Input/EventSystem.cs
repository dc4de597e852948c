namespace Quabble.Engine;

/// <summary>
/// Routes the pointer to the front-most <see cref="IPointerTarget"/> under it. Each event goes to the nearest node, from that one
/// upwards, that handles it, and reaches every handler on that node.
/// </summary>
public static class EventSystem
{
    /// <summary>How far, in canvas pixels, a press may wander before it is a drag.</summary>
    private const float DragThreshold = 24;

    private static readonly DrawLayers Layers = new();
    private static Node? pressed;
    private static Node? clickable;
    private static Node? draggable;
    private static bool dragging;
    private static Vector2 lastPixel;

    /// <summary>While off, no new event is sent, and a press under way is let go without a click.</summary>
    public static bool Enabled { get; set; } = true;

    /// <summary>Whether events are sent. The game's locks do not bind what covers it, or it could never be closed.</summary>
    public static bool IsListening => Enabled || Runtime.IsCovered;

    /// <summary>The node that would catch a press at a canvas pixel.</summary>
    public static Node? HitTest(Vector2 pixel)
    {
        if (!new Rect(Vector2.Zero, Screen.Size).Contains(pixel))
            return null;

        LayoutGroup.Flush();
        var layers = Layers.Collect(Scene.Root);
        for (int i = layers.Count - 1; i >= 0; i--)
        {
            var point = layers[i].OnCanvas ? Screen.ToWorld(pixel) : Camera.PixelToWorld(pixel);
            if (HitTest(layers[i].Root, point) is { } hit)
                return hit;
        }

        return null;
    }

    internal static void Dispatch()
    {
        // Asked first, since the tap that lifts a cover still belongs to it.
        bool isCovered = Runtime.IsCovered;
        Pointer.BeginFrame();
        Route();
        if (isCovered)
            Pointer.Swallow();
    }

    private static void Route()
    {
        if (!IsListening)
        {
            LetGo();
            return;
        }

        if (Pointer.WentDown)
            Press();
        else if (Pointer.IsDown)
            Drag();
        else if (Pointer.WentUp)
            Release();

        if (Pointer.Wheel != 0)
            Send<IWheelTarget>(Nearest<IWheelTarget>(HitTest(Pointer.Pixel)), static target => target.OnWheel(Pointer.Wheel));
    }

    private static void Press()
    {
        var hit = HitTest(Pointer.Pixel);
        (pressed, clickable, draggable) = (Nearest<IPointerDown>(hit), Nearest<IPointerClick>(hit), Nearest<IDraggable>(hit));
        pressed ??= Nearest<IPointerUp>(hit);
        lastPixel = Pointer.Pixel;
        Send<IPointerDown>(pressed, static target => target.OnPointerDown());
    }

    private static void Drag()
    {
        if (!dragging && draggable is not null && Vector2.Distance(Pointer.Pixel, lastPixel) > DragThreshold)
        {
            dragging = true;
            Send<IPointerUp>(pressed, static target => target.OnPointerUp());
            pressed = clickable = null;
            Send<IDraggable>(draggable, static target => target.OnBeginDrag());
        }

        if (!dragging)
            return;

        Send<IDraggable>(draggable, static target => target.OnDrag((Pointer.Pixel - lastPixel) * new Vector2(1, -1)));
        lastPixel = Pointer.Pixel;
    }

    private static void Release()
    {
        // A button shrinks under the finger, so a finger that has not moved stays on it even if its edge has slid away.
        bool stayed = Vector2.Distance(Pointer.Pixel, lastPixel) <= DragThreshold && HitTest(Pointer.Pixel) is var behind
            && (behind is null || clickable?.Parent?.IsInside(behind) == true);
        var clicked = stayed || Nearest<IPointerClick>(HitTest(Pointer.Pixel)) == clickable ? clickable : null;
        LetGo();
        Send<IPointerClick>(clicked, static target => target.OnPointerClick());
    }

    private static void LetGo()
    {
        Send<IPointerUp>(pressed, static target => target.OnPointerUp());
        if (dragging)
            Send<IDraggable>(draggable, static target => target.OnEndDrag());
        pressed = clickable = draggable = null;
        dragging = false;
    }

    // A tap walks every node in view: the counts of clipping and pointer components spare it the components of nodes that have none.
    private static Node? HitTest(Node node, Vector2 point)
    {
        if (node.DrawingComponents > 0 && node.Get<Clip>() is { Enabled: true } && !node.Contains(point))
            return null;

        var children = node.ChildList;
        for (int i = children.Count - 1; i >= 0; i--)
        {
            if (DrawLayers.IsInParentsLayer(children[i]) && HitTest(children[i], point) is { } hit)
                return hit;
        }

        return node.PointerTargets > 0 && Handles<IPointerTarget>(node) && node.Contains(point) ? node : null;
    }

    private static Node? Nearest<T>(Node? node) => node is null || Handles<T>(node) ? node : Nearest<T>(node.Parent);

    private static bool Handles<T>(Node node)
    {
        for (int i = 0; i < node.Components.Count; i++)
        {
            if (node.Components[i].IsRunning && node.Components[i] is T)
                return true;
        }

        return false;
    }

    private static void Send<T>(Node? node, Action<T> send)
    {
        if (node is null)
            return;

        // The handlers are chosen first: the one that closes a popup must not rob the next of its click sound.
        var handlers = new List<T>();
        foreach (var component in node.Components)
        {
            if (component.IsRunning && component is T handler)
                handlers.Add(handler);
        }

        foreach (var handler in handlers)
            Guard.Run(send, handler);
    }
}
