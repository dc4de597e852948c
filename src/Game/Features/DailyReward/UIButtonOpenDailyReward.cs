using Quabble.UI;

namespace Quabble.Features;

/// <summary>The home screen's way to the daily reward and the achievements.</summary>
public sealed class UIButtonOpenDailyReward() : HomeButton("DailyReward", HomeFaces.Side("gift", "Home.Daily"))
{
    protected override void Open() => Progress_Rewards_UI_Popup.gInstance.ShowPopup(TypePopup.Default);

    protected override void Build()
    {
        base.Build();
        Node.With(new DailyRewardNotification { Inset = HomeFaces.SideDotInset });
    }
}

/// <summary>The daily button's dot: lit while something of today's daily reward waits, or else a claimable achievement.</summary>
/// <remarks>It follows the changes of both as they happen, besides the once-a-second look of every dot.</remarks>
public sealed class DailyRewardNotification : SeedNotification
{
    public override bool CanNoti()
    {
        if (GameFlowManager.IsUnlockFeature(eFeatureType.DailyBonus))
        {
            bool isWaiting = RemoteConfigControl.dailyRewardTest
                ? DailyRewardManager.CanClaimRwFree() || DailyRewardManager.CanClaimRwAds()
                : DailyRewardManager.IsCalendarWaiting();
            if (isWaiting)
                return true;
        }

        return !AchievementManager.IsForceDisable() && AchievementManager.Instance?.CanClaimACH() == true;
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        DailyRewardManager.onRewardChange += CheckNoti;
        GameUtilities.OnEndCDRewardAds += CheckNoti;
        AchievementManager.onAchievementChange += CheckNoti;
    }

    protected override void OnDisable()
    {
        DailyRewardManager.onRewardChange -= CheckNoti;
        GameUtilities.OnEndCDRewardAds -= CheckNoti;
        AchievementManager.onAchievementChange -= CheckNoti;
    }
}
