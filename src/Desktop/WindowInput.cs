using Raylib_cs;

namespace Quabble.Desktop;

/// <summary>Passes the window's mouse and keyboard on to the engine.</summary>
internal static class WindowInput
{
    private const uint TouchDownEvent = 15;

    private static readonly Dictionary<KeyboardKey, KeyCode> EditingKeys = new()
    {
        [KeyboardKey.Backspace] = KeyCode.Backspace,
        [KeyboardKey.Delete] = KeyCode.Delete,
        [KeyboardKey.Left] = KeyCode.Left,
        [KeyboardKey.Right] = KeyCode.Right,
        [KeyboardKey.Up] = KeyCode.Up,
        [KeyboardKey.Down] = KeyCode.Down,
        [KeyboardKey.Home] = KeyCode.Home,
        [KeyboardKey.End] = KeyCode.End,
        [KeyboardKey.Enter] = KeyCode.Enter,
        [KeyboardKey.KpEnter] = KeyCode.Enter,
        [KeyboardKey.Escape] = KeyCode.Escape,
    };

    private static bool isDown;

    private static bool IsCommandHeld =>
        Raylib.IsKeyDown(KeyboardKey.LeftControl) || Raylib.IsKeyDown(KeyboardKey.RightControl) ||
        Raylib.IsKeyDown(KeyboardKey.LeftSuper) || Raylib.IsKeyDown(KeyboardKey.RightSuper);

    public static void Report()
    {
        Keyboard.Clipboard = static () => Raylib.GetClipboardText_() ?? "";
        ReportMouse();
        ReportKeys();
    }

    private static void ReportMouse()
    {
        var pixel = Screen.FromWindow(Raylib.GetMousePosition(), new Vector2(Raylib.GetScreenWidth(), Raylib.GetScreenHeight()));
        if (Raylib.IsMouseButtonReleased(MouseButton.Left))
        {
            Pointer.Report(pixel, down: true);
            isDown = false;
        }
        else if (Raylib.IsMouseButtonPressed(MouseButton.Left))
        {
            isDown = true;
        }

        Pointer.Report(pixel, isDown);
        Pointer.ReportWheel(Raylib.GetMouseWheelMove());
        ArmReleaseDetection();
    }

    /// <summary>
    /// Raylib keeps only the button's last state, so a touchpad tap that begins and ends between two frames would be lost. It also
    /// mirrors the button into a touch, though: with that touch marked as down beforehand, every release shows as a change.
    /// </summary>
    private static void ArmReleaseDetection() => Raylib.PlayAutomationEvent(new AutomationEvent { Type = TouchDownEvent });

    private static void ReportKeys()
    {
        // Keys and letters come in two queues. Taking a letter for each key that writes one keeps a quick "e, Enter" in its order.
        for (KeyboardKey key; (key = (KeyboardKey)Raylib.GetKeyPressed()) != KeyboardKey.Null;)
        {
            if (key == KeyboardKey.V && IsCommandHeld && Keyboard.Focus is not null)
                Keyboard.Report(Raylib.GetClipboardText_() ?? "");
            else if (EditingKeys.TryGetValue(key, out var meaning))
                Keyboard.Report(meaning);
            else if (key is < KeyboardKey.Escape or (>= KeyboardKey.Kp0 and <= KeyboardKey.KpAdd))
                ReportNextLetter();
        }

        while (ReportNextLetter())
            continue;

        // A key held down repeats only into a text field: a held Escape closes one popup, not every popup behind it.
        foreach (var (key, meaning) in EditingKeys)
        {
            if (Keyboard.Focus is not null && Raylib.IsKeyPressedRepeat(key))
                Keyboard.Report(meaning);
        }
    }

    private static bool ReportNextLetter()
    {
        int letter = Raylib.GetCharPressed();
        if (letter != 0)
            Keyboard.Report(char.ConvertFromUtf32(letter));
        return letter != 0;
    }
}
