namespace Quabble.Shell;

/// <summary>A panel that comes to the front of its siblings whenever it is shown.</summary>
public abstract class Popup : RegisteredPanel
{
    public override void SShow()
    {
        base.SShow();
        MakePopupToTop();
    }

    public void MakePopupToTop() => Node.MoveToFront();
}
