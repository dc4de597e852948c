namespace Quabble.UI;

/// <summary>
/// An on-screen balance. It only shows: the feature's rules have stored the balance already, and the counter catches up with it, by
/// counting from what it was before or as icons fly in.
/// </summary>
public abstract class CurrencyController<T> : sSingletonStack<T> where T : CurrencyController<T>
{
    public const float Width = 340;

    protected const int MostIcons = 10;
    protected const float FlightSpread = 0.5f;

    private const float CountSeconds = 0.5f;

    private readonly Label txtCoinAmount = new(TextStyles.Counter);
    private readonly ParticleSystem vfx = Effects.SparkleBurst(reach: 90);
    private readonly Image icon;
    private readonly Node bar;
    private readonly CustomPool<CurrencyAttraction> itemPool;
    private float animateAmount;
    private int iconsInFlight;

    protected CurrencyController(string iconName)
    {
        icon = Ui.Icon(iconName, 104);
        bar = Ui.Counter(icon, txtCoinAmount, Width);
        var template = new Template<CurrencyAttraction>(nameof(CurrencyAttraction), () => new CurrencyAttraction(icon.Sprite));
        itemPool = new CustomPool<CurrencyAttraction>(template, 0, bar.Add(new Node("Flight").DrawnAt(DrawOrders.Flights)));
    }

    protected abstract int Balance { get; }

    public void ScaleCoin()
    {
        // A punch takes its start as it begins, in the next frame: one still swinging by then would become the new rest, and the
        // icons of a flight, landing one after another, would swell the coin for good.
        icon.KillTweens();
        icon.Scaled(1).PunchScale(0.22f, 0.2f);
        bar.KillTweens();
        bar.At(0, 0).Shake(3, 0.2f, swings: 4);
        vfx.Play();
    }

    protected override void Build()
    {
        txtCoinAmount.Stretched(new Insets(Left: 66, Right: 48));
        Node.Sized(bar.Width, bar.Height).Holding(bar.Holding(vfx.At(Anchor.Left, 8)));
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        ShowBalance();
    }

    protected void ShowBalance() => Show(Balance);

    protected void Show(float amount) => txtCoinAmount.Text = Localization.Number(Math.Round(amount));

    /// <summary>Counts the shown balance from what it was to what is stored, once something else has changed it.</summary>
    public void CountFrom(int before)
    {
        if (before == Balance)
            return;

        Tween.Value(before, Balance, CountSeconds, Show).Targeting(this, TweenProperty.Value).OnComplete(ShowBalance);
        ScaleCoin();
    }

    /// <summary>Counts in an amount that has just been stored.</summary>
    protected void Count(int amount) => CountFrom(Before(amount));

    /// <summary>Flies in an amount that has just been stored, the shown balance rising from what it was as each icon lands.</summary>
    protected void Fly(int amount, int icons, INode start)
    {
        UIController.gInstance?.DisableTouch2(0.5f);
        SoundController.gInstance?.PlayCollectReward();
        animateAmount = Before(amount);
        for (int i = 0; i < icons; i++)
        {
            var flying = itemPool.Spawn(start.Node.Center, isWorld: true);
            iconsInFlight++;
            flying.Config(icon.Node, FlightSpread / icons * i, () => Land(flying, (float)amount / icons));
            flying.FlyToTarget();
        }
    }

    // What the balance was before the amount was stored; a full balance, which stayed full, counts up to itself.
    protected int Before(int amount) => Maths.Saturated((long)Balance - amount);

    private void Land(CurrencyAttraction landed, float step)
    {
        itemPool.Release(landed);
        animateAmount += step;

        // Overlapping flights would count past the real balance.
        Show(--iconsInFlight > 0 ? Math.Min(animateAmount, Balance) : Balance);
        ScaleCoin();
        SoundController.gInstance?.PlayCollectCurrency();
    }
}
