namespace Quabble.UI;

/// <summary>
/// Everything that features add to the home screen, in the order the screen takes it. A feature writes its rows in its own folder
/// and takes its place in these lists with one line; the order is the game's design, and a test holds it.
/// </summary>
public static class HomeChain
{
    /// <summary>Run in turn once the buttons show, before the notices are let out.</summary>
    public static readonly HomeStep[] Steps =
    [
        SeasonalEventsStep.Step,
        UiButtonAnimate.Step,
        SurpriseGiftStep.Step,
        ChapterChangeStep.Step,
    ];

    /// <summary>After the notices: the first of these whose condition holds opens, and the rest wait for another visit.</summary>
    public static readonly HomePopup[] EventPopups =
    [
        BingoHome.Start,
        BingoHome.End,
        WomanDayHome.Start,
        SeasonalQuestHome.ValentineStart,
        SeasonalQuestHome.LunarNewYearStart,
        UIButtonOpenPiggyBank.Popup,
        CrownTournamentHome.End,
        CrownTournamentHome.Start,
        WinTournamentHome.End,
        WinTournamentHome.Start,
        WeeklyEventHome.Introduce,
        AirshipRaceHome.Start,
        AirshipRaceHome.End,
        ScrewCollectorHome.Popup,
        DailyRewardHome.Popup,
        LuckySpinHome.Popup,
    ];

    /// <summary>In the offers routine, each tried on its own, so that more than one sale can open.</summary>
    public static readonly HomePopup[] SeasonalSales =
    [
        SeasonalQuestHome.LunarNewYearSale,
        SeasonalQuestHome.ValentineSale,
        WomanDayHome.Sale,
    ];

    /// <summary>In the offers routine, the store offers of the first priority: the first whose condition holds opens.</summary>
    public static readonly HomePopup[] StoreOffers =
    [
        UiButtonOpenRemoveAds.Offer,
        ScrewCollectorHome.Sale,
        StarterPack_UI_BtnOpen.Offer,
        UiButtonEndlessSale.Offer,
        BingoSaleHome.Offer,
    ];

    /// <summary>In the offers routine, the offer of the second priority, when the first found nothing; true when it showed one.</summary>
    public static readonly Func<bool>? SecondOffer = SalePackManager.SecondOffer;

    /// <summary>The side columns' buttons, each column from the top down.</summary>
    public static readonly HomeSlot[] Buttons =
    [
        ScrewUpHome.Slot,
        BattlePassHomeButton.Slot,
        CrownTournamentHome.Slot,
        AirshipRaceHome.Slot,
        WinTournamentHome.Slot,
        ScrewCollectorHome.Slot,
        ScrewCollectorHome.SaleSlot,
        VipHomeButton.Slot,
        LavaQuestHome.Slot,
        BingoHome.Button,
        BingoSaleHome.Slot,
        DailyRewardHome.Slot,
        LuckySpinHome.Slot,
        UiButtonOpenRemoveAds.Slot,
        StarterPack_UI_BtnOpen.Slot,
        UiButtonOpenSalePack2.Slot,
        UiButtonOpenSalePack3.Slot,
        UIButtonOpenPiggyBank.Slot,
        UiButtonOpenNewMapPack.Slot,
        UiButtonEndlessSale.Slot,
        SeasonalQuestHome.ValentineButton,
        SeasonalQuestHome.ValentineSaleButton,
        SeasonalQuestHome.LunarNewYearButton,
        SeasonalQuestHome.LunarNewYearSaleButton,
        WomanDayHome.Button,
        WomanDayHome.SaleButton,
    ];
}
