namespace Quabble.UI;

/// <summary>The balance of whichever currency the game is run on: the coin counter or the ticket counter.</summary>
public sealed class CurrencyCounters : Component
{
    public CoinController Coins { get; } = new();

    public TicketController Tickets { get; } = new();

    protected override void Build() => Node.Sized(Coins.Node.Width, Coins.Node.Height).Holding(Coins.Hidden(), Tickets.Hidden())
        .With(new RemoteConfigCurrencyBinder_ActiveObjects([Coins.Node], [Tickets.Node]));
}
