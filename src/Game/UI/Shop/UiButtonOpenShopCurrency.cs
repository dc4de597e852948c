/*
 * Opens a shop when the plus on a currency counter is tapped. OnClick reports the tap under the
 * subclass's tracking name, then calls OpenMainShop or OpenMiniShop, as the open type given at
 * construction says; a subclass supplies the name and both openings for its currency.
 */
namespace Quabble.UI;

/// <summary>The plus on the end of a counter, which leads to where more of its currency is sold.</summary>
public abstract class UiButtonOpenShopCurrency(string trackingName, UiButtonOpenShopCurrency.eOpenType openType) : QButton
{
    private const float Size = 80;

    public enum eOpenType
    {
        MainShop = 0,
        MiniShop = 1,
    }

    public override void OnClick()
    {
        base.OnClick();
        UiStatusTrack.TrackUI(trackingName);
        // An undefined open type throws here, after the tap has been tracked.
        Action open = openType switch
        {
            eOpenType.MainShop => OpenMainShop,
            eOpenType.MiniShop => OpenMiniShop,
            _ => throw new ArgumentOutOfRangeException(nameof(openType), openType, "No such shop."),
        };
        open();
    }

    protected abstract void OpenMainShop();

    protected abstract void OpenMiniShop();

    protected override void Build() => this.Sized(Size).At(Anchor.Right).Pressable(Ui.Badge(Palette.Go, Ui.Icon("plus", 50), Size));
}

public sealed class UiButtonOpenShopCoin(UiButtonOpenShopCurrency.eOpenType openType) : UiButtonOpenShopCurrency("button_coin", openType)
{
    protected override void OpenMainShop() => UiShop.ShowCoin();

    protected override void OpenMiniShop() => PopupMiniShopCoin.gInstance.SShow();
}

public sealed class UiButtonOpenShopTicket(UiButtonOpenShopCurrency.eOpenType openType)
    : UiButtonOpenShopCurrency("button_ticket", openType)
{
    /// <summary>
    /// Asking for tickets also makes their section visible in a game that runs on coins, where
    /// UiShop otherwise hides it.
    /// </summary>
    protected override void OpenMainShop() => UiShop.ShowTicket();

    protected override void OpenMiniShop() => PopupMiniShopTicket.gInstance.SShow();
}
