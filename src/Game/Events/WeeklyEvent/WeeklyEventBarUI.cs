using Quabble.Features;
using Quabble.UI;

namespace Quabble.Events;

/// <summary>
/// The week on the home screen: the bar of the week's layer, the progress to the current milestone and its reward. After a won level
/// it counts the bag in, bar by bar, and pays each milestone reached.
/// </summary>
public sealed class WeeklyEventBarUI : Component
{
    /// <summary>The tile stands upright in the corner beside Play, clear of the level path.</summary>
    public const float Width = 240;
    public const float Height = 300;

    private const float FillWidth = Width - 36;
    private const float FillHeight = 44;

    // More would only crowd the flight: the count shows the rest.
    private const int MostFlyingBars = 30;

    private readonly WeeklyEventCurrencyBar imgCurrentBar = new(110);
    private readonly Node rewardParent = new Node("Reward").Sized(120);
    private readonly Node rectFill = new Fill(Palette.Go).Node;
    private readonly Label txtProgress = new(TextStyles.Small, "0/0");
    private readonly ParticleSystem vfx = Effects.SparkleBurst(reach: 90);
    private QGameRewardFlyToButton? currentReward;

    // The rewards of the count on show, owed until each lands; those still in the air when the bar leaves the screen are handed over.
    private QGameReward[] owed = [];
    private bool isCounting;
    private int rewardShownFor = -1;

    /// <summary>The bar on the home screen, while it is there.</summary>
    public static WeeklyEventBarUI? Current { get; private set; }

    public WeeklyEventMileStoneConfig? currentMileStone { get; private set; }

    public string ProgressText => txtProgress.Text;

    public QGameReward? ShownReward => currentReward?.Reward;

    // Bars fly on the screens' canvas, above the home screen.
    private CustomPool<CurrencyAttraction> _currencyPool => field ??= new(
        new Template<CurrencyAttraction>("WeeklyBar", () => new CurrencyAttraction(Weekly.GetBarSprite()).Sized(96, 40)),
        0,
        UIController.Instance.Node.Add(new Node("WeeklyBarFlights").DrawnAt(DrawOrders.Flights)));

    private static WeeklyEventManager Weekly => GameEventManager.WeeklyEvent;

    /// <summary>Whether bars of a won level wait to be counted in.</summary>
    public static bool IsNeedAnimate() => Weekly.IsInitialised && Weekly.GetBarCountTemp() > 0;

    public void Refresh()
    {
        if (!Weekly.IsInitialised || Weekly.IsClearEvent())
            return;

        if (Weekly.GetCurrentMileStone() is not { } current)
        {
            Node.SetActive(false);
            return;
        }

        currentMileStone = current;
        imgCurrentBar.Refresh();
        SetCurrentReward();
        UpdateProgress();
    }

    /// <summary>Shows the current milestone's reward, building it again whenever the milestone is not the one shown.</summary>
    public void SetCurrentReward()
    {
        if (currentMileStone is not { } current || (currentReward.Alive() is not null && rewardShownFor == current.index))
            return;

        currentReward.Alive()?.Node.Destroy();
        var reward = new QGameRewardFlyToButton(110);
        rewardParent.Add(reward.Node);
        reward.SetReward(WeeklyEventRules.Prize(current));
        reward.ShowReward(true);
        reward.PlayVfxCollectStart();
        (currentReward, rewardShownFor) = (reward, current.index);
    }

    public void UpdateProgress() => ShowCount(Weekly.GetBarCount());

    public void ScaleBar()
    {
        Node.Scaled(1).Shake(6, 0.3f);
        vfx.Play();
    }

    /// <summary>Sends the bars flying at the week's picture, each a little after the one before.</summary>
    public void corouAnimateBarFly(int amount, Action? onEachDone)
    {
        UIController.Instance.DisableTouch2(0.5f);
        try
        {
            for (int i = 0; i < amount; i++)
            {
                var bar = _currencyPool.Spawn(Vector2.Zero, isWorld: false);
                bar.Sprite = Weekly.GetBarSprite();
                bar.Config(imgCurrentBar.Node, 0.5f / amount * i, () =>
                {
                    _currencyPool.Release(bar);
                    ScaleBar();
                    onEachDone?.Invoke();
                    SoundController.gInstance?.PlayCollectCurrency();
                });
                bar.FlyToTarget();
            }
        }
        catch (Exception error)
        {
            Log.Warning($"The weekly bars could not all fly: {error.Message}");
        }
    }

    /// <summary>
    /// Counts the pending bars in. The week's rules store the whole count first, every milestone's reward owed; the bar then shows it
    /// running smoothly, and each reward flies off as its milestone is reached. A count cut short finds all of it stored.
    /// </summary>
    public Routine corouAnimateProgress()
    {
        if (WeeklyEventRules.CountIn() is not { } counted)
            yield break;

        owed = [.. counted.Reached.Select(reached => reached.Owed)];
        isCounting = true;
        currentMileStone = counted.Reached.Count > 0 ? counted.Reached[0].Milestone : Weekly.GetCurrentMileStone();
        bool isLanded = false;
        corouAnimateBarFly(Math.Min(counted.Bars, MostFlyingBars), () => isLanded = true);
        for (float waited = 0; !isLanded && waited < 3; waited += Time.RealDelta)
            yield return Wait.Frame;

        float step = Math.Clamp(counted.Bars / 30f, 0, 1);
        float count = counted.From;
        SetCurrentReward();
        for (int i = 0; i < counted.Reached.Count; i++)
        {
            var reached = counted.Reached[i];
            for (; count + 0.1f < reached.Milestone.barRequire; count += step)
            {
                ShowCount(count);
                yield return Wait.Frame;
            }

            ShowCount(reached.Milestone.barRequire);
            Pay(reached);
            yield return Wait.Seconds(1.5f);
            bool isLast = i == counted.Reached.Count - 1;
            if ((isLast ? Weekly.GetCurrentMileStone() : counted.Reached[i + 1].Milestone) is not { } next)
            {
                isCounting = false;
                yield break;
            }

            currentMileStone = next;
            SetCurrentReward();
            ShowCount(0);
            SoundController.gInstance?.PlayRewardAppear();
            count = 0;
            yield return Wait.Seconds(0.5f);
        }

        for (; count + 0.1f < counted.Progress; count += step)
        {
            ShowCount(count);
            yield return Wait.Frame;
        }

        isCounting = false;
        Refresh();
    }

    protected override void Build()
    {
        var track = Ui.Box(FillWidth, FillHeight,
            rectFill.Pivoted(Anchor.Left).At(Anchor.Left).Sized(0, FillHeight - 12),
            txtProgress).On(PlateStyle.Flat(Palette.Ink, FillHeight / 2)).Named("Track");
        // The whole tile is one button: the player taps the week, not one picture on it.
        var body = Ui.Box(Width, Height,
            Ui.Box(120, 120, imgCurrentBar.Node, vfx.Node).Docked(Anchor.TopLeft, 4, 6),
            rewardParent.Docked(Anchor.TopRight, -4, 6),
            track.Docked(Anchor.Top, 0, 146),
            new WeeklyEventTimer().Node.Docked(Anchor.Bottom, 0, 22),
            new WeeklySale_UI_X2WeeklyEventUpdater().Node.Named("Double").At(Anchor.Top, 0, 0)).On(PlateStyle.Tile);
        var week = Ui.Tappable("Week", ClickOpen, body);
        Node.Named("WeeklyEvent").Sized(Width, Height).Holding(new WeeklyEventLockControl(week) { OnWeekShown = OnWeekShown, IsCounting = () => isCounting }.Node);
    }

    protected override void OnEnable()
    {
        Current = this;
        Refresh();
    }

    protected override void OnDisable()
    {
        OwedRewards.Settle(owed);
        (owed, isCounting) = ([], false);
        if (Current == this)
            Current = null;
    }

    // The week comes on show once the event has started, which at a launch is after the home screen's own count has looked: bars that
    // a won level left, as after a quit on the way home, are counted in as soon as the screen is the player's.
    private void OnWeekShown()
    {
        Refresh();
        if (IsNeedAnimate())
            StartRoutine(CountLeftBars());
    }

    private Routine CountLeftBars()
    {
        yield return Wait.While(() => Node.GetInParents<UiMenu>() is { IsBusy: true } || !UiPopupManager.Instance.IsNoPanel);
        if (!isCounting)
            yield return Wait.For(corouAnimateProgress());
    }

    private void ClickOpen() => WeeklyEvent_UI_PopupMain.gInstance.SShow();

    private void ShowCount(float count)
    {
        if (currentMileStone is not { } current)
            return;

        rectFill.Size = new Vector2(Math.Clamp(count / current.barRequire, 0, 1) * (FillWidth - 12), FillHeight - 12);
        rectFill.SetActive(count > 0);
        txtProgress.Text = $"{(int)MathF.Floor(count + 0.1f)}/{current.barRequire}";
    }

    // Lands the owed copy of a milestone's reward: the widget flies it to its button, or it is handed over where the widget was lost.
    private void Pay(WeeklyMilestoneReached reached)
    {
        var reward = currentReward.Alive();
        if (reward is not null && rewardShownFor == reached.Milestone.index)
        {
            reward.SetReward(reached.Owed);
            reward.CollectReward();
        }
        else
        {
            reached.Owed.CollectReward();
        }

        SoundController.gInstance?.PlayRewardAppear();
        (currentReward, rewardShownFor) = (null, -1);
    }
}
