namespace Quabble.Data;

// Coins, tickets and event tokens. Nothing here stops a balance going below zero: whoever spends checks first. A stored balance below
// zero is damage, and reads as none.
public static partial class PersistentData
{
    private static readonly PlayerPrefsValue<int> CoinAmount = new("CoinAmount", 0) { Check = Outside.Balance };
    private static readonly PlayerPrefsValue<int> TicketAmount = new("TicketAmount", 0) { Check = Outside.Balance };
    private static readonly PlayerPrefsValue<int> TokenEventAmount = new("TokenEventAmount", 0) { Check = Outside.Balance };

    public static event Action? OnCoinChange;
    public static event Action? OnTicketChange;
    public static event Action? OnTokenEventChange;

    /// <summary>Coins spent, by how many.</summary>
    public static event Action<int>? OnCoinSpent;

    public static int GetCoin() => CoinAmount.Value;

    public static int GetTicket() => TicketAmount.Value;

    public static int GetTokenEvent() => TokenEventAmount.Value;

    public static void AddCoin(int amount, eSourceType source, string? placement)
    {
        CoinAmount.Value = Sum(CoinAmount.Value, amount);
        if (amount < 0)
            OnCoinSpent?.Invoke(-amount);
        CurrencyTracker.TrackEventCoin(amount, source, placement);
        UserPropertyTracker.SetUserPropertyCoin(GetCoin());
    }

    public static void AddTicket(int amount, eSourceType source, string? placement)
    {
        TicketAmount.Value = Sum(TicketAmount.Value, amount);
        CurrencyTracker.TrackEventTicket(amount, source, placement);
        UserPropertyTracker.SetUserPropertyTicket(GetTicket());
    }

    public static void AddTokenEvent(int amount) => TokenEventAmount.Value = Sum(TokenEventAmount.Value, amount);

    public static void ClearTicket() => TicketAmount.Value = 0;

    public static void ClearTokenEvent() => TokenEventAmount.Value = 0;

    // A full balance stays full instead of wrapping round into debt.
    private static int Sum(int balance, int amount) => Maths.Saturated((long)balance + amount);
}
