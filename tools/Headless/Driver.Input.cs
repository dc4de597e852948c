namespace Quabble.Headless;

// Points are canvas pixels from the top left.
public static partial class Driver
{
    /// <summary>How long a tap waits for its target to appear, come to rest and be free of covers and input locks.</summary>
    private const float TapPatience = 10;

    private const float RestingPixelsPerFrame = 4;

    /// <summary>Taps an object once a finger can reach it; see <see cref="Sight.Find"/> for the forms of a name.</summary>
    public static void Tap(string name)
    {
        UnfoldFor(name);
        TapWhenReachable(name, () => Sight.Find(name));
    }

    public static void Tap(INode target) => TapWhenReachable(target.Node.ToString(), () => new[] { target.Node }.Where(Sight.IsVisible));

    /// <summary>Taps a point at once, whatever is there.</summary>
    public static void Tap(float x, float y) => Tap(new Vector2(x, y));

    /// <inheritdoc cref="Tap(float, float)"/>
    public static void Tap(Vector2 pixel)
    {
        Touch(pixel, down: true);
        Touch(pixel, down: false);
    }

    /// <summary>Taps a point of the board, given in world units, at once.</summary>
    public static void TapWorld(Vector2 point) => Tap(Screen.ToPixel(point - Camera.Position));

    /// <summary>Drags at an even pace and lets go while still moving, so that a list glides on.</summary>
    public static void Drag(float fromX, float fromY, float toX, float toY, float seconds = 0.3f)
    {
        var (from, to) = (new Vector2(fromX, fromY), new Vector2(toX, toY));
        int frames = Math.Max(1, (int)MathF.Round(seconds / FrameSeconds));
        for (int frame = 0; frame <= frames; frame++)
            Touch(Vector2.Lerp(from, to, (float)frame / frames), down: true);
        Touch(to, down: false);
    }

    /// <summary>Holds the finger down, moves it or lifts it, for one frame.</summary>
    public static void Touch(Vector2 pixel, bool down)
    {
        Pointer.Report(pixel, down);
        Step();
    }

    /// <summary>Turns the wheel over a point; positive notches are away from the player.</summary>
    public static void Wheel(Vector2 pixel, float notches)
    {
        Pointer.ReportWheel(notches);
        Touch(pixel, down: false);
    }

    /// <summary>Presses a key, as the window reports it, for one frame.</summary>
    public static void Press(KeyCode key)
    {
        Keyboard.Report(key);
        Step();
    }

    /// <summary>Types into whatever has the keyboard's focus. '\b' is Backspace and '\n' is Enter.</summary>
    public static void Type(string text)
    {
        if (Keyboard.Focus is null)
            throw new DriverException("No text field has the focus: tap one first.");

        foreach (var letter in text.EnumerateRunes())
        {
            if (letter.Value is '\b' or '\n')
                Keyboard.Report(letter.Value == '\b' ? KeyCode.Backspace : KeyCode.Enter);
            else
                Keyboard.Report(letter.ToString());
        }

        Step();
    }

    // A loop, not a query: a query that gives a point or none would be compiled in the first frame of the popup that a trial taps.
    private static Vector2? FirstTapPoint(IEnumerable<Node> candidates)
    {
        foreach (var node in candidates)
        {
            if (Sight.TapPoint(node) is { } point)
                return point;
        }

        return null;
    }

    /// <summary>A home-screen button that is due but folded away is reached as a player reaches it: through the fold at its column's foot.</summary>
    public static void UnfoldFor(string name)
    {
        string button = name[(name.LastIndexOf('/') + 1)..];
        UnfoldWhen(() => Sight.Find(name).Any(), face => face.Name == button);
    }

    /// <inheritdoc cref="UnfoldFor(string)"/>
    public static void UnfoldFor<T>() where T : Component =>
        UnfoldWhen(Sees<T>, face => face.Get<T>() is not null || face.GetInChildren<T>(includeInactive: true) is not null);

    private static void UnfoldWhen(Func<bool> isSeen, Func<Node, bool> isWanted)
    {
        if (TryUntil(() => isSeen() || FoldHolding(isSeen, isWanted) is not null, DefaultPatience)
            && Look(() => FoldHolding(isSeen, isWanted)) is { } column)
            Tap(column.Fold);
    }

    private static HomeSideColumn? FoldHolding(Func<bool> isSeen, Func<Node, bool> isWanted) => isSeen() ? null
        : Scene.FindAll<HomeSideColumn>().FirstOrDefault(column => !column.IsOpen && Sight.IsVisible(column.Fold)
            && column.Cells.Any(cell => !cell.ActiveSelf && cell.Children[0] is { ActiveSelf: true } face && isWanted(face)));

    private static void TapWhenReachable(string name, Func<IEnumerable<Node>> candidates)
    {
        Vector2? aim = null;
        if (!TryUntil(IsReadyForTap, TapPatience))
            throw new DriverException($"Cannot tap {name}: {Obstacle(candidates().FirstOrDefault())}. On screen:\n{List()}");
        Tap(aim!.Value);

        bool IsReadyForTap()
        {
            var previous = aim;
            aim = EventSystem.IsListening ? FirstTapPoint(candidates()) : null;
            if (aim is null && candidates().FirstOrDefault() is { } target)
                WheelTowards(target);
            return (aim - previous)?.Length() <= RestingPixelsPerFrame;
        }
    }

    /// <summary>Turns the wheel a little when the target is scrolled out of its list.</summary>
    private static void WheelTowards(Node target)
    {
        if (target.Parent?.GetInParents<ScrollView>() is not { } view || view.Node.Contains(target.Center))
            return;

        var away = target.Center - view.Node.Center;
        Pointer.Report(Sight.PixelOf(view), down: false);
        Pointer.ReportWheel(MathF.CopySign(0.25f, view.Horizontal ? -away.X : away.Y));
    }

    private static string Obstacle(Node? target) => target switch
    {
        null => "nothing of that name is visible",
        _ when !EventSystem.IsListening => "input is locked",
        _ when Sight.TapPoint(target) is not null => "it keeps moving",
        _ => EventSystem.HitTest(Sight.PixelOf(target)) is { } cover ? $"it is behind {cover}" : "it is out of view",
    };
}
