using Quabble.UI;

namespace Quabble.Features;

/// <summary>Where the daily reward joins the home screen: its button, and the calendar that opens by itself after the start.</summary>
public static class DailyRewardHome
{
    public static readonly HomeSlot Slot = new("DailyReward", HomeColumn.Left, () => new UIButtonOpenDailyReward().Named("DailyReward").Node,
        () => GameFlowManager.IsUnlockFeature(eFeatureType.DailyBonus) || !RemoteConfigCurrencySingleton.IsCurrencyTicket());

    /// <summary>Made, hidden, while the first visit waits for the events' calendars: made as it opened, it took a third of its first frame.</summary>
    public static readonly HomePopup Popup = new("DailyReward", IsDue, () => Progress_Rewards_UI_Popup.gInstance.ShowPopup(TypePopup.DailyReward))
    { MakeAhead = Progress_Rewards_UI_Popup.BuildAhead };

    /// <summary>Right after the game starts, while today's reward is still to be taken.</summary>
    public static bool IsDue() =>
        UiMenu.showFrom == UiMenu.eShowFrom.StartGame
        && GameFlowManager.IsUnlockFeature(eFeatureType.DailyBonus)
        && (RemoteConfigControl.dailyRewardTest ? DailyRewardManager.CanClaimRwFree() : !DailyRewardManager.IsClaimReward());
}
