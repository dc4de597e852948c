/*
 * Plays one bingo card from its showing to the end of a press. SShow fills or refreshes the cells
 * through InitBingo; ClickBingo lets BingoRules settle the press and passes the result to the
 * Press routine, which runs Roulette, the cell's reveal, MarkLine for each completed line and
 * HandOver for each gift. Three fields tie a press together: press tells whether it still runs,
 * handing holds the rewards it owes, and isTouchOff records that the card has input switched off.
 * OnDisable settles and releases whatever a press cut short has left in them.
 */
using Quabble.Events;
using Quabble.Features;
using Quabble.UI;

namespace Quabble.Collection;

/// <summary>
/// A bingo card: sixteen cells, the token balance, the price of the next sticker, the card's gifts as chests along a bar, and the time
/// left. A press is <see cref="BingoRules.Press"/>, done and stored at once; the card then plays it out: a roulette of highlights over
/// the hidden cells, the reveal of the press's cell, and for each line it completed the marks, a token flying from each cell into the
/// next chest, and the gift, if the line earned one. The first card leads to the second; the two share one place, and asking for one
/// replaces the other.
/// </summary>
[Template("UI/Popups2/BingoEvent_UI_Popup")]
public partial class BingoEvent_UI_Popup : Popup
{
    public const int Side = BingoLines.Side;

    /// <summary>The sticker counter's plate, beside which the New Year card's plate takes the rest of the row.</summary>
    public const float CounterWidth = 330;

    private const float ChestSize = 128;
    /// <summary>
    /// One chest narrower than the content: the outer chests are centred on the bar's ends, so half
    /// a chest stands out on each side and the row fills the content's width exactly.
    /// </summary>
    private const float BarWidth = PopupFrame.ContentWidth - ChestSize;
    private const float CellSpacing = 12;
    private const float GridFaded = 0.7f;

    /// <summary>The first card's order.</summary>
    protected static IReadOnlyList<BingoCell> PointMapLv1 => BingoRules.FillOrder(1);

    private static readonly PopupFamily<BingoEvent_UI_Popup> Family = new();

    private readonly UIProgressBarText _GiftProgressBar;
    private readonly UIChest[] _UIChests;
    private readonly Grid _StickerParent = Ui.Grid(Side, CellSpacing).Named("Cells");
    /// <summary>
    /// Indexed [x, y] and empty until InitBingo first runs with a bingo run present. Code that
    /// reads a cell with "!" relies on that having happened.
    /// </summary>
    private readonly BingoEvent_Sticker?[,] _StickerItems = new BingoEvent_Sticker?[Side, Side];
    private readonly UIButtonSimpleText _BtnBingo;
    private readonly QButton _BtnInfo;
    private readonly QLocalizedLabel _TimeLeft = Ui.Text("BingoEvent.TimeLeft", TextStyles.CardSmall, "").Within(380);
    private readonly Label _StoreToken = new(TextStyles.CardHeading, "0");
    private readonly ImageWithTextLabel _IWTSticker = new(Ui.Picture(BingoLook.CellHidden, 56), new Label(TextStyles.CardHeading).Within(CounterWidth - 100), spacing: 10);
    private readonly QLocalizedLabel _CollectGuide = Ui.Text("BingoEvent.CollectGuide", TextStyles.CardSmall, 0).Within(PopupFrame.ContentWidth);
    private readonly Node _ObjComplete = Ui.Picture(BingoLook.Complete, 360).Named("Complete").Node;
    private readonly Node _SafeArea;
    private readonly Node objTimeLeft;
    private readonly Node objTokenStore;
    private readonly Node objButtonBingo;
    private readonly Node objBingos;
    private readonly Node objBingoState;
    private readonly Node dailyGiftSlot = Ui.Box(ChestSize, ChestSize).Named("DailyGift");
    private CustomPool<CurrencyBagAttraction>? stickerPool;
    private RoutineHandle? press;
    /// <summary>
    /// What the running press still owes. ClickBingo fills it before the routine starts, Press
    /// empties it once the last gift is handed over, and OnDisable settles it if the card goes away
    /// sooner.
    /// </summary>
    private QGameReward[] handing = [];
    /// <summary>
    /// True while this card has input switched off, so that it switches on again just what it
    /// switched off itself.
    /// </summary>
    private bool isTouchOff;
    private bool hasCells;
    private int indexGiftRw = -1;

    /// <summary>
    /// Card and Accent are virtual and are read here, before the constructor body of a derived card
    /// has run: an override must not depend on anything set there.
    /// </summary>
    public BingoEvent_UI_Popup()
    {
        // At least one chest, even without a run or its config, so that clamping an index to
        // 0.._UIChests.Length - 1 always gives a valid chest.
        int gifts = Math.Max(Bingo?.Config?.GetMaxReward(Card) ?? 0, 1);
        _GiftProgressBar = new UIProgressBarText(Accent, showsValue: false);
        _GiftProgressBar.Node.Sized(BarWidth, 44);
        _UIChests = [.. Enumerable.Range(0, gifts).Select(i => new UIChest(Sprite.Load(BingoLook.GiftChest(i)), ChestSize))];
        for (int i = 0; i < _UIChests.Length; i++)
        {
            // A copy for the listener: a lambda over i itself would see its value after the loop,
            // the chest count, whichever chest was clicked.
            int chest = i;
            _UIChests[i].Named($"Chest{i}").AddListener(() => OnClickChest(chest));
        }

        _BtnBingo = new UIButtonSimpleText("BingoEvent.Bingo", Palette.Go, 500, captionWidth: 280);
        _BtnBingo.onClick += ClickBingo;
        _BtnBingo.Node.Add(Ui.Picture(BingoLook.Token, 84).Floating().At(Anchor.Right, -60, 8));
        _BtnInfo = Ui.IconButton("info", Palette.Neutral, ClickInfo, 96).Named("Info");
        objTimeLeft = Ui.Box(450, 84, Ui.Row(10, Ui.Icon("clock", 56), _TimeLeft)).On(PlateStyle.Well).Named("TimeLeft");
        objTokenStore = Ui.Box(186, 84, Ui.Row(10, Ui.Picture(BingoLook.Token, 66), _StoreToken)).On(PlateStyle.Well).Named("Balance");
        objButtonBingo = Ui.Box(PopupFrame.ContentWidth, Ui.ButtonHeight, _BtnBingo.Node).Named("BingoButton");
        objBingos = Ui.Box(PopupFrame.ContentWidth, ChestSize + 16, ChestBar()).Named("Gifts");
        objBingoState = Ui.Box(CounterWidth, 84, _IWTSticker).On(PlateStyle.Well).Named("Counter");
        _SafeArea = new SafeAreaBanner().Node;
        // Made last because it receives this popup while it is still being constructed; the blocks
        // exposed to it below are assigned by now.
        _BingoTut = new BingoEvent_UI_Tut(this);
    }

    public static BingoEvent_UI_Popup gInstance => Held<BingoEvent_UI_Popup>();

    /// <summary>The card that this popup plays, 1 or 2.</summary>
    public virtual int Card => 1;

    /// <summary>The card's fill order: the n-th press reveals entry n - 1.</summary>
    public virtual IReadOnlyList<BingoCell> PointMap => PointMapLv1;

    public BingoEvent_UI_Tut _BingoTut { get; }

    /// <summary>The gift received last through this popup, −1 for none since the last sale trigger.</summary>
    public int IndexGiftRw => indexGiftRw;

    /// <summary>Whether a press is running, from its charge to its end.</summary>
    public bool IsPressing => press is { IsRunning: true };

    internal Node TimeLeftBlock => objTimeLeft;

    internal QLocalizedLabel TimeLeftText => _TimeLeft;

    internal Node TokenBlock => objTokenStore;

    internal Node BingoButtonBlock => objButtonBingo;

    internal QLocalizedLabel CostHint => _CollectGuide;

    internal Node GiftsBlock => objBingos;

    internal Node StateBlock => objBingoState;


    protected virtual string TitleKey => "BingoEvent.Title";

    protected virtual Color Accent => BingoLook.Accent;

    protected virtual string Header => BingoLook.Header;

    /// <summary>
    /// May be none, so each reader here either returns early or falls back to a default such as
    /// zero.
    /// </summary>
    protected static BingoEventManager? Bingo => GameEventManager.BingoEvent.Started;

    /// <summary>
    /// Made at the first token's flight, so a card on which no line is completed in play never
    /// builds it. The tokens fly under a node of their own, with the draw order of flights.
    /// </summary>
    private CustomPool<CurrencyBagAttraction> StickerPool => stickerPool ??= new(
        new Template<CurrencyBagAttraction>("BingoToken", () => new CurrencyBagAttraction(Bingo?.Config?.TokenSprite)), 4,
        Node.Add(new Node("Flights").DrawnAt(DrawOrders.Flights)));

    public override void SShow()
    {
        base.SShow();
        InitBingo();
        // Started on App and not on this popup, so AfterShow itself has to check that the popup
        // still exists and is shown.
        App.StartRoutine(AfterShow());
    }

    public override void HHide()
    {
        // A second hide ends here, or it would run the sale check again.
        if (!IsShow)
            return;

        base.HHide();
        OnCheckShowSale();
    }

    /// <summary>The cell (x, y); none before the card is first shown.</summary>
    public BingoEvent_Sticker? GetSticker(int x, int y) => _StickerItems[x, y];

    public void ClickBingo()
    {
        // Switched-off input does not cover a whole press: HandOver gives it back while the gift's
        // popup is open, and Press does so 0.3 s before its end. The running press is therefore
        // checked as well.
        if (IsPressing || !_BtnBingo.IsEnable)
            return;

        var result = BingoRules.Press();
        if (result.Refused == BingoRefusal.TooFewTokens)
            EventNotification.Trigger("Notification.NotEnough", [Localization.Get(Bingo?.Config?.nameToken ?? "")]);
        // Too few tokens bring a message; any other refusal ends the click silently, with nothing
        // to play.
        if (result.Refused != BingoRefusal.None)
            return;

        // The rewards of all the press's gifts in one list, as one cell can complete several
        // lines. It is set before the routine starts, so the card can be closed at any moment of
        // the play.
        handing = [.. result.Gifts.SelectMany(gift => gift.Rewards)];
        // A press without a gift keeps the earlier index, which the sale check at closing still
        // needs.
        if (result.Gifts.LastOrDefault() is { } last)
            indexGiftRw = last.Index;
        press = StartRoutine(Press(result));
    }

    public void ClickInfo() => BingoEvent_Info_Popup.gInstance.SShow();

    /// <summary>The one popup of the family kept, of that kind.</summary>
    protected static T Held<T>() where T : BingoEvent_UI_Popup => Family.Held<T>();

    /// <summary>The first card's button to the second: its countdown, and then its call.</summary>
    protected virtual void UpdateBingoLv2() => Lv2Button?.Refresh();

    /// <summary>Moves on to the second card, once it may be opened; this card closes, with its sale.</summary>
    public void OpenBingoLv2()
    {
        if (!BingoRules.OpenSecondCard())
        {
            EventNotification.Trigger("BingoEvent.WarningBingoNY");
            return;
        }

        // Hidden before the second card is asked for, since asking for that one replaces this one
        // in the place they share.
        HHide();
        BingoEvent_UI_Popup_Lv2.gInstance.SShow();
    }

    /// <summary>
    /// Made on first use and kept. It may be none in a derived card, so Layout then puts an empty
    /// gap in its place and the other users skip it.
    /// </summary>
    protected virtual BingoCardButton? Lv2Button => field ??= new BingoCardButton(this);

    protected override INode Layout()
    {
        var board = Ui.Box(PopupFrame.ContentWidth, 724,
            Ui.Box(720, 720).On(PlateStyle.Raised(Accent, 48)),
            _StickerParent.Named("Cells"),
            _ObjComplete.Hidden()).Named("Card");
        var top = Ui.Box(PopupFrame.ContentWidth, 96,
            objTimeLeft.Docked(Anchor.Left, 0),
            objTokenStore.Docked(Anchor.Left, 462),
            _BtnInfo.Docked(Anchor.Right, 0));
        var bottom = Ui.Column(10,
            Ui.Box(PopupFrame.ContentWidth, 84, objBingoState.Docked(Anchor.Left, 0), Lv2Button is { } lv2 ? lv2.Node.Docked(Anchor.Right, 0) : Ui.Gap(0)),
            objButtonBingo,
            Ui.Box(PopupFrame.ContentWidth, 48, _CollectGuide),
            dailyGiftSlot);
        FillDailyGiftSlot(dailyGiftSlot);
        var frame = new PopupFrame(TitleKey, HHide)
        {
            Accent = Accent,
            Header = Ui.Picture(Header, 264),
            Lowered = 40,
            Content = [top, objBingos, board, bottom],
        };
        return Ui.Layer("Bingo", _SafeArea.Holding(frame), _BingoTut.Node);
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        // Heard only while the card is enabled. What changes in the meantime is caught up by
        // InitBingo at the next show.
        PersistentData.OnTokenEventChange += UpdateBalance;
        GameEventManager.onUpdateTime += OnTick;
    }

    // A card closed before its press has played out hands over at once what that press earned and has not yet shown.
    protected override void OnDisable()
    {
        PersistentData.OnTokenEventChange -= UpdateBalance;
        GameEventManager.onUpdateTime -= OnTick;
        OwedRewards.Settle(handing);
        // Emptied after settling, so that disabling the card again does not settle the same
        // rewards a second time.
        handing = [];
        ReleaseTouch();
        base.OnDisable();
    }

    // A press or a line check that stops on an error, or with its popup, must not leave the screens without input.
    protected override void Update()
    {
        if (isTouchOff && !IsPressing)
            ReleaseTouch();
    }

    /// <summary>Puts the daily gifts' button into its place at the foot of the card's panel, on both cards.</summary>
    partial void FillDailyGiftSlot(Node slot);

    private BingoEvent_Sticker Cell(BingoCell cell) => _StickerItems[cell.x, cell.y]!;

    private Node ChestBar()
    {
        var bar = Ui.Box(PopupFrame.ContentWidth, ChestSize + 16, _GiftProgressBar.Node);
        // Five chests stand a quarter of the bar apart, from -BarWidth / 2 to BarWidth / 2. A
        // single chest takes step 0 and stands at the left end; dividing by zero would give it no
        // valid position.
        float step = _UIChests.Length > 1 ? BarWidth / (_UIChests.Length - 1) : 0;
        for (int i = 0; i < _UIChests.Length; i++)
            bar.Add(_UIChests[i].Node.At(-BarWidth / 2 + i * step, 0));
        return bar;
    }

    private void InitBingo()
    {
        if (Bingo is not { } bingo)
            return;

        if (!hasCells)
        {
            hasCells = true;
            for (int x = 0; x < Side; x++)
            {
                for (int y = 0; y < Side; y++)
                {
                    var cell = new BingoEvent_Sticker(BingoLook.StickerOf(x, y)).Named($"Cell{x}{y}");
                    // Cells are added with y running fastest, so cell (x, y) is child x * Side +
                    // y: with four to a side, (1, 2) is child 6.
                    _StickerParent.Node.Add(cell);
                    _StickerItems[x, y] = cell;
                    // The state is set now, but a new cell stays transparent until SpawnEffect
                    // calls its Spawn.
                    cell.LoadState(bingo.IsStickerCollected(x, y), bingo.IsStickersFinish(x, y));
                }
            }

            App.StartRoutine(SpawnEffect());
        }
        else
        {
            // What was stored while the card was away, a new run's empty card among it, shows as stored.
            foreach (var (x, y) in Cells())
            {
                var cell = _StickerItems[x, y]!;
                bool revealed = bingo.IsStickerCollected(x, y), finished = bingo.IsStickersFinish(x, y);
                // LoadState also clears the highlight, the glow and the scale, so a cell that
                // already shows its stored state is left alone.
                if (cell.IsActive != revealed || cell.IsFinished != finished)
                    cell.LoadState(revealed, finished);
            }
        }

        UpdateButton();
        _SafeArea.Get<SafeAreaBanner>()?.UpdateSafeArea();
        UpdateChests(bingo);
        UpdateBalance();
        UpdateTime();
        UpdateCounter(animate: false);
        UpdateBingoLv2();
        CheckComplete(sound: false);
    }

    private static IEnumerable<(int X, int Y)> Cells() =>
        Enumerable.Range(0, Side).SelectMany(x => Enumerable.Range(0, Side).Select(y => (x, y)));

    /// <summary>
    /// Spawns the cells in growing corners from (0, 0), 0.1 s apart: step a takes the diagonal cell
    /// (a, a) and the cells of row a and column a before it. Step 2 shows (2, 2), (2, 0), (0, 2),
    /// (2, 1) and (1, 2); on a side of four the steps take 1, 3, 5 and 7 cells, all sixteen once.
    /// </summary>
    private Routine SpawnEffect()
    {
        yield return Wait.Seconds(0.3f);
        for (int a = 0; a < Side; a++)
        {
            // Checked at each step because the routine runs on App and can outlast the popup.
            if (IsDestroyed)
                yield break;

            _StickerItems[a, a]!.Spawn();
            for (int j = 0; j < a; j++)
            {
                _StickerItems[a, j]!.Spawn();
                _StickerItems[j, a]!.Spawn();
            }

            yield return Wait.Seconds(0.1f);
        }
    }

    private Routine AfterShow()
    {
        yield return Wait.Seconds(0.2f);
        // SeeTutorial is asked last, so a card closed or destroyed within the first 0.2 s never
        // reaches it.
        if (!IsDestroyed && IsShow && Bingo is not null && BingoRules.SeeTutorial())
            yield return Wait.For(_BingoTut.StartTut());
    }

    private void UpdateButton()
    {
        if (Bingo is not { } bingo)
            return;

        // With a price of 10 and a balance of 7, missing is 3 and the hint shows it; with a
        // balance of 12 it is -2 and the hint is hidden.
        int cost = bingo.GetTokenRq(), missing = cost - PersistentData.GetTokenEvent();
        // Off only when the card is full. Too few tokens leave the button on, so that a click can
        // still bring the message. It is set before the hint below, which reads IsEnable.
        _BtnBingo.SetEnable(bingo.NumStickerCollected() < PointMap.Count);
        _BtnBingo.SetText(Localization.Get("BingoEvent.Bingo", cost));
        _CollectGuide.SetActive(missing > 0 && _BtnBingo.IsEnable);
        _CollectGuide.SetValue(missing);
    }

    private void UpdateChests(BingoEventManager bingo)
    {
        int claimed = bingo.NumGiftClaimed();
        // The bar runs up to the next chest to earn: with 2 of 5 claimed it stands at 2 of 4, the
        // middle, where chest 2 is. The lower limit of 1 keeps a single chest from giving a range
        // of zero.
        _GiftProgressBar.SetProgress(claimed, Math.Max(_UIChests.Length - 1, 1));
        for (int i = 0; i < _UIChests.Length; i++)
        {
            _UIChests[i].SetState(i < claimed);
            // The first unclaimed chest; when all are claimed no index matches and none is marked.
            _UIChests[i].SetForcus(i == claimed);
        }
    }

    private void UpdateBalance()
    {
        _StoreToken.Text = Localization.Number(PersistentData.GetTokenEvent());
        // While a press plays, the price and the hint keep still; Press refreshes them at its end.
        if (!IsPressing)
            UpdateButton();
    }

    private void OnTick()
    {
        UpdateTime();
        UpdateBingoLv2();
    }

    private void UpdateTime() => _TimeLeft.SetValue(GameHelper.SecondToString(Bingo?.GetTimeEvent() ?? 0));

    private void UpdateCounter(bool animate)
    {
        int revealed = Bingo?.NumStickerCollected() ?? 0;
        _IWTSticker.Text = revealed < PointMap.Count ? $"{revealed}/{PointMap.Count}" : Localization.Get("General.Completed");
        if (!animate)
            return;

        var counter = _IWTSticker.Node;
        // A pulse still running is stopped first, or its tweens would pull at the scale together
        // with the new ones.
        counter.KillTweens();
        counter.TweenScale(1.15f, 0.2f).Ease(Ease.InQuart).OnComplete(() => counter.TweenScale(1, 0.2f).Ease(Ease.OutQuart));
    }

    /// <summary>
    /// With sound, at the end of a press, the grid fades over half a second and the win is heard;
    /// without it, at a show, a full card simply appears in its final state.
    /// </summary>
    private void CheckComplete(bool sound)
    {
        if (Bingo is not { } bingo || bingo.NumStickerCollected() < PointMap.Count)
        {
            _ObjComplete.SetActive(false);
            // Undoes the fade of a completed card when a new run has emptied it.
            _StickerParent.Node.Opacity = 1;
            return;
        }

        _ObjComplete.SetActive(true);
        if (sound)
            _StickerParent.Node.TweenOpacity(GridFaded, 0.5f).Ease(Ease.InQuad);
        else
            _StickerParent.Node.Opacity = GridFaded;
        Lv2Button?.CallAttention(bingo.IsCanOpenBingoLv2());
        if (sound)
            SoundController.gInstance?.PlayBingoWin();
    }

    /// <summary>
    /// Does not look at the flag, so it must be called only when this card is not already holding
    /// input; Press and HandOver keep to that order.
    /// </summary>
    private void HoldTouch()
    {
        isTouchOff = true;
        UIController.Instance.DisableTouch();
    }

    private void ReleaseTouch()
    {
        // Press, HandOver, Update and OnDisable may all call this; the flag lets one release
        // through for each hold, so the card does not switch on input that something else has
        // switched off.
        if (!isTouchOff)
            return;

        isTouchOff = false;
        UIController.Instance.EnableTouch();
    }

    private Routine Press(BingoPress result)
    {
        HoldTouch();
        yield return Wait.For(Roulette());

        // Not waited for. The reveal takes about 1.5 s: 1 s of glow, half of the 0.6 s clip and
        // 0.2 s more. The counter's delay and the wait before the first line are both 1.5 s to
        // match it.
        StartRoutine(Cell(result.Cell).CollectSticker());
        SoundController.gInstance?.PlayCollectItem();
        Delay.RealSeconds(1.5f, () =>
        {
            if (!IsDestroyed)
                UpdateCounter(animate: true);
        });
        // The chest that the next line's tokens fly to. Starting from 1, a line that earns gift 1
        // moves it to 2 for the line after; a line without a gift leaves it unchanged. The clamp
        // below covers a card whose chests are all claimed.
        int claimed = result.GiftsBefore;
        foreach (var line in result.Lines)
        {
            yield return Wait.Seconds(1.5f);
            yield return Wait.For(MarkLine(line.Cells, _UIChests[Math.Clamp(claimed, 0, _UIChests.Length - 1)]));
            if (line.Gift is { } gift)
            {
                yield return Wait.For(HandOver(gift));
                claimed = gift.Index + 1;
            }
        }

        // Everything has been handed over, so closing the card from here on must settle nothing
        // more.
        handing = [];
        UpdateButton();
        ReleaseTouch();
        yield return Wait.Seconds(0.3f);
        CheckComplete(sound: true);
    }

    // The highlights run faster and then slower again; they decide nothing, as the press has revealed its cell already.
    private Routine Roulette()
    {
        // Cells the card still shows wrapped, the pressed one included, since its reveal plays
        // afterwards. With one left there is nothing to choose between, and the roulette is
        // skipped.
        var candidates = Cells().Where(cell => !_StickerItems[cell.X, cell.Y]!.IsActive).ToArray();
        if (candidates.Length <= 1)
            yield break;

        // Milliseconds for each highlight: down from 150 to 100 in 1.2 s, then back up to 150 in
        // another 1.2 s. The second tween's end stops the loop, after about 2.4 s.
        float delay = 150;
        bool spinning = true;
        Tween.Value(150, 100, 1.2f, value => delay = value).Ease(Ease.InQuad).Targeting(this, TweenProperty.Value)
            .OnComplete(() => Tween.Value(100, 150, 1.2f, value => delay = value).Ease(Ease.OutQuad).Targeting(this, TweenProperty.Value)
                .OnComplete(() => spinning = false));
        SoundController.gInstance?.PlayRandomSticker();
        while (spinning)
        {
            var (x, y) = candidates[Rng.Range(0, candidates.Length)];
            var cell = _StickerItems[x, y]!;
            cell.StateSelection(true);
            // The cast applies to delay before the division: 123.7 becomes 123, and so 0.123 s.
            yield return Wait.Seconds((int)delay / 1000f);
            cell.StateSelection(false);
        }
    }

    /// <summary>
    /// Marks the cells 0.15 s apart, waits a second, then sends the tokens off 0.1 s apart: about 2
    /// s for four cells. The flights are not waited for, so it ends 0.1 s after the last token
    /// leaves, landed or not.
    /// </summary>
    private Routine MarkLine(IReadOnlyList<BingoCell> line, UIChest chest)
    {
        foreach (var cell in line)
        {
            StartRoutine(Cell(cell).FinishSticker());
            yield return Wait.Seconds(0.15f);
        }

        SoundController.gInstance?.PlayLineSticker();
        yield return Wait.Seconds(1);
        foreach (var cell in line)
        {
            Cell(cell).StickerDone();
            FlyToken(Cell(cell), chest);
            yield return Wait.Seconds(0.1f);
        }
    }

    private void FlyToken(BingoEvent_Sticker from, UIChest chest)
    {
        SoundController.gInstance?.PlayRewardAppear();
        var token = StickerPool.Spawn(from.Node);
        // Set at every flight, as a token from the pool may still carry the picture it was given
        // earlier.
        token.Sprite = Bingo?.Config?.TokenSprite;
        // The target and the landing's callback have to be given before the move starts. The
        // callback returns the token to the pool.
        token.Config(chest.Node, new Vector2(1, 1), () =>
        {
            StickerPool.Release(token);
            chest.OnBubbleChestFx();
            SoundController.gInstance?.PlayCollectItem();
        });
        token.MoveToTarget_2();
    }

    // The gift of a line, owed since the press, is handed over in its chest's popup; the bar then moves on to the next chest.
    private Routine HandOver(BingoGift gift)
    {
        var chest = _UIChests[Math.Clamp(gift.Index, 0, _UIChests.Length - 1)];
        yield return Wait.Seconds(2.5f);

        // The player needs input to deal with the gift's popup. It is held again once that popup's
        // panel is gone, for the rest of the press.
        ReleaseTouch();
        var popup = BingoEvent_UI_GiftReward.gInstance;
        popup.ShowReward(gift.Index, [.. gift.Rewards]);
        // One frame passes before the panel is polled, so that the wait does not test it in the
        // very frame of the call that shows it.
        yield return Wait.Frame;
        yield return Wait.While(() => popup.panelGroup.ActiveSelf);

        HoldTouch();
        chest.OnFinish();
        chest.SetForcus(false);
        // After gift 1 the bar moves to 2, and chest 2 is marked when it arrives; after the last
        // gift there is no further chest to mark.
        int claimed = gift.Index + 1, last = Math.Max(_UIChests.Length - 1, 1);
        _GiftProgressBar.SetProgress(claimed, last, _ =>
        {
            if (!IsDestroyed && claimed < _UIChests.Length)
                _UIChests[claimed].SetForcus(true);
        }, anim: true);
        yield return Wait.Seconds(0.5f);
    }

    private void OnCheckShowSale()
    {
        // The index is cleared only when CloseCard answers true, so the same gift is not passed on
        // again at a later close; otherwise it is kept for the next one.
        if (BingoRules.CloseCard(Card, indexGiftRw))
            indexGiftRw = -1;
    }

    private void OnClickChest(int index)
    {
        // A claimed chest shows nothing, nor does one without a gift in the config, such as the
        // single chest made when there are no gifts.
        if (Bingo is not { } bingo || index < bingo.NumGiftClaimed() || bingo.Config?.GetGiftBingo(Card) is not { } gifts || index >= gifts.Count)
            return;

        var marker = _UIChests[index].Rect;
        var tip = GameHelper.GetPosUI(marker, 0, 0.8f);
        // The lines still to complete: a gift that requires 4, with 1 line finished, shows 3.
        string text = Localization.Get("BingoEvent.GiftInfo", gifts[index].lineRequire - bingo.GetLineFinish());
        TooltipsManager.Instance.TooltipRewards.ShowTooltip(tip.X, tip.Y, text, gifts[index].rewards, marker);
    }
}
