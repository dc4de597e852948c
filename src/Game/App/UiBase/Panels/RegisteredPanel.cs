using Quabble.UI;

namespace Quabble.Shell;

/// <summary>A panel that is listed in the <see cref="UiPopupManager"/> while it is shown.</summary>
public abstract class RegisteredPanel : PanelUI
{
    public override void SShow()
    {
        base.SShow();
        UiPopupManager.gInstance?.Register(this);
    }

    public override void HHide()
    {
        base.HHide();
        UiPopupManager.gInstance?.UnRegister(this);
        UiPopupManager.gInstance?.RaiseHidePanel(this);
    }
}
