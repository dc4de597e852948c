namespace Quabble.UI;

/// <summary>An icon with a line of text to its right.</summary>
public sealed class ImageWithTextLabel(Image image, Label label, float spacing = 16) : Component
{
    public Image Image => image;

    public Label Label => label;

    public string Text
    {
        get => label.Text;
        set => label.Text = value;
    }

    public void SetVal(Sprite? sprite, string text) => (image.Sprite, Text) = (sprite, text);

    protected override void Build() => Node.With(new Row(spacing)).Holding(image, label);
}
