namespace Quabble.UI;

/// <summary>The coin counter, which shows coins that the rules have granted or spent arrive or leave.</summary>
public sealed class CoinController() : CurrencyController<CoinController>("coin")
{
    private const int CountFrames = 20;

    protected override int Balance => PersistentData.GetCoin();

    /// <summary>Flies coins that have just been granted from <paramref name="start"/> to the current counter, if there is one.</summary>
    public static void CoinAttraction(int amount, INode start) => Current?.FlyCoinVfx(amount, start);

    /// <summary>Counts coins that have just been granted or spent on the current counter, if there is one.</summary>
    public static void ForceIncreaseCoinAmount(int amount) => Current?.Count(amount);

    public void FlyCoinVfx(int amount, INode start) => Fly(amount, MostIcons, start);

    /// <summary>Counts coins that have just been granted or spent over a few frames, telling first whether they were earned or spent.</summary>
    public void AnimateCoinVfx(int amount)
    {
        EventEarnCoin.Trigger(amount < 0 ? EventEarnCoin.EarnType.Spent : EventEarnCoin.EarnType.Earn);
        StartRoutine(CountByFrames(Before(amount), Balance));
    }

    public void UpdateCoinAmount() => ShowBalance();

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
