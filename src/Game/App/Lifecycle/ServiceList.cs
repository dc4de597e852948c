using Quabble.Collection;
using Quabble.Events;
using Quabble.Features;
using Quabble.Gameplay;

namespace Quabble.Shell;

/// <summary>The game's long-lived services, in the order in which they start, tick and pause.</summary>
public static class ServiceList
{
    public static InitObject[] Create() =>
    [
        // The player's state, which everything after it reads.
        new PersistentDataInit(),
        new LocalizationController(),
        new ProfileManager(),
        new OnlineDateTimeUtility(),

        // Levels and boosters.
        new LevelManager(),
        new GameplayDataRecorder(),
        new BoosterManager(),
        new RetryCounter(),

        // Tracking and segmentation.
        new SeasonDetector(),
        new TrackTimePlay(),
        new UserPropertyTracker(),
        new UserDiversityManager(),

        // The battle pass.
        new BattlePassInit(),

        // Features.
        new CrownRushSystem(),
        new MetaLevelProgressManager(),
        new PlayerScoreSystemManager(),
        new UserIdentifyManager(),
        new VipManager(),
        new LeaderboardManager(),
        new LuckySpinManager(),
        new DailyRewardManager(),
        new AchievementManager(),
        new ScrewCollector_Sale(),
        new BingoSale_Manager(),
        new GameEventManager(),
        new StarterPack_Core_Init(),
        new SalePackManager(),
        new PiggyBank_Manager(),
        new NewMapPack_Manager(),
        new EndlessSaleManager(),
        new WeeklySaleManager(),

        // Last, since a reward may reach into any of the above.
        new OwedRewardsInit(),
    ];
}
