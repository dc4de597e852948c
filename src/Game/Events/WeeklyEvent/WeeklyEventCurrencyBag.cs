using Quabble.Features;
using Quabble.Gameplay;
using Quabble.UI;

namespace Quabble.Events;

/// <summary>
/// The level's bag of the week's bars: each bar of the week's layer that falls flies into it, and it counts the bar as it lands, even
/// when the level's screen has gone by then. A won level hands its count to the weekly event.
/// </summary>
public sealed class WeeklyEventCurrencyBag : sSingleton<WeeklyEventCurrencyBag>
{
    private readonly Node groupCoinBag = new("WeeklyBag");
    private readonly Image coinIcon = Ui.Picture("weekly/bag", 110);
    private readonly Label txtCoinAmount = new(TextStyles.Counter, "0");
    private readonly ParticleSystem vfx = Effects.SparkleBurst(reach: 90);

    /// <summary>The bars gathered in this level.</summary>
    public int barAmount { get; set; }

    /// <summary>What the bag holds; nothing when there is no level screen.</summary>
    public static int Bars => gInstance?.barAmount ?? 0;

    private static WeeklyEventManager Weekly => GameEventManager.WeeklyEvent;

    // The bars fly on the screens' canvas, so that the last of them still land after the level's screen has hidden.
    private CustomPool<CurrencyBagAttraction> _coinItemPool => field ??= new(
        new Template<CurrencyBagAttraction>("WeeklyBar", () => new CurrencyBagAttraction(Weekly.GetBarSprite()).Sized(96, 40)),
        0,
        UIController.Instance.Node.Add(new Node("WeeklyBars").DrawnAt(DrawOrders.Screens + 1)));

    public void FlyCoinVfxBurst(int count, Node start)
    {
        var spawn = start.Position - Camera.Position;
        for (int i = 0; i < Math.Max(count, 1); i++)
        {
            var bar = _coinItemPool.Spawn(spawn, isWorld: true);
            bar.Sprite = Weekly.GetBarSprite();
            bar.Config(coinIcon.Node, Vector2.UnitY, () => Arrive(bar));
            bar.FlyToTarget();
        }
    }

    public void CheckEvent() => groupCoinBag.SetActive(Weekly.IsCollecting());

    public void UpdateCoinDisplay() => txtCoinAmount.Text = Localization.Number(barAmount);

    public void ResetCoin()
    {
        barAmount = 0;
        UpdateCoinDisplay();
    }

    public void IncreaseCoin()
    {
        barAmount++;
        UpdateCoinDisplay();
    }

    public void ScaleCoin()
    {
        if (!Node.ActiveInHierarchy)
            return;

        coinIcon.Scaled(1).PunchScale(0.25f, 0.25f);
        vfx.Play();
    }

    protected override void Build() => Node.Sized(230, 84).Holding(
        groupCoinBag.Stretched().Holding(Ui.Counter(coinIcon, txtCoinAmount, width: 230), vfx.At(Anchor.Left)).Hidden());

    // Subscribed as the level's screen is built, hidden or not, so that the first level's start already finds it.
    protected override void Init()
    {
        EventPlayNewLevel.Register(OnPlayNewLevel);
        EventDestroyBar.Register(OnBarDestroy);
    }

    protected override void OnDestroy()
    {
        EventPlayNewLevel.Unregister(OnPlayNewLevel);
        EventDestroyBar.Unregister(OnBarDestroy);
    }

    private void OnPlayNewLevel(int level)
    {
        ResetCoin();
        CheckEvent();
    }

    private void OnBarDestroy(Bar bar)
    {
        if (Weekly.IsCollecting() && bar.BarLayer == Weekly.GetCurrentBarLayer())
            FlyCoinVfxBurst(1, bar.Node);
    }

    private void Arrive(CurrencyBagAttraction bar)
    {
        _coinItemPool.Release(bar);
        IncreaseCoin();
        ScaleCoin();
        SoundController.gInstance?.PlayCollectCurrency();
    }
}

/// <summary>Makes a bar of the week's layer sparkle while the week collects it.</summary>
public sealed class BarWeeklyEvent(Bar bar) : Component
{
    private ParticleSystem? vfxBarLapLanh;

    public bool IsMarked => vfxBarLapLanh?.Node.ActiveSelf == true;

    /// <summary>Marks the bar when the board is built; the glints cover the bar's own picture.</summary>
    public void CheckMark()
    {
        var weekly = GameEventManager.WeeklyEvent;
        bool marked = weekly.IsCollecting() && bar.BarLayer == weekly.GetCurrentBarLayer();
        vfxBarLapLanh?.SetActive(false);
        if (!marked)
            return;

        var area = new Vector2(160);
        try
        {
            if (bar.Collider.Outline is { } outline)
                area = outline.Bounds.Size * Screen.PixelsPerUnit;
        }
        catch (Exception error)
        {
            Log.Warning($"A weekly bar keeps its sparkle's default size: {error.Message}");
        }

        if (vfxBarLapLanh is null)
        {
            vfxBarLapLanh = Effects.Twinkle(area);
            Node.Add(vfxBarLapLanh.DrawnAt(DrawOrders.BoardEffects).Named("WeeklySparkle"));
        }

        vfxBarLapLanh.SetActive(true);
        vfxBarLapLanh.Play();
    }

    protected override void Start() => CheckMark();
}
