/*
 * Checks how rewards are merged, credited and kept when the game dies before paying them. Grants
 * go through CollectReward and are read back where each family lands: PersistentData, SdkBridge or
 * ProfileManager. For owed rewards, one launch enters them in OwedRewards and collects a part, and
 * OwedRewardsInit pays the rest in the next.
 */
namespace Quabble.Tests;

public sealed class RewardTests
{
    [Fact]
    public void MergingAddsUpLikeRewardsAndKeepsDifferentSkinsApart()
    {
        QGameReward[] rewards =
        [
            new(eGameReward.Coin, 100), new(eGameReward.SkinBoard, "Board2"), new(eGameReward.Coin, 50) { id = "" },
            new(eGameReward.SkinBoard, "Board3"),
        ];

        // The coins add up, 100 + 50 = 150, while the two boards stay separate because their ids
        // differ. The result keeps the order of first appearance.
        var merged = QGameReward.MergeReward(rewards).Select(reward => (reward.amount, reward.id));
        Assert.Equal([(150, null), (0, "Board2"), (0, "Board3")], merged);
        // The total must not be written into the source reward, which may be used again.
        Assert.Equal(100, rewards[0].amount);
    }

    [GameFact]
    public void EachFamilyIsGrantedToItsOwnPlace()
    {
        (QGameReward Reward, string Text, Func<bool> IsGranted)[] cases =
        [
            (new(eGameReward.Coin, 50), "50", () => PersistentData.GetCoin() == 100),
            (new(eGameReward.Ticket, 2), "2", () => PersistentData.GetTicket() == 4),
            (new(eGameReward.TokenEvent, 3), "3", () => PersistentData.GetTokenEvent() == 6),
            (new(eBoosterType.UnScrew, 3), "x3", () => PersistentData.GetBoosterAmount(eBoosterType.UnScrew) == 6),
            (new(eGameReward.InfinityLightning, 15), "15m", () => PersistentData.GetInfinityBoosterLeft(eBoosterType.Lightning) == 30),
            (new(eGameReward.X2WeeklyEventBar, 5), "5m", () => PersistentData.GetWeeklyEventX2Left() == 10),
            (new(eGameReward.SkinBg, "Bg3"), "", () => PersistentData.IsOwnTheSkin("Bg3")),
            (new(eGameReward.RemoveAds, 1), "", () => SdkBridge.IsPurchaseRemoveAds),
            (new(eGameReward.Avatar, "9"), "", () => ProfileManager.IsUnlockedAvatar(9)),
            (new(eGameReward.Frame, "6"), "", () => ProfileManager.IsUnlockedFrame(6)),
        ];

        foreach (var (reward, text, isGranted) in cases)
        {
            // The multiplier applies to what is credited, not to the reward: 50 coins credit 100,
            // yet the text read afterwards is still "50".
            reward.CollectReward(multiply: 2);
            Assert.True(isGranted(), $"{reward.prizeType}");
            Assert.Equal(text, reward.GetAmountString());
        }
    }

    [Fact]
    public void AnOwedRewardArrivesExactlyOnceWhetherOrNotTheGameSurvivesToGrantIt()
    {
        using var device = new TestDevice();
        device.LaunchAndKill(() =>
        {
            var fromTable = new QGameReward(eGameReward.Coin, 100);
            // The same reward passed twice makes two debts of 100. Entering the owed list again
            // adds none, and collecting one debt twice pays it once.
            var owed = OwedRewards.Enter(fromTable, fromTable, new QGameReward((eGameReward)77, 1));
            OwedRewards.Enter(owed);
            owed[0].CollectReward();
            owed[0].CollectReward();
            Assert.Equal(100, PersistentData.GetCoin());
            Driver.Step();
        });

        for (int launch = 0; launch < 2; launch++)
        {
            device.Launch(() =>
            {
                // The first relaunch pays the second debt, 100 + 100 = 200, and the next one adds
                // nothing. The entry made from 77 has left the list as well.
                new OwedRewardsInit().Init(0);
                Assert.Equal(200, PersistentData.GetCoin());
                Assert.Empty(OwedRewards.All);
            });
        }
    }
}
