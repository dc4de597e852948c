namespace Quabble.Features;

/// <summary>One day of the calendar: its number and rewards, ticked once taken and lit while it is today's.</summary>
public sealed class DailyReward_UI_Item(DailyRewardDay day, float width, float height) : Component
{
    private const float PrizeSize = 118;

    private readonly QLocalizedLabel[] txtDay = [Ui.Text("DailyReward.Day", TextStyles.CardSmall, day.config.day)];
    private readonly QGameRewardsUI prizes = new(PrizeSize, spacing: 8);
    private readonly Node groupTick = Ui.Layer("Collected").Holding(Ui.Badge(Palette.Go, Ui.Icon("check", 60), 88).At(Anchor.BottomRight, -34, 34));
    private readonly Node groupCurrent = Ui.Layer("Today");
    private readonly Node groupNotCurrent = Ui.Layer("Plain").On(PlateStyle.Tile);

    /// <summary>How a day stands in the calendar.</summary>
    public enum State
    {
        Collected = 0,
        Current = 1,
        NextDay = 2,
    }

    public DailyRewardConfig Config => day.Config;

    public State Shown { get; private set; } = State.NextDay;

    /// <summary>The pictures of the day's rewards, one for each, in order.</summary>
    public IReadOnlyList<QGameRewardRender> Prizes => prizes.items;

    public void SetItem(State state)
    {
        Shown = state;
        groupTick.SetActive(state == State.Collected);
        groupCurrent.SetActive(state == State.Current);
        groupNotCurrent.SetActive(state != State.Current);
        prizes.Node.Opacity = state == State.Collected ? 0.55f : 1;
        foreach (var label in txtDay)
            label.SetValue(Config.day);
        prizes.SetRewards(Config.rewards);
    }

    /// <summary>Hands each owed reward of the claim to its flight from its picture.</summary>
    public void Collect(DailyRewardClaim claim, Action? onDone = null)
    {
        var owed = claim.Owed;
        for (int index = 0; index < owed.Length; index++)
        {
            INode from = index < Prizes.Count ? Prizes[index] : this;
            RewardCollectController.Instance.PlayCollectRewardFlyToButton(owed[index], from);
        }

        onDone?.Invoke();
    }

    protected override void Build()
    {
        var today = Ui.Layer("Glow").On(PlateStyle.Glossy(Palette.Reward, 36) with { Gloss = false }).Pulsing(1.03f);
        groupCurrent.Holding(Ui.Rays(Math.Max(width, height) * 1.2f), today);
        Node.Named($"Day {day.config.day}").Sized(width, height).Holding(
            groupNotCurrent,
            groupCurrent.Hidden(),
            txtDay[0].Within(width - 30).At(Anchor.Top, 0, -34),
            prizes.At(0, -18),
            groupTick.Hidden());
    }
}
