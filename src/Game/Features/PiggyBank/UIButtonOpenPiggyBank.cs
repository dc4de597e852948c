using Quabble.UI;

namespace Quabble.Features;

/// <summary>The home screen's piggy bank: how full it is, the time left once full, and the coins of the last level flying in.</summary>
public sealed class UIButtonOpenPiggyBank : HomeButton
{
    public static readonly HomePopup Popup = new("PiggyBank", PiggyBank_Manager.IsDue, PiggyBank_Manager.OpenByItself);

    public static readonly HomeSlot Slot = new("PiggyBank", HomeColumn.Right, () => new UIButtonOpenPiggyBank().Named("PiggyBank").Node,
        () => PiggyBank_Manager.Instance is { IsActive: true });

    /// <summary>The last level's coins fly in with the other buttons' gains after a level; the home screen does not wait for them.</summary>
    public static readonly ButtonAnimation Animation = new("PiggyBank", IsNeedAnimate, () => Current?.corouCollectCoin(), IsAwaited: false);

    private const float BarWidth = 150;
    private const float FlightSeconds = 0.45f;

    private readonly QLocalizedLabel m_TextTime;
    private readonly UIProgressBarText m_PTBank = new UIProgressBarText(Palette.PiggyBank, showsValue: false) { m_MinValue = 0.2f }
        .Sized(BarWidth, 28);
    private readonly Node m_Notice = Ui.Badge(Palette.Danger, Ui.Icon("coin", 40), 56).Named("Full");
    private readonly Node iconAttraction;
    private readonly Label txtPlus = new(TextStyles.Body.On(Palette.Reward));
    private PiggyBank_Manager? bank;

    public UIButtonOpenPiggyBank() : this(OfferPieces.Caption("PiggyBank.Button"))
    {
    }

    private UIButtonOpenPiggyBank(QLocalizedLabel time)
        : base("piggy_bank", OfferPieces.SideFace("piggybank/piggy", time, Palette.PiggyBank))
    {
        m_TextTime = time;
        iconAttraction = Ui.Row(6, txtPlus, Ui.Icon("coin", 56)).Named("CoinPlus").Node;
    }

    /// <summary>The button on the home screen, while it is shown.</summary>
    public static UIButtonOpenPiggyBank? Current { get; private set; }

    /// <summary>The last level's coins are still to fly into the button.</summary>
    public static bool IsNeedAnimate() => PiggyBank_Manager.Instance is { CoinPlusCache: > 0 };

    /// <summary>Flies the last level's coins into the button, which then fills up and bounces.</summary>
    public void CollectCoin()
    {
        if (bank is not { CoinPlusCache: > 0 and var coins })
            return;

        bank.CollectCoinPlusCache();
        txtPlus.Text = $"+{Localization.Number(coins)}";
        iconAttraction.SetActive(true);
        iconAttraction.TweenAnchoredMove(Vector2.Zero, FlightSeconds).From(new Vector2(0, 260)).Ease(Ease.InQuad).RealTime()
            .OnComplete(() =>
            {
                iconAttraction.SetActive(false);
                ShowBar(anim: true);
                Node.TweenScale(1, 0.2f).From(1.1f).Ease(Ease.InQuad).RealTime();
            });
    }

    protected override void Open() => PiggyBank_UI_Popup.gInstance.SShow();

    private Routine corouCollectCoin()
    {
        CollectCoin();
        yield break;
    }

    protected override void Build()
    {
        base.Build();
        // The bar takes the caption's place on its pill, clear of the picture, until the full bank shows its time there.
        Node.Add(Ui.Box(BarWidth + 8, 36, m_PTBank).On(PlateStyle.Flat(Palette.CardWell, PlateStyle.Round)).Named("Bank").At(Anchor.Bottom, 0, HomeFaces.CaptionPillMiddle));
        Node.Add(m_Notice.At(Anchor.TopRight, -14, -14));
        Node.Add(iconAttraction.Hidden());
    }

    protected override void OnEnable()
    {
        Current = this;
        bank = PiggyBank_Manager.Instance;
        if (bank is null)
            return;

        bank.onUpdateTime += ShowTime;
        bank.onFull += OnFull;
        bank.onBankChange += Refresh;
        Refresh();
    }

    protected override void OnDisable()
    {
        if (Current == this)
            Current = null;
        if (bank.Alive() is not { } manager)
            return;

        manager.onUpdateTime -= ShowTime;
        manager.onFull -= OnFull;
        manager.onBankChange -= Refresh;
    }

    private void Refresh()
    {
        ShowBar(anim: false);
        if (bank is { IsActive: true, IsFull: true })
        {
            OnFull();
            return;
        }

        m_Notice.SetActive(false);
        m_TextTime.Node.SetActive(false);
        m_PTBank.Node.Parent!.SetActive(true);
    }

    // The coins of the last level are in the bank already, but the bar takes them only as they fly in.
    private void ShowBar(bool anim)
    {
        if (bank is { MaxCoin: > 0 } manager)
            m_PTBank.SetProgress(manager.GetCoinSave() - manager.CoinPlusCache, manager.MaxCoin, anim: anim);
    }

    /// <summary>A full bank shows the time it has left in place of its caption.</summary>
    private void OnFull()
    {
        m_Notice.SetActive(true);
        m_PTBank.Node.Parent!.SetActive(false);
        m_TextTime.Node.SetActive(true);
        m_TextTime.SetKey("Common.Verbatim");
        ShowTime(bank?.GetTimeEnd() ?? 0);
    }

    private void ShowTime(float seconds)
    {
        if (bank is { IsFull: true })
            m_TextTime.SetValue(GameHelper.TimeLeftToString(seconds));
    }
}
