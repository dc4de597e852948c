namespace Quabble.UI;

/// <summary>A popup for a chest on the path. The home screen waits for it, so its close action runs however it comes to hide.</summary>
public abstract class LevelChestPopup<T> : Popup2UI<T> where T : LevelChestPopup<T>
{
    private Action? onClose;

    public void SetOnClose(Action? action) => onClose = action;

    public void Close() => HHide();

    public override void HHide()
    {
        base.HHide();
        OneShot.Invoke(ref onClose);
    }
}
