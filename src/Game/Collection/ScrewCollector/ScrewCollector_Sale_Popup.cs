/*
 * Sells the two packs of the Special run's sale in a popup, and opens that popup from a
 * home-screen button. Each pack's table is wrapped in a SalePack that is attached to its buy
 * button, so a click goes to the store and a confirmed payment comes back to the same object. That
 * object has ScrewCollectorRules record the goods as owed and end the offer, and only then touches
 * the screens. The button follows the offer held by ScrewCollector_Sale, and asks the collector
 * what to show once no offer is active.
 */
using Quabble.Events;
using Quabble.Features;
using Quabble.UI;
using static Quabble.Services.Event_IAP_TRACK;

namespace Quabble.Collection;

/// <summary>The screw collector's sale: two packs of tokens and goods, for the rest of a Special run.</summary>
[Template("UI/Popups2/ScrewCollector_Sale_Popup")]
public sealed class ScrewCollector_Sale_Popup : Popup2UI<ScrewCollector_Sale_Popup>
{
    /// <summary>
    /// The inner widths derive from this: the buy button takes 370 - 40 = 330, and its price label
    /// 370 - 90 = 280, so that a long price stays inside the button.
    /// </summary>
    private const float PackWidth = 370;
    private const float RewardSize = 150;

    private readonly SalePack pack1 = new(ScrewCollector_SaleConfig.GetSaleConfig(1));
    private readonly SalePack pack2 = new(ScrewCollector_SaleConfig.GetSaleConfig(2));

    public override void SShow()
    {
        base.SShow();
        Create($"{pack1.Config.iap.skuAndroid}_{pack2.Config.iap.skuAndroid}", PLACEMENT._home, ACTION_NAME._show).Track();
    }

    public override void HHide()
    {
        base.HHide();
        End(ACTION_NAME._end).Track();
    }

    protected override INode Layout() => new PopupFrame("ScrewCollector.Sale.Title", HHide)
    {
        Accent = ScrewCollectorHome.SpecialAccent,
        Header = Ui.Picture("screwcollector/header_special", 300),
        Content =
        [
            Ui.Line("ScrewCollector.Sale.Line"),
            Ui.Row(20, Pack(pack1, "ScrewCollector.Sale.Pack1", "BuyPack1"), Pack(pack2, "ScrewCollector.Sale.Pack2", "BuyPack2")),
        ],
    };

    private static Node Pack(SalePack pack, string titleKey, string buttonName)
    {
        var price = new Label(TextStyles.Body, pack.Config.iap.defaultPriceStringInDollar).Within(PackWidth - 90);
        var rewards = pack.Config.rewards.Select(RenderOf);
        var button = Ui.Button(buttonName, Palette.Go, pack.ClickPurchase, PackWidth - 40, 120, price).Named(buttonName);
        // The updater gets the very label placed in the button, which until then shows the
        // product's default dollar price.
        button.Node.With(new IAPPriceUpdater(price)).With(pack);
        return Ui.Column(16, Ui.Text(titleKey, TextStyles.CardHeading).Within(PackWidth - 30), Ui.Grid(2, 10, rewards), button)
            .Padded(20).Sized(PackWidth, 0).On(PlateStyle.Well).Node;
    }

    private static Node RenderOf(QGameReward reward)
    {
        var render = new QGameRewardRender(RewardSize);
        render.SetReward(reward);
        return render.Node;
    }

    /// <summary>One pack: its rewards are owed from the moment the store confirms the payment.</summary>
    private sealed class SalePack : IapPack
    {
        public SalePack(ScrewCollector_SaleConfig config) : base(config.iap)
        {
            Config = config;
            onClickPurchase += () => CreateAction(ACTION_NAME._click_button_iap).Track();
            onPurchaseFail += message => CreateAction(ACTION_NAME._purchase_error).SetErrorMessage(message).Track();
        }

        public ScrewCollector_SaleConfig Config { get; }

        public override void OnPurchaseSuccess()
        {
            // This comes first, so the goods are owed and the offer is ended before any tracking
            // or screen work; the popups below only present what is already recorded.
            var owed = ScrewCollectorRules.BuySalePack(Config);
            CreateAction(ACTION_NAME._purchase_success).Track();
            // Hiding must precede ShowRewards, or this call could close the rewards popup as well.
            UiPopupManager.Instance.HideAll();
            QPopupCollectRewardsFlyToButton.gInstance.ShowRewards(owed, "General.Congratulation");
            base.OnPurchaseSuccess();
        }
    }
}

/// <summary>The sale's home-screen button, with the offer's time left.</summary>
/// <remarks>
/// After a run whose tokens can still buy something, the packs stay for sale without an offer running: the button then names what it
/// sells instead of a time.
/// </remarks>
public sealed class UIButtonOpenScrewCollectorSale : TimedOfferButton
{
    public const string WithoutOfferKey = "ScrewCollector.Sale.Button";

    private readonly Node face;
    private readonly QLocalizedLabel time;

    public UIButtonOpenScrewCollectorSale() : this(Ui.Text("Common.Verbatim", HomeFaces.SideCaption))
    {
    }

    /// <summary>
    /// The label is made one constructor earlier because the face, the base class and the time
    /// field must all share one instance.
    /// </summary>
    private UIButtonOpenScrewCollectorSale(QLocalizedLabel time)
        : this(HomeFaces.SideFace(Ui.Picture("screwcollector/sale", 104).At(0, 8), time), time)
    {
    }

    private UIButtonOpenScrewCollectorSale(Node face, QLocalizedLabel time) : base("screw_collector_sale_button", face, time) =>
        (this.face, this.time) = (face, time);

    protected override TimedOffer? RunningOffer => ScrewCollector_Sale.Instance;

    protected override void Open()
    {
        ScrewCollector_Sale_Popup.gInstance.SShow();
        // With no started run the middle part is empty, giving "screw_collector__sale".
        UiStatusTrack.TrackUI("screw_collector_" + (GameEventManager.ScrewCollector.Started?.GetEvenName() ?? "") + "_sale");
    }

    protected override void Build() => this.Sized(HomeFaces.SideSize).Pressable(face);

    protected override void OnEnable()
    {
        base.OnEnable();
        // Comparing with true also covers a sale service that does not exist yet: null counts as
        // no active pack.
        if (ScrewCollector_Sale.Instance?.IsActivePack != true)
            NameTheGoods();
    }

    protected override void OnEndPack()
    {
        // A pack bought while the run is still active takes the other branch, since
        // IsForceEndEvent needs a finished run with an affordable milestone left.
        if (GameEventManager.ScrewCollector.Started?.IsForceEndEvent() == true)
            NameTheGoods();
        else
            base.OnEndPack();
    }

    private void NameTheGoods() => time.SetValue(Localization.Get(WithoutOfferKey));
}
