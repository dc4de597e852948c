using Quabble.Features;
using Quabble.Gameplay;

namespace Quabble.UI;

/// <summary>A popup that holds the level still while it sells something, and takes one decision each time it is shown.</summary>
public abstract class LevelOfferPopup<T> : Popup2UI<T> where T : LevelOfferPopup<T>
{
    protected const float WideButton = 680;

    private bool isDecided;

    /// <summary>False from the moment a purchase or a way out is accepted, though the buttons stay on screen a little longer.</summary>
    protected bool IsOpen => IsShow && !isDecided;

    public override void SShow()
    {
        base.SShow();
        isDecided = false;
        GameplayController.Instance.PauseGame();
        Node.GetAllInChildren<ButtonRewardAds>(includeInactive: true).ForEach(button => button.OnLoad());
    }

    public override void HHide()
    {
        base.HHide();
        GameplayController.Instance.ResumeGame();
    }

    protected static QButton PriceButton(string name, string captionKey, string currencyIcon, Label price, Action onClick) =>
        Ui.Button(name, Palette.Go, onClick, WideButton, Ui.ButtonHeight,
            Ui.Caption(captionKey, Palette.Go, 360), Ui.Gap(4), Ui.Icon(currencyIcon, 84), price);

    protected static QButton AdOffer(string name, float width, Action onClick, params INode[] content) =>
        new ButtonRewardAdsItem(onClick, width, content).Named(name);

    protected static Label PriceLabel(int price = 0) => new(TextStyles.Heading.On(Palette.Go), Localization.Number(price));

    protected static CurrencyCounters Balance() => new CurrencyCounters().InPopupCorner().With(new CoinBagCover());

    protected void Decide() => isDecided = true;

    /// <summary>
    /// Takes the player's choice of coins or a ticket: a balance that does not cover the price opens its shop, and otherwise the popup
    /// hides and the deal, a call of the rules that pays and grants, runs. The counters then count what it took.
    /// </summary>
    protected void Offer(LevelPayment payment, int price, Action deal)
    {
        if (!IsOpen)
            return;

        if (!BoosterRules.CanPay(payment, price))
        {
            if (payment == LevelPayment.Ticket)
                PopupMiniShopTicket.gInstance.SShow();
            else
                PopupMiniShopCoin.gInstance.SShow();
            return;
        }

        (int coins, int tickets) = (PersistentData.GetCoin(), PersistentData.GetTicket());
        Close(() =>
        {
            deal();
            CoinController.Current?.CountFrom(coins);
            TicketController.Current?.CountFrom(tickets);
        });
    }

    protected void WatchAd(string placement, Action grant)
    {
        if (IsOpen)
            SdkBridge.ShowRewarded(() => Close(grant), EventNotification.TriggerAdsNotAvailable, placement, eAdsRewardType.AdsRwItem);
    }

    /// <summary>Resumes the level before the grant, since a booster may well pause it again.</summary>
    protected void Close(Action grant)
    {
        HHide();
        grant();
    }
}
