namespace Quabble.Features;

/// <summary>The tab that the progress-rewards popup opens on; Default is the one shown last.</summary>
public enum TypePopup
{
    Default = 0,
    Achievement = 1,
    DailyReward = 2,
}
