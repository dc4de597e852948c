/*
 * Sells the two packs of a seasonal event in a popup whose subclasses supply only the event.
 * Showing the popup loads both packs, which pick their variant and product for this player, then
 * tracks the view and follows the event clock for the countdown. A pack's buy button hands its
 * product and rewards back to the popup, which runs the store purchase and shows the rewards.
 * Hiding it drops the clock subscription again.
 */
using Quabble.Events;
using Quabble.UI;
using static Quabble.Services.Event_IAP_TRACK;

namespace Quabble.Collection;

/// <summary>
/// One pack of a seasonal sale: the first variant's contents, or the second's for a player who owns the first one's skin, with the
/// struck-out and the sale price.
/// </summary>
public sealed class LNY_UI_Pack(Color accent, string titleKey) : Component
{
    private const int Slots = 4;
    private const float Width = PopupFrame.ContentWidth;
    private const float Height = 560;

    /// <summary>
    /// The cells are built once and reused by every LoadPack, which hides those without a reward: a
    /// variant of three rewards leaves the fourth cell hidden.
    /// </summary>
    private readonly QGameRewardRender[] _RewardLv = [.. Enumerable.Range(0, Slots).Select(_ => new QGameRewardRender(150))];
    private readonly Label _TextPriceOriginal = new(TextStyles.CardSmall);
    private readonly Label _TextPriceDiscount = new(TextStyles.Heading.On(Palette.Go));
    private Action<IAPConfig, QGameReward[]>? onBuy;

    public PackSale? Pack { get; private set; }

    public IAPConfig? Product { get; private set; }

    /// <summary>1 or 2.</summary>
    public int Variant { get; private set; } = 1;

    /// <summary>Shows the pack's variant for this player, and returns the product it sells.</summary>
    public IAPConfig LoadPack(PackSale pack, Action<IAPConfig, QGameReward[]> buy)
    {
        Pack = pack;
        onBuy = buy;
        // Only the first variant's skin decides. A pack with no skin among those rewards, or a
        // skin without an id, stays on variant 1.
        var skin = Array.Find(pack.rewards_1, reward => reward.GetRewardType() == eGameRewardType.Skin);
        Variant = skin?.id is { } id && PersistentData.IsUnlockSkinItem(id) ? 2 : 1;
        var rewards = pack.Rewards(Variant);
        for (int i = 0; i < Slots; i++)
        {
            _RewardLv[i].Node.SetActive(i < rewards.Length);
            if (i < rewards.Length)
                _RewardLv[i].SetReward(rewards[i]);
        }

        // The product, both prices and the cells all come from the same Variant, so they must be
        // set together after it is chosen.
        Product = pack.Sale(Variant);
        _TextPriceOriginal.Text = pack.Original(Variant).GetPriceText();
        _TextPriceDiscount.Text = Product.GetPriceText();
        return Product;
    }

    public void ClickBuy()
    {
        // Does nothing until LoadPack has run. The rewards are looked up by the stored Variant, so
        // the purchase matches the pack on display even if the skin has been unlocked since.
        if (Pack is not null && Product is not null && Tools.CanClick(this))
            onBuy?.Invoke(Product, Pack.Rewards(Variant));
    }

    protected override void Build()
    {
        var strike = new Fill(Palette.Danger).Sized(150, 6).Turned(-8);
        var price = Ui.Box(200, 60, _TextPriceOriginal, strike);
        // The sale price label sits inside the button, so LoadPack changes the button's caption by
        // setting that label's text.
        var buy = Ui.Button("Buy", Palette.Go, ClickBuy, 300, Ui.SmallButtonHeight, _TextPriceDiscount);
        Node.Sized(Width, Height).On(PlateStyle.Well).Holding(
            Ui.Box(Width - 60, 80, Ui.Text(titleKey, TextStyles.Heading.On(accent)).Within(Width - 100)).On(PlateStyle.Glossy(accent, 30))
                .Docked(Anchor.Top, 0, 20),
            Ui.Row(12, _RewardLv).At(0, 20),
            Ui.Row(30, price, buy).Docked(Anchor.Bottom, 0, 24));
    }
}

/// <summary>The sale of a seasonal event: its two packs, for as long as its run lasts.</summary>
public abstract class SeasonalSale_Popup<T> : Popup2UI<T> where T : SeasonalSale_Popup<T>
{
    private readonly QLocalizedLabel _TextTimeLeft;

    protected SeasonalSale_Popup()
    {
        // Event is read here before the subclass's constructor body runs, so an override must not
        // depend on anything set there; both overrides below read GameEventManager instead.
        _TextTimeLeft = Ui.Text(Event.Look.Key("TimeLeft"), TextStyles.CardSmall);
        _Pack1 = new LNY_UI_Pack(Event.Look.Accent, Event.Look.Key("Pack1"));
        _Pack2 = new LNY_UI_Pack(Event.Look.Accent, Event.Look.Key("Pack2"));
    }

    public LNY_UI_Pack _Pack1 { get; }

    public LNY_UI_Pack _Pack2 { get; }

    protected abstract ISeasonalQuestEvent Event { get; }

    public int GetTimeEvent() => Event.GetTimeEvent();

    /// <summary>
    /// Null while the event has no config, which SShow tests before loading.
    /// </summary>
    public PackSale? PackConfig_1 => Event.Config?.pack1;

    public PackSale? PackConfig_2 => Event.Config?.pack2;

    public override void SShow()
    {
        base.SShow();
        // Both packs are needed: with either one missing, nothing is loaded or tracked and the
        // clock is not followed.
        if (PackConfig_1 is not { } first || PackConfig_2 is not { } second)
            return;

        var product1 = _Pack1.LoadPack(first, OnBuyPack);
        var product2 = _Pack2.LoadPack(second, OnBuyPack);
        // The tracked product joins both packs' ids, so products "a" and "b" are reported as
        // "a_b".
        Create($"{product1.skuAndroid}_{product2.skuAndroid}", PLACEMENT._home, ACTION_NAME._show).Track();
        // Removing the handler first keeps a single subscription when SShow runs again without a
        // hide between; removing an absent handler has no effect.
        GameEventManager.onUpdateTime -= UpdateTime;
        GameEventManager.onUpdateTime += UpdateTime;
        // Fills in the countdown now instead of leaving it stale until the next clock update.
        UpdateTime();
    }

    public override void HHide()
    {
        // A second hide stops here, so the end event is tracked once for each time the popup is
        // shown.
        if (!IsShow)
            return;

        base.HHide();
        // The event lives on GameEventManager, so a handler left on it would keep this popup
        // referenced and updating while hidden.
        GameEventManager.onUpdateTime -= UpdateTime;
        End(ACTION_NAME._end).Track();
    }

    /// <summary>A paid pack's rewards are owed from the moment the store confirms it, and shown to be collected.</summary>
    public void OnBuyPack(IAPConfig product, QGameReward[] rewards) => App.SafeCall(() =>
    {
        SdkBridge.PurchaseIAP(product.skuAndroid, product.priceInDollar, () =>
        {
            // Runs only in the success callback and before any UI work, so the rewards are
            // recorded before popups close. What it returns is what the collect popup then shows.
            var owed = SeasonalQuestRules.BuySalePack(rewards);
            CreateAction(ACTION_NAME._purchase_success).Track();
            // Closes the open popups, this one included, before the rewards are shown, so that the
            // call cannot close the collect popup too.
            UiPopupManager.Instance.HideAll();
            // A failed purchase takes the other callback, which grants nothing, tracks the error
            // message and leaves the popup open for another try.
            QPopupCollectRewardsFlyToButton.gInstance.ShowRewards(owed, "General.Congratulation");
        }, message => CreateAction(ACTION_NAME._purchase_error).SetErrorMessage(message).Track());
        CreateAction(ACTION_NAME._click_button_iap).Track();
    });

    protected override INode Layout() => new PopupFrame(Event.Look.Key("Sale.Title"), HHide)
    {
        Accent = Event.Look.Accent,
        Header = Ui.Picture(Event.Look.Header, 260),
        Content = [Ui.Row(10, Ui.Icon("clock", 56), _TextTimeLeft), _Pack1, _Pack2],
    };

    /// <summary>
    /// Reads the remaining time from the event on every update and keeps no countdown of its own,
    /// so missed updates cause no drift.
    /// </summary>
    private void UpdateTime() => _TextTimeLeft.SetValue(GameHelper.SecondToString(GetTimeEvent()));
}

/// <summary>The Lunar New Year sale.</summary>
[Template("UI/Popups2/LNY_Sale_Popup")]
public sealed class LNY_Sale_Popup : SeasonalSale_Popup<LNY_Sale_Popup>
{
    protected override ISeasonalQuestEvent Event => GameEventManager.lunarNYEvent;
}

/// <summary>The Valentine sale.</summary>
[Template("UI/Popups2/VLT_Sale_Popup")]
public sealed class VLT_Sale_Popup : SeasonalSale_Popup<VLT_Sale_Popup>
{
    protected override ISeasonalQuestEvent Event => GameEventManager.vltEvent;
}
