namespace Quabble.Shell;

/// <summary>Makes its node's rectangle a button that accepts a tap only outside its throttle window.</summary>
public class QButton : Component, IPointerClick
{
    public event Action? onClick;

    /// <summary>Runs after the handlers of every accepted tap of any button.</summary>
    public static Action? onClickSuccess { get; set; }

    public float clickDelay { get; set; } = Tools.DefaultClickDelay;

    public virtual void OnPointerClick()
    {
        if (Tools.CanClick(this, clickDelay))
            OnClick();
    }

    public virtual void OnClick()
    {
        onClick?.Invoke();
        onClickSuccess?.Invoke();
    }
}
