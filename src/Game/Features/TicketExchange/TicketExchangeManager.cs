namespace Quabble.Features;

/// <summary>Coins are what the game spends; tickets that still reach a player are changed into coins a moment after the game starts.</summary>
public sealed class TicketExchangeManager : Component
{
    public const int ExchangeRate = 600;

    private const float Delay = 1;

    // A balance of tickets worth more coins than a balance holds is worth a full one, not a wrapped-round debt.
    public static int GetCoinExchanged() => Maths.Saturated((long)PersistentData.GetTicket() * ExchangeRate);

    /// <summary>Whether the exchange's popup is to open a moment after this start: the player still holds tickets.</summary>
    public static bool IsExchangeDue => PersistentData.GetTicket() > 0;

    public static void ClearAllTicket() => PersistentData.ClearTicket();

    protected override void Start() => StartRoutine(Exchange());

    private Routine Exchange()
    {
        yield return Wait.Frame;
        if (IsExchangeDue)
        {
            StartRoutine(MakePopupAhead());
            yield return Wait.Seconds(Delay);

            // The tickets stay until the player collects the coins, so that closing the game loses neither.
            TicketExchange_Popup.gInstance.ShowExchangePopup();
        }

        Node.Destroy();
    }

    // Made, hidden, over a frame of the wait: made as it opened, the popup took most of its first frame.
    private static Routine MakePopupAhead()
    {
        yield return Wait.Frame;
        TicketExchange_Popup.MakeAhead();
    }
}
