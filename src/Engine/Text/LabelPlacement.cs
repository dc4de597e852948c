namespace Quabble.Engine;

/// <summary>The layout words that are special to labels.</summary>
public static class LabelPlacement
{
    /// <summary>One line, as wide as its text, that shrinks rather than grow past a width.</summary>
    public static T Within<T>(this T label, float width) where T : Label => label.Within(width, 1);

    /// <summary>As large as its text, which wraps at a width and shrinks rather than grow past the height of so many lines.</summary>
    public static T Within<T>(this T label, float width, int lines) where T : Label
    {
        label.MaxSize = new Vector2(width, lines * label.Style.Size * TextLayout.LineHeight);
        return label;
    }

    public static T Justified<T>(this T label, Vector2 alignment) where T : Label
    {
        label.Alignment = alignment;
        return label;
    }
}
