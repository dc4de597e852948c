/*
 * Follows the one-time coin reward for opening the community page from the settings. The first
 * test ends the game straight after the tap and looks for the coins in a second launch on the same
 * device; the other collects them through the reward popup. Links go to a journal, so the visits
 * can be counted.
 */
namespace Quabble.Tests;

public sealed class CommunityTests
{
    [Fact]
    public void TheFirstVisitPaysFiftyCoinsOnceEvenIfTheGameEndsBeforeTheyShow()
    {
        using var device = new TestDevice();
        device.LaunchAndKill(() =>
        {
            Stage.AtHome(3, coins: 10);
            Driver.Tap("Settings");
            Driver.Tap("Community");
            // Nothing is paid at the moment of the tap, so the 60 coins found after the restart
            // come from a reward that was stored as owed.
            Assert.Equal(10, PersistentData.GetCoin());
        });
        device.Launch(() =>
        {
            LuckySpinManager.OnForceOpenSpin();
            Driver.Boot();
            Driver.Until<UiMenu>();
            Assert.Equal(60, PersistentData.GetCoin());

            Driver.Tap("Settings");
            Driver.Until("Community");
            Driver.Wait(0.5f);
            Assert.False(Driver.Sees("CommunityReward"));
            Driver.Tap("Community");
            Driver.Wait(2);
            Assert.False(Driver.Sees<QPopupCollectRewardsFlyToButton>());
            Assert.Equal(60, PersistentData.GetCoin());
            // One visit from each launch: the link still opens after the reward is used up, and
            // the journal outlives the killed game.
            Assert.Equal(2, LocalLinkOpener.Journal.Read().Count(entry => (string?)entry["url"] == LikeFBButton.Address));
        });
    }

    [GameFact]
    public void TheRewardShowsASecondAfterThePageOpens()
    {
        Stage.AtHome(3);
        Driver.Tap("Settings");
        Driver.Until("CommunityReward");
        Driver.Tap("Community");
        Driver.Until("QPopupCollectRewardsFlyToButton/Continue");
        Assert.False(Driver.Sees("CommunityReward"));
        Driver.Tap("QPopupCollectRewardsFlyToButton/Continue");
        Driver.Until(() => PersistentData.GetCoin() == LikeFBButton.Reward, "the coins");
        Assert.Empty(OwedRewards.All);
    }
}
