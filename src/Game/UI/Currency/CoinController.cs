namespace Quabble.UI;

/// <summary>The coin counter, through which coins are granted and spent where the player can see it.</summary>
public sealed class CoinController() : CurrencyController<CoinController>("coin")
{
    private const int CountFrames = 20;

    protected override int Balance => PersistentData.GetCoin();

    /// <summary>Grants coins, which fly from <paramref name="start"/> to the current counter if there is one.</summary>
    public static void CoinAttraction(int amount, INode start, eSourceType source, string? position)
    {
        if (Current is { } counter)
            counter.FlyCoinVfx(amount, start, source, position);
        else
            PersistentData.AddCoin(amount, source, position);
    }

    /// <summary>Grants or spends coins, counting on the current counter if there is one.</summary>
    public static void ForceIncreaseCoinAmount(int amount, eSourceType source, string? position)
    {
        if (Current is { } counter)
            counter.Count(amount, source, position);
        else
            PersistentData.AddCoin(amount, source, position);
    }

    public void FlyCoinVfx(int amount, INode start, eSourceType source, string? position) =>
        Fly(amount, MostIcons, start, source, position);

    public void AnimateCoinVfx(int amount, eSourceType source, string? position)
    {
        EventEarnCoin.Trigger(amount < 0 ? EventEarnCoin.EarnType.Spent : EventEarnCoin.EarnType.Earn);
        int before = Balance;
        Add(amount, source, position);
        StartRoutine(CountByFrames(before, Balance));
    }

    public void UpdateCoinAmount() => ShowBalance();

    protected override void Add(int amount, eSourceType source, string? position) => PersistentData.AddCoin(amount, source, position);

    private Routine CountByFrames(int from, int to)
    {
        for (int frame = 1; frame <= CountFrames; frame++)
        {
            Show(float.Lerp(from, to, (float)frame / CountFrames));
            yield return Wait.Frame;
        }

        ShowBalance();
    }
}
