namespace Quabble.UI;

/// <summary>The ticket counter, through which tickets are granted and spent where the player can see it.</summary>
public sealed class TicketController() : CurrencyController<TicketController>("ticket")
{
    protected override int Balance => PersistentData.GetTicket();

    /// <summary>Grants tickets, which fly from <paramref name="start"/> to the current counter if there is one.</summary>
    public static void TicketAttraction(int amount, INode start, eSourceType source, string? position)
    {
        if (Current is { } counter)
            counter.TicketAttractionVfx(amount, start, source, position);
        else
            PersistentData.AddTicket(amount, source, position);
    }

    /// <summary>Grants or spends tickets, counting on the current counter if there is one.</summary>
    public static void ForceIncreaseTicketAmount(int amount, eSourceType source, string? position)
    {
        if (Current is { } counter)
            counter.Count(amount, source, position);
        else
            PersistentData.AddTicket(amount, source, position);
    }

    public void TicketAttractionVfx(int amount, INode start, eSourceType source, string? position) =>
        Fly(amount, Math.Min(amount, MostIcons), start, source, position);

    public void UpdateTicketAmount() => ShowBalance();

    protected override void Add(int amount, eSourceType source, string? position) => PersistentData.AddTicket(amount, source, position);
}
