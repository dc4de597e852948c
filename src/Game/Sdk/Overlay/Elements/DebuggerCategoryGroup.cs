/*
 * Draws one debug category as a heading, rows and buttons. Set empties the grid and the buttons
 * before it reads the category's lists, so a second call replaces the content instead of adding to
 * it.
 */
using Quabble.UI;

namespace Vexa;

/// <summary>One category's panel: its values, its object dumps and its buttons, read when it is drawn.</summary>
public sealed class DebuggerCategoryGroup : Component
{
    private readonly Label txtCategoryName = OverlayKit.Subheading("");
    private readonly Column grid = Ui.Column(0);
    private readonly FlowLayoutGroup buttons = OverlayKit.Buttons();

    /// <summary>
    /// An exception from the category's getters leaves this method; CanvasSdkDebugger catches and
    /// logs it.
    /// </summary>
    public void Set(IDebuggerCategory category)
    {
        txtCategoryName.Text = category.Name;
        OverlayKit.Empty(grid);
        OverlayKit.Empty(buttons);
        foreach (var field in category.Fields)
            grid.Node.Add(new DebuggerElementField()).Set(field.Name, field.Value);
        // The dump is made now, not on a tap, so it shows the object as it was when drawn.
        foreach (var field in category.ObjectFields)
            grid.Node.Add(new DebuggerElementField()).Set(field.Name, ClassUtility.GetStringDebugData(field.Value));
        foreach (var button in category.Buttons)
            buttons.Node.Add(OverlayKit.Button(button.Name, button.Action));
    }

    protected override void Build() => Node.With(new Column()).Add(OverlayKit.Section(OverlayKit.Gap, txtCategoryName, grid, buttons));
}
