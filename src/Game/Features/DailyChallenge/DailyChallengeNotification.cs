namespace Quabble.Features;

/// <summary>The daily challenge's dot: lit until today's challenge is played, and then while a milestone's reward waits.</summary>
public sealed class DailyChallengeNotification : SeedNotification
{
    public override bool CanNoti() => !DailyChallengeManager.IsPlayToday() || DailyChallengeManager.IsNotiCollectPassDay();
}
