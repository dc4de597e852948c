/*
 * Gathers booster counts and three currency balances into one new dictionary on each call.
 */
namespace Quabble.Tests;

/// <summary>All that the player can spend.</summary>
internal static class Wallet
{
    /// <summary>
    /// Two boosters with the same key would throw here, whereas the indexers below overwrite.
    /// </summary>
    public static Dictionary<string, int> Read() =>
        new(PersistentData.GetStateAllBoosters().ToDictionary(kind => kind.key!, kind => kind.value))
        {
            ["Coin"] = PersistentData.GetCoin(),
            ["Ticket"] = PersistentData.GetTicket(),
            ["Token"] = PersistentData.GetTokenEvent(),
        };
}
