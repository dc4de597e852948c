using Quabble.UI;

namespace Quabble.Shell;

/// <summary>A popup that is created on first use, from the template named after its type, and then kept.</summary>
public abstract class Popup2UI<T> : Popup where T : Popup2UI<T>
{
    private static T? _instance;

    public static T gInstance => _instance.Alive() ?? Create();

    /// <summary>Whether the popup has been created; asking does not create it.</summary>
    public static bool IsExist => _instance.Alive() is not null;

    /// <summary>Makes the popup, hidden, if it has not been made: its first show then only wakes it.</summary>
    public static void MakeAhead() => _ = gInstance;

    /// <summary>Hides the popup if it is up, without creating it just to ask.</summary>
    public static void HideIfShown()
    {
        if (_instance.Alive() is { IsShow: true } popup)
            popup.HHide();
    }

    private static T Create()
    {
        string name = typeof(T).Name;
        var template = Templates.Find<T>("UI/Popups2/" + name) ?? Templates.Require<T>("UI/Popups/" + name);
        var parent = UiPopupManager.Instance.Node;
        _instance = template.Create();
        return parent.Add(_instance);
    }
}
