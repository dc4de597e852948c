using Quabble.Gameplay;
using Quabble.UI;

namespace Quabble.Features;

/// <summary>
/// The coins that fallen bars have paid during a level. They are a promise only: the home screen pays them out after a win.
/// </summary>
public sealed class CoinBagController : sSingleton<CoinBagController>
{
    private const int PlainCoinValue = 2;

    private readonly Image coinIcon = Ui.Picture("rewards/coin_bag", 120);
    private readonly Label txtCoinAmount = new(TextStyles.Counter, "0");
    private readonly ParticleSystem vfx = Effects.SparkleBurst(reach: 90);
    private readonly Node counter;

    public CoinBagController() => counter = Ui.Counter(coinIcon, txtCoinAmount, width: 230);

    public int coinAmount { get; private set; }

    /// <summary>What the coins still flying to the bag will add to it.</summary>
    public int coinsInFlight { get; private set; }

    /// <summary>What the bag holds, with the coins on their way to it; nothing before the first level.</summary>
    public static int Coins => gInstance is { } bag ? Maths.Saturated((long)bag.coinAmount + bag.coinsInFlight) : 0;

    /// <summary>The coins fly on the screens' canvas, since the last of them are still under way when the bag is hidden.</summary>
    private CustomPool<CurrencyBagAttraction> _coinItemPool => field ??= new(
        new Template<CurrencyBagAttraction>("BagCoin", () => new CurrencyBagAttraction(Sprite.Load("icons/coin"))),
        0,
        UIController.Instance.Node.Add(new Node("BagCoins").DrawnAt(DrawOrders.Screens + 1)));

    /// <summary>What one arriving coin is worth.</summary>
    public static int CoinValue() =>
        RemoteConfigControl.IsTestBalance ? UserDiversityManager.GetScriptUser().coinWin.Number : PlainCoinValue;

    public void FlyCoinVfxBurst(int coinValue, Node position)
    {
        var spawn = position.Position - Camera.Position;
        int coins = RemoteConfigControl.IsTestBalance ? 1 : Math.Max(coinValue, 1);
        for (int i = 0; i < coins; i++)
        {
            var coin = _coinItemPool.Spawn(spawn, isWorld: true);
            int value = CoinValue();
            coinsInFlight = Maths.Saturated((long)coinsInFlight + value);
            if (GameplayController.gInstance?.KeptWin?.Coins is { } payout)
                CoinBagRules.TopUp(payout, value);
            coin.Config(coinIcon.Node, (-spawn).Normalized(), () => Arrive(coin, value));
            coin.FlyToTarget();
        }
    }

    public void IncreaseCoin() => IncreaseCoin(CoinValue());

    public void ResetCoin()
    {
        coinsInFlight = 0;
        Hold(0);
    }

    protected override void Build() => Node.Sized(230, 84).Holding(counter, vfx.At(Anchor.Left));

    protected override void LateUpdate() => counter.Opacity = CoinBagCover.IsShown ? 0 : 1;

    protected override void Init() => EventPlayNewLevel.Register(OnPlayNewLevel);

    protected override void OnDestroy() => EventPlayNewLevel.Unregister(OnPlayNewLevel);

    private void OnPlayNewLevel(int level) => ResetCoin();

    private void Hold(int amount) => txtCoinAmount.Text = Localization.Number(coinAmount = amount);

    private void IncreaseCoin(int value) => Hold(Maths.Saturated((long)coinAmount + value));

    private void Arrive(CurrencyBagAttraction coin, int value)
    {
        _coinItemPool.Release(coin);
        coinsInFlight = Math.Max(coinsInFlight - value, 0);
        IncreaseCoin(value);
        SoundController.gInstance?.PlayCollectCurrency();
        if (!Node.ActiveInHierarchy)
            return;

        coinIcon.Scaled(1).PunchScale(0.25f, 0.25f);
        vfx.Play();
    }
}
