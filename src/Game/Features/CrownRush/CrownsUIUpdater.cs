using Quabble.UI;

namespace Quabble.Features;

/// <summary>The streak as one crown with its number, for the corner of the Play button.</summary>
public sealed class CrownsUIUpdater : UpdateOptimizeBehaviour
{
    private readonly Label count = new(TextStyles.Small.On(Palette.Reward));
    private readonly Image groupCrowns = Ui.Icon("crown", 120).Turned(16);

    protected override void Build() => Node.Add(groupCrowns.Holding(count.At(0, -14)));

    protected override void DoUpdate()
    {
        int streak = CrownRushSystem.GetCurrentStreak();
        groupCrowns.SetActive(CrownRushSystem.IsUnlock() && streak > 0);
        count.Text = streak.ToString();
    }
}
