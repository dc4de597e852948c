namespace Quabble.Features;

/// <summary>The home screen's way back to the new map's pack, with the time it has left.</summary>
public sealed class UiButtonOpenNewMapPack : HomeButton
{
    public static readonly HomeSlot Slot = new("NewMapPack", HomeColumn.Right, () => new UiButtonOpenNewMapPack().Named("NewMapPack").Node,
        NewMapPack_Manager.IsActivePack);

    private readonly QLocalizedLabel m_TextTime;

    public UiButtonOpenNewMapPack() : this(OfferParts.Caption("Common.Verbatim", ""))
    {
    }

    private UiButtonOpenNewMapPack(QLocalizedLabel time)
        : base("new_map_pack", OfferParts.SideFace("newmappack/map", time, OfferPalette.NewMapPack)) => m_TextTime = time;

    protected override void Open() => NewMapPack_UI_Popup.gInstance.SShow();

    protected override void Start()
    {
        if (NewMapPack_Manager.Instance is not { } manager)
            return;

        manager.onUpdateTime += ShowTime;
        manager.onEndPack += Hide;
        ShowTime(manager.timeRemain);
    }

    protected override void OnDestroy()
    {
        if (NewMapPack_Manager.Instance is { } manager)
        {
            manager.onUpdateTime -= ShowTime;
            manager.onEndPack -= Hide;
        }
    }

    private void ShowTime(float seconds) => m_TextTime.SetValue(GameHelper.SecondToString((int)seconds));

    private void Hide() => Node.SetActive(false);
}
