using Quabble.Events;
using Quabble.UI;

namespace Quabble.Collection;

/// <summary>Where the seasonal quest events join the home screen: their buttons, start popups and sales.</summary>
public static class SeasonalQuestHome
{
    public static readonly HomeSlot ValentineButton = new("ValentineEvent", HomeColumn.Right,
        () => new UIButton_Valentine_Event().Named("ValentineEvent").Node, () => IsOnShow(Valentine))
    {
        IsItsDay = () => IsRunning(Valentine),
        MakeAhead = () => MakeScreenAhead(Valentine, VLT_UI_Popup.MakeAhead, VLT_IsComing_Popup.MakeAhead),
    };

    public static readonly HomeSlot ValentineSaleButton = new("ValentineSale", HomeColumn.Right,
        () => new VLT_Sale_Button().Named("ValentineSale").Node, () => IsRunning(Valentine))
    { IsItsDay = () => IsRunning(Valentine) };

    public static readonly HomeSlot LunarNewYearButton = new("LunarNewYearEvent", HomeColumn.Right,
        () => new UIButton_LunarNY_Event().Named("LunarNewYearEvent").Node, () => IsOnShow(LunarNY))
    {
        IsItsDay = () => IsRunning(LunarNY),
        MakeAhead = () => MakeScreenAhead(LunarNY, LNY_UI_Popup.MakeAhead, LNY_IsComing_Popup.MakeAhead),
    };

    public static readonly HomeSlot LunarNewYearSaleButton = new("LunarNewYearSale", HomeColumn.Right,
        () => new LNY_Sale_Button().Named("LunarNewYearSale").Node, () => IsRunning(LunarNY))
    { IsItsDay = () => IsRunning(LunarNY) };

    public static readonly HomePopup ValentineStart = new("ValentineStart",
        () => Valentine.IsInitialised && Valentine.IsOpen() && !Valentine.IsShowPopupStart(),
        () =>
        {
            if (SeasonalQuestRules.SeeStartPopup(Valentine))
                VLT_StartEvent_Popup.gInstance.SShow();
        })
    { MakeAhead = VLT_StartEvent_Popup.MakeAhead };

    public static readonly HomePopup LunarNewYearStart = new("LunarNewYearStart",
        () => LunarNY.IsInitialised && LunarNY.IsOpen() && !LunarNY.IsShowPopupStart(),
        () =>
        {
            if (SeasonalQuestRules.SeeStartPopup(LunarNY))
                LNY_StartEvent_Popup.gInstance.SShow();
        })
    { MakeAhead = LNY_StartEvent_Popup.MakeAhead };

    /// <summary>Once a process, and again after a streak of wins on the sale's two days.</summary>
    public static readonly HomePopup LunarNewYearSale = new("LunarNewYearSale",
        () => IsRunning(LunarNY) && (LunarNYEventManager.FirstShowSale || LunarNY.IsShowSaleEvent()),
        () =>
        {
            if (SeasonalQuestRules.TakeLunarNewYearSale())
                LNY_Sale_Popup.gInstance.SShow();
        })
    { MakeAhead = LNY_Sale_Popup.MakeAhead };

    public static readonly HomePopup ValentineSale = new("ValentineSale",
        () => IsRunning(Valentine) && ValentineEventManager.FirstShowSale,
        () =>
        {
            if (SeasonalQuestRules.TakeValentineSale())
                VLT_Sale_Popup.gInstance.SShow();
        })
    { MakeAhead = VLT_Sale_Popup.MakeAhead };

    private static ValentineEventManager Valentine => GameEventManager.vltEvent;

    private static LunarNYEventManager LunarNY => GameEventManager.lunarNYEvent;

    private static bool IsRunning(ISeasonalQuestEvent seasonal) => seasonal.IsInitialised && seasonal.IsActive();

    /// <summary>The screen that a tap on the event's button opens: its quests while it runs, the notice of its coming before.</summary>
    private static void MakeScreenAhead(ISeasonalQuestEvent seasonal, Action quests, Action coming)
    {
        if (IsRunning(seasonal))
            quests();
        else if (seasonal.IsInitialised && seasonal.EventIsComingTime())
            coming();
    }

    private static bool IsOnShow(ISeasonalQuestEvent seasonal) =>
        seasonal.IsInitialised && (seasonal.IsActive() || seasonal.EventIsComingTime() || seasonal.EventIsComingLevel());

    /// <summary>Its rows on the home screen, each at its place there, and what a player taps to get past its screens.</summary>
    public static readonly EventHooks ValentineParts = new()
    {
        Slots = [(210, ValentineButton), (220, ValentineSaleButton)],
        Popups = [(40, ValentineStart)],
        Sales = [(20, ValentineSale)],
        Answers = ["VLT_StartEvent_Popup/Continue", "VLT_UI_Popup/Close", "VLT_Sale_Popup/Close"],
    };

    /// <summary>Its rows on the home screen, each at its place there, and what a player taps to get past its screens.</summary>
    public static readonly EventHooks LunarNewYearParts = new()
    {
        Slots = [(230, LunarNewYearButton), (240, LunarNewYearSaleButton)],
        Popups = [(50, LunarNewYearStart)],
        Sales = [(10, LunarNewYearSale)],
        Answers = ["LNY_StartEvent_Popup/Continue", "LNY_UI_Popup/Close", "LNY_Sale_Popup/Close"],
    };
}
