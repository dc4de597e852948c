namespace Quabble.UI;

/// <summary>The ticket counter, which shows tickets that the rules have granted or spent arrive or leave.</summary>
public sealed class TicketController() : CurrencyController<TicketController>("ticket")
{
    protected override int Balance => PersistentData.GetTicket();

    /// <summary>Flies tickets that have just been granted from <paramref name="start"/> to the current counter, if there is one.</summary>
    public static void TicketAttraction(int amount, INode start) => Current?.TicketAttractionVfx(amount, start);

    /// <summary>Counts tickets that have just been granted or spent on the current counter, if there is one.</summary>
    public static void ForceIncreaseTicketAmount(int amount) => Current?.Count(amount);

    public void TicketAttractionVfx(int amount, INode start) => Fly(amount, Math.Min(amount, MostIcons), start);

    public void UpdateTicketAmount() => ShowBalance();
}
