namespace Quabble.Services;

/// <summary>Shows the group of objects that belongs to the currency in use, and hides the other.</summary>
public sealed class RemoteConfigCurrencyBinder_ActiveObjects(Node[] groupCoin, Node[] groupTicket) : RemoteConfigCurrencyBinder
{
    protected override void ActiveCoin() => Swap(groupCoin, groupTicket);

    protected override void ActiveTicket() => Swap(groupTicket, groupCoin);

    private static void Swap(Node[] shown, Node[] hidden)
    {
        foreach (var node in shown)
            node.SetActive(true);
        foreach (var node in hidden)
            node.SetActive(false);
    }
}
