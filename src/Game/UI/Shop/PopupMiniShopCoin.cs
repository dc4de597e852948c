namespace Quabble.UI;

/// <summary>The coin packs, offered on the spot to a player who cannot pay a price.</summary>
[Template("UI/Popups2/PopupMiniShopCoin")]
public sealed class PopupMiniShopCoin : Popup2UI<PopupMiniShopCoin>
{
    public void ClickClose() => HHide();

    protected override INode Layout() => new PopupFrame("Shop.MoreCoins", ClickClose)
    {
        Header = ShopFront.Canopy(),
        Content = [Ui.Line("Shop.MoreCoins.Line"), PackShelves.Coins(PopupFrame.ContentWidth)],
        Overlay = [new CoinController().InPopupCorner()],
    };
}
