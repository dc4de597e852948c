using Quabble.Events;
using Quabble.Features;
using Quabble.UI;

namespace Quabble.Collection;

/// <summary>
/// The home screen's way into the screw collector: the run's look and time left, and, after won levels, a "+N" of the tokens they paid.
/// </summary>
public sealed class UIButtonOpenScrewCollector() : HomeButton("screw_collector_button", Ui.Box(HomeFaces.SideSize, HomeFaces.SideSize))
{
    private readonly Node m_EventNormal = HomeFaces.SideOf("screwcollector/token", "Common.Verbatim").Named("Normal");
    private readonly Node m_EventSpecial = HomeFaces.SideOf("screwcollector/token_special", "Common.Verbatim").Named("Special");
    private readonly Node m_X2EventSpecial = Ui.Badge(Palette.Danger, Ui.Text("Common.Verbatim", TextStyles.Small, "x2"), 60).Named("X2");
    private readonly ButtonScoreFlight flight =
        new(() => Collector != null, () => 0, () => Collector?.GetTokenCache() ?? 0, () => Collector?.ClaimTokenCache(),
            marksAsItLeaves: true);

    /// <summary>The button on the home screen, while it is shown.</summary>
    public static UIButtonOpenScrewCollector? Current { get; private set; }

    private static ScrewCollectorManager? Collector => GameEventManager.ScrewCollector.Started;

    public static bool IsNeedAnimate() => Collector?.HasTokenCache() ?? false;

    /// <summary>
    /// The after-level flight of the tokens won, which takes them out of the cache as it sets off; the home screen does not wait for it.
    /// </summary>
    public Routine corouAnimateButton()
    {
        flight.SetIcon(Collector?.Config.TokenSprite);
        return flight.Fly(Node);
    }

    protected override void Open()
    {
        if (Collector is not { } collector)
            return;

        if (ScrewCollectorRules.Open())
        {
            ScrewCollector_UI_Popup_Special.gInstance.SShow();
            UiStatusTrack.TrackUI("screw_collector_" + collector.GetEvenName());
        }
        else
        {
            ScrewCollector_UI_Popup.gInstance.SShow();
            UiStatusTrack.TrackUI("screw_collector");
        }
    }

    protected override void Build()
    {
        this.Sized(HomeFaces.SideSize).Pressable(m_EventNormal, m_EventSpecial);
        Node.Add(m_X2EventSpecial.At(Anchor.TopLeft, 30, -30));
        flight.AttachTo(Node, null);
        Node.With(new ScrewCollectorNotification { Inset = HomeFaces.SideDotInset });
    }

    protected override void OnEnable()
    {
        GameEventManager.onUpdateTime += UpdateTime;
        ScrewCollectorManager.OnStartEvent += UpdateLook;
        Current = this;
        UpdateLook();
    }

    protected override void OnDisable()
    {
        if (Current == this)
            Current = null;
        GameEventManager.onUpdateTime -= UpdateTime;
        ScrewCollectorManager.OnStartEvent -= UpdateLook;
    }

    private void UpdateLook()
    {
        bool isSpecial = Collector?.IsEventSpecial() ?? false;
        m_X2EventSpecial.SetActive(Collector?.IsX2TokenEvent() ?? false);
        m_EventNormal.SetActive(!isSpecial);
        m_EventSpecial.SetActive(isSpecial);
        UpdateTime();
    }

    private void UpdateTime()
    {
        int seconds = Collector is { } collector ? GameHelper.SecondsLeft(collector.GetTimeLeftActiveEvent()) : 0;
        string text = seconds <= 0 ? Localization.Get("Ended") : GameHelper.SecondToString(seconds);
        foreach (var face in new[] { m_EventNormal, m_EventSpecial })
            face.GetInChildren<QLocalizedLabel>(includeInactive: true)?.SetValue(text);
    }
}

/// <summary>The screw collector's dot: lit while the token balance can buy a milestone still for sale.</summary>
public sealed class ScrewCollectorNotification : SeedNotification
{
    public override bool CanNoti() => GameEventManager.ScrewCollector.Started?.HasMileStoneReward() ?? false;
}

/// <summary>Where the screw collector and its sale join the home screen.</summary>
public static class ScrewCollectorHome
{
    /// <summary>The frames of its screens: the teal of its tokens, and the gold of a Special run's.</summary>
    public static readonly Color Accent = Color.Hex(0x1CBAB7);
    public static readonly Color SpecialAccent = Color.Hex(0xF29A12);

    public static readonly HomeSlot Slot = new("ScrewCollector", HomeColumn.Left,
        () => new UIButtonOpenScrewCollector().Named("ScrewCollector").Node,
        () => Collector is { } collector && (collector.IsOpen() || collector.IsForceEndEvent()))
    {
        // The run's own look, as its button opens it.
        MakeAhead = () =>
        {
            if (Collector is { } collector)
                _ = collector.IsEventSpecial() ? ScrewCollector_UI_Popup_Special.gInstance : ScrewCollector_UI_Popup.gInstance;
        },
    };

    public static readonly HomeSlot SaleSlot = new("ScrewCollectorSale", HomeColumn.Right,
        () => new UIButtonOpenScrewCollectorSale().Named("ScrewCollectorSale").Node,
        () => ScrewCollector_Sale.Instance?.IsActivePack == true || Collector?.IsForceEndEvent() == true)
    {
        // Made as its button opened it, the sale took most of its first frame.
        MakeAhead = ScrewCollector_Sale_Popup.MakeAhead,
    };

    public static readonly ButtonAnimation Animation = new("ScrewCollector", UIButtonOpenScrewCollector.IsNeedAnimate,
        () => UIButtonOpenScrewCollector.Current?.corouAnimateButton(), IsAwaited: false);

    /// <summary>At the start of a run, and once more after it while its tokens can still buy something.</summary>
    public static readonly HomePopup Popup = new("ScrewCollector",
        () => Collector is { } collector && ((collector.IsOpen() && !collector.IsShowPopupStart() && !collector.IsShowTutorial())
            || collector.IsForceEndEvent()),
        () =>
        {
            if (ScrewCollectorRules.Open())
                ScrewCollector_UI_Popup_Special.gInstance.SShow();
            else
                ScrewCollector_UI_Popup.gInstance.SShow();
        });

    public static readonly HomePopup Sale = new("ScrewCollectorSale", () => ScrewCollector_Sale.IsFirstSale, () =>
    {
        if (ScrewCollectorRules.TakeFirstSale())
            ScrewCollector_Sale_Popup.gInstance.SShow();
    })
    {
        MakeAhead = () =>
        {
            if (ScrewCollector_Sale.IsFirstSale)
                ScrewCollector_Sale_Popup.MakeAhead();
        },
    };

    private static ScrewCollectorManager? Collector => GameEventManager.ScrewCollector.Started;

    /// <summary>Its rows on the home screen, each at its place there, and what a player taps to get past its screens.</summary>
    public static readonly EventHooks Hooks = new()
    {
        Slots = [(60, Slot), (70, SaleSlot)],
        Popups = [(140, Popup)],
        Offers = [(20, Sale)],
        Animations = [(60, Animation)],
        Answers =
        [
            "ScrewCollector_Help_Popup/Ok", "ScrewCollector_Help_Popup_Special/Ok", "ScrewCollector_UI_Popup/Close",
            "ScrewCollector_UI_Popup_Special/Close", "ScrewCollector_Sale_Popup/Close",
        ],
    };
}
