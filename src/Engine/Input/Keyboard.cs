namespace Quabble.Engine;

/// <summary>
/// Typed text and editing keys. A host reports them, and the next frame hands them to the one component with the focus, or when none
/// has it, to the one that hears what nobody holds.
/// </summary>
public static class Keyboard
{
    // Strokes are objects, not pairs: a queue of pairs would be compiled where it is first run, as the first letter is typed.
    private static readonly Queue<Stroke> Strokes = new();

    /// <summary>Who receives the keys; a component loses the focus by stopping to run.</summary>
    public static IKeyboardTarget? Focus { get => field is Component { IsRunning: false } ? null : field; set; }

    /// <summary>Who hears the keys while nothing has the focus, such as the game's answer to Escape.</summary>
    public static IKeyboardTarget? Unfocused { get => field is Component { IsRunning: false } ? null : field; set; }

    private static IKeyboardTarget? Receiver => Focus ?? Unfocused;

    /// <summary>Reads the system's clipboard; a host without one leaves it empty.</summary>
    public static Func<string> Clipboard { get; set; } = static () => "";

    public static void Report(string text) => Strokes.Enqueue(new Stroke(text, default));

    public static void Report(KeyCode key) => Strokes.Enqueue(new Stroke(null, key));

    internal static void Dispatch()
    {
        while (Strokes.TryDequeue(out var stroke))
        {
            if (stroke.Text is { } text)
                Guard.Run(static text => Receiver?.OnText(text), text);
            else
                Guard.Run(static key => Receiver?.OnKey(key), stroke.Key);
        }
    }

    private sealed record Stroke(string? Text, KeyCode Key);
}
