using Quabble.Collection;
using Quabble.Features;
using Quabble.UI;
namespace Quabble.Shell;

/// <summary>
/// The player's data refers to nothing above it: what it must tell the features, events and screens, or ask of them, it offers as
/// events and hooks, and the start of the game connects them here, before anything reads the data.
/// </summary>
public static class DataHooks
{
    private static bool isConnected;

    public static void Connect()
    {
        if (isConnected)
            return;

        isConnected = true;
        RewardShow.CountCoins = CoinController.ForceIncreaseCoinAmount;
        RewardShow.CountTickets = TicketController.ForceIncreaseTicketAmount;
        RewardShow.Rise = (reward, at) => RewardCollectController.gInstance?.PlayCollectRewardMoveUp(reward, at);
        RewardShow.TokenEventIcon = () =>
            ScrewCollectorManager.TokenEventIcon() ?? BingoEventManager.TokenEventIcon() ?? ScrewCollectorManager.EndedRunTokenIcon();

        PersistentData.OnCoinSpent += amount => TasksManager.UpdateProgressTasks(TaskType.Use_Coins, amount);
        PersistentData.OnBoostersCollected += amount => TasksManager.UpdateProgressTasks(TaskType.Collect_Boosters, amount);
        PersistentData.IsLending = source => source switch
        {
            BaseItemConfig.eItemSource.VIP => VipManager.IsVip(),
            BaseItemConfig.eItemSource.ScrewPass => BattlePassManager.IsPremium(),
            _ => false,
        };

        UserData.GatherVip = () => new VipData
        {
            startVipDate = VipManager.StartVipTimeStamp,
            vipDuration = VipManager.VipDayDuration,
            lastTimeLogin = VipManager.LastTimeLoginStamp,
        };
        UserData.GatherBattlePass = () => BattlePassManager.dataBp;
        UserData.GatherAchievements = AchievementManager.GetACHCompletedData;
        UserData.BlankBattlePass = () => new BattlePassPData();
        AchievementManager.onAchievementClaim += SaveLoadDataFrServer.ProgressChanged;
    }
}
