namespace Quabble.UI;

/// <summary>Knows which panels are open, the home screen apart. Popups that are created on first use become its children.</summary>
public sealed class UiPopupManager : sSingleton<UiPopupManager>
{
    private readonly List<PanelUI> m_PanelDisplays = [];

    /// <summary>Raised after a panel has left the registry.</summary>
    public event Action<PanelUI>? m_OnHidePanel;

    public bool IsNoPanel => m_PanelDisplays.Count == 0;

    /// <summary>The open panels, in the order in which they were shown.</summary>
    public IReadOnlyList<PanelUI> OpenPanels => m_PanelDisplays;

    public void Register(PanelUI panel)
    {
        if (panel is not GameUI { State: UIController.UIState.Menu } && !m_PanelDisplays.Contains(panel))
            m_PanelDisplays.Add(panel);
        Restack();
    }

    public void UnRegister(PanelUI panel)
    {
        m_PanelDisplays.Remove(panel);
        Restack();
    }

    // A popup steps back while another popup's window stands over it, so that its title and rim never peek out around the one in
    // front (their title boards stand at the same height), and is whole again when that one goes.
    private void Restack()
    {
        bool coveredAbove = false;
        for (int i = m_PanelDisplays.Count - 1; i >= 0; i--)
        {
            if (m_PanelDisplays[i] is not Popup popup || popup.Alive() is null)
                continue;

            foreach (var frame in popup.Node.GetAllInChildren<PopupFrame>(includeInactive: true))
            {
                frame.Cover(coveredAbove);
            }

            coveredAbove |= popup.Node.GetInChildren<PopupFrame>() is not null;
        }
    }

    public void RaiseHidePanel(PanelUI panel) => m_OnHidePanel?.Invoke(panel);

    /// <summary>Closes everything; a full-screen panel gives way to the home screen.</summary>
    public void HideAll()
    {
        foreach (var panel in m_PanelDisplays.ToArray())
        {
            if (panel is GameUI)
                UIController.Instance.ShowMenu();
            panel.HHide();
        }
    }

    public void MakePopupToTop(Popup popup) => popup.MakePopupToTop();

    /// <summary>Creates, hidden, every popup whose template lies in the older of the two popup folders.</summary>
    public void InitPopups()
    {
        foreach (string path in Templates.List("UI/PopUps"))
            Templates.Require<PanelUI>(path).Instantiate(Node).Stretched().DisablePanel();
    }

    protected override void Build() => Node.Stretched().DrawnAt(DrawOrders.Popups);
}
