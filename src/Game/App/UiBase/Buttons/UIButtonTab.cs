namespace Quabble.Shell;

/// <summary>One tab of a <see cref="UITabManager"/>.</summary>
public class UIButtonTab : Component, IPointerClick
{
    public event Action<UIButtonTab>? onClick;

    public event Action? onLock;

    /// <summary>Shown while this is the active tab.</summary>
    public Node? activeButton { get; init; }

    /// <summary>Shown while the tab is locked.</summary>
    public Node? lockButton { get; init; }

    public bool IsActive { get; private set; }

    public bool IsLock { get; private set; }

    public void ActiveButton(bool active)
    {
        activeButton?.SetActive(active);
        IsActive = active;
    }

    public void LockButton(bool locked)
    {
        lockButton?.SetActive(locked);
        IsLock = locked;
    }

    public virtual void OnPointerClick()
    {
        if (IsActive || !Tools.CanClick(this))
            return;

        SoundController.gInstance?.PlayClickButton();
        if (IsLock)
            onLock?.Invoke();
        else
            onClick?.Invoke(this);
    }
}
