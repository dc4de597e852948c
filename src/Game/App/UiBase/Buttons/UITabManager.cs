namespace Quabble.Shell;

/// <summary>A group of tabs, of which the one last tapped is active and shows its contents.</summary>
public sealed class UITabManager(params UITabManager.Tab[] tabs) : Component
{
    public void ClickTab(UIButtonTab button)
    {
        foreach (var tab in tabs)
        {
            bool active = tab.uiButton == button;
            tab.uiButton.ActiveButton(active);
            foreach (var content in tab.tabContents)
                content.Node.SetActive(active);
            if (active)
                tab.onClick?.Invoke();
        }
    }

    /// <summary>The tab with this id, or else the first.</summary>
    public Tab GetTab(string id) => tabs.FirstOrDefault(tab => tab.tabId == id, tabs[0]);

    protected override void Awake()
    {
        foreach (var tab in tabs)
            tab.uiButton.onClick += ClickTab;
    }

    /// <param name="onClick">Runs when the tab becomes active.</param>
    public readonly record struct Tab(string tabId, UIButtonTab uiButton, INode[] tabContents, Action? onClick = null);
}
