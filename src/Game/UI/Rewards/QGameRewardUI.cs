namespace Quabble.UI;

/// <summary>A widget that stands for one reward, whose record it shares with whoever set it.</summary>
public class QGameRewardUI(float size = QGameRewardRender.DefaultSize) : Component
{
    private readonly QGameRewardRender rewardRender = new(size);

    public QGameReward? Reward { get; protected set; }

    /// <summary>The visible part.</summary>
    protected Node groupReward { get; } = new("Reward");

    public virtual void SetReward(QGameReward reward)
    {
        Reward = reward;
        rewardRender.SetReward(reward);
    }

    public virtual void ShowReward(bool isShow) => groupReward.SetActive(isShow);

    /// <summary>Multiplies the amount of the shared record itself.</summary>
    public virtual void IncreaseReward(float scale)
    {
        if (Reward == null)
            return;

        Reward.amount = (int)(Reward.amount * scale);
        OwedRewards.Store();
        rewardRender.SetReward(Reward);
    }

    protected override void Build() => Node.Sized(size).Add(groupReward).Holding(
        new Image("fx/glow") { Color = Palette.Reward.WithAlpha(0.6f) }.Sized(size * 1.5f),
        rewardRender);
}
