namespace Quabble.Engine;

/// <summary>The keys that edit a line of text, and the arrows.</summary>
public enum KeyCode
{
    Backspace,
    Delete,
    Left,
    Right,
    Up,
    Down,
    Home,
    End,
    Enter,
    Escape,
}

/// <summary>Something that can hold the <see cref="Keyboard"/>'s focus.</summary>
public interface IKeyboardTarget
{
    /// <summary>Hears a typed letter or a pasted text.</summary>
    void OnText(string text);

    void OnKey(KeyCode key);
}
