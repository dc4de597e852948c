namespace Quabble.UI;

/// <summary>A plain label that always shows the stored coins.</summary>
public sealed class UiButtonCoinAmount(TextStyle style) : Label(style)
{
    protected override void OnEnable()
    {
        PersistentData.OnCoinChange += Refresh;
        Refresh();
    }

    protected override void OnDisable() => PersistentData.OnCoinChange -= Refresh;

    private void Refresh() => Text = Localization.Number(PersistentData.GetCoin());
}

/// <summary>A plain label that always shows the stored tickets.</summary>
public sealed class UiButtonTicketAmount(TextStyle style) : Label(style)
{
    protected override void OnEnable()
    {
        PersistentData.OnTicketChange += Refresh;
        Refresh();
    }

    protected override void OnDisable() => PersistentData.OnTicketChange -= Refresh;

    private void Refresh() => Text = Localization.Number(PersistentData.GetTicket());
}
