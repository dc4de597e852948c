/*
 * Fills a row with one picture per reward, throwing away the previous pictures on each SetRewards
 * call.
 */
namespace Quabble.UI;

/// <summary>A row of reward pictures.</summary>
public sealed class QGameRewardsUI(float itemSize = 130, float spacing = 14) : Component
{
    private readonly List<QGameRewardRender> renders = [];

    public IReadOnlyList<QGameRewardRender> items => renders;

    public Insets Padding { get; init; }

    public void SetRewards(IEnumerable<QGameReward> rewards)
    {
        // The old pictures go before the new ones are added, so both sets never share the row.
        renders.ForEach(render => render.Node.DestroyNow());
        renders.Clear();
        foreach (var reward in rewards)
        {
            var render = Node.Add(new QGameRewardRender(itemSize));
            render.SetReward(reward);
            renders.Add(render);
        }
    }

    protected override void Build() => Node.With(new Row(spacing) { Padding = Padding });
}
