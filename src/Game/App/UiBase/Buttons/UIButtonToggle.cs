namespace Quabble.Shell;

/// <summary>A button that flips a state and shows one of two looks for it.</summary>
public abstract class UIButtonToggle : QButton
{
    public Node? activeGroup { get; set; }

    public Node? deactiveGroup { get; set; }

    public abstract void InverseState();

    public abstract bool GetCurrentState();

    public override void OnClick()
    {
        base.OnClick();
        Log.Info("Click Toggle");
        InverseState();
        UpdateDisplay();
    }

    public void UpdateDisplay()
    {
        bool isOn = GetCurrentState();
        activeGroup?.SetActive(isOn);
        deactiveGroup?.SetActive(!isOn);
    }

    protected override void OnEnable() => UpdateDisplay();
}
