/*
 * Follows rewards from being owed to being held, through two popups and a bubble. Rewards enters a
 * frame, 200 coins and three hammers in OwedRewards before anything is shown, and Owned then reads
 * what the player has. The constructor boots the game for each case, and the cases compare totals,
 * so they count on a start without coins, hammers or frame 6.
 */
namespace Quabble.Tests;

public sealed class RewardPopupTests
{
    public RewardPopupTests() => Driver.Boot();

    private static (int Coins, int Hammers, bool Frame) Owned =>
        (PersistentData.GetCoin(), PersistentData.GetBoosterAmount(eBoosterType.Hammer), ProfileManager.IsUnlockedFrame(6));

    [GameFact]
    public void ContinueSendsTheRewardsOffInOrderAndEachIsGrantedAsItLands()
    {
        var popup = QPopupCollectRewardsFlyToButton.gInstance;
        var rewards = Rewards();
        int claims = 0;
        popup.RegisterClaimDone(() => claims++);
        popup.ShowRewards(rewards);
        // They were entered as frame, coin, hammer; the same array now reads in the order they fly
        // off.
        Assert.Equal([eGameReward.Coin, eGameReward.Hammer, eGameReward.Frame], rewards.Select(reward => reward.prizeType));

        Driver.Tap("Continue");
        // A second press while the rewards are under way must neither grant twice nor report a
        // second claim.
        popup.ClickContinue();
        Driver.Wait(0.8f);
        // At this point only the coins have landed, while the claim has already been reported.
        Assert.Equal(((200, 0, false), 1), (Owned, claims));
        Driver.Wait(1);
        Assert.Equal((200, 3, true), Owned);
        Assert.Empty(OwedRewards.All);
    }

    [GameFact]
    public void CollectingOnTheSpotGrantsEveryRewardBeforeThePopupHides()
    {
        var popup = QPopupCollectRewardUIVfx.gInstance;
        popup.ShowRewards(Rewards());
        Driver.Tap("Continue");
        Driver.Until(() => !popup.IsShow);
        Assert.Equal((200, 3, true), Owned);
    }

    [GameFact]
    public void APopupThatIsReplacedOrHiddenStillGrantsEverythingOnce()
    {
        var (flying, onTheSpot) = (QPopupCollectRewardsFlyToButton.gInstance, QPopupCollectRewardUIVfx.gInstance);
        flying.ShowRewards(Rewards());
        flying.ShowRewards(Rewards());
        // Showing a second set pays out the first at once; the second is still owed, so the total
        // is 200 and not 400.
        Assert.Equal((200, 3, true), Owned);

        onTheSpot.ShowRewards(Rewards());
        // The flying popup is still open with a Continue of its own, so the path names the popup.
        Driver.Tap("QPopupCollectRewardUIVfx/Continue");
        Driver.Wait(0.4f);
        onTheSpot.ShowRewards(Rewards());
        onTheSpot.HHide();
        flying.HHide();
        Driver.Wait(3);
        // Four sets were shown in all, two in each popup: 4 x 200 coins and 4 x 3 hammers.
        Assert.Equal((800, 12, true), Owned);
    }

    [GameFact]
    public void ABubbleClosesAtASecondTapOrByItself()
    {
        var bubble = Scene.Add(new QGameRewardBubble());
        bubble.SetRewards(Rewards());
        bubble.Show();
        Driver.Wait(1.4f);
        Assert.True(bubble.IsOpen);
        Driver.Wait(0.7f);
        Assert.False(bubble.IsOpen);

        bubble.Show();
        // The second call closes the bubble, well before the 1.4 seconds it was seen to stay open
        // by itself.
        bubble.Show();
        Driver.Wait(0.6f);
        Assert.False(bubble.IsOpen);
    }

    // A popup shows what its rules have owed already.
    private static QGameReward[] Rewards() =>
        OwedRewards.Enter(new(eGameReward.Frame, "6"), new(eGameReward.Coin, 200), new(eGameReward.Hammer, 3));
}
