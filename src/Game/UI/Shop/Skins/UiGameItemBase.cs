/*
 * Builds one tile of the skin shop and shows its state by switching ready-made nodes on and off.
 * Ownership and use are not stored here: IsUnlock and the subclass's IsUsing read them from
 * PersistentData, and UpdateDisplay carries them over to the nodes. Unlock changes only the saved
 * data, so the lock stays in sight until UpdateDisplay runs. Presses and taps are passed on as
 * events, and the highlight follows whatever the listener sets through SetSelecting.
 */
namespace Quabble.UI;

/// <summary>A skin's tile in the skin shop: its picture and name, and whether it is locked, selected or in use.</summary>
public abstract class UiGameItemBase<T>(T item) : Component, IPointerDown, IPointerClick where T : BaseItemConfig
{
    private const float Width = 296;
    private const float Height = 316;
    private const float WindowWidth = 264;
    private const float WindowHeight = 224;
    private const float WindowRadius = 24;

    private readonly Node check = Ui.Badge(Palette.Go, Ui.Icon("check", 50), 78).Named("InUse");
    /// <summary>
    /// Holds the padlock and, where the item has one, its tag, so both vanish together once the
    /// skin is unlocked.
    /// </summary>
    private readonly Node groupLock2 = Ui.Layer("Lock");
    /// <summary>
    /// At 320 by 340 it is 24 larger than the tile each way, which leaves a rim in sight around the
    /// face.
    /// </summary>
    private readonly Node groupSelecting = Ui.Box(Width + 24, Height + 24).Named("Highlight").Hidden();
    /// <summary>
    /// Lies over the picture inside the clipped window, so the flash of FadeUnlock keeps to the
    /// window's rounded corners.
    /// </summary>
    private readonly Fill imgUnlock = new Fill(Palette.Danger).Stretched().Hidden();

    public event Action<UiGameItemBase<T>>? onClick;

    /// <summary>The finger has come down on the tile, which a tap may follow.</summary>
    public event Action<UiGameItemBase<T>>? onPress;

    public T linkItem { get; } = item;

    public bool IsSelecting => groupSelecting.ActiveSelf;

    public abstract bool IsUsing();

    public bool IsUnlock() => PersistentData.IsUnlockSkinItem(linkItem.itemId);

    public void Unlock() => PersistentData.UnlockSkin(linkItem.itemId);

    public void OnPointerDown() => onPress?.Invoke(this);

    public void OnPointerClick() => onClick?.Invoke(this);

    public void SetSelecting(bool isSelecting) => groupSelecting.SetActive(isSelecting);

    public void UpdateDisplay()
    {
        check.SetActive(IsUsing());
        groupLock2.SetActive(!IsUnlock());
    }

    public void FadeUnlock()
    {
        imgUnlock.SetActive(true);
        // Starting from 1 lets the flash play again, since the last run left the opacity at 0.
        imgUnlock.Node.TweenOpacity(0, 0.5f).From(1).OnComplete(() => imgUnlock.SetActive(false));
    }

    /// <summary>The skin as it lies in the tile's window.</summary>
    protected virtual INode Preview() => new Image(linkItem.previewImg).Sized(WindowHeight - 28);

    protected override void Build()
    {
        var window = Ui.Box(WindowWidth, WindowHeight, Ui.Layer("Preview", Preview(), imgUnlock).With(new Clip(WindowRadius)))
            .On(PlateStyle.Well with { Radius = WindowRadius });
        var face = Ui.Layer("Tile",
            window.Docked(Anchor.Top, 0, 16),
            Ui.Text(linkItem.NameKey, TextStyles.CardSmall).Within(WindowWidth).At(Anchor.Bottom, 0, 46),
            groupLock2.Holding(Ui.Icon("lock", 84).At(Anchor.TopRight, -44, -44)),
            check.At(Anchor.TopRight, -40, -40)).On(PlateStyle.Tile);
        if (linkItem.itemTag != BaseItemConfig.eItemTag.None)
            groupLock2.Add(Tag().Docked(Anchor.TopLeft, 4, 6));

        groupSelecting.On(PlateStyle.Flat(Palette.Reward, 48) with { Edge = Color.White, EdgeWidth = 4 });
        this.Named(linkItem.itemId).Sized(Width, Height).Pressable(groupSelecting, face);
    }

    /// <summary>
    /// Catches up with changes to the saved data made while the tile was disabled.
    /// </summary>
    protected override void OnEnable() => UpdateDisplay();

    private Node Tag()
    {
        // Only New gets the danger colour. The text key below is made from the enum member's name,
        // as in Skins.Tag.New, so renaming a member changes the key.
        var color = linkItem.itemTag == BaseItemConfig.eItemTag.New ? Palette.Danger : Palette.Frame;
        return Ui.Row(0, Ui.Text($"Skins.Tag.{linkItem.itemTag}", TextStyles.Small.On(color)).Within(170))
            .Padded(new Insets(16, 2, 16, 4)).On(PlateStyle.Flat(color, 24) with { Edge = Color.White, EdgeWidth = 4 }).Node;
    }
}
