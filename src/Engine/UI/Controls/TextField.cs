using System.Text;

namespace Quabble.Engine;

/// <summary>An editable line of text. A tap gives it the keyboard; Enter, Escape or a press elsewhere takes it away.</summary>
/// <param name="label">Shows the text. Its horizontal alignment holds for as long as the text fits; a longer text slides.</param>
/// <param name="placeholder">Shown while there is no text.</param>
public sealed class TextField(Label label, INode caret, INode? placeholder = null) : Component, IPointerClick, IKeyboardTarget
{
    private const float BlinkSeconds = 1;

    private readonly Node window = new Node("Window").With(new Clip());

    // Each letter is kept as a string of its own: the runtime compiles lists and queries of runes where they first run, in the frame
    // of the first letter typed, while those of strings come compiled with the game.
    private readonly List<string> letters = [];
    private int caretIndex;
    private float lastStroke;
    private bool editing;

    /// <summary>Raised when the player has changed the text.</summary>
    public event Action<string>? Changed;

    /// <summary>Raised when the player presses Enter.</summary>
    public event Action<string>? Submitted;

    /// <summary>Raised when the field loses the keyboard, whichever way.</summary>
    public event Action<string>? EditEnded;

    /// <summary>Setting it raises nothing, and is not held to <see cref="MaxLength"/> or <see cref="Accepts"/>.</summary>
    public string Text
    {
        get => label.Text;
        set
        {
            letters.Clear();
            foreach (var letter in value.EnumerateRunes())
                letters.Add(letter.ToString());
            caretIndex = letters.Count;
            Show();
        }
    }

    public int MaxLength { get; set; } = 256;

    /// <summary>Which letters can be typed; control characters never can.</summary>
    public Predicate<Rune>? Accepts { get; set; }

    public float SidePadding { get; init; }

    public bool IsFocused => Keyboard.Focus == this;

    public void Focus() => (Keyboard.Focus, editing, caretIndex, lastStroke) = (this, true, letters.Count, Time.Real);

    public void Blur()
    {
        if (IsFocused)
            Keyboard.Focus = null;
        if (!editing)
            return;

        editing = false;
        EditEnded?.Invoke(Text);
    }

    public void OnPointerClick()
    {
        Focus();
        float x = label.Node.ToLocal(Screen.ToWorld(Pointer.Pixel)).X;
        caretIndex = label.Glyphs.Count(glyph => glyph.Position.X + glyph.Width / 2 < x);
    }

    public void OnText(string text)
    {
        var accepted = new List<string>();
        foreach (var letter in text.EnumerateRunes())
        {
            if (letters.Count + accepted.Count < MaxLength && !Rune.IsControl(letter) && Accepts?.Invoke(letter) != false)
                accepted.Add(letter.ToString());
        }

        Replace(caretIndex, 0, accepted);
    }

    public void OnKey(KeyCode key)
    {
        lastStroke = Time.Real;
        switch (key)
        {
            case KeyCode.Backspace when caretIndex > 0: Replace(caretIndex - 1, 1, []); break;
            case KeyCode.Delete when caretIndex < letters.Count: Replace(caretIndex, 1, []); break;
            case KeyCode.Left when caretIndex > 0: caretIndex--; break;
            case KeyCode.Right when caretIndex < letters.Count: caretIndex++; break;
            case KeyCode.Home: caretIndex = 0; break;
            case KeyCode.End: caretIndex = letters.Count; break;
            case KeyCode.Escape: Blur(); break;
            case KeyCode.Enter: Submit(); break;
        }
    }

    protected override void Build()
    {
        (label.RichText, label.MaxSize) = (false, label.MaxSize with { X = float.MaxValue });
        Node.Add(window.Stretched(Insets.Symmetric(SidePadding, 0))).Holding(label, caret.Hidden());
        if (placeholder is not null)
            window.Add(placeholder.Stretched());
        Show();
    }

    protected override void OnDisable()
    {
        // A stopped field already reads as unfocused, but would have the keyboard back the next time that it is shown.
        if (editing && Keyboard.Focus is null)
            Keyboard.Focus = null;
        Blur();
    }

    protected override void LateUpdate()
    {
        if (editing && (!IsFocused || (Pointer.WentDown && !Node.Contains(Screen.ToWorld(Pointer.Pixel)))))
            Blur();

        // Positions count from the window's middle. The text keeps its alignment while it fits, and else follows the caret.
        float room = window.Width / 2 - caret.Node.Width;
        float caretX = CaretInText();
        float textX = (2 * room - label.TextSize.X) * (label.Alignment.X - 0.5f);
        if (editing && room > 0)
            textX = Math.Clamp(textX + caretX, -room, room) - caretX;

        label.At(textX, 0);
        caret.At(textX + caretX, 0).Node.SetActive(editing && (Time.Real - lastStroke) % BlinkSeconds < BlinkSeconds / 2);
    }

    private float CaretInText() => label.Glyphs switch
    {
        [] => 0,
        var glyphs when caretIndex < glyphs.Count => glyphs[caretIndex].Position.X,
        [.., var last] => last.Position.X + last.Width,
    };

    private void Submit()
    {
        Blur();
        Submitted?.Invoke(Text);
    }

    private void Replace(int start, int count, List<string> replacement)
    {
        if (count == 0 && replacement.Count == 0)
            return;

        letters.RemoveRange(start, count);
        letters.InsertRange(start, replacement);
        (caretIndex, lastStroke) = (start + replacement.Count, Time.Real);
        Show();
        Changed?.Invoke(Text);
    }

    private void Show()
    {
        label.Text = string.Concat(letters);
        placeholder?.Node.SetActive(letters.Count == 0);
    }
}
