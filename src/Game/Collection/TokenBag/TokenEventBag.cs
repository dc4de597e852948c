using Quabble.Events;
using Quabble.Features;
using Quabble.UI;

namespace Quabble.Collection;

/// <summary>
/// The bag of a collection event on the level's screen: the token screws of a won step fly into it, and it counts them for the level.
/// The count is a promise only, which the home screen hands to the event after a win; a level given up loses it.
/// </summary>
public abstract class TokenEventBag : Component
{
    public const string Open = "Open";
    public const string Close = "Close";
    public const string Reset = "Reset";

    private const float BagWidth = 230;
    private const float HiddenShift = 320;
    private const float SlideSeconds = 0.3f;
    private const float CloseDelay = 0.5f;

    private readonly Image tokenIcon = new Image((Sprite?)null).Sized(96);
    private readonly Label txtTokenAmount = new(TextStyles.Counter, "0");
    private readonly ParticleSystem vfx = Effects.SparkleBurst(reach: 90);
    private readonly Node m_X2 = Ui.Badge(Palette.Danger, Ui.Text("Common.Verbatim", TextStyles.Small, "x2"), 64).Named("X2");
    private readonly Node groupTokenBag = new("TokenBag");
    private Sprite? _TokenIcon;

    /// <summary>Every token of this level counts 2.</summary>
    public bool x2Token { get; protected set; }

    /// <summary>Flights launched and not yet arrived.</summary>
    public int numCollect { get; private set; }

    public int tokenAmount { get; private set; }

    public bool IsCollecting => numCollect > 0;

    /// <summary>What the bag will hold once the flights under way have arrived.</summary>
    public int Promised => Maths.Saturated((long)tokenAmount + (long)numCollect * TokenValue);

    /// <summary>Whether the bag is on the level's screen, which it is only while its event is open.</summary>
    public bool IsShown => groupTokenBag.ActiveSelf;

    public int TokenValue => x2Token ? 2 : 1;

    /// <summary>The sprites fly on the screens' canvas, since the last of them arrive after the step's board is gone.</summary>
    private CustomPool<CurrencyBagAttraction> _tokenItemPool => field ??= new(
        new Template<CurrencyBagAttraction>("BagToken", () => new CurrencyBagAttraction(null)),
        0,
        UIController.Instance.Node.Add(new Node("BagTokens").DrawnAt(DrawOrders.Screens + 1)));

    /// <summary>Flies token sprites (one for 0) from a board object into the bag.</summary>
    public void FlyTokenVfxBurst(int tokenValue, Node position)
    {
        if (numCollect == 0)
            PlaySlide(Open);

        var spawn = position.Position - Camera.Position;
        for (int i = 0; i < Math.Max(tokenValue, 1); i++)
        {
            numCollect++;
            var token = _tokenItemPool.Spawn(spawn, isWorld: true);
            token.Sprite = _TokenIcon;
            token.Config(tokenIcon.Node, spawn.LengthSquared() < 1e-10f ? Vector2.Zero : (-spawn).Normalized(), () => Arrive(token));
            token.MoveToTarget();
        }
    }

    public virtual void ResetToken()
    {
        tokenAmount = numCollect = 0;
        PlaySlide(Reset);
        SetIcon();
        RefreshText();
        m_X2.SetActive(x2Token);
    }

    public void IncreaseToken()
    {
        tokenAmount = Maths.Saturated((long)tokenAmount + TokenValue);
        RefreshText();
    }

    public void SetIcon() => tokenIcon.Sprite = _TokenIcon = GetTokenSprite();

    /// <summary>
    /// Reads, showing nothing, what the next level's announcement takes: the token's picture, whose settings and file the screw
    /// collector's bag read there for the first time, hidden bag or not.
    /// </summary>
    public void ReadAhead() => GetTokenSprite();

    protected abstract Sprite? GetTokenSprite();

    /// <summary>Whether the bag's event is open, which alone shows the bag.</summary>
    protected abstract bool IsEventOpen();

    protected override void Build()
    {
        Node.Sized(BagWidth, 96).Add(groupTokenBag.Stretched().Holding(
            Ui.Counter(tokenIcon, txtTokenAmount, width: BagWidth), vfx.At(Anchor.Left), m_X2.At(Anchor.TopLeft, -6, 6)));
        groupTokenBag.SetActive(false);

        // The level's screen wakes only when it is first shown, after the first level has begun: the bag listens from the start.
        EventPlayNewLevel.Register(OnPlayNewLevel);
    }

    protected override void OnDestroy() => EventPlayNewLevel.Unregister(OnPlayNewLevel);

    private void OnPlayNewLevel(int level)
    {
        if (IsDestroyed)
        {
            EventPlayNewLevel.Unregister(OnPlayNewLevel);
            return;
        }

        groupTokenBag.SetActive(IsEventOpen());
        ResetToken();
    }

    private void RefreshText() => txtTokenAmount.Text = x2Token ? $"<color=#4CC93F>{Localization.Number(tokenAmount)}</color>" : Localization.Number(tokenAmount);

    /// <summary>Slides the bag: "Open" in from the right, "Close" back out, "Reset" out at once.</summary>
    private void PlaySlide(string id)
    {
        Tweens.Kill(groupTokenBag);
        var hidden = new Vector2(HiddenShift, 0);
        switch (id)
        {
            case Open:
                groupTokenBag.TweenAnchoredMove(Vector2.Zero, SlideSeconds).Ease(Ease.OutBack);
                break;
            case Close:
                groupTokenBag.TweenAnchoredMove(hidden, SlideSeconds).Ease(Ease.InQuad);
                break;
            default:
                groupTokenBag.AnchoredPosition = hidden;
                break;
        }
    }

    private void Arrive(CurrencyBagAttraction token)
    {
        _tokenItemPool.Release(token);
        numCollect--;
        IncreaseToken();
        SoundController.gInstance?.PlayCollectItem();
        if (groupTokenBag.ActiveInHierarchy)
        {
            tokenIcon.Scaled(1).PunchScale(0.25f, 0.25f);
            vfx.Play();
        }

        if (numCollect == 0)
            StartRoutine(CloseLater());
    }

    private Routine CloseLater()
    {
        yield return Wait.Seconds(CloseDelay);
        if (numCollect == 0)
            PlaySlide(Close);
    }
}

/// <summary>The screw collector's bag on the level's screen.</summary>
public sealed class ScrewCollector_TokenBag : TokenEventBag
{
    private static ScrewCollector_TokenBag? m_Instance;

    /// <summary>The bag of the level's screen, also while that screen is hidden; none before the screen is built.</summary>
    public static ScrewCollector_TokenBag? gInstance => m_Instance.Alive();

    /// <summary>What the bag holds; nothing before the first level.</summary>
    public static int Tokens => gInstance?.tokenAmount ?? 0;

    private static ScrewCollectorManager? Collector => GameEventManager.ScrewCollector.Started;

    public override void ResetToken()
    {
        x2Token = Collector?.IsX2TokenEvent() ?? false;
        base.ResetToken();
    }

    protected override Sprite? GetTokenSprite() => Collector?.Config.TokenSprite;

    protected override bool IsEventOpen() => Collector?.IsOpen() ?? false;

    // Taken as the bag is built, since the level's screen may still be asleep when the first level asks for it.
    protected override void Build()
    {
        base.Build();
        if (gInstance is null)
            m_Instance = this;
    }
}
