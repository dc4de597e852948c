using Quabble.Collection;
using Quabble.Events;
using Quabble.Features;

namespace Quabble.UI;

/// <summary>
/// Everything that features add to the home screen, in the order the screen takes it. A feature writes its rows in its own folder
/// and takes its place in these lists with one line; a live event's rows come from the hub's list (<see cref="EventHooks"/>), each
/// at the place it names. The places keep the game's order, and a test holds it.
/// </summary>
public static class HomeChain
{
    /// <summary>Run in turn once the buttons show, before the notices are let out.</summary>
    public static readonly HomeStep[] Steps =
    [
        UiButtonAnimate.Step,
        SurpriseGiftStep.Step,
        ChapterChangeStep.Step,
    ];

    /// <summary>After the notices: the first of these whose condition holds opens, and the rest wait for another visit.</summary>
    public static readonly HomePopup[] EventPopups = InPlace(
    [
        (60, UIButtonOpenPiggyBank.Popup),
        (150, DailyRewardHome.Popup),
        (160, LuckySpinHome.Popup),
    ], hooks => hooks.Popups);

    /// <summary>In the offers routine, each tried on its own, so that more than one sale can open.</summary>
    public static readonly HomePopup[] SeasonalSales = InPlace([], hooks => hooks.Sales);

    /// <summary>In the offers routine, the store offers of the first priority: the first whose condition holds opens.</summary>
    public static readonly HomePopup[] StoreOffers = InPlace(
    [
        (10, UiButtonOpenRemoveAds.Offer),
        (30, StarterPack_UI_BtnOpen.Offer),
        (40, UiButtonEndlessSale.Offer),
        (50, BingoSaleHome.Offer),
    ], hooks => hooks.Offers);

    /// <summary>In the offers routine, the offer of the second priority, when the first found nothing; true when it showed one.</summary>
    public static readonly Func<bool>? SecondOffer = SalePackManager.SecondOffer;

    /// <summary>Makes, hidden, the offer of the second priority that the coming turn would open, if any.</summary>
    public static readonly Action? SecondOfferAhead = SalePackManager.MakeSecondOfferAhead;

    /// <summary>The side columns' buttons, each column from the top down.</summary>
    public static readonly HomeSlot[] Buttons = InPlace(
    [
        (20, BattlePassHomeButton.Slot),
        (80, VipHomeButton.Slot),
        (110, BingoSaleHome.Slot),
        (120, DailyRewardHome.Slot),
        (130, LuckySpinHome.Slot),
        (140, UiButtonOpenRemoveAds.Slot),
        (150, StarterPack_UI_BtnOpen.Slot),
        (160, UiButtonOpenSalePack2.Slot),
        (170, UiButtonOpenSalePack3.Slot),
        (180, UIButtonOpenPiggyBank.Slot),
        (190, UiButtonOpenNewMapPack.Slot),
        (200, UiButtonEndlessSale.Slot),
    ], hooks => hooks.Slots);

    /// <summary>The live events' own buttons among them, in the same order.</summary>
    public static readonly HomeSlot[] EventButtons = InPlace([], hooks => hooks.Slots);

    /// <summary>The features' rows and the events', in the order of their places; rows at one place keep the order given.</summary>
    public static T[] InPlace<T>((int Place, T Row)[] features, Func<EventHooks, (int Place, T Row)[]> ofEvent) =>
        [.. features.Concat(GameEventManager.WithScreens.SelectMany(gameEvent => ofEvent(gameEvent.Hooks)))
            .OrderBy(row => row.Place).Select(row => row.Row)];
}
