namespace Quabble.Engine;

/// <summary>
/// Shows a text. Given a size, it wraps and shrinks to fit it; on an axis with no size, its node takes the size of the text, up to
/// <see cref="MaxSize"/>.
/// </summary>
public class Label : Graphic
{
    private TextLayout? layout;
    private TextPicture? picture;
    private Vector2 layoutBox;
    private Vector2 fittedSize = Vector2.Zero;
    private Color pictureColor;
    private bool fitting = true;

    public Label(TextStyle style, string text = "") => (Style, Text) = (style, text);

    public string Text
    {
        get;
        set => Change(ref field, value);
    }

    public TextStyle Style
    {
        get;
        set
        {
            Color = value.Color;
            Change(ref field, value);
        }
    }

    /// <summary>Where the text sits in its box, and how its lines align.</summary>
    public Vector2 Alignment
    {
        get;
        set => Change(ref field, value);
    } = Anchor.Center;

    public Vector2 MaxSize
    {
        get;
        set => Change(ref field, value);
    } = Screen.Size;

    /// <summary>Whether tags such as &lt;b&gt; are read. Turn it off for anything that a player typed.</summary>
    public bool RichText
    {
        get;
        set => Change(ref field, value);
    } = true;

    /// <summary>
    /// The letter size that a text too long for its box keeps to: rather than shrink below it, the text parts a word that is too long
    /// for a line of its own (a Japanese word between two letters, another word at a syllable, with a hyphen). Zero, as it starts,
    /// shrinks as far as it must and breaks only between words.
    /// </summary>
    public float ReadableSize
    {
        get;
        set => Change(ref field, value);
    }

    /// <summary>How many letters are drawn; the rest keep their places, unseen. A new text is shown whole.</summary>
    public int VisibleGlyphs
    {
        get;
        set
        {
            if (field != value)
                DropPicture();
            field = value;
        }
    } = int.MaxValue;

    /// <summary>Gives each letter, by its index in <see cref="Glyphs"/>, a further transform about the middle of the text.</summary>
    public Func<int, Matrix3x2>? GlyphPlacing
    {
        get;
        set
        {
            field = value;
            DropPicture();
        }
    }

    public IReadOnlyList<Glyph> Glyphs => Layout.Glyphs;

    /// <summary>The size of the text as it is shown.</summary>
    public Vector2 TextSize => Layout.Size;

    /// <summary>The letter size after shrinking to fit.</summary>
    public float ShownSize => Style.Size * Layout.Scale;

    /// <summary>
    /// Where the letters' ink lies in the node's space, outline included: narrower than <see cref="TextSize"/> where letters leave room
    /// in their advance, wider where an outline or a letter reaches past it. Empty for a text with no ink.
    /// </summary>
    public Rect Ink
    {
        get
        {
            var shown = Layout;
            var ink = TextPicture.InkOf(shown, Style.Outline is not null);
            if (ink.IsEmpty)
                return default;

            var middle = Node.Rect.Center + (Node.Size - shown.Size) * (Alignment - Anchor.Center);
            return Rect.Spanning(new Vector2(ink.Left + middle.X, middle.Y - ink.Bottom), new Vector2(ink.Right + middle.X, middle.Y - ink.Top));
        }
    }

    /// <summary>Where each letter's ink lies in the node's space, as <see cref="Ink"/> does the whole text's.</summary>
    public IEnumerable<Rect> LetterInks
    {
        get
        {
            var shown = Layout;
            var middle = Node.Rect.Center + (Node.Size - shown.Size) * (Alignment - Anchor.Center);
            foreach (var ink in TextPicture.LetterInksOf(shown, Style.Outline is not null))
                yield return Rect.Spanning(new Vector2(ink.Left + middle.X, middle.Y - ink.Bottom), new Vector2(ink.Right + middle.X, middle.Y - ink.Top));
        }
    }

    /// <summary>True when the text does not fit even at its smallest.</summary>
    public bool Overflows => Layout.Overflows;

    private TextLayout Layout
    {
        get
        {
            var box = new Vector2(FollowsText(0) ? MaxSize.X : Node.Width, FollowsText(1) ? MaxSize.Y : Node.Height);
            if (layout is null || box != layoutBox)
            {
                (layout, layoutBox) = (new TextLayout(Text, Style.Size, RichText, box, Alignment.X, ReadableSize, Style.Tracking,
                    Style.Outline is null ? 0 : TextPicture.OutlineWidth / 2), box);
                DropPicture();
            }

            return layout;
        }
    }

    protected override void Build()
    {
        fitting = false;
        FitNode();
    }

    protected override void OnDestroy() => DropPicture();

    protected internal override void Draw(Painter painter)
    {
        var (shown, color) = (Layout, Color.WithAlpha(1));
        if (color != pictureColor)
            DropPicture();

        pictureColor = color;
        picture ??= CreatePicture(shown);
        if (picture.Sprite is not { } sprite)
            return;

        var middle = Node.Rect.Center + (Node.Size - shown.Size) * (Alignment - Anchor.Center);
        var area = picture.Area;
        area.Offset(middle.X, -middle.Y);
        painter.DrawSprite(sprite, area);
    }

    internal void FitNode()
    {
        if (fitting || !(FollowsText(0) || FollowsText(1)))
            return;

        var (size, text) = (Node.SizeDelta, Layout.Size);
        for (int axis = 0; axis < 2; axis++)
        {
            if (FollowsText(axis))
                size[axis] = fittedSize[axis] = text[axis];
        }

        fitting = true;
        Node.SizeDelta = size;
        fitting = false;
    }

    private TextPicture CreatePicture(TextLayout shown) => new(shown, pictureColor, Style.Outline, VisibleGlyphs, GlyphPlacing);

    private bool FollowsText(int axis) =>
        Node.AnchorMin[axis] == Node.AnchorMax[axis] && (Node.SizeDelta[axis] == 0 || Node.SizeDelta[axis] == fittedSize[axis]);

    private void Change<T>(ref T setting, T value)
    {
        if (EqualityComparer<T>.Default.Equals(setting, value))
            return;

        (setting, layout, VisibleGlyphs) = (value, null, int.MaxValue);
        FitNode();
    }

    private void DropPicture()
    {
        if (picture?.Sprite is { } sprite)
            Raster.Release(sprite);
        picture = null;
    }
}
