using Quabble.UI;

namespace Quabble.Features;

/// <summary>The pack of the map that the player has just reached, on offer for a limited time.</summary>
[Template("UI/Popups2/NewMapPack_UI_Popup")]
public sealed class NewMapPack_UI_Popup : Popup2UI<NewMapPack_UI_Popup>
{
    public const int Widgets = 3;

    private const float Delay = 1;

    /// <summary>The packs of the maps after the first, in map order.</summary>
    private static IReadOnlyList<string> m_NamePacks => NewMapPack.Names;

    private readonly QGameRewardRender[] m_RewardItems = OfferPieces.Widgets(Widgets);
    private readonly Image m_Imbg = new Image().Sized(380);
    private readonly QLocalizedLabel m_TextTitle = Ui.Text("NewMapPack.Heading", TextStyles.CardHeading, "", "");
    private readonly QLocalizedLabel txtTime = Ui.Text("SalePack.EndsIn", TextStyles.Body, "");
    private readonly Label txtPrice = new(TextStyles.Heading.On(Palette.Go));
    private readonly IAPPriceUpdater _priceUpdater;
    private NewMapPack? m_Pack;

    /// <summary>The map whose pack is loaded in this run; the first showing of a run starts the offer afresh.</summary>
    private int indexPack = -1;

    public NewMapPack_UI_Popup() => _priceUpdater = new IAPPriceUpdater(txtPrice);

    /// <summary>The home screen's call after a new chapter has been announced.</summary>
    public static Routine ShowForNewChapter()
    {
        if (NewMapPack_Manager.IsForceDisable)
            yield break;

        yield return Wait.Seconds(Delay);
        gInstance.SShow();
    }

    /// <summary>Shows the pack of the current map; a map without a pack shows nothing and starts no offer.</summary>
    public override void SShow()
    {
        if (!LoadPack() || m_Pack is not { } pack)
            return;

        m_TextTitle.SetValues(Localization.Get(pack.namePack), Localization.Get("WelcomePack"));
        m_Imbg.Sprite = Sprite.Load(pack.bg);
        OfferPieces.Fill(m_RewardItems, pack.Rewards);
        UpdateTime(NewMapPack_Manager.Instance?.GetTimeRemain ?? 0);
        base.SShow();
        PurchaseFunnel.Shown(pack.Product, Event_IAP_TRACK.PLACEMENT._home);
    }

    public override void HHide()
    {
        base.HHide();
        PurchaseFunnel.Hidden();
    }

    protected override void Start()
    {
        if (NewMapPack_Manager.Instance is { } manager)
            manager.onUpdateTime += UpdateTime;
    }

    protected override void OnDestroy()
    {
        if (NewMapPack_Manager.Instance is { } manager)
            manager.onUpdateTime -= UpdateTime;
    }

    protected override INode Layout() => new PopupFrame("NewMapPack.Title", HHide)
    {
        Accent = Palette.NewMapPack,
        Header = m_Imbg,
        Content =
        [
            m_TextTitle.Within(PopupFrame.ContentWidth, 2),
            OfferPieces.TimerPill(txtTime),
            OfferPieces.Shelf(m_RewardItems),
            new Node("Pack").With(_priceUpdater).Sized(Ui.ButtonWidth, Ui.ButtonHeight).Holding(OfferPieces.BuyButton(txtPrice, Buy)),
        ],
    };

    private bool LoadPack()
    {
        int a = ChapterConfigs.Instance.GetIndexTheme(PersistentData.GetCurrentLevel());
        if (a == indexPack + 1 && m_Pack is not null)
            return true;

        // The first map has no pack, and a map past the list has none either.
        m_Pack = a >= 1 && a <= m_NamePacks.Count ? NewMapPack.Load(m_NamePacks[a - 1]) : null;
        if (m_Pack is null || NewMapPack_Manager.Instance is not { } manager)
            return false;

        indexPack = a - 1;
        manager.NewPack(m_Pack.timeRemain);
        _priceUpdater.SetConfig(m_Pack.Product);
        return true;
    }

    private void Buy() => App.SafeCall(() =>
    {
        if (m_Pack is not { } pack)
            return;

        var product = pack.Product;
        SdkBridge.PurchaseIAP(product.skuAndroid, product.priceInDollar, () => OnPurchaseSuccess(pack), PurchaseFunnel.Failed);
        PurchaseFunnel.BuyPressed();
    });

    private void OnPurchaseSuccess(NewMapPack pack)
    {
        PurchaseFunnel.Succeeded();
        var owed = NewMapPackRules.Buy(pack);
        UiPopupManager.Instance.HideAll();
        QPopupCollectRewardsFlyToButton.gInstance.ShowRewards(owed);
    }

    private void UpdateTime(float seconds) => txtTime.SetValue(GameHelper.TimeLeftToString(seconds));
}
