using Quabble.UI;

namespace Quabble.Features;

/// <summary>The starter pack's offer: everything a new player wants, once, at the price of the day's tier.</summary>
[Template("UI/Popups2/StartPack_UI_PopupMain")]
public sealed class StartPack_UI_PopupMain : Popup2UI<StartPack_UI_PopupMain>
{
    private const int Widgets = 6;

    private readonly QGameRewardRender[] boosterItems = OfferPieces.Widgets(Widgets);
    private readonly StarterPack_RewardPack pack;
    private readonly Label txtPrice;

    public StartPack_UI_PopupMain()
    {
        pack = new StarterPack_RewardPack(StarterPackConfig.Instance, boosterItems);
        txtPrice = OfferPieces.Price(pack.iapConfig);
        pack.onPurchaseSuccess += OnPurchase;
    }

    public override void SShow()
    {
        pack.Refresh();
        base.SShow();
    }

    /// <summary>The pack has been paid for, its rewards are owed and the offer is over.</summary>
    public void OnPurchase() => HHide();

    protected override INode Layout() => new PopupFrame("StarterPack.Title", HHide)
    {
        Accent = Palette.StarterPack,
        Header = Ui.Picture("starterpack/header", 360),
        Content =
        [
            Ui.Line("StarterPack.Line"),
            OfferPieces.Shelf(boosterItems),
            OfferPieces.Seller(pack, txtPrice),
        ],
    };
}
