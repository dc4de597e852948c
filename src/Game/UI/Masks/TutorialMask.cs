/*
 * Raises a target's draw order above the dimmer while it is taught, and puts the old order back
 * when the mask closes or moves to another target.
 */
namespace Quabble.UI;

/// <summary>Teaches a control by lifting it above a dimmer.</summary>
public sealed class TutorialMask : TutorialMaskBase<TutorialMask>
{
    private Node? highlightObject;
    private int? usualDrawOrder;

    public void HighLight(Node target, string content, Action? onClick)
    {
        // Must come before the order is read: highlighting the same target twice would otherwise
        // save the raised order as its usual one.
        Lower();
        (highlightObject, usualDrawOrder) = (target, target.DrawOrder);
        target.DrawOrder = DrawOrders.TutorialHighlight;
        Open(target.Center, target.Size, onClick);
        SetContent(content);
    }

    public override void UnHighLight()
    {
        base.UnHighLight();
        Lower();
    }

    public static void UpdateCanvas() => LayoutGroup.Flush();

    private void Lower()
    {
        highlightObject?.DrawOrder = usualDrawOrder;
        highlightObject = null;
    }
}
