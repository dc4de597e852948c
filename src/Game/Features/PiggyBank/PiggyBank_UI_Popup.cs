/*
 * Shows the current bank and sells it once it is full. SShow and the manager's onBankChange both
 * run Fill, which redraws everything from the manager and keeps the milestone in m_Milestone. Buy
 * needs that milestone for the product, and stores the coins in payout before it calls the store.
 * On success, OnPurchaseSuccess passes payout to PiggyBankRules.Bought, which records the reward
 * as owed and closes the bank, and the rewards popup then shows what is owed.
 */
using Quabble.UI;

namespace Quabble.Features;

/// <summary>The piggy bank: how full it is, and, once full, the price of breaking it open for every coin inside.</summary>
[Template("UI/Popups2/PiggyBank_UI_Popup")]
public sealed class PiggyBank_UI_Popup : Popup2UI<PiggyBank_UI_Popup>
{
    private const float BarWidth = 600;

    private readonly Node m_PiggyNormal = Ui.Picture("piggybank/piggy", 330).Named("Piggy").Node;
    private readonly Node m_PiggyFull = Ui.Picture("piggybank/piggy_full", 330).Named("PiggyFull").Node;
    private readonly UIProgressBarText m_PBTBank = new UIProgressBarText(Palette.PiggyBank, showsValue: false).Sized(BarWidth, 64);
    private readonly QLocalizedLabel m_TextDes = Ui.Line("PiggyBank.DesCollectCoin");
    private readonly QLocalizedLabel m_TextStatus = Ui.Text("Common.Verbatim", TextStyles.Small, "");
    private readonly Label m_TextPrice = new(TextStyles.Heading.On(Palette.Go));

    // What the greyed button says until the bank is full: how it fills.
    private readonly Node m_Filling = Ui.Row(14, Ui.Icon("lock", 64),
        Ui.Text("PiggyBank.FillHint", TextStyles.Body.On(Palette.Go)).Within(Ui.ButtonWidth - 150)).Named("Filling").Node;
    private readonly QButton m_BtnBuy;
    private readonly QButton m_BtnHelp;
    private MilestonePiggyBank? m_Milestone;

    /// <summary>The coins that a purchase under way pays, taken when it was asked for.</summary>
    private int payout;

    public PiggyBank_UI_Popup()
    {
        m_BtnBuy = Ui.Button("Buy", Palette.Go, Buy, Ui.ButtonWidth, Ui.ButtonHeight,
            Ui.Box(Ui.ButtonWidth - 60, Ui.ButtonHeight - 20, m_TextPrice, m_Filling));
        m_BtnHelp = Ui.IconButton("question", Palette.Neutral, () => PiggyBank_Help_Popup.gInstance.SShow(), 100).Named("Help");
    }

    private static PiggyBank_Manager? Bank => PiggyBank_Manager.Instance;

    public override void SShow()
    {
        base.SShow();
        Fill();
        if (Bank is { HasShownTut: false } bank)
        {
            // Marked before the help opens, so the help comes up unasked once, until NewBank
            // clears the mark for the next bank.
            bank.ShownTutPopup();
            PiggyBank_Help_Popup.gInstance.SShow();
        }

        if (m_Milestone is not null)
            PurchaseFunnel.Shown(m_Milestone.Product, Event_IAP_TRACK.PLACEMENT._home);
    }

    public override void HHide()
    {
        base.HHide();
        PurchaseFunnel.Hidden();
    }

    /// <summary>Only a running, full bank is sold, and the buyer gets the coins it holds at that moment.</summary>
    public void Buy() => App.SafeCall(() =>
    {
        if (Bank is not { IsActive: true, IsFull: true } bank || m_Milestone is not { } milestone)
            return;

        // Taken before the store is called: by the time it answers, the offer may have run out and
        // NewBank may have set the bank's coins back to 0.
        payout = bank.GetCoinSave();
        var product = milestone.Product;
        SdkBridge.PurchaseIAP(product.skuAndroid, product.priceInDollar, OnPurchaseSuccess, OnFail);
        PurchaseFunnel.BuyPressed();
    });

    protected override void Start()
    {
        // The event tells only of a bank opening or closing. Coins dropped in by a level, and the
        // bank becoming full, reach the popup at its next SShow.
        if (Bank is { } bank)
            bank.onBankChange += Fill;
    }

    protected override void OnDestroy()
    {
        if (Bank is { } bank)
            bank.onBankChange -= Fill;
    }

    protected override INode Layout() => new PopupFrame("PiggyBank.Title", HHide)
    {
        Accent = Palette.PiggyBank,
        Header = Ui.Box(330, 330, m_PiggyNormal, m_PiggyFull),
        Content =
        [
            m_TextDes.Within(PopupFrame.ContentWidth, 3),
            Ui.Box(PopupFrame.ContentWidth, 150,
                Ui.Column(12, Ui.Box(BarWidth, 64, m_PBTBank, Ui.Icon("coin", 90).At(Anchor.Left)), m_TextStatus.Within(BarWidth))
                    .Docked(Anchor.Left, 30),
                m_BtnHelp.Docked(Anchor.Right, 10)),
            m_BtnBuy,
        ],
    };

    private static void OnFail(string message) => PurchaseFunnel.Failed(message);

    private void Fill()
    {
        // With no manager or no settings, the popup keeps what it last showed, and m_Milestone
        // stays as it was.
        if (Bank is not { } bank || bank.GetMilestone() is not { } milestone)
            return;

        m_Milestone = milestone;
        // A closed bank keeps its coins until the next one opens, so IsFull alone would still hold
        // during the cooldown. With IsActive tested as well, a bank closed at 500 of 500 shows the
        // normal piggy, the greyed button and 0/500.
        bool isFull = bank.IsActive && bank.IsFull;
        m_PiggyFull.SetActive(isFull);
        m_PiggyNormal.SetActive(!isFull);
        m_PBTBank.SetProgress(bank.IsActive ? bank.GetCoinSave() : 0, milestone.require);
        m_TextDes.SetKey(isFull ? "PiggyBank.DesFullBank" : "PiggyBank.DesCollectCoin");
        m_BtnBuy.SetGreyscale(!isFull);
        m_TextPrice.SetActive(isFull);
        m_Filling.SetActive(!isFull);
        m_TextPrice.Text = milestone.Product.GetPriceText();
        m_TextStatus.SetValue(isFull ? Localization.Get("General.Full") : $"{Localization.Number(bank.IsActive ? bank.GetCoinSave() : 0)}/{Localization.Number(milestone.require)}");
    }

    private void OnPurchaseSuccess()
    {
        PurchaseFunnel.Succeeded();
        // Bought closes the bank, which raises onBankChange and runs Fill while this popup is
        // still up; payout is a separate field, so that redraw does not touch it.
        var owed = PiggyBankRules.Bought(payout);
        UiPopupManager.Instance.HideAll();
        QPopupCollectRewardsFlyToButton.gInstance.ShowRewards(owed);
    }
}
