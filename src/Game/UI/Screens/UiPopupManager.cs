namespace Quabble.UI;

/// <summary>Knows which panels are open, the home screen apart. Popups that are created on first use become its children.</summary>
public sealed class UiPopupManager : sSingleton<UiPopupManager>
{
    private readonly List<PanelUI> m_PanelDisplays = [];

    /// <summary>Raised after a panel has left the registry.</summary>
    public event Action<PanelUI>? m_OnHidePanel;

    public bool IsNoPanel => m_PanelDisplays.Count == 0;

    /// <summary>Whether an open panel is fading in or out.</summary>
    public bool IsAnyFading
    {
        get
        {
            foreach (var panel in m_PanelDisplays)
            {
                if (panel.IsFading)
                    return true;
            }

            return false;
        }
    }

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
    // front (their title boards stand at the same height), and is whole again when that one goes. One shown later but drawn in a
    // lower layer, as a popup beneath the store's own dialog, stands behind it and covers nothing.
    // Plain arrays and loops: a query over pairs of frames would be compiled in the frame of the first popup that a launch opens.
    private void Restack()
    {
        var popups = m_PanelDisplays.OfType<Popup>().Where(popup => popup.Alive() is not null).ToArray();
        var shown = new PopupFrame?[popups.Length];
        for (int i = 0; i < popups.Length; i++)
            shown[i] = popups[i].Node.GetInChildren<PopupFrame>();
        for (int i = 0; i < popups.Length; i++)
        {
            foreach (var frame in popups[i].Node.GetAllInChildren<PopupFrame>(includeInactive: true))
                frame.Cover(IsCoveredFrom(shown, i + 1, LayerOf(frame.Node)));
        }
    }

    // Whether a popup's window shown at or after this place stands in this layer or above it.
    private static bool IsCoveredFrom(PopupFrame?[] shown, int from, int layer)
    {
        for (int i = from; i < shown.Length; i++)
        {
            if (shown[i] is { } front && LayerOf(front.Node) >= layer)
                return true;
        }

        return false;
    }

    // The layer a node is drawn in: the nearest order set on it or above it.
    private static int LayerOf(Node node)
    {
        for (var at = node; at is not null; at = at.Parent)
        {
            if (at.DrawOrder is { } order)
                return order;
        }

        return 0;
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
