using Quabble.UI;

namespace Quabble.Features;

/// <summary>
/// The seven-day calendar, on the daily-reward tab of the progress-rewards popup: today's reward is claimed once, and an ad doubles it,
/// before or after the plain claim.
/// </summary>
public sealed class DailyReward_UI_Popup : Component
{
    public const string AdPlacement = "rewarded_dailyreward_x2";

    private const float Spacing = 14;
    private const float TileWidth = (PopupFrame.ContentWidth - 2 * Spacing) / 3;
    private const float TileHeight = 250;
    private const float ButtonWidth = (PopupFrame.ContentWidth - Spacing) / 2;

    private readonly DailyReward_UI_Item[] itemsCoin = Items(DailyRewardCalendar.Coin);
    private readonly DailyReward_UI_Item[] itemsTicket = Items(DailyRewardCalendar.Ticket);
    private readonly QButton btnClaimNormal;
    private readonly ButtonRewardAds btnClaimADs;
    private readonly QLocalizedLabel txtComeBack = Ui.Text("DailyReward.ComeBack", TextStyles.Card).Within(PopupFrame.ContentWidth, lines: 2);
    private Node layoutCoinScript = null!;
    private Node layoutTicketScript = null!;
    private eCurrencyScript currencyScript = eCurrencyScript.Coin;

    public DailyReward_UI_Popup()
    {
        btnClaimNormal = Ui.Button("Common.Claim", Palette.Go, ClickClaim, ButtonWidth, Ui.ButtonHeight).Named("Claim");
        btnClaimADs = new ButtonRewardAds(ClickClaimX2, ButtonWidth, Ui.Caption("DailyReward.Double", Palette.Neutral, ButtonWidth - 150))
            .Named("ClaimDouble");
    }

    /// <summary>The day of today, once the calendar has been laid out.</summary>
    public DailyReward_UI_Item? todayReward { get; private set; }

    public void SShow()
    {
        LoadState();
        SetDailyReward();
        StopAllRoutines();
        if (RemoteConfigControl.Instance is { isDataFetched: false } store)
            StartRoutine(CheckBtnOnceFetched(store));
    }

    public void LoadState()
    {
        currencyScript = RemoteConfigCurrencySingleton.GetScript();
        btnClaimADs.OnLoad();
    }

    public void SetDailyReward()
    {
        DailyRewardManager.Check();
        UpdateDisplay();
    }

    public void UpdateDisplay()
    {
        layoutCoinScript.SetActive(currencyScript == eCurrencyScript.Coin);
        layoutTicketScript.SetActive(currencyScript == eCurrencyScript.Ticket);
        var items = currencyScript == eCurrencyScript.Coin ? itemsCoin : itemsTicket;

        int today = DailyRewardManager.GetDayCount() - 1;
        todayReward = null;
        for (int index = 0; index < items.Length; index++)
        {
            if (index == today)
            {
                todayReward = items[index];
                items[index].SetItem(DailyRewardManager.IsClaimRewardAd() ? DailyReward_UI_Item.State.Collected : DailyReward_UI_Item.State.Current);
            }
            else
            {
                items[index].SetItem(index < today ? DailyReward_UI_Item.State.Collected : DailyReward_UI_Item.State.NextDay);
            }
        }

        CheckBtn();
    }

    public void CheckBtn()
    {
        bool isClaimed = DailyRewardManager.IsClaimReward() || DailyRewardManager.IsClaimRewardAd();
        btnClaimNormal.SetActive(!isClaimed);
        if (DailyRewardManager.IsClaimRewardAd())
            btnClaimADs.SetActive(false);
        else
            btnClaimADs.OnLoad();
        txtComeBack.SetActive(!btnClaimNormal.Node.ActiveSelf && !btnClaimADs.Node.ActiveSelf);
    }

    public void ClickClaim() => FlyClaim(DailyRewardRules.Claim(todayReward?.Config));

    public void ClickClaimX2() => SdkBridge.ShowRewarded(OnDoubledAdWatched, EventNotification.TriggerAdsNotAvailable, AdPlacement);

    /// <summary>Flies a claim that the rules have stored already; a refused one changes nothing.</summary>
    public void FlyClaim(DailyRewardClaim? claim)
    {
        if (claim is null)
            return;

        todayReward?.Collect(claim);
        UpdateDisplay();
    }

    protected override void Build()
    {
        layoutCoinScript = Layout("Coins", itemsCoin);
        layoutTicketScript = Layout("Tickets", itemsTicket).Hidden();
        Node.With(new Column(28)).Holding(
            Ui.Box(PopupFrame.ContentWidth, 2 * TileHeight + 3 * Spacing + TileHeight, layoutCoinScript, layoutTicketScript),
            Ui.Box(PopupFrame.ContentWidth, Ui.ButtonHeight, Ui.Row(Spacing, btnClaimNormal, btnClaimADs), txtComeBack.Hidden()));
    }

    // The ad pays the day's reward once more when the plain claim has been taken, or twice over when it has not.
    private void OnDoubledAdWatched() => FlyClaim(DailyRewardRules.ClaimAfterAd(todayReward?.Config));

    // Whether the player's class may watch the ad is a remote value, which the first start may still be waiting for.
    private Routine CheckBtnOnceFetched(RemoteConfigControl store)
    {
        yield return Wait.Until(() => store.isDataFetched);
        CheckBtn();
    }

    private static DailyReward_UI_Item[] Items(DailyRewardCalendar calendar) =>
        [.. calendar.days.Select((day, index) => new DailyReward_UI_Item(day, index < 6 ? TileWidth : PopupFrame.ContentWidth, TileHeight))];

    private static Node Layout(string name, DailyReward_UI_Item[] items) =>
        Ui.Column(Spacing, Ui.Grid(3, Spacing, items[..6]), items[6]).Named(name).Node;
}
