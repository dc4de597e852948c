namespace Quabble.UI;

/// <summary>The row of rewards in a tooltip. It has room for five; any more are not shown.</summary>
public sealed class TooltipRewardRow : Component
{
    private const int Places = 5;

    private readonly QGameRewardRender[] m_RewardRenders = [.. Enumerable.Range(0, Places).Select(_ => new QGameRewardRender(150))];

    public void Show(IReadOnlyList<QGameReward> rewards)
    {
        for (int i = 0; i < Places; i++)
        {
            m_RewardRenders[i].SetActive(i < rewards.Count);
            if (i < rewards.Count)
                m_RewardRenders[i].SetReward(rewards[i]);
        }
    }

    protected override void Build() => Node.With(new Row(12)).Holding(m_RewardRenders);
}
