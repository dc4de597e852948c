using Quabble.Features;
using static Quabble.Services.Event_IAP_TRACK;

namespace Quabble.UI;

/// <summary>A tile that sells one pack of a currency. The whole tile is its buy button.</summary>
public abstract class UiPackItem(ShopPacks.Pack pack, float width, Color accent) : IapPack(IAPConfig.Load(pack.product))
{
    private const float Aspect = 1.5f;
    private const float Inset = 14;
    private const float PriceHeight = 104;

    /// <summary>How far a tile's plate draws beyond its rectangle, its shadow below.</summary>
    private const float PlateRoom = 16;

    private readonly Label txtEarnValue = new(TextStyles.Heading.On(accent));

    protected ShopPacks.Pack Pack { get; } = pack;

    protected abstract QGameReward Goods { get; }

    public override void OnPurchaseSuccess()
    {
        Bought();
        int amount = ShopRules.BuyPackAt(Goods, Position);
        if (amount > 0)
            Deliver(amount);
        End(ACTION_NAME._purchase_success).Track();
        base.OnPurchaseSuccess();
    }

    /// <summary>Where the shop's records place the pack.</summary>
    protected abstract string Position { get; }

    /// <summary>Tells the outside of the purchase, before its goods arrive.</summary>
    protected virtual void Bought()
    {
    }

    /// <summary>Flies the amount that has arrived to the counter.</summary>
    protected abstract void Deliver(int amount);

    protected override void Build()
    {
        var txtPrice = new Label(TextStyles.Body.On(Palette.Go), iapConfig.defaultPriceStringInDollar).Within(width - 5 * Inset);
        var face = Ui.Box(width, width * Aspect,
            Plates(),
            Showcase().Docked(Anchor.Top, 0, Inset),
            Ui.Box(width - 2 * Inset, PriceHeight, Ui.ButtonFace(Palette.Go, txtPrice)).Docked(Anchor.Bottom, 0, 2 * Inset));
        if (Pack.isExtra)
            face.Add(BonusBadge().At(Anchor.TopRight, -width * 0.13f, -width * 0.1f));

        Node.Named(Pack.product).Sized(face.Width, face.Height)
            .With(new IAPPriceUpdater(txtPrice)).Add(Ui.Tappable("Buy", ClickPurchase, face));
        onClickPurchase += () => Create(iapConfig.skuAndroid, PLACEMENT._shop, ACTION_NAME._click_button_iap).Track();
        onPurchaseFail += message => End(ACTION_NAME._purchase_error).SetErrorMessage(message).Track();
    }

    protected override void OnEnable() => txtEarnValue.Text = Localization.Number(Goods.amount);

    private float ShowcaseHeight => width * Aspect - PriceHeight - 4 * Inset;

    /// <summary>
    /// The tile's plate and the showcase's, as one picture with room for the tile's shadow: the rays turn over them while the shop
    /// waits, and each step copies it, where the two plates were cut and stretched again.
    /// </summary>
    private Node Plates()
    {
        var showcase = new PlateStyle(accent.Lighter(0.65f), accent.Lighter(0.15f), 26);
        return Ui.Layer("Plates",
                Ui.Layer("Tile").On(PlateStyle.Tile),
                Ui.Box(width - 2 * Inset, ShowcaseHeight).On(showcase).Docked(Anchor.Top, 0, Inset))
            .With(new OnePicture { Room = PlateRoom });
    }

    private Node Showcase()
    {
        float height = ShowcaseHeight;
        return Ui.Box(width - 2 * Inset, height,
            Ui.Rays(height * 0.86f, Color.White.WithAlpha(0.6f)).At(0, height * 0.06f),
            new Image(Pack.picture).Sized(height * 0.74f).At(0, height * 0.08f),
            txtEarnValue.Sized(width - 4 * Inset, height * 0.24f).Docked(Anchor.Bottom, 0, 4));
    }

    /// <summary>The seal, turned, as one upright picture: over the rays, it is copied at each step of their turn, not resampled.</summary>
    private Node BonusBadge()
    {
        float size = Math.Max(width * 0.42f, 116);
        var txtExtra = new Label(TextStyles.Small.On(Palette.Danger), $"{Pack.extraValue}%").Within(size * 0.78f).At(0, -size * 0.07f);
        return Ui.Box(size, size, Ui.Picture("shop/bonus_seal", size).Holding(txtExtra).Node.Turned(-10)).With(new OnePicture());
    }
}
