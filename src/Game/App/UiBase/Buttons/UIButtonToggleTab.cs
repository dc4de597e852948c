namespace Quabble.Shell;

/// <summary>A toggle that a tap can turn on but only its owner can turn off.</summary>
public class UIButtonToggleTab : UIButtonToggle
{
    private bool m_IsOn;

    public override void InverseState() => m_IsOn = !m_IsOn;

    public override bool GetCurrentState() => m_IsOn;

    public override void OnClick()
    {
        if (!m_IsOn)
            base.OnClick();
    }

    public void OnTab() => OnClick();

    public void OffTab()
    {
        if (!m_IsOn)
            return;

        InverseState();
        UpdateDisplay();
    }
}
