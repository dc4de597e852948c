namespace Quabble.UI;

// Scroll views take their size from the caller: follow them with Sized or Stretched.
public static partial class Ui
{
    public const float FieldHeight = 120;

    private const float FieldPadding = 32;
    private const float OptionHeight = 104;
    private const float OptionsInView = 8.6f;
    private const float OptionListPadding = 14;

    private static readonly PlateStyle FieldPlate = PlateStyle.Flat(Color.White, 32) with { Edge = Palette.CardText.WithAlpha(0.55f) };

    /// <summary>A column that scrolls.</summary>
    public static ScrollView Scroll(float spacing, params IEnumerable<INode> children) => new(Column(spacing, children));

    /// <summary>Pages of one size side by side, turned by a swipe.</summary>
    public static PagedScrollView Pages(params IEnumerable<INode> pages) => new(Row(0, pages));

    /// <summary>A long list of like rows. Call <see cref="RecyclingList.Reload"/> whenever it is shown or its data changes.</summary>
    public static RecyclingList RowList<TRow>(Func<int> count, float rowHeight, Action<TRow, int> fill, float spacing = 16)
        where TRow : Component, new() =>
        new(new ListSource<TRow>(count, rowHeight, fill), spacing) { Padding = spacing };

    /// <summary>The height of a row list's view that shows so many rows whole, with the room that the list keeps above and below them.</summary>
    public static float RowListHeight(int rows, float rowHeight, float spacing = 16) => rows * (rowHeight + spacing) + spacing;

    /// <param name="hintKey">The key of a text that is shown faintly while the field is empty.</param>
    public static TextField TextField(string name, float width, string hintKey = "", float height = FieldHeight)
    {
        var caret = new Fill(Palette.Frame).Named("Caret").Sized(5, height * 0.55f);
        var hint = Text(hintKey, TextStyles.Card).Faded(0.4f);
        return new TextField(new Label(TextStyles.Card), caret, hint) { SidePadding = FieldPadding }
            .Named(name).Sized(width, height).On(FieldPlate);
    }

    public static Dropdown Dropdown(string name, float width, params IReadOnlyList<string> options)
    {
        var caption = new Label(TextStyles.Card).Stretched(new Insets(Left: FieldPadding, Right: FieldHeight * 0.8f));
        var arrow = new Image("icons/caret") { Color = Palette.CardText }.Sized(44).Docked(Anchor.Right, FieldPadding);
        return new Dropdown(caption, OptionList, DrawOrders.Notices) { Options = options }
            .Named(name).Sized(width, FieldHeight).On(FieldPlate).With(new QButtonFeedback()).Holding(caption, arrow);
    }

    private static Node OptionList(Dropdown dropdown)
    {
        float width = dropdown.Node.Width - 2 * OptionListPadding;
        float rowsThatFit = Math.Max(MathF.Floor((dropdown.Room - 2 * OptionListPadding) / OptionHeight) - 0.4f, 1.6f);
        float height = Math.Min(dropdown.Options.Count, Math.Min(OptionsInView, rowsThatFit)) * OptionHeight;
        var list = Scroll(0, dropdown.Options.Select(Option)).Sized(width, height);
        list.Content.Size = new Vector2(width, dropdown.Options.Count * OptionHeight);
        list.FocusAtPoint(new Vector2(0, list.Content.Height - (dropdown.Value + 0.5f) * OptionHeight));
        return Box(dropdown.Node.Width, height + 2 * OptionListPadding, list).On(FieldPlate with { Shadow = true });

        QButton Option(string text, int index)
        {
            var face = Box(width, OptionHeight, new Label(TextStyles.Card, text).Within(width - FieldPadding));
            if (index == dropdown.Value)
                face.On(PlateStyle.Well with { Radius = 24 });
            return Tappable(text, () => dropdown.Choose(index), face);
        }
    }
}
