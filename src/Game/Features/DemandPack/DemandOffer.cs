using Quabble.UI;

namespace Quabble.Features;

/// <summary>
/// What the two demand offers share: the card with the pack's rewards, its prices and its countdown, and the purchase, whose rewards
/// are owed as soon as it is paid and shown on the spot.
/// </summary>
public abstract class DemandOffer : Component
{
    public const int Widgets = 3;

    private const float Width = 860;
    private const float Height = 340;

    private readonly QGameRewardRender[] _RewardsRender = OfferPieces.Widgets(Widgets, 140);
    private readonly Label _TxtPriceOld = new(TextStyles.CardSmall);
    private readonly Label _TxtPriceNew = new(TextStyles.Heading.On(Palette.Go));
    private readonly QLocalizedLabel _TxtNamePack = Ui.Text("", TextStyles.CardHeading);
    private readonly QLocalizedLabel _TxtDes = Ui.Text("", TextStyles.Small.On(Palette.Danger));
    private readonly QLocalizedLabel _IMTTime = Ui.Text("Common.Verbatim", TextStyles.Small, "");
    private readonly Node _PriceOld;
    private readonly Node timer;
    private readonly QButton _BtnBuy;
    private RoutineHandle? countdown;

    protected DemandOffer()
    {
        _PriceOld = Ui.Box(200, 56, _TxtPriceOld, new Fill(Palette.Danger).Sized(170, 5).Turned(-8)).Named("OldPrice");
        timer = Ui.Box(300, 60, Ui.Row(8, Ui.Icon("clock", 48), _IMTTime.Within(230))).On(PlateStyle.Pill).Named("Timer");
        _BtnBuy = Ui.Button("Buy", Palette.Go, ClickBuy, 300, Ui.SmallButtonHeight, _TxtPriceNew.Within(260));
    }

    /// <summary>The pack on offer.</summary>
    public DemandPack? pack { get; private set; }

    /// <summary>Whether the branch that loaded the pack is a pro window's.</summary>
    protected bool isPro { get; set; }

    protected static DemandPackConfig? Config => DemandPackConfig.Instance;

    /// <summary>Whether this player's class is offered demand packs at all.</summary>
    protected static bool IsOfferedToPlayer => UserDiversityManager.GetScriptUser().havIapDemand && Config is not null;

    protected static DateTime Now => DemandPackRecord.Now;

    protected abstract DateTime WindowEnd { get; }

    /// <summary>The purchase of the pack on offer, paid for, through the offer's rules: its goods owed and the branch stored as bought.</summary>
    protected abstract QGameReward[] Buy(DemandPack bought);

    protected void Hide()
    {
        countdown?.Stop();
        Node.SetActive(false);
    }

    protected void LoadPack(DemandPack shown)
    {
        pack = shown;
        OfferPieces.Fill(_RewardsRender, shown.rewards);
        _PriceOld.SetActive(shown.havDiscount);
        if (shown.Old is { } old)
            _TxtPriceOld.Text = old.GetPriceText();
        _TxtDes.SetKey(shown.havDiscount ? "General.MoreValue" : "DemandPack.Off");
        _TxtDes.SetValue(shown.sale);
        _TxtPriceNew.Text = shown.New.GetPriceText();
        _TxtNamePack.SetKey(shown.namePack);
        Node.SetActive(true);

        countdown?.Stop();
        int left = (int)(WindowEnd - Now).TotalSeconds;
        timer.SetActive(left > 0);
        if (left > 0)
            countdown = StartRoutine(CountDown(left));
        PurchaseFunnel.Shown(shown.New, Event_IAP_TRACK.PLACEMENT._in_game);
    }

    protected override void Build() => Node.Sized(Width, Height).Add(Ui.Box(Width, Height,
        _TxtNamePack.Within(440).Docked(Anchor.TopLeft, 30, 18),
        timer.Docked(Anchor.TopLeft, 30, 84),
        Ui.Box(190, 90, _TxtDes.Within(180, 2)).On(PlateStyle.Glossy(Palette.Reward, 30)).Docked(Anchor.TopRight, 24, 14),
        Ui.Row(10, _RewardsRender).Docked(Anchor.BottomLeft, 20, 14),
        Ui.Column(4, _PriceOld, _BtnBuy).Docked(Anchor.BottomRight, 24, 18)).On(PlateStyle.Card).Named("DemandPack"));

    private Routine CountDown(int seconds)
    {
        for (; seconds > 0; seconds--)
        {
            _IMTTime.SetValue(GameHelper.SecondToString(seconds));
            yield return Wait.Seconds(1);
        }

        timer.SetActive(false);
    }

    private void ClickBuy() => App.SafeCall(() =>
    {
        if (pack is not { } bought)
            return;

        var product = bought.New;
        SdkBridge.PurchaseIAP(product.skuAndroid, product.priceInDollar, () => OnPurchaseSuccess(bought), PurchaseFunnel.Failed);
        PurchaseFunnel.BuyPressed();
    });

    private void OnPurchaseSuccess(DemandPack bought)
    {
        PurchaseFunnel.Succeeded();
        QPopupCollectRewardUIVfx.gInstance.ShowRewards(Buy(bought));
        Hide();
    }
}
