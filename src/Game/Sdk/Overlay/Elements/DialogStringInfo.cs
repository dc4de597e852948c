using Quabble.UI;

namespace Vexa;

/// <summary>Shows a long text, which may hold rich-text tags that close on their own line.</summary>
public sealed class DialogStringInfo : Component
{
    private const int MostWraps = 12;

    private readonly Label txtTitle = OverlayKit.Heading("");
    private readonly Column lines = OverlayKit.Section(spacing: 0);
    private readonly ScrollView scroll;

    public DialogStringInfo() => scroll = new ScrollView(lines);

    public void Show(string title, string message)
    {
        txtTitle.Text = title;
        OverlayKit.Empty(lines);
        lines.Holding(message.Split('\n').Select(Line));
        this.SetActive(true);
        scroll.Offset = 0;
    }

    protected override void Build() => Node.Stretched().Add(OverlayKit.Page(txtTitle, () => this.SetActive(false), scroll));

    // One label a line, since a dump can be taller than a picture may be.
    private static INode Line(string line)
    {
        if (string.IsNullOrWhiteSpace(line))
            return Ui.Gap(OverlayKit.Text.Size);

        var text = line.TrimStart('\t');
        float indent = Math.Min((line.Length - text.Length) * OverlayKit.Text.Size, OverlayKit.LineWidth / 2);
        var label = new Label(OverlayKit.Text, text).Within(OverlayKit.LineWidth - indent, MostWraps).Justified(Anchor.Left);
        return Ui.Row(0, label).Padded(new Insets(Left: indent));
    }
}
