using Quabble.UI;

namespace Quabble.Events;

/// <summary>The picture of the week's bar.</summary>
public sealed class WeeklyEventCurrencyBar(float size) : Component
{
    public Image Image { get; } = new Image() { Mode = ImageMode.Fit }.Sized(size);

    protected override void Build() => Node.Sized(size).Add(Image.Stretched());

    protected override void OnEnable() => Refresh();

    public void Refresh()
    {
        if (GameEventManager.WeeklyEvent.IsInitialised)
            Image.Sprite = GameEventManager.WeeklyEvent.GetBarSprite();
    }
}

/// <summary>What is left of the week, in days, hours and minutes.</summary>
public sealed class WeeklyEventTimer : UpdateOptimizeBehaviour
{
    private readonly Label txtTime = new(TextStyles.Small, "");

    public string Text => txtTime.Text;

    protected override void Build() => Node.Sized(WeeklyEventBarUI.Width - 12, 50).Holding(Ui.Row(4, Ui.Icon("clock", 36), txtTime.Within(WeeklyEventBarUI.Width - 52)));

    protected override void DoUpdate()
    {
        if (!GameEventManager.WeeklyEvent.IsInitialised)
            return;

        // In whole minutes, rounded up: the week's last minute reads one, not none.
        var left = TimeSpan.FromMinutes(Math.Max(Math.Ceiling(GameEventManager.WeeklyEvent.GetTimeLeft().TotalMinutes), 0));
        txtTime.Text = $"{(int)left.TotalDays}d {left.Hours}h {left.Minutes}m";
    }
}

/// <summary>
/// Which face of the week the home screen shows: the lock below its level, the week itself while it runs, and a finished week once its
/// milestones are won. With the calendar off it shows nothing.
/// </summary>
public sealed class WeeklyEventLockControl(INode week) : UpdateOptimizeBehaviour
{
    private readonly Node groupLock = new("Locked");
    private readonly Node groupUnlock = week.Node;
    private readonly Node groupClear = new("Cleared");
    private readonly QLocalizedLabel txtUnlockAtLevel = Ui.Text("Gameplay.Level", HomeFaces.SideCaption, "15");
    private DateTime shownWeek;
    private bool hasSeenStart;

    /// <summary>Runs each time the running week comes on show, and when a new week follows it, never before the event has started.</summary>
    public Action? OnWeekShown { get; init; }

    /// <summary>While this holds, a week that a count on show has just cleared stays on show until the count ends.</summary>
    public Func<bool>? IsCounting { get; init; }

    public void ClickLocked()
    {
        var weekly = GameEventManager.WeeklyEvent;
        if (!weekly.IsInitialised)
            return;

        if (weekly.IsForceDisable() || (weekly.IsUnlocked() && weekly.IsClearEvent()))
            EventNotification.Trigger("EventFinished");
        else if (!weekly.IsUnlocked())
            EventNotification.TriggerNotUnlockYet2();
    }

    protected override void Build()
    {
        // Below its level the week is a greyed side button under the right column, captioned with the level, as locked buttons are.
        var locked = HomeFaces.SideFace(Ui.Picture("weekly/bar_4", 104).At(0, 8), txtUnlockAtLevel);
        locked.SetGreyscale(true);
        locked.Add(Ui.Icon("lock", 64).At(50, 50));
        txtUnlockAtLevel.Within(HomeFaces.SideSize + 22);
        groupLock.Stretched().Holding(Ui.Tappable("WeeklyLocked", ClickLocked, locked).Docked(Anchor.BottomRight));
        groupClear.Stretched().Holding(Ui.Tappable("WeeklyCleared", ClickLocked, Face("check", Ui.Text("WeeklyEvent.Cleared", TextStyles.Body))
            .On(PlateStyle.Tile)));
        Node.Stretched().Holding(groupUnlock, groupLock.Hidden(), groupClear.Hidden());
        groupUnlock.SetActive(false);
    }

    // Until the week has started, it looks every frame: waking its face takes a few milliseconds, and a look a second apart put it
    // in the first frames of the popup that the home screen's first visit opens, a second after the launch.
    protected override float GetTimeInterval() => hasSeenStart ? 1 : 0;

    /// <summary>The finished week's face: its mark, and under it its words, which shrink to the room left on the tile.</summary>
    private static Node Face(string icon, QLocalizedLabel text)
    {
        const float Top = 70, Bottom = 6;
        text.MaxSize = new Vector2(WeeklyEventBarUI.Width - 24, WeeklyEventBarUI.Height - Top - Bottom);
        return Ui.Box(WeeklyEventBarUI.Width, WeeklyEventBarUI.Height, Ui.Icon(icon, 56).Docked(Anchor.Top, 0, 10),
            text.Docked(Anchor.Top, 0, Top));
    }

    protected override void DoUpdate()
    {
        var weekly = GameEventManager.WeeklyEvent;
        hasSeenStart |= weekly.IsInitialised;
        if (!weekly.IsInitialised || weekly.IsForceDisable())
        {
            groupLock.SetActive(false);
            groupUnlock.SetActive(false);
            groupClear.SetActive(false);
            return;
        }

        bool unlocked = weekly.IsUnlocked();
        groupLock.SetActive(!unlocked);
        txtUnlockAtLevel.SetValue(WeeklyEventManager.LevelUnlockWeeklyEvent.ToString());
        if (!unlocked)
        {
            groupUnlock.SetActive(false);
            return;
        }

        // A week that began while the tile was on show, or while the game was closed (the stored week is the old one until the
        // schedule's first check), comes on show as a new one.
        bool cleared = weekly.IsClearEvent() && IsCounting?.Invoke() != true;
        if ((!groupUnlock.ActiveSelf || weekly.GetStartDate != shownWeek) && !cleared)
        {
            groupUnlock.SetActive(true);
            shownWeek = weekly.GetStartDate;
            OnWeekShown?.Invoke();
        }
        else if (cleared)
            groupUnlock.SetActive(false);
        groupClear.SetActive(cleared);
    }
}

/// <summary>The week's progress in a popup: the current milestone, its reward and the bars so far; it counts nothing itself.</summary>
public sealed class WeeklyEventBarUIInPopup : Component
{
    private readonly float widthFill = 480;
    private readonly QGameRewardUI reward = new(110);
    private readonly Node rectFill = new Fill(Palette.Go).Node;
    private readonly Label txtProgress = new(TextStyles.Small, "");
    private readonly QLocalizedLabel txtToward = Ui.Text("WeeklyEvent.Toward", TextStyles.CardSmall, "1");

    public WeeklyEventMileStoneConfig? currentMileStone { get; private set; }

    public string ProgressText => txtProgress.Text;

    // The caption says whose bars these are and toward which milestone; the track under it, how many of how many.
    protected override void Build() => Node.Named("WeeklyProgress").Sized(PopupFrame.ContentWidth, 196).On(PlateStyle.Well).Holding(
        new WeeklyEventCurrencyBar(110).Node.Docked(Anchor.Left, 12),
        Ui.Box(widthFill, 84, txtToward.Within(widthFill, lines: 2)).Docked(Anchor.TopLeft, 130, 12),
        Ui.Box(widthFill, 44, rectFill.Pivoted(Anchor.Left).At(Anchor.Left, 6, 0), txtProgress)
            .On(PlateStyle.Flat(Palette.Ink, 22)).Docked(Anchor.BottomLeft, 130, 22),
        reward.Node.Docked(Anchor.Right, 16));

    protected override void OnEnable()
    {
        var weekly = GameEventManager.WeeklyEvent;
        if (!weekly.IsInitialised || weekly.IsClearEvent())
            return;

        if (weekly.GetCurrentMileStone() is not { } current)
        {
            Node.SetActive(false);
            return;
        }

        currentMileStone = current;
        reward.SetReward(current.GetReward());
        reward.ShowReward(true);
        txtToward.SetValue((current.index + 1).ToString());
        rectFill.SetActive(weekly.GetBarCount() > 0);
        rectFill.Size = new Vector2(Math.Clamp(weekly.GetBarCount() / (float)current.barRequire, 0, 1) * (widthFill - 12), 32);
        txtProgress.Text = $"{weekly.GetBarCount()}/{current.barRequire}";
    }
}

/// <summary>The week's milestones, one row each, with the current one in view.</summary>
[Template("UI/Popups2/WeeklyEvent_UI_PopupMain")]
public sealed class WeeklyEvent_UI_PopupMain : Popup2UI<WeeklyEvent_UI_PopupMain>
{
    private const float RowHeight = 130;

    private readonly RecyclingList scroller;

    public WeeklyEvent_UI_PopupMain() => scroller = Ui.RowList<WeeklyEvent_ItemUI>(() => _data.Length, RowHeight, FillCell);

    private static WeeklyEventMileStoneConfig[] _data => WeeklyEventManager.mileStones;

    private static WeeklyEventManager Weekly => GameEventManager.WeeklyEvent;

    /// <summary>Opens the list, unless the week is won already.</summary>
    public override void SShow()
    {
        if (!Weekly.IsInitialised || Weekly.IsClearEvent())
            return;

        base.SShow();
        scroller.Reload();
        StartRoutine(ScrollNextFrame());
    }

    public void ScrollToCurrentItem()
    {
        if (!Weekly.IsClearEvent() && Weekly.GetCurrentMileStone() is { } current)
            scroller.JumpTo(current.index);
    }

    protected override INode Layout() => new PopupFrame("WeeklyEvent.Title", HHide)
    {
        Accent = Palette.WeeklyEvent,
        Header = Ui.Picture("weekly/header", 280),
        Content =
        [
            Ui.Box(PopupFrame.ContentWidth, 70, new WeeklyEventTimer().Node),
            new WeeklyEventBarUIInPopup().Node,
            Ui.Box(PopupFrame.ContentWidth, 744, scroller.Stretched(new Insets(Top: 8, Bottom: 8))).On(PlateStyle.Well),
        ],
    };

    private static void FillCell(WeeklyEvent_ItemUI cell, int index)
    {
        if (index < _data.Length)
            cell.Named("Cell " + index).SetData(_data[index]);
    }

    private Routine ScrollNextFrame()
    {
        yield return Wait.Frame;
        ScrollToCurrentItem();
    }
}

/// <summary>A row of the milestone list: its number, its bars, its reward, and a tick once it is won.</summary>
public sealed class WeeklyEvent_ItemUI : Component
{
    private readonly Label txtMileStone = new(TextStyles.Heading, "");
    private readonly Label txtBars = new(TextStyles.CardHeading, "");
    private readonly QGameRewardUI reward = new(100);
    private readonly Node groupCheck = Ui.Icon("check", 70).Named("Check").Node;
    private readonly Node groupUncheck = new("Uncheck");
    private readonly Image[] uiBars = [new Image() { Mode = ImageMode.Fit }.Sized(120, 60)];
    private readonly Node plate = new("Plate");
    private WeeklyEventMileStoneConfig? _config;

    // The current row shows the week's own bar; the others a plain wooden one, still to be won or, beside its tick, won already.
    private static Sprite sprNotCurrent => field ??= Sprite.Load("weekly/bar_ahead");

    public void SetData(WeeklyEventMileStoneConfig config)
    {
        _config = config;
        txtMileStone.Text = (config.index + 1).ToString();
        txtBars.Text = "×" + config.barRequire;
        reward.SetReward(config.GetReward());
        reward.ShowReward(true);
        UpdateState();
    }

    public void UpdateState()
    {
        if (_config is not { } config)
            return;

        var weekly = GameEventManager.WeeklyEvent;
        int current = weekly.GetCurrentMileStone()?.index ?? int.MaxValue;
        foreach (var image in uiBars)
            image.Sprite = config.index == current ? weekly.GetBarSprite() : sprNotCurrent;

        groupCheck.SetActive(config.index < current);
        groupUncheck.SetActive(config.index >= current);
        plate.SetActive(config.index == current);
    }

    protected override void Build() => Node.Sized(PopupFrame.ContentWidth - 40, 120).On(PlateStyle.Tile).Holding(
        plate.Stretched().On(PlateStyle.Flat(Palette.WeeklyEvent.WithAlpha(0.35f), 36)),
        Ui.Badge(Palette.WeeklyEvent, txtMileStone, 90).Docked(Anchor.Left, 20),
        Ui.Row(8, uiBars[0], txtBars).Docked(Anchor.Left, 140),
        groupUncheck.Sized(100).Docked(Anchor.Right, 30).Holding(reward),
        groupCheck.Docked(Anchor.Right, 45));
}

/// <summary>Introduces the week: collect the sparkling bars of its layer, and win prizes at its milestones.</summary>
[Template("UI/Popups2/WeeklyEventUI_PopupIntroduce")]
public sealed class WeeklyEventUI_PopupIntroduce : Popup2UI<WeeklyEventUI_PopupIntroduce>
{
    protected override INode Layout() => EventPopupLayout.HowTo(Palette.WeeklyEvent, "WeeklyEvent.Title", HHide,
        Ui.Picture("weekly/header", 320), "WeeklyEvent.Intro.Line",
        (new WeeklyEventCurrencyBar(150), "WeeklyEvent.Intro.Collect"), (EventPopupLayout.StepPicture("chests/gift_closed"), "WeeklyEvent.Intro.Prize"));
}

/// <summary>Where the week joins the home screen: its introduction once a week, and its bar's count after a win.</summary>
public static class WeeklyEventHome
{
    public static readonly HomePopup Introduce = new("WeeklyIntroduce",
        () => Weekly.IsInitialised && Weekly.IsUnlocked() && !Weekly.IsEventDisable() && !Weekly.IsFirstTimeShowEvent(),
        () =>
        {
            if (WeeklyEventRules.SeeIntroduction())
                WeeklyEventUI_PopupIntroduce.gInstance.SShow();
        })
    { MakeAhead = WeeklyEventUI_PopupIntroduce.MakeAhead };

    public static readonly ButtonAnimation Animation = new("WeeklyEvent", WeeklyEventBarUI.IsNeedAnimate,
        () => WeeklyEventBarUI.Current?.corouAnimateProgress(), IsAwaited: true);

    private static WeeklyEventManager Weekly => GameEventManager.WeeklyEvent;

    /// <summary>Its rows on the home screen, each at its place there, and what a player taps to get past its screens.</summary>
    public static readonly EventHooks Hooks = new()
    {
        Popups = [(110, Introduce)],
        Animations = [(100, Animation)],
        Answers = ["WeeklyEventUI_PopupIntroduce/Ok"],
    };
}
