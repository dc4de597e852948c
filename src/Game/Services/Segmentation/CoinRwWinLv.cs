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

    /// <summary>Both ends pay at least one coin and not too many, and the top is not below the bottom.</summary>
    public void Check()
    {
        minCoin = Outside.Reward(nameof(minCoin), minCoin, 1);
        maxCoin = Outside.Within(nameof(maxCoin), maxCoin, minCoin, Outside.MaxAmount, minCoin);
    }
}
