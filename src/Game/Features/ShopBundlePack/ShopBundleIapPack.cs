using Quabble.UI;
using static Quabble.Services.Event_IAP_TRACK;

namespace Quabble.Features;

/// <summary>Hands out a bundle's coins and tickets when its pack is paid for, and writes the shop's funnel records.</summary>
public class ShopBundleIapPack(ShopBundles.Bundle bundle, INode rewardCoinPosition, INode rewardTicketPosition) : Component
{
    private IapPack? _iapPack;

    public string positionGot => bundle.positionGot;

    public int CoinAmount => ShopBundleRules.CoinsOf(bundle);

    public int ticketAmount => bundle.ticketAmount;

    public void OnClickPurchase()
    {
        if (_iapPack is { } pack)
            Create(pack.iapConfig.skuAndroid, PLACEMENT._shop, ACTION_NAME._click_button_iap).Track();
    }

    public void OnPurchaseFail(string message) => End(ACTION_NAME._purchase_error).SetErrorMessage(message).Track();

    /// <summary>The bundle's goods arrive as the payment is confirmed; each currency then flies to its counter.</summary>
    public void OnPurchaseSuccess()
    {
        foreach (var reward in ShopBundleRules.BuyHere(bundle))
        {
            if (reward.prizeType == eGameReward.Coin)
                CoinController.CoinAttraction(reward.amount, rewardCoinPosition);
            else if (reward.prizeType == eGameReward.Ticket)
                TicketController.TicketAttraction(reward.amount, rewardTicketPosition);
        }

        End(ACTION_NAME._purchase_success).Track();
    }

    protected override void Start()
    {
        _iapPack = Node.Get<IapPack>();
        if (_iapPack is null)
            return;

        _iapPack.onPurchaseSuccess += OnPurchaseSuccess;
        _iapPack.onClickPurchase += OnClickPurchase;
        _iapPack.onPurchaseFail += OnPurchaseFail;
    }
}

/// <summary>The bundle that also removes ads, with a label of its coins where the layout has one.</summary>
public sealed class ShopBundleIapPackRemoveAds(ShopBundles.Bundle bundle, INode rewardCoinPosition, INode rewardTicketPosition, Label? txtCoinAmount)
    : ShopBundleIapPack(bundle, rewardCoinPosition, rewardTicketPosition)
{
    protected override void OnEnable()
    {
        if (txtCoinAmount is not null)
            txtCoinAmount.Text = Localization.Number(CoinAmount);
    }
}
