namespace Quabble.UI;

/// <summary>The picture of a reward of any family.</summary>
public sealed class QGameRewardRender(float size = QGameRewardRender.DefaultSize) : Component
{
    public const float DefaultSize = 220;

    // By the family's number: a dictionary keyed by the enumeration itself would be compiled in the frame of the first popup that
    // shows a reward.
    private readonly Dictionary<int, RewardRender> groups = [];

    /// <summary>The reward shown last.</summary>
    public QGameReward? reward { get; private set; }

    public void SetReward(QGameReward shown)
    {
        reward = shown;
        Node.SetActive(true);
        eGameRewardType family = shown.GetRewardType();
        if (family != eGameRewardType.None && !groups.ContainsKey((int)family))
            groups[(int)family] = Node.Add(new RewardRender(size, FixedIconOf(family)));

        foreach (var (groupFamily, group) in groups)
            group.SetActive(groupFamily == (int)family);
        if (groups.TryGetValue((int)family, out var render))
            render.SetReward(shown);
    }

    protected override void Build() => Node.Sized(size);

    private static Sprite? FixedIconOf(eGameRewardType family) => family switch
    {
        eGameRewardType.RemoveAds => Sprite.Load("icons/no_ads"),
        eGameRewardType.WeeklyEvent => Sprite.Load("icons/trophy"),
        _ => null,
    };
}
