namespace Quabble.UI;

/// <summary>The picture of a reward of any family.</summary>
public sealed class QGameRewardRender(float size = QGameRewardRender.DefaultSize) : Component
{
    public const float DefaultSize = 220;

    private readonly Dictionary<eGameRewardType, RewardRender> groups = [];

    /// <summary>The reward shown last.</summary>
    public QGameReward? reward { get; private set; }

    public void SetReward(QGameReward shown)
    {
        reward = shown;
        Node.SetActive(true);
        eGameRewardType family = shown.GetRewardType();
        if (family != eGameRewardType.None && !groups.ContainsKey(family))
            groups[family] = Node.Add(new RewardRender(size, FixedIconOf(family)));

        foreach (var (groupFamily, group) in groups)
            group.SetActive(groupFamily == family);
        groups.GetValueOrDefault(family)?.SetReward(shown);
    }

    protected override void Build() => Node.Sized(size);

    private static Sprite? FixedIconOf(eGameRewardType family) => family switch
    {
        eGameRewardType.RemoveAds => Sprite.Load("icons/no_ads"),
        eGameRewardType.WeeklyEvent => Sprite.Load("icons/trophy"),
        _ => null,
    };
}
