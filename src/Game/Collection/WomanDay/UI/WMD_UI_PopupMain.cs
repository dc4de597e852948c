using Quabble.Events;
using Quabble.UI;
using static Quabble.Services.Event_IAP_TRACK;

namespace Quabble.Collection;

/// <summary>
/// The Women's Day screen: the points bar with a marker for each floor's threshold, the four floors of gift boxes, and the three
/// purchases. Floors unlock on screen one after another, each once its stretch of the bar has filled.
/// </summary>
[Template("UI/Popups2/WMD_UI_PopupMain")]
public sealed class WMD_UI_PopupMain : Popup2UI<WMD_UI_PopupMain>
{
    private const float BarWidth = PopupFrame.ContentWidth - 120;
    private const float FloorHeight = 150;
    private const float PickWidth = 170;
    private const float RowWidth = PopupFrame.ContentWidth - 24;
    private const float BoxesWidth = PopupFrame.ContentWidth - PickWidth - 44;
    private const float SaleDelaySeconds = 0.5f;

    // Room for a floor's tip of two lines between the title and the markers, its tail just over the marker.
    private const float TipRoom = 175;
    private const float SprigSize = 120;

    private readonly List<WMD_GiftItem>[] _GiftFloors = [[], [], [], []];
    private readonly List<UIChest> _GiftRws = [];
    private readonly QLocalizedLabel[] _IWTPickGifts = [.. Enumerable.Range(0, WomanDayConfig.Floors).Select(_ => Ui.Text("General.Pick", TextStyles.Small))];
    private readonly Node[] pickBadges = new Node[WomanDayConfig.Floors];
    private readonly UIProgressBarText _PBTGift = new(WomanDayLook.Accent) { m_MinValue = 0 };
    private readonly QLocalizedLabel txtTimeLeft = Ui.Text("WomanDay.TimeLeft", TextStyles.CardSmall);
    private readonly Label txtPriceScore = new(TextStyles.Heading.On(Palette.Go));
    private readonly Label txtPriceFinish = new(TextStyles.Heading.On(Palette.Reward));
    private readonly Label txtPriceFree = new(TextStyles.Heading.On(Palette.Neutral));
    private readonly QLocalizedLabel txtHint = Ui.Text("WomanDay.TapHint", TextStyles.CardSmall);
    private readonly Node chestRow = new Node("Markers").Sized(BarWidth, 130);
    private readonly Column floorsColumn = Ui.Column(12);
    private Node? welcome;
    private QButton? _BtnBuyScore;
    private QButton? _BtnUnlockFloor;
    private QButton? _BtnUnlockAllGifts;
    private bool isFilled;
    private bool trackIapBuyScore;
    private bool trackIapUnlockFloor;
    private bool trackIapUnlockAllGifts;

    /// <summary>The score that the bar and the floors last showed; −1 until the popup is first filled.</summary>
    public int score { get; private set; } = -1;

    /// <summary>This showing opened the info popup, the first of the run.</summary>
    public bool firstOpen { get; private set; }

    /// <summary>The boxes of a floor, 1 to 4, in screen order.</summary>
    public IReadOnlyList<WMD_GiftItem> Floor(int floor) => _GiftFloors[floor - 1];

    public int BarValue { get; private set; }

    public string? BarCaption => _PBTGift.Caption;

    private static WomanDayEventMgr Event => GameEventManager.womanDayEvent;

    public override void SShow()
    {
        base.SShow();
        if (Event.Config is not { } config)
            return;

        if (!isFilled)
            FirstFill(config);
        (trackIapBuyScore, trackIapUnlockFloor, trackIapUnlockAllGifts) = (true, true, true);
        if (WomanDayRules.SeeTutorial())
        {
            firstOpen = true;
            WMD_Info_Popup.gInstance.SShow();
        }

        UpdateTime();
        GameEventManager.onUpdateTime -= UpdateTime;
        GameEventManager.onUpdateTime += UpdateTime;
        AnimateBar();
        ReportShown();
    }

    public override void HHide()
    {
        if (!IsShow)
            return;

        base.HHide();
        GameEventManager.onUpdateTime -= UpdateTime;
        if (!firstOpen)
            return;

        firstOpen = false;
        WomanDayRules.TakeFirstSale();
        App.CallNextTime(() => WMD_Sale_Popup.gInstance.SShow(), SaleDelaySeconds);
    }

    /// <summary>Opens a box by the event's rule, on the floors as the screen shows them.</summary>
    public Routine ClickOpenGift(WMD_GiftItem box)
    {
        if (Event.Config is not { } config)
            yield break;

        var opening = WomanDayRules.OpenBox(box.floor, box.index, score);
        if (opening.Refused == BoxRefusal.Locked)
            EventNotification.Trigger("Notification.LevellGiftLock");
        else if (opening.Refused == BoxRefusal.Gone)
            EventNotification.Trigger("Notification.GiftGone");
        if (opening.Reward is not { } reward)
            yield break;

        UpdateGiftFloor(opening.Floor, config.GetFloor(score));
        yield return Wait.For(box.OpenGift(reward));
        UpdateGiftFloor(opening.Floor, config.GetFloor(score));
    }

    public void ClickChest(int index)
    {
        if (Event.Config is not { } config || index < config.GetFloor(Event.GetScore()))
            return;

        var marker = _GiftRws[index].Node;
        var tip = GameHelper.GetPosUI(marker, 0, 0.8f);
        TooltipsManager.Instance.ToolTipInfo.ShowTooltip(tip.X, tip.Y,
            Localization.Get("WomanDay.GiftInfo", config.GetScoreRq(index) - Event.GetScore()), marker, [txtTimeLeft.Node]);
    }

    protected override INode Layout()
    {
        _BtnBuyScore = Ui.Button("BuyScore", Palette.Go, () => Buy(WomanDayRules.BuyPoints), Ui.ButtonWidth, Ui.SmallButtonHeight,
            Ui.Caption("WomanDay.BuyScore", Palette.Go, 300), txtPriceScore);
        _BtnUnlockFloor = Ui.Button("UnlockFloor", Palette.Reward, () => Buy(WomanDayRules.FinishEvent), Ui.ButtonWidth, Ui.SmallButtonHeight,
            Ui.Caption("WomanDay.Finish", Palette.Reward, 300), txtPriceFinish);
        _BtnUnlockAllGifts = Ui.Button("UnlockAllGifts", Palette.Neutral, () => Buy(WomanDayRules.FreeAllGifts), Ui.ButtonWidth, Ui.SmallButtonHeight,
            Ui.Caption("WomanDay.FreeAll", Palette.Neutral, 300), txtPriceFree);
        var sprigRight = Ui.Picture(WomanDayLook.Sprig, SprigSize);
        sprigRight.Node.LocalScale = new Vector2(-1, 1);
        welcome = Ui.Row(6, Ui.Picture(WomanDayLook.Sprig, SprigSize), txtHint.Within(PopupFrame.ContentWidth - 2 * SprigSize - 20, lines: 2), sprigRight)
            .Named("Welcome").Node;
        return new PopupFrame("WomanDay.Title", HHide)
        {
            Accent = WomanDayLook.Accent,
            Header = Ui.Picture(WomanDayLook.Header, 300),
            Content =
            [
                // A floor's tip opens over the room above its marker, clear of the title; the time left stands below the bar. While no
                // tip is open, the room holds the day's flowers and a line that says what a tap on a marker tells.
                Ui.Box(PopupFrame.ContentWidth, TipRoom, welcome),
                Ui.Box(PopupFrame.ContentWidth, 300, chestRow.Docked(Anchor.Top, 0, 10), _PBTGift.Node.Sized(BarWidth, 44).Docked(Anchor.Top, 0, 150),
                    Ui.Row(16, Ui.Icon("clock", 56), txtTimeLeft.Named("Time left"), Ui.IconButton("info", Palette.Neutral, () => WMD_Info_Popup.gInstance.SShow(), 90))
                        .Docked(Anchor.Bottom, 0, 6))
                    .On(PlateStyle.Well),
                floorsColumn,
                _BtnBuyScore,
                _BtnUnlockFloor,
                _BtnUnlockAllGifts,
            ],
        };
    }

    /// <summary>
    /// Makes the popup, hidden, with its markers and floors of boxes, which the event's table alone decides: its first show then only
    /// fills them with the run's state.
    /// </summary>
    public static new void MakeAhead()
    {
        var screen = gInstance;
        if (Event.Config is { } config)
            screen.BuildFloors(config);
    }

    private void FirstFill(WomanDayConfig config)
    {
        isFilled = true;
        BuildFloors(config);
        int markers = config.floorScoreRqs.Length;
        score = Event.GetScore();
        int a = config.GetFloor(score);
        BarValue = Value(config, score, a);
        _PBTGift.Caption = PointsToward(config, score, a);
        _PBTGift.SetProgress(BarValue, 100);
        for (int i = 0; i < markers; i++)
        {
            _GiftRws[i].SetState(i < a);
            _GiftRws[i].SetForcus(i == a);
        }

        for (int floor = 1; floor <= WomanDayConfig.Floors; floor++)
            UpdateGiftFloor(floor, a);
        UpdateButtons();
    }

    private void BuildFloors(WomanDayConfig config)
    {
        if (_GiftRws.Count > 0)
            return;

        int markers = config.floorScoreRqs.Length;
        for (int i = 0; i < markers; i++)
        {
            int marker = i;
            var chest = new UIChest(Sprite.Load(WomanDayLook.BoxOf(i + 1)), 110);
            chest.AddListener(() => ClickChest(marker));
            _GiftRws.Add(chest);
            chestRow.Add(chest.Named($"Marker {i + 1}").At(-BarWidth / 2 + BarWidth * (i + 1) / markers, 0));
        }

        // Each floor's boxes are all the same size, the size that lets them share the room beside a pick badge.
        for (int floor = WomanDayConfig.Floors; floor >= 1; floor--)
        {
            int count = config.GetMaxGift(floor);
            float size = Math.Min(WMD_GiftItem.Size, BoxesWidth / Math.Max(count, 1) - 8);
            var boxes = new Node("Boxes").Sized(RowWidth, FloorHeight);
            for (int k = 0; k < count; k++)
            {
                var box = new WMD_GiftItem(floor, k + 1, size);
                _GiftFloors[floor - 1].Add(box);
                boxes.Add(box.Named($"Box {k + 1}"));
            }

            var badge = Ui.Box(PickWidth, 96, _IWTPickGifts[floor - 1].Within(PickWidth - 20, lines: 2))
                .On(PlateStyle.Flat(WomanDayLook.Accent, PlateStyle.Round));
            pickBadges[floor - 1] = badge;
            floorsColumn.Node.Add(Ui.Box(PopupFrame.ContentWidth, FloorHeight, boxes.Docked(Anchor.Left, 12), badge.Docked(Anchor.Right, 16))
                .On(PlateStyle.Tile).Named($"Floor {floor}"));
        }
    }

    /// <summary>
    /// The run's points against the threshold of the floor being worked towards, or of the last one once all are open: points won
    /// past it fill nothing more, so the bar then reads full ("15/15") rather than over full.
    /// </summary>
    private static string PointsToward(WomanDayConfig config, int points, int unlocked)
    {
        if (config.floorScoreRqs.Length == 0)
            return "";

        int threshold = config.floorScoreRqs[Math.Clamp(unlocked, 0, config.floorScoreRqs.Length - 1)];
        return $"{Localization.Number(Math.Min(points, threshold))}/{Localization.Number(threshold)}";
    }

    // The bar: the run's score toward the next threshold fills the stretch before that threshold's marker.
    private static int Value(WomanDayConfig config, int shown, int unlocked)
    {
        int n = config.floorScoreRqs.Length;
        int b = Math.Clamp(unlocked, 0, n - 1);
        int required = config.floorScoreRqs[b];
        return required <= 0 ? 100 / n * (b + 1) : (int)(((float)shown / required + b) * (100 / n));
    }

    private void UpdateGiftFloor(int floor, int unlocked)
    {
        int m = Event.GetMaxFreeGift(floor);
        int n = Event.GetNumGiftCollect(floor);
        bool waiting = unlocked >= floor && m - n > 0;
        var boxes = _GiftFloors[floor - 1];
        for (int k = 0; k < boxes.Count; k++)
            boxes[k].LoadState(unlocked < floor, waiting, floor, k + 1, ClickOpenGift);
        pickBadges[floor - 1]?.SetActive(waiting);
        _IWTPickGifts[floor - 1].SetValue(WomanDayLook.WordFor(m - n));
        SpaceBoxes(floor, waiting);
    }

    // The boxes share the row evenly: the room beside the pick badge while it shows, else the whole row.
    private void SpaceBoxes(int floor, bool besideBadge)
    {
        var boxes = _GiftFloors[floor - 1];
        float width = besideBadge ? BoxesWidth : RowWidth;
        float cell = width / Math.Max(boxes.Count, 1);
        for (int k = 0; k < boxes.Count; k++)
            boxes[k].At(-RowWidth / 2 + cell * (k + 0.5f), 0);
    }

    private void UpdateAllFloors()
    {
        if (Event.Config is not { } config)
            return;

        for (int floor = 1; floor <= WomanDayConfig.Floors; floor++)
            UpdateGiftFloor(floor, config.GetFloor(score));
    }

    private void AnimateBar()
    {
        if (score < 0 || Event.Config is not { } config)
            return;

        int a = config.GetFloor(score);
        if (a >= _GiftRws.Count)
            return;

        int t = config.floorScoreRqs[a];
        int s = Event.GetScore();
        BarValue = (int)(((float)Math.Min(s, t) / t + a) * (100 / _GiftRws.Count));
        _PBTGift.Caption = PointsToward(config, s, a);
        _PBTGift.SetProgress(BarValue, 100, _ => OnBarStepDone(config, a, s, t), anim: true);
    }

    private void OnBarStepDone(WomanDayConfig config, int a, int s, int t)
    {
        if (s < t)
        {
            score = s;
            return;
        }

        _GiftRws[a].OnFinish();
        _GiftRws[a].SetForcus(false);
        score = t;
        int u = config.GetFloor(t);
        if (u < _GiftRws.Count)
            _GiftRws[u].SetForcus(true);
        UpdateGiftFloor(u, u);
        AnimateBar();
        UpdateButtons();
    }

    private void UpdateButtons()
    {
        if (Event.Config is not { } config || _BtnBuyScore is null || _BtnUnlockFloor is null || _BtnUnlockAllGifts is null)
            return;

        int stored = Event.GetScore();
        _BtnBuyScore.SetActive(config.ScoreMax - stored > 2);
        _BtnUnlockFloor.SetActive(stored < config.ScoreMax);
        _BtnUnlockAllGifts.SetActive(!Event.IsFreeAllGift() && !_BtnUnlockFloor.Node.ActiveSelf);
        txtPriceScore.Text = config.BuyScoreProduct.GetPriceText();
        txtPriceFinish.Text = config.FinishEventProduct.GetPriceText();
        txtPriceFree.Text = config.UnlockAllGiftProduct.GetPriceText();
        UpdateHint();
        ReportShown();
    }

    // Once every floor is open, the markers tell nothing more, and the line says so.
    private void UpdateHint()
    {
        if (Event.Config is { } config)
            txtHint.SetKey(config.GetFloor(Event.GetScore()) >= _GiftRws.Count ? "WomanDay.AllOpen" : "WomanDay.TapHint");
    }

    // The flowers and the line give their room to a floor's tip for as long as it is open, and come back once it has closed.
    protected override void Update() => welcome?.SetActive(!TooltipsManager.Instance.ToolTipInfo.Node.ActiveSelf);

    private void ReportShown()
    {
        if (Event.Config is not { } config || _BtnBuyScore is null || _BtnUnlockFloor is null || _BtnUnlockAllGifts is null)
            return;

        Report(_BtnBuyScore, ref trackIapBuyScore, config.BuyScoreProduct);
        Report(_BtnUnlockFloor, ref trackIapUnlockFloor, config.FinishEventProduct);
        Report(_BtnUnlockAllGifts, ref trackIapUnlockAllGifts, config.UnlockAllGiftProduct);
    }

    private static void Report(QButton button, ref bool due, IAPConfig product)
    {
        if (!due || !button.Node.ActiveSelf)
            return;

        due = false;
        Create(product.skuAndroid, PLACEMENT._in_game, ACTION_NAME._show).Track();
    }

    private void Buy(string content)
    {
        if (Event.Config is not { } config)
            return;

        var product = content switch
        {
            WomanDayRules.BuyPoints => config.BuyScoreProduct,
            WomanDayRules.FinishEvent => config.FinishEventProduct,
            _ => config.UnlockAllGiftProduct,
        };
        WomanDayEventMgr.TrackingClickIAP(content);
        App.SafeCall(() =>
        {
            SdkBridge.PurchaseIAP(product.skuAndroid, product.priceInDollar, () => OnBought(content),
                message => CreateAction(ACTION_NAME._purchase_error).SetErrorMessage(message).Track());
            CreateAction(ACTION_NAME._click_button_iap).Track();
        });
    }

    private void OnBought(string content)
    {
        WomanDayRules.Bought(content);
        switch (content)
        {
            case WomanDayRules.BuyPoints:
                if (_BtnBuyScore is not null)
                    RewardCollectController.Instance.PlayCollectRewardFx(Sprite.Load(WomanDayLook.Token), WomanDayEventMgr.BoughtPoints, _BtnBuyScore);
                AnimateBar();
                break;
            case WomanDayRules.FinishEvent:
                // Every box is free now, also on the floors already open; the rest open as the bar fills.
                UpdateAllFloors();
                AnimateBar();
                break;
            default:
                UpdateAllFloors();
                break;
        }

        UpdateButtons();
        CreateAction(ACTION_NAME._purchase_success).Track();
    }

    private void UpdateTime() => txtTimeLeft.SetValue(GameHelper.SecondToString(Event.GetTimeEvent()));
}
