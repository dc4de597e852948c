using Newtonsoft.Json;

namespace Quabble.Services;

/// <summary>The range of coins that one fallen bar pays.</summary>
public sealed class CoinRwWinLv
{
    public int minCoin = 1;
    public int maxCoin = 1;

    /// <summary>A fresh draw from the range, both ends included.</summary>
    [JsonIgnore]
    public int Number => Rng.Range(minCoin, maxCoin + 1);
}
