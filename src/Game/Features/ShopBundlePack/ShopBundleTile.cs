/*
 * Builds one bundle's tile from its data, as a tree of nodes. Create makes the purchase pack
 * first, since the price label reads its product and the button calls its click. The coin and
 * ticket icons serve twice: they head their rows, and they are handed to the paying component as
 * the places the bought currencies fly from.
 */
using Quabble.UI;

namespace Quabble.Features;

/// <summary>The shop's tile of one bundle: its picture, what it holds, and its price on the buy button.</summary>
public static class ShopBundleTile
{
    private const float Height = 370;
    private const float PictureSize = 270;

    public static Node Create(ShopBundles.Bundle bundle, float width)
    {
        var pack = new IapPack(IAPConfig.Load(bundle.product));
        var price = OfferPieces.Price(pack.iapConfig, Ui.SmallButtonWidth - 40);
        var coinIcon = Ui.Icon("coin", 64);
        var ticketIcon = Ui.Icon("ticket", 64);
        var coins = new Label(TextStyles.Heading.On(Palette.Reward));
        var contents = Ui.Column(4,
            Ui.Text(bundle.titleKey, TextStyles.CardHeading).Within(width - PictureSize - 80),
            Ui.Row(12, coinIcon, coins),
            Ui.Row(12, ticketIcon, new Label(TextStyles.Heading.On(Palette.Reward), $"{bundle.ticketAmount}")).Named("Tickets"));
        if (bundle.removeAds)
        {
            // The line sits beside the buy button, so it gets only the room left of it.
            float room = width - PictureSize - 40 - 76 - Ui.SmallButtonWidth - 48;
            // The 76 taken from the room is this row's icon, 64, plus its gap, 12.
            contents.Node.Add(Ui.Row(12, Ui.Icon("no_ads", 64), Ui.Text("Shop.NoAds", TextStyles.CardSmall).Within(room, lines: 2)));
        }

        ShopBundleIapPack bundlePack = bundle.removeAds
            ? new ShopBundleIapPackRemoveAds(bundle, coinIcon, ticketIcon, coins)
            : new ShopBundleIapPack(bundle, coinIcon, ticketIcon);
        // The remove-ads component writes the coin label itself when it is enabled; the plain one
        // is given no label, so its amount is written here.
        if (!bundle.removeAds)
            coins.Text = Localization.Number(bundlePack.CoinAmount);

        // ShopBundleIapPack looks for the IapPack on its own node when it starts and subscribes to
        // nothing if it finds none, so the two must share this node or a paid bundle would deliver
        // nothing.
        var seller = new Node("Pack").With(new IAPPriceUpdater(price), pack, bundlePack).Sized(Ui.SmallButtonWidth, Ui.SmallButtonHeight)
            .Holding(Ui.Button("Buy", Palette.Go, pack.ClickPurchase, Ui.SmallButtonWidth, Ui.SmallButtonHeight, price));
        var tile = Ui.Box(width, Height,
            Ui.Picture(bundle.picture, PictureSize).Docked(Anchor.Left, 20),
            contents.Aligned(Anchor.Left).Docked(Anchor.Left, PictureSize + 40),
            seller.Docked(Anchor.BottomRight, 28, 24)).On(PlateStyle.Tile).Named(bundle.product);
        if (bundle.removeAds)
            tile.With(new SetAtLastBillingWhenRemoveAds());
        return tile;
    }
}
