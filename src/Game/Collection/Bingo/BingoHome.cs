using Quabble.Events;
using Quabble.UI;

namespace Quabble.Collection;

/// <summary>
/// The home screen's way into bingo: the run's time left, a red dot while a sticker can be bought or a daily gift waits, the x2 badge,
/// a padlock below the event's level, and the "+N" of the tokens that won levels brought.
/// </summary>
public sealed class BingoEvent_UI_Button : SeasonalEventButton
{
    private readonly Node m_X2EventSpecial = Ui.Badge(Palette.Danger, Ui.Text("Common.Verbatim", TextStyles.Small, "x2"), 60).Named("X2");
    private readonly ButtonScoreFlight flight =
        new(() => true, () => 0, () => Bingo.GetTokenCache(), () => BingoRules.TakeTokenFlight(), marksAsItLeaves: true);

    /// <summary>The button on the home screen, while it is shown.</summary>
    public static BingoEvent_UI_Button? Current { get; private set; }

    protected override string Picture => BingoLook.Icon;

    protected override bool IsUnlocked => Bingo.IsUnlocked();

    protected override int UnlockLevel => Bingo.GetLevelUnlockEvent();

    protected override bool HasNotice => IsUnlocked && (Bingo.CanBingo() || Bingo.IsCanClaimDailyGift());

    private static BingoEventManager Bingo => GameEventManager.BingoEvent;

    public static bool IsNeedAnimate() => Bingo.IsInitialised && Bingo.HasTokenCache();

    /// <summary>
    /// The after-level flight of the tokens won, which takes them out of the cache as it sets off; the home screen does not wait for it.
    /// </summary>
    public Routine corouAnimateButton()
    {
        flight.SetIcon(Bingo.Config?.TokenSprite);
        return flight.Fly(Node);
    }

    // The button's own throttle keeps a second tap within 0.5 s out.
    protected override void Open()
    {
        UiStatusTrack.TrackUI("bingo_event");
        switch (BingoRules.Open())
        {
            case BingoEntrance.StartPopup:
                BingoEvent_Start_Popup.gInstance.SShow();
                break;
            case BingoEntrance.FirstCard:
                BingoEvent_UI_Popup.gInstance.SShow();
                break;
            default:
                BingoEvent_UI_Popup_Lv2.gInstance.SShow();
                break;
        }
    }

    protected override string TimeText()
    {
        int seconds = Bingo.GetTimeEvent();
        return seconds <= 0 ? Localization.Get("Ended") : GameHelper.SecondToString(seconds);
    }

    protected override void FollowNotice(Action update, bool follow)
    {
        if (follow)
        {
            PersistentData.OnTokenEventChange += update;
            BingoEventManager.OnClaimDailyGift += update;
        }
        else
        {
            PersistentData.OnTokenEventChange -= update;
            BingoEventManager.OnClaimDailyGift -= update;
        }
    }

    protected override void BuildExtras()
    {
        Node.Add(m_X2EventSpecial.At(Anchor.TopLeft, 16, -16));
        flight.AttachTo(Node, null);
    }

    protected override void OnEnable()
    {
        Current = this;
        base.OnEnable();
    }

    protected override void OnDisable()
    {
        if (Current == this)
            Current = null;
        base.OnDisable();
    }

    protected override void UpdateNotice()
    {
        base.UpdateNotice();
        m_X2EventSpecial.SetActive(IsUnlocked && Bingo.IsX2TokenEvent());
    }
}

/// <summary>Opens a bingo run, once, and leads to its first card.</summary>
[Template("UI/Popups2/BingoEvent_Start_Popup")]
public sealed class BingoEvent_Start_Popup : Popup2UI<BingoEvent_Start_Popup>
{
    public void ClickContinue()
    {
        HHide();
        BingoEvent_UI_Popup.gInstance.SShow();
    }

    protected override INode Layout() => new PopupFrame("BingoEvent.Start.Title", HHide)
    {
        Accent = BingoLook.Accent,
        Header = Ui.Picture(BingoLook.Header, 400),
        Content =
        [
            Ui.Line("BingoEvent.Start.Line"),
            Ui.Box(PopupFrame.ContentWidth, 220, Ui.Row(40, Ui.Picture(BingoLook.Token, 150), Ui.Picture(BingoLook.CellHidden, 170),
                Ui.Picture(BingoLook.GiftChest(2), 190))).On(PlateStyle.Well),
            Ui.Button("Common.Continue", Palette.Go, ClickContinue).Named("Continue"),
        ],
    };
}

/// <summary>Says that the bingo run is over, once, after it.</summary>
[Template("UI/Popups2/BingoEvent_End_Popup")]
public sealed class BingoEvent_End_Popup : Popup2UI<BingoEvent_End_Popup>
{
    protected override INode Layout() => new PopupFrame("BingoEvent.End.Title", HHide)
    {
        Accent = BingoLook.Accent,
        Header = Ui.Picture(BingoLook.HeaderNewYear, 400),
        Content =
        [
            Ui.Hero(BingoLook.Complete, 360),
            Ui.Line("BingoEvent.End.Line"),
            Ui.Button("Common.Ok", Palette.Go, HHide).Named("Ok"),
        ],
    };
}

/// <summary>How bingo works.</summary>
[Template("UI/Popups2/BingoEvent_Info_Popup")]
public sealed class BingoEvent_Info_Popup : Popup2UI<BingoEvent_Info_Popup>
{
    protected override INode Layout() => EventPopupLayout.HowTo(BingoLook.Accent, "BingoEvent.Info.Title", HHide,
        ("skins/screws/TokenBingo", "BingoEvent.Info.Tokens"),
        (BingoLook.CellHidden, "BingoEvent.Info.Stickers"),
        (BingoLook.GiftChest(1), "BingoEvent.Info.Lines"),
        (BingoLook.HeaderNewYear, "BingoEvent.Info.NewYear"));
}

/// <summary>Where bingo joins the home screen: its button, the start and end popups, and the flight of tokens.</summary>
public static class BingoHome
{
    /// <summary>Only while a run is open: with none there is nothing to show, and nothing to spend tokens on.</summary>
    public static readonly HomeSlot Button = new("Bingo", HomeColumn.Right, () => new BingoEvent_UI_Button().Named("Bingo").Node,
        () => Bingo.IsInitialised && (Bingo.IsOpen() || Bingo.IsActive()))
    {
        IsItsDay = () => Bingo.IsInitialised && (Bingo.IsOpen() || Bingo.IsActive()),
        MakeAhead = MakeCardAhead,
    };

    /// <summary>
    /// The card that a tap on the button opens, the second once the first is done, and after it, in a later frame in which no popup
    /// fades, the daily gifts that the card's button opens: made at that tap, with their gloves, they took most of their first frame.
    /// </summary>
    private static void MakeCardAhead()
    {
        _ = Bingo.GetLevelBingo() >= 2 ? BingoEvent_UI_Popup_Lv2.gInstance : BingoEvent_UI_Popup.gInstance;
        Routines.Start(MakeDailyGiftsAhead());
    }

    private static Routine MakeDailyGiftsAhead()
    {
        do
            yield return Wait.Frame;
        while (UiPopupManager.Instance.IsAnyFading);
        BingoEvent_DailyGift_Popup.MakeAhead();
    }

    public static readonly HomePopup Start = new("BingoStart",
        () => Bingo.IsInitialised && Bingo.IsOpen() && !Bingo.IsShowPopupStart() && !Bingo.IsShowTutorial(),
        () =>
        {
            if (BingoRules.SeeStartPopup())
                BingoEvent_Start_Popup.gInstance.SShow();
        })
    { MakeAhead = BingoEvent_Start_Popup.MakeAhead };

    public static readonly HomePopup End = new("BingoEnd", () => Bingo.IsInitialised && Bingo.IsShowEndEvent(), () =>
    {
        if (BingoRules.SeeEndPopup())
            BingoEvent_End_Popup.gInstance.SShow();
    });

    public static readonly ButtonAnimation Animation = new("Bingo", BingoEvent_UI_Button.IsNeedAnimate,
        () => BingoEvent_UI_Button.Current?.corouAnimateButton(), IsAwaited: false);

    private static BingoEventManager Bingo => GameEventManager.BingoEvent;

    /// <summary>Its rows on the home screen, each at its place there, and what a player taps to get past its screens.</summary>
    public static readonly EventHooks Hooks = new()
    {
        Slots = [(100, Button)],
        Popups = [(10, Start), (20, End)],
        Animations = [(80, Animation)],
        Answers =
        [
            "BingoEvent_UI_Tut/TapContinue", "BingoEvent_Info_Popup/Ok", "BingoEvent_End_Popup/Ok", "BingoEvent_Start_Popup/Continue",
            "BingoEvent_UI_Popup/Close", "BingoEvent_DailyGift_Popup/Close", "BingoEvent_UI_GiftReward/Claim",
            "BingoEvent_UI_GiftReward/Continue", "BingoEvent_UI_Popup_Lv2/Close",
        ],
    };
}
