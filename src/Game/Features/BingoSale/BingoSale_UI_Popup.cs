using Quabble.UI;
using static Quabble.Services.Event_IAP_TRACK;

namespace Quabble.Features;

/// <summary>
/// One pack of the bingo sale: its rewards, with the skins the player owns left out, and its price, struck through beside the
/// discounted one while the sale is discounted.
/// </summary>
public sealed class BingoSale_UI_Pack(string titleKey, string picture) : Component
{
    private const int Slots = 4;
    private const float Width = PopupFrame.ContentWidth;
    private const float Height = 350;
    private const float RewardSize = 120;

    private readonly QGameRewardRender[] _RewardLv1Items = [.. Enumerable.Range(0, Slots).Select(_ => new QGameRewardRender(RewardSize))];
    private readonly QGameRewardRender[] _RewardLv2Items = [.. Enumerable.Range(0, Slots).Select(_ => new QGameRewardRender(RewardSize))];
    private readonly Label _TextPriceOriginal = new(TextStyles.Heading.On(Palette.Go));
    private readonly Label _TextPriceDiscount = new(TextStyles.Heading.On(Palette.Go));
    private readonly Label _TextPriceNotDiscount = new(TextStyles.CardSmall);
    private Node _RewardLv1 = null!;
    private Node _RewardLv2 = null!;
    private Node _ObjDiscount = null!;
    private Node _ObjNotDiscount = null!;
    private Action<IAPConfig, BingoPack>? onBuy;

    public BingoPack? pack { get; private set; }

    /// <summary>The product that the buy button buys.</summary>
    public IAPConfig? iapCfg { get; private set; }

    public int lv { get; private set; }

    /// <summary>The pack's board and character displays, hidden once the player owns that skin.</summary>
    public IEnumerable<Node> _RewardBoards => SkinDisplays(eGameReward.SkinBoard);

    public IEnumerable<Node> _RewardCharacter => SkinDisplays(eGameReward.SkinCharacter);

    /// <summary>Shows the pack at a sale level, and returns the product it will buy.</summary>
    public IAPConfig LoadPack(int level, BingoPack bingoPack, Action<IAPConfig, BingoPack> buy)
    {
        (lv, pack, onBuy) = (level, bingoPack, buy);
        Fill(_RewardLv1Items, bingoPack.rewards_1);
        Fill(_RewardLv2Items, bingoPack.rewards_2);
        _RewardLv1.SetActive(level < 2);
        _RewardLv2.SetActive(level > 1);

        bool discount = level > 0 && bingoPack.IsDiscount;
        _ObjDiscount.SetActive(discount);
        _ObjNotDiscount.SetActive(!discount);

        bool boardOwned = bingoPack.IsOwned(eGameReward.SkinBoard);
        bool characterOwned = bingoPack.IsOwned(eGameReward.SkinCharacter);
        foreach (var board in _RewardBoards)
            board.SetActive(!boardOwned);
        foreach (var character in _RewardCharacter)
            character.SetActive(!characterOwned);

        int variant = bingoPack.Variant();
        var original = bingoPack.Original(variant);
        if (discount)
        {
            iapCfg = bingoPack.Sale(variant);
            _TextPriceDiscount.Text = iapCfg.GetPriceText();
            _TextPriceNotDiscount.Text = original.GetPriceText();
        }
        else
        {
            iapCfg = original;
            _TextPriceOriginal.Text = original.GetPriceText();
        }

        return iapCfg;
    }

    public void ClickBuy()
    {
        if (pack is not null && iapCfg is not null)
            onBuy?.Invoke(iapCfg, pack);
    }

    protected override void Build()
    {
        _RewardLv1 = Ui.Row(10, _RewardLv1Items).Node.Named("RewardsLevel1");
        _RewardLv2 = Ui.Row(10, _RewardLv2Items).Node.Named("RewardsLevel2");
        var strike = new Fill(Palette.Danger).Sized(150, 6).Turned(-8);
        _ObjDiscount = Ui.Row(24, Ui.Box(170, 60, _TextPriceNotDiscount, strike),
            Ui.Button("Buy", Palette.Go, ClickBuy, 300, Ui.SmallButtonHeight, _TextPriceDiscount)).Node.Named("Discount");
        _ObjNotDiscount = Ui.Button("Buy", Palette.Go, ClickBuy, 300, Ui.SmallButtonHeight, _TextPriceOriginal).Node.Named("NotDiscount");
        var title = Ui.Box(Width - 60, 70, Ui.Text(titleKey, TextStyles.Heading.On(Palette.BingoSale)).Within(Width - 100))
            .On(PlateStyle.Glossy(Palette.BingoSale, 30));
        Node.Sized(Width, Height).On(PlateStyle.Well).Holding(
            title.Docked(Anchor.Top, 0, 16),
            Ui.Row(16, Ui.Picture(picture, 180), Ui.Column(14, Ui.Box(4 * RewardSize + 30, RewardSize, _RewardLv1, _RewardLv2),
                Ui.Box(4 * RewardSize + 30, Ui.SmallButtonHeight, _ObjDiscount, _ObjNotDiscount))).At(0, -44));
    }

    private static void Fill(QGameRewardRender[] renders, QGameReward[] rewards)
    {
        for (int i = 0; i < renders.Length; i++)
        {
            renders[i].Node.SetActive(i < rewards.Length);
            if (i < rewards.Length)
                renders[i].SetReward(rewards[i]);
        }
    }

    private IEnumerable<Node> SkinDisplays(eGameReward skin)
    {
        if (pack is not { } shown)
            yield break;

        for (int i = 0; i < Slots; i++)
        {
            if (i < shown.rewards_1.Length && shown.rewards_1[i].prizeType == skin)
                yield return _RewardLv1Items[i].Node;
            if (i < shown.rewards_2.Length && shown.rewards_2[i].prizeType == skin)
                yield return _RewardLv2Items[i].Node;
        }
    }
}

/// <summary>The bingo sale: three packs for the length of a bingo run, discounted after the card's chosen gifts.</summary>
[Template("UI/Popups2/BingoSale_UI_Popup")]
public sealed class BingoSale_UI_Popup : Popup2UI<BingoSale_UI_Popup>
{
    /// <summary>How long after a qualifying gift's card closes the discounted sale opens, in real seconds.</summary>
    public const float DelayAfterGift = 0.5f;

    private readonly QLocalizedLabel _TextTimeLeft = Ui.Text("BingoSale.TimeLeft", TextStyles.CardSmall, "");

    public BingoSale_UI_Pack _Pack_1 { get; } = new("BingoSale.Pack1", BingoSaleLook.Pack1);

    public BingoSale_UI_Pack _Pack_2 { get; } = new("BingoSale.Pack2", BingoSaleLook.Pack2);

    public BingoSale_UI_Pack _Pack_3 { get; } = new("BingoSale.Pack3", BingoSaleLook.Pack3);

    private static BingoSale_Manager? Sale => BingoSale_Manager.Instance;

    /// <summary>
    /// After a qualifying bingo gift, which has discounted the packs: the sale opens a moment later, made halfway through that moment
    /// if it was not made before, and its packs filled there at their new prices, so that its first frame only wakes it.
    /// </summary>
    public static void ShowDiscounted()
    {
        Delay.RealSeconds(DelayAfterGift / 2, () =>
        {
            if (gInstance is { IsShow: false } sale)
                _ = sale.LoadPacks();
        });
        Delay.RealSeconds(DelayAfterGift, () => gInstance.SShow());
    }

    public override void SShow()
    {
        base.SShow();
        var (first, second, third) = LoadPacks();
        Create($"{first.skuAndroid}_{second.skuAndroid}_{third.skuAndroid}", PLACEMENT._home, ACTION_NAME._show).Track();
        if (Sale is { } sale)
        {
            sale.onUpdateTime -= OnUpdateTime;
            sale.onUpdateTime += OnUpdateTime;
        }

        ShowTime(Sale?.GetTimeRemain ?? 0);
    }

    public override void HHide()
    {
        if (!IsShow)
            return;

        base.HHide();
        if (Sale is { } sale)
            sale.onUpdateTime -= OnUpdateTime;
        End(ACTION_NAME._end).Track();
    }

    /// <summary>Buys a pack at the sale's level. The goods are owed from the store's confirmation, and collected from the reward popup.</summary>
    public void OnBuyPack(IAPConfig product, BingoPack pack) => App.SafeCall(() =>
    {
        var rewards = BingoSale_Manager.Order(pack);
        SdkBridge.PurchaseIAP(product.skuAndroid, product.priceInDollar, () =>
        {
            CreateAction(ACTION_NAME._purchase_success).Track();
            var goods = BingoSaleRules.Buy(rewards);
            UiPopupManager.Instance.HideAll();
            QPopupCollectRewardsFlyToButton.gInstance.ShowRewards(goods, "General.Congratulation");
        }, message => CreateAction(ACTION_NAME._purchase_error).SetErrorMessage(message).Track());
        CreateAction(ACTION_NAME._click_button_iap).Track();
    });

    /// <summary>
    /// The packs are filled as the popup is made, hidden, so that a show, which fills them again, finds their rewards' displays made
    /// and their texts mostly as they are: made and written at the show, they took most of its first frame.
    /// </summary>
    protected override void Awake()
    {
        base.Awake();
        _ = LoadPacks();
    }

    protected override INode Layout() => new PopupFrame("BingoSale.Title", HHide)
    {
        Accent = Palette.BingoSale,
        Header = Ui.Picture(BingoSaleLook.Header, 440),
        Content = [Ui.Row(10, Ui.Icon("clock", 56), _TextTimeLeft), _Pack_1.Named("Pack1"), _Pack_2.Named("Pack2"), _Pack_3.Named("Pack3")],
    };

    /// <summary>Shows the packs at the sale's level, and returns the products they will buy.</summary>
    private (IAPConfig, IAPConfig, IAPConfig) LoadPacks()
    {
        var config = BingoSale_Config.Instance;
        int level = Sale?.GetLevelSale ?? 0;
        return (_Pack_1.LoadPack(level, config.pack1, OnBuyPack), _Pack_2.LoadPack(level, config.pack2, OnBuyPack),
            _Pack_3.LoadPack(level, config.pack3, OnBuyPack));
    }

    // A change of level comes with the time, so the packs are shown again when it differs from theirs.
    private void OnUpdateTime(float seconds)
    {
        if (_Pack_1.lv != (Sale?.GetLevelSale ?? 0))
            _ = LoadPacks();
        ShowTime(seconds);
    }

    private void ShowTime(float seconds) => _TextTimeLeft.SetValue(GameHelper.TimeLeftToString(seconds));
}

/// <summary>The pictures of the bingo sale.</summary>
public static class BingoSaleLook
{
    public const string Header = "bingosale/header";
    public const string Button = "bingosale/button";
    public const string Pack1 = "bingosale/pack_1";
    public const string Pack2 = "bingosale/pack_2";
    public const string Pack3 = "bingosale/pack_3";
}
