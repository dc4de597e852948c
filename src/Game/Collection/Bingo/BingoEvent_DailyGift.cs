using System.Globalization;
using Quabble.Events;
using Quabble.Features;
using Quabble.UI;

namespace Quabble.Collection;

/// <summary>The pictures and texts of bingo's daily gifts.</summary>
public static class BingoDailyLook
{
    public const string Header = "bingodaily/header";
    public const string Button = "bingodaily/button";
    public const string Taken = "bingodaily/taken";
    public const string Missed = "bingodaily/missed";

    /// <summary>How many mittens of their own the calendar has; a longer run starts again at the first.</summary>
    public const int MittenCount = 16;

    /// <summary>Each day's gift hides in a mitten of its own knit, cuff, bow and motif.</summary>
    public static string Mitten(int day) => $"bingodaily/mitten_{((day - 1) % MittenCount + MittenCount) % MittenCount + 1:D2}";

    /// <summary>The colour of the time left, which stands on a dark pill.</summary>
    public const string TimeColor = "#FFE906";
}

/// <summary>Both cards open the daily gifts from a button below the card.</summary>
public partial class BingoEvent_UI_Popup
{
    partial void FillDailyGiftSlot(Node slot)
    {
        slot.Sized(BingoEvent_DailyGift_Button.Width, BingoEvent_DailyGift_Button.Height).Add(new BingoEvent_DailyGift_Button().Node);
    }
}

/// <summary>The card's way to the daily gifts, with a dot while today's gift waits.</summary>
public sealed class BingoEvent_DailyGift_Button : QButton
{
    public const float Width = 520;
    public const float Height = 100;

    private readonly Node face = Ui.ButtonFace(BingoLook.Accent, Ui.Picture(BingoDailyLook.Button, 88),
        Ui.Caption("BingoEvent.Daily.Button", BingoLook.Accent, Width - 190));

    public Node _Notice { get; } = SeedNotification.Dot();

    /// <summary>Past the click throttle of every button.</summary>
    public override void OnClick()
    {
        base.OnClick();
        UiStatusTrack.TrackUI("bingo_countdown");
        BingoEvent_DailyGift_Popup.gInstance.SShow();
    }

    protected override void Build()
    {
        this.Sized(Width, Height).Pressable(face);
        Node.Add(_Notice.Floating().At(Anchor.TopRight, HomeFaces.SideDotInset.X, HomeFaces.SideDotInset.Y));
    }

    protected override void OnEnable()
    {
        BingoEventManager.OnClaimDailyGift += UpdateNotice;
        UpdateNotice();
    }

    protected override void OnDisable() => BingoEventManager.OnClaimDailyGift -= UpdateNotice;

    private void UpdateNotice() => _Notice.SetActive(GameEventManager.BingoEvent.IsCanClaimDailyGift());
}

/// <summary>
/// Bingo's countdown of daily gifts: a glove for each day of the run. Today's can be taken, a later day's previewed, and a past
/// day's is gone.
/// </summary>
[Template("UI/Popups2/BingoEvent_DailyGift_Popup")]
public sealed class BingoEvent_DailyGift_Popup : Popup2UI<BingoEvent_DailyGift_Popup>
{
    private const int Columns = 4;
    private const float SetUpStep = 0.06f;

    private readonly QLocalizedLabel _TextTimeleft = Ui.Text("BingoEvent.Daily.TimeLeft", TextStyles.Small, "");
    private Node? timePill;

    /// <summary>The run's time left over the gloves, which a glove's bubble leaves in sight.</summary>
    public IReadOnlyList<Node> KeptClear => timePill is { } pill ? [pill] : [];
    private readonly Grid gloveGrid = Ui.Grid(Columns, 14);
    private DateTime setUpDate;
    private RoutineHandle? setUp;

    public BingoEvent_GloveGift[] _GloveGifts { get; private set; } = [];

    private static BingoEventManager Bingo => GameEventManager.BingoEvent;

    public override void SShow()
    {
        base.SShow();

        // The gloves are read for the day they are shown on: a popup kept open past midnight is read again at its next showing.
        if (setUpDate != Clock.Now.Date)
        {
            setUp?.Stop();
            setUp = StartRoutine(SetUpGloves());
        }

        UpdateTime();
        GameEventManager.onUpdateTime -= UpdateTime;
        GameEventManager.onUpdateTime += UpdateTime;
        BingoEventManager.OnClaimDailyGift -= MarkNextGift;
        BingoEventManager.OnClaimDailyGift += MarkNextGift;
    }

    public override void HHide()
    {
        if (!IsShow)
            return;

        base.HHide();
        GameEventManager.onUpdateTime -= UpdateTime;
        BingoEventManager.OnClaimDailyGift -= MarkNextGift;
        foreach (var glove in _GloveGifts)
            glove.FinishCollection();
    }

    /// <summary>
    /// The time left is written as the popup is made, so that a show, which writes it again, mostly finds the same text and its pill
    /// at its size: written first at the show, the pill's new size laid the whole popup out again, most of the show's cost.
    /// </summary>
    protected override void Awake()
    {
        base.Awake();
        UpdateTime();
    }

    protected override INode Layout()
    {
        MakeGloves(Bingo.Config?.dailyRewards ?? []);
        return new PopupFrame("BingoEvent.Daily.Title", HHide)
        {
            Accent = BingoLook.Accent,
            Header = Ui.Picture(BingoDailyLook.Header, 440),
            Content =
            [
                Ui.Line("BingoEvent.Daily.Line"),
                (timePill = Ui.Row(10, Ui.Icon("clock", 56), _TextTimeleft).Padded(new Insets(24, 8, 32, 8)).On(PlateStyle.Flat(Palette.Ink, PlateStyle.Round)).Node.Named("Time left")),
                gloveGrid,
            ],
        };
    }

    /// <summary>
    /// A glove for each day of the run's gifts, hidden until a show sets it up. They are made with the popup, so that a popup made
    /// ahead only sets them up at its show: made there, they took most of its first frame.
    /// </summary>
    private void MakeGloves(List<DailyReward> gifts)
    {
        if (_GloveGifts.Length == gifts.Count)
            return;

        foreach (var glove in _GloveGifts)
            glove.Node.Destroy();
        _GloveGifts = [.. gifts.Select((_, i) => new BingoEvent_GloveGift().Named($"Glove{i + 1}"))];
        gloveGrid.Node.Holding(_GloveGifts);
    }

    /// <summary>From the last glove to the first, each shown a moment after the one after it.</summary>
    private Routine SetUpGloves()
    {
        var today = Clock.Now.Date;
        var gifts = Bingo.Config?.dailyRewards ?? [];
        MakeGloves(gifts);
        foreach (var glove in _GloveGifts)
            glove.Node.SetActive(false);
        for (int i = _GloveGifts.Length - 1; i >= 0; i--)
        {
            _GloveGifts[i].InitGlove(gifts[i]);
            _GloveGifts[i].Node.SetActive(true);
            yield return Wait.Seconds(SetUpStep);
        }

        if (!Bingo.IsCanClaimDailyGift())
            MarkNextGift();
        setUpDate = today;
    }

    /// <summary>The glove after the last one taken shows that it comes next.</summary>
    private void MarkNextGift()
    {
        int day = Bingo.DayClaim();
        if (day >= 1 && day < _GloveGifts.Length)
            _GloveGifts[day].GiftNextDay();
    }

    private void UpdateTime() =>
        _TextTimeleft.SetValue($"<color={BingoDailyLook.TimeColor}>{GameHelper.SecondToString(Bingo.GetTimeEvent())}</color>");
}

/// <summary>One day's glove: its date, and whether its gift is waiting, taken or gone, or still to come.</summary>
public sealed class BingoEvent_GloveGift : Component
{
    private const float Width = 170;
    private const float GloveSize = 140;
    private const float FirstReward = 0.2f;
    private const float RewardInterval = 0.3f;

    private readonly Label _TextDate = new Label(TextStyles.Small).Within(Width);
    private RoutineHandle? collection;
    private QGameReward[] collecting = [];

    private readonly Image mitten = Ui.Picture(BingoDailyLook.Mitten(1), GloveSize);
    private readonly Image mittenTaken = Ui.Picture(BingoDailyLook.Mitten(1), GloveSize);
    private readonly Node locked = Ui.Icon("lock", 50).Node.Named("Lock");
    private readonly Node tick = Ui.Picture(BingoDailyLook.Taken, 58).Node.Named("Tick");
    private readonly Node cross = Ui.Picture(BingoDailyLook.Missed, 58).Node.Named("Cross");

    /// <summary>
    /// The day's mitten greyed: its gift is taken or its day is past. Only the last day taken is kept, so a tick marks that day, a
    /// cross a past day after it (or any past day when none was taken), which cannot have been taken; a day before the last one taken
    /// may have been taken or missed, and shows neither.
    /// </summary>
    public Node _ObjClaimed { get; } = new Node("Taken");

    /// <summary>The day's mitten in its colours; a padlock on it until its day comes.</summary>
    public Node _ObjClaim { get; } = new Node("Waiting");

    public Node _ObjGetGift { get; } = Ui.Rays(230).Spinning().Node.Named("Today");

    public Node _ObjNextDay { get; } = Ui.Box(Width + 26, 48, Ui.Text("BingoEvent.Daily.Next", HomeFaces.SideCaption).Within(Width + 16))
        .On(PlateStyle.Flat(Palette.Go, PlateStyle.Round)).Named("Next");

    public QButton _BtnGlove { get; } = new();

    /// <summary>Where the rewards of a gift of several rise from, in turn.</summary>
    public Node[] m_GiftTranfsRw { get; } = [new Node("RewardLeft").At(-40, 10), new Node("RewardRight").At(40, 10)];

    public DailyReward? _GiftConfig { get; private set; }

    private static BingoEventManager Bingo => GameEventManager.BingoEvent;

    private DateTime GiftDate => Bingo.GetStartDateEvent().Date.AddDays((_GiftConfig?.day ?? 1) - 1);

    public void InitGlove(DailyReward gift)
    {
        _GiftConfig = gift;
        var date = GiftDate;
        _TextDate.Text = Localization.Get("BingoEvent.Daily.Date", date.Day, date.Month);
        mitten.Sprite = mittenTaken.Sprite = Sprite.Load(BingoDailyLook.Mitten(gift.day));
        bool taken = Bingo.HasClaimedRwDay(gift.day);
        var today = Clock.Now.Date;
        locked.SetActive(today < date);
        _ObjClaimed.SetActive(taken || today > date);
        tick.SetActive(taken);
        cross.SetActive(!taken && today > date && gift.day > Bingo.DayClaim());
        _ObjClaim.SetActive(!_ObjClaimed.ActiveSelf);
        _ObjGetGift.SetActive(today == date && !taken);
        _ObjNextDay.SetActive(false);
    }

    public void GiftNextDay() => _ObjNextDay.SetActive(true);

    public void ClickGlove()
    {
        if (_GiftConfig is not { } gift)
            return;

        var today = Clock.Now.Date;
        if (today == GiftDate && !Bingo.HasClaimedRwDay(gift.day))
            ShowTooltip(gift, ClaimGift);
        else if (today < GiftDate)
            ShowTooltip(gift, null);
    }

    /// <summary>Grants at once whatever of the gift has not yet risen from the glove.</summary>
    public void FinishCollection()
    {
        collection?.Stop();
        OwedRewards.Settle(collecting);
        collecting = [];
    }

    protected override void Build()
    {
        mittenTaken.Greyscale = true;
        mittenTaken.Color = Color.White.WithAlpha(0.8f);
        _ObjClaimed.Sized(GloveSize, GloveSize).Holding(mittenTaken, tick.Docked(Anchor.BottomRight, 2, 24), cross.Docked(Anchor.BottomRight, 2, 24));
        _ObjClaim.Sized(GloveSize, GloveSize).Holding(mitten, locked.Docked(Anchor.BottomRight, 4, 24));
        _BtnGlove.Node.Named("Glove").Sized(Width, GloveSize + 20).Holding(_ObjGetGift.Hidden(), _ObjClaim, _ObjClaimed.Hidden());
        _BtnGlove.onClick += ClickGlove;
        Node.Sized(Width, 230).Holding(
            _BtnGlove.Docked(Anchor.Top),
            _TextDate.Docked(Anchor.Bottom, 0, 6),
            _ObjNextDay.Hidden().Docked(Anchor.Bottom, 0, 56));
        foreach (var point in m_GiftTranfsRw)
            _BtnGlove.Node.Add(point);
    }

    private void ShowTooltip(DailyReward gift, Action? claim)
    {
        var tip = GameHelper.GetPosUI(_BtnGlove.Node, 0, 0.3f);
        TooltipsManager.Instance.TooltipRewardsClaim.ShowTooltip(tip.X, tip.Y, gift.rewards, _BtnGlove.Node, claim, BingoEvent_DailyGift_Popup.gInstance.KeptClear);
    }

    // The gift is owed from the claim on, so a game closed while it rises still gets all of it, once.
    private void ClaimGift()
    {
        if (_GiftConfig is not { } gift || BingoRules.ClaimDailyGift(gift.day) is not { } claim)
            return;

        collecting = [.. claim.Rewards];
        collection = StartRoutine(Collect(collecting));
        _ObjGetGift.SetActive(false);
        _ObjClaimed.SetActive(true);
        tick.SetActive(true);
        cross.SetActive(false);
        _ObjClaim.SetActive(false);
    }

    private Routine Collect(QGameReward[] rewards)
    {
        yield return Wait.Seconds(FirstReward);
        for (int k = 0; k < rewards.Length; k++)
        {
            rewards[k].CollectReward(rewards.Length > 1 ? m_GiftTranfsRw[k % 2] : _BtnGlove.Node);
            yield return Wait.Seconds(RewardInterval);
        }

        collecting = [];
    }
}
