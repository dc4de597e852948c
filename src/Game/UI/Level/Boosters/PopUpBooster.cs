/*
 * Offers one booster for the payment its price names, with an ad as a further choice. ShowBooster
 * opens the popup, clears the purchase flag and stores the type and price that the click handlers
 * read later. Each handler passes the base class a callback that buys through BoosterRules and
 * gives the result to Deliver. Deliver records the success and uses an in-level booster at once,
 * while the caller's onPurchase waits for OnHideDone.
 */
using Quabble.Features;
using Quabble.Gameplay;

namespace Quabble.UI;

/// <summary>Sells one booster for coins, a ticket or an ad: an in-level one is used at once, any other goes into the stock.</summary>
[Template("UI/Popups2/PopUpBooster")]
public sealed class PopUpBooster : LevelOfferPopup<PopUpBooster>
{
    private readonly Image picture = Ui.Picture(eBoosterType.Undo.Picture(), 340);
    private readonly QLocalizedLabel line = Ui.Line("");
    private readonly Label txtCoinPrice = PriceLabel();
    private readonly QButton btnCoin;
    private readonly QButton btnTicket;
    private readonly PopupFrame frame;
    private readonly DemandBoosterPack _DemandBoosterPack = new();
    private Action? onPurchaseBooster;
    private bool isPurchaseBooster;
    private BoosterPrice price;

    public PopUpBooster()
    {
        btnCoin = PriceButton("BuyForCoins", "Common.Buy", "coin", txtCoinPrice, ClickCoin);
        btnTicket = PriceButton("BuyForTicket", "Common.Buy", "ticket", PriceLabel(1), ClickTicket);
        var btnAds = AdOffer("BuyForAd", WideButton, ClickAds, Ui.Caption("Common.Free", Palette.Neutral, 400));
        frame = new PopupFrame("", ClickClose)
        {
            Content = [Ui.Hero(picture), line, btnCoin, btnTicket, btnAds],
            Overlay = [Balance()],
            Footer = [_DemandBoosterPack],
        };
    }

    public eBoosterType currentType { get; private set; }

    private string Placement => $"use_booster_{currentType}";

    /// <param name="boosterType">The booster on offer.</param>
    /// <param name="onPurchase">Runs once the popup has hidden, if the booster was bought.</param>
    public void ShowBooster(eBoosterType boosterType, Action? onPurchase = null)
    {
        SShow();
        (currentType, onPurchaseBooster, isPurchaseBooster) = (boosterType, onPurchase, false);
        frame.Title.SetKey(boosterType.NameKey());
        line.SetKey(boosterType.LineKey());
        picture.Sprite = Sprite.Load(boosterType.Picture());

        // Kept in a field so that ClickCoin charges the same number that txtCoinPrice displays.
        price = BoosterManager.GetBoosterPrize(boosterType);
        // Both tests read one field, so at most one of the two paid buttons is visible.
        btnCoin.SetActive(price.purchaeType == eBoosterPurchaseType.Coin);
        btnTicket.SetActive(price.purchaeType == eBoosterPurchaseType.Ticket);
        txtCoinPrice.Text = Localization.Number(price.prize);
        _DemandBoosterPack.ShowPack();
    }

    public void ClickClose()
    {
        if (IsOpen)
            HHide();
    }

    /// <summary>Closes the popup as though its booster had been bought.</summary>
    public void DirtyPurchaseBooster() => Close(() => isPurchaseBooster = true);

    protected override INode Layout() => frame;

    protected override void OnHideDone()
    {
        // A popup closed without a purchase still has the flag false from ShowBooster, so the
        // callback is skipped.
        base.OnHideDone();
        if (isPurchaseBooster)
            onPurchaseBooster?.Invoke();
    }

    private void ClickCoin() => Offer(LevelPayment.Coins, price.prize, () => Deliver(BoosterRules.Buy(currentType, LevelPayment.Coins, price.prize)));

    /// <summary>
    /// The ticket price is fixed at 1, matching the label built in the constructor; price.prize
    /// plays no part here.
    /// </summary>
    private void ClickTicket() => Offer(LevelPayment.Ticket, 1, () => Deliver(BoosterRules.Buy(currentType, LevelPayment.Ticket, 1)));

    private void ClickAds() => WatchAd($"rewarded_booster_{currentType}", () => Deliver(BoosterRules.Buy(currentType, LevelPayment.Ad, 0)));

    private void Deliver(BoosterPurchase? bought)
    {
        // Null means that nothing was bought: the flag stays as it was and no booster is used.
        if (bought is null)
            return;

        // Raised before UseBooster, so OnHideDone sees it even if the hide completes during that
        // call.
        isPurchaseBooster = true;
        if (bought.IsUsedNow)
            GameBoosterController.Instance.UseBooster(bought.Type);
    }
}
