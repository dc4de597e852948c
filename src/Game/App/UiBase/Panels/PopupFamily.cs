using Quabble.UI;

namespace Quabble.Shell;

/// <summary>
/// Popups of one family of which one is kept at a time, as a card and its second card: asking for another kind destroys the one
/// kept and creates that kind from the template named after its type.
/// </summary>
public sealed class PopupFamily<TBase>
    where TBase : Popup
{
    private TBase? held;

    public T Held<T>()
        where T : TBase
    {
        if (held.Alive() is T same && same.GetType() == typeof(T))
            return same;

        held.Alive()?.Node.DestroyNow();
        var popup = Templates.Require<T>("UI/Popups2/" + typeof(T).Name).Create();
        held = popup;
        return UiPopupManager.Instance.Node.Add(popup);
    }
}
