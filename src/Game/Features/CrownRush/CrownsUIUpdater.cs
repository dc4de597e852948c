using Quabble.UI;

namespace Quabble.Features;

/// <summary>The streak as one crown with its number in body text, for the top edge of the Play button.</summary>
public sealed class CrownsUIUpdater : UpdateOptimizeBehaviour
{
    /// <summary>The crown's width; its drawing fills the middle 72 % of that height, from the points to the band.</summary>
    public const float Size = 150;

    private readonly Label count = new(TextStyles.Body.On(Palette.Reward));
    private readonly Image groupCrowns = Ui.Icon("crown", Size).Turned(10);

    protected override void Build() => Node.Add(groupCrowns.Holding(count.At(0, -2)));

    protected override void DoUpdate()
    {
        int streak = CrownRushSystem.GetCurrentStreak();
        groupCrowns.SetActive(CrownRushSystem.IsUnlock() && streak > 0);
        count.Text = streak.ToString();
    }
}
