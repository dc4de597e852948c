/*
 * Builds the pause card and switches between its pages. The constructor makes the controls that
 * need click handlers, and Layout fills the pages and returns the frame around them. SShow calls
 * RefreshOffers and ShowPage before the card appears, and FlipTo later turns between an offer or
 * the menu and the warning. Both depend on pauseType, which has to be set before them.
 */
using Quabble.Features;
using Quabble.Gameplay;

namespace Quabble.UI;

// One card with four pages: the pause menu, the two offers, and the warning that any of them can flip over to.
public sealed partial class PopupPause
{
    private const float PageSpacing = 26;
    /// <summary>
    /// (680 - 26) / 2 = 327, so two half buttons and the gap between them are exactly as wide as
    /// one wide button.
    /// </summary>
    private const float HalfButton = (WideButton - PageSpacing) / 2;

    private readonly Node pages = Ui.Column(0).Node;
    private readonly Node groupSetting = Page("Menu");
    private readonly Node groupTimeOut = Page("TimeOut");
    private readonly Node groupMoveOut = Page("MoveOut");
    private readonly Node layoutWarning = Page("Warning");
    private readonly CurrencyCounters groupStateCurrency = Balance();
    private readonly Label txtExtraTime = new Label(TextStyles.Counter with { Size = 46 }).Sized(56);
    private readonly QButton btnUseExtratime;
    private readonly ReminderPauseDialog reminder = new();
    private readonly DemandCoinPack _DemandCoinPack = new();
    private readonly QButton btnQuit;
    private readonly PopupFrame frame;

    /// <summary>
    /// These controls are made here and not in field initialisers, because their handlers are
    /// instance methods, which an initialiser cannot refer to.
    /// </summary>
    public PopupPause()
    {
        // Grants the same FreeSeconds as the ad beside it, so the label and ClickExtraTime must
        // keep using the same constant.
        btnUseExtratime = Ui.Button("ExtraTime", Palette.Frame, Tracked("ButtonBooster_Extratime", ClickExtraTime),
            HalfButton, Ui.ButtonHeight, Ui.Picture(eBoosterType.ExtraTime.Picture(), 84),
            Seconds(FreeSeconds, TextStyles.Heading.On(Palette.Frame)));
        btnQuit = Ui.Link("Pause.GiveUp", ClickQuit).Named("GiveUp");
        frame = new PopupFrame("Pause.Title", ClickClose)
        {
            Content = [pages],
            Footer = [btnQuit, reminder, _DemandCoinPack],
            Overlay = [groupStateCurrency],
        };
    }

    /// <summary>
    /// Offer buttons are wrapped in Tracked, which logs the tap before the handler checks whether
    /// the popup is still open. The warning's leave button looks up warnedExit at the tap, through
    /// a lambda: Leave sets that field only just before flipping to the warning, so passing its
    /// value here would pass null.
    /// </summary>
    protected override INode Layout()
    {
        pages.Holding(
            groupSetting.Holding(
                Ui.Hero("level/cocoa", 420),
                Ui.Button("Common.Continue", Palette.Go, ClickContinue, WideButton).Named("Continue"),
                Ui.Row(PageSpacing, WayOut("Retry", "replay", ClickRetry), WayOut("Home", "home", ClickHome))),
            groupTimeOut.Holding(
                OfferHero("clock", Seconds(PaidSeconds, OnHero)),
                Ui.Line("Pause.TimeOut.Offer"),
                CoinOffer("TimeForCoins", PriceCoinTimeOut, Tracked("BonusTimeCoin", ClickTimeCoin)),
                TicketOffer("TimeForTicket", Tracked("BonusTimeTicket", ClickTimeTicket)),
                Ui.Row(PageSpacing,
                    AdOffer("TimeForAd", HalfButton, Tracked("BonusTimeAds", ClickTimeAds), Seconds(FreeSeconds, OnAdButton)),
                    btnUseExtratime.Holding(Ui.Badge(Palette.Danger, txtExtraTime).At(Anchor.TopRight, -12, -8)))),
            groupMoveOut.Holding(
                OfferHero("move", new Label(OnHero, $"+{PaidMoves}")),
                Ui.Line("Pause.MoveOut.Offer"),
                CoinOffer("MovesForCoins", PriceCoinMoveOut, Tracked("BonusMoveCoin", ClickMoveCoin)),
                TicketOffer("MovesForTicket", Tracked("BonusMoveTicket", ClickMoveTicket)),
                AdOffer("MovesForAd", WideButton, Tracked("BonusMoveAds", ClickMoveAds),
                    Ui.Caption("Common.Free", Palette.Neutral, 340), new Label(OnAdButton, $"+{FreeMoves}"))),
            layoutWarning.Holding(
                Ui.Hero("level/broken_heart", 360),
                Ui.Line("Pause.Warning.Lose"),
                new WarningLoseRewardUI(),
                Ui.Button("Pause.Warning.Stay", Palette.Go, ClickStay, WideButton).Named("Stay"),
                Ui.Button("Pause.GiveUp", Palette.Danger, () => warnedExit?.Invoke(), WideButton).Named("Leave")));
        return frame;
    }

    private static Node Page(string name) => Ui.Column(PageSpacing).Named(name).Node;

    private static TextStyle OnHero => TextStyles.Title.On(Palette.Go);

    private static TextStyle OnAdButton => TextStyles.Heading.On(Palette.Neutral);

    /// <summary>
    /// The width limit follows the font: a style of size 50 allows 150.
    /// </summary>
    private static QLocalizedLabel Seconds(int seconds, TextStyle style) =>
        Ui.Text("Common.PlusSeconds", style, seconds).Within(style.Size * 3);

    private static Node OfferHero(string icon, Label amount) => Ui.Hero(Ui.Box(340, 340, Ui.Icon(icon, 340), amount.At(150, -120)));

    /// <summary>
    /// The name serves twice, as the node's name and as the end of the text key: "Retry" reads
    /// "Pause.Retry". Renaming a button therefore changes its text too.
    /// </summary>
    private static QButton WayOut(string name, string icon, Action onClick) =>
        Ui.Button(name, Palette.Neutral, onClick, HalfButton, Ui.ButtonHeight,
            Ui.Icon(icon, 72), Ui.Text("Pause." + name, TextStyles.Body.On(Palette.Neutral)).Within(200));

    /// <summary>
    /// The price here is only what the label shows. The click handler passes its own, so both must
    /// use the same constant.
    /// </summary>
    private static QButton CoinOffer(string name, int price, Action onClick) =>
        PriceButton(name, "Common.Continue", "coin", PriceLabel(price), onClick);

    /// <summary>
    /// The 1 on the label must match the 1 that ClickTimeTicket and ClickMoveTicket charge. The
    /// button's node also goes to a binder for the ticket currency, attached to pages, which is why
    /// this helper is not static like CoinOffer.
    /// </summary>
    private QButton TicketOffer(string name, Action onClick)
    {
        var button = PriceButton(name, "Common.Continue", "ticket", PriceLabel(1), onClick);
        pages.With(new RemoteConfigCurrencyBinder_ActiveObject(eCurrencyScript.Ticket, button.Node));
        return button;
    }

    /// <summary>
    /// Reads the stock once per show, so the count does not follow later changes by itself. Grey
    /// marks an empty stock, but ClickExtraTime still leaves the decision to BoosterRules.Spend.
    /// </summary>
    private void RefreshOffers()
    {
        var extraTimes = PersistentData.GetBoosterAmount(eBoosterType.ExtraTime);
        txtExtraTime.Text = $"{extraTimes}";
        btnUseExtratime.SetGreyscale(extraTimes <= 0);
        groupStateCurrency.SetActive(pauseType != ePauseType.Setting);
    }

    /// <summary>
    /// The warning outranks pauseType without changing it, so backing out finds the page it came
    /// from: with TimeOut, true shows layoutWarning and false shows groupTimeOut again.
    /// </summary>
    private void ShowPage(bool isWarning)
    {
        var (page, titleKey) = (isWarning, pauseType) switch
        {
            (true, _) => (layoutWarning, "Pause.Warning"),
            (_, ePauseType.TimeOut) => (groupTimeOut, "Pause.TimeOut"),
            (_, ePauseType.MoveOut) => (groupMoveOut, "Pause.MoveOut"),
            _ => (groupSetting, "Pause.Title"),
        };
        // A flip cut short could leave the pages squeezed flat, or turn the page later from its
        // callback. Ending the tweens and restoring the scale lets each show start whole.
        pages.KillTweens();
        foreach (var other in pages.Scaled(1).Children)
            other.SetActive(other == page);
        frame.Title.SetKey(titleKey);
        // The menu and the warning carry their own ways out, so the give-up link accompanies only
        // the two offers.
        btnQuit.SetActive(page == groupTimeOut || page == groupMoveOut);
    }

    /// <summary>
    /// Narrows the pages to zero width in 0.2 seconds, swaps them while nothing can be seen, and
    /// widens the new one in 0.3.
    /// </summary>
    private void FlipTo(bool isWarning)
    {
        pages.TweenScale(Vector2.UnitY, 0.2f).Ease(Ease.InQuad).OnComplete(() =>
        {
            // Has to come before the widening tween, because ShowPage kills the tweens on pages
            // and would stop it at once.
            ShowPage(isWarning);
            pages.TweenScale(Vector2.One, 0.3f).From(Vector2.UnitY).Ease(Ease.OutBack);
        });
    }
}
