/*
 * Chooses between ticket and coin prices, and keeps the stored replay count that is handed to
 * both. Init ties the count to the game: the booster event adds one for each replay, and the win
 * event sets it back to zero.
 */
namespace Quabble.Gameplay;

/// <summary>Prices the boosters, and counts the replays since the last win, on which the replay's price depends.</summary>
public sealed class BoosterManager : InitObject
{
    private static readonly PlayerPrefsValue<int> ReplayCount = new("BoosterManager_ReplayCount", 0) { Check = Outside.Balance };
    private static readonly BoosterPriceTicketScriptHandle ticketHandle = new();
    private static readonly BoosterPriceCoinScriptHandle coinHandle = new();

    public override void Init(float offlineSeconds)
    {
        EventWinLevel.Register(OnWinLevel);
        EventUserBoosterIngame.Register(OnUseBooster);
        coinHandle.SetRemoteConfig(RemoteConfigControl.BoosterPrices);
    }

    /// <summary>
    /// Worked out anew on each call, so it follows a changed script or count. Under the ticket
    /// script, a count of 2 prices the next replay at 150 + 50 * 2 = 250 coins.
    /// </summary>
    public static BoosterPrice GetBoosterPrize(eBoosterType boosterType) =>
        GetCurrentHandle().GetPurchasePrice(boosterType, GetReplayCount());

    public static IBoosterPriceHandle GetCurrentHandle() =>
        RemoteConfigCurrencySingleton.GetScript() == eCurrencyScript.Ticket ? ticketHandle : coinHandle;

    public static int GetReplayCount() => ReplayCount.Value;

    public static void CountReplay() => ReplayCount.Value++;

    public static void ResetReplayCount() => ReplayCount.Value = 0;

    private static void OnUseBooster(eBoosterType boosterType)
    {
        if (boosterType == eBoosterType.Replay)
            CountReplay();
    }

    private static void OnWinLevel(int level) => ResetReplayCount();
}
