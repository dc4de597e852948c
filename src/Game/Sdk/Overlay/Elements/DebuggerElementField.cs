/*
 * Shows a name and a value in one row, and keeps the full text aside for a tap to pass to the
 * overlay's string dialog.
 */
using Quabble.UI;

namespace Vexa;

/// <summary>A named value. A tap shows it whole, however long it is.</summary>
public sealed class DebuggerElementField : Component, IPointerClick
{
    private const int LongestInPlace = 20;

    private readonly Label title = new(OverlayKit.Text);
    private readonly Label value = new(OverlayKit.Text with { Color = Palette.Link });
    private string fullValue = "";

    public void Set(string name, string? text)
    {
        (title.Text, fullValue) = (name, text ?? "NULL");
        // A text of 20 characters still shows in place; one of 21 gives way to the prompt.
        value.Text = fullValue.Length <= LongestInPlace ? fullValue : "Click to show!";
    }

    public void OnPointerClick() => SdkDebugger.ShowStringInfo(title.Text, fullValue);

    protected override void Build() => OverlayKit.Pair(this, title, value);
}
