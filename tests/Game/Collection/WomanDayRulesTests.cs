/*
 * Tests the rules of the WomanDay event without its screen: which gift a tapped box yields or why
 * it is refused, what each purchase changes, and what is then owed to the player. The tests set
 * the state on the shared womanDayEvent, call WomanDayRules, and read the results back from the
 * event and from OwedRewards.
 */
namespace Quabble.Tests;

public sealed class WomanDayRulesTests
{
    private static WomanDayEventMgr Event => GameEventManager.womanDayEvent;

    // The shipped table: thresholds 0, 5, 10, 15; two free picks on floors 1 and 2; floor 1 hands out 3, 1, 2 of (50 coins, an undo,
    // 80 coins), and floor 2 its second gift, a hammer, first.
    [GameTheory]
    [InlineData(0, new int[0], false, 1, 2, BoxRefusal.None, "Coin 80")]
    [InlineData(0, new[] { 2 }, false, 1, 3, BoxRefusal.None, "Coin 50")]
    [InlineData(0, new[] { 2 }, false, 1, 2, BoxRefusal.AlreadyOpen, "")]
    [InlineData(0, new[] { 2, 3 }, false, 1, 1, BoxRefusal.Gone, "")]
    [InlineData(0, new[] { 2, 3 }, true, 1, 1, BoxRefusal.None, "Undo 1")]
    [InlineData(4, new int[0], false, 2, 1, BoxRefusal.Locked, "")]
    [InlineData(5, new int[0], false, 2, 4, BoxRefusal.None, "Hammer 1")]
    public void ABoxHoldsItsFloorsNextGiftWhicheverIsTappedAndIsJudgedOnTheScoreShown(
        int shown, int[] opened, bool freeAll, int floor, int box, BoxRefusal refused, string gift)
    {
        foreach (int index in opened)
            Event.OnCollectGift(floor, index);
        Event.SetFreeAllGift(freeAll);

        // The number of boxes already opened picks the gift, not the box tapped. With box 2
        // opened, floor 1 is at the second entry of its order 3, 1, 2, so box 3 yields gift 1, the
        // 50 coins.
        var opening = WomanDayRules.OpenBox(floor, box, shown);

        Assert.Equal((refused, gift), (opening.Refused, opening.Reward is { } reward ? $"{reward.prizeType} {reward.amount}" : ""));
        // A refused tap must owe nothing, and the next check shows that it does not count as
        // opened either.
        Assert.Equal(opening.Reward is null ? [] : [opening.Reward], OwedRewards.All);
        Assert.Equal(opened.Length + (refused == BoxRefusal.None ? 1 : 0), Event.GetNumGiftCollect(floor));
    }

    [GameFact]
    public void EachPurchaseOfTheScreenDoesWhatItSells()
    {
        var cases = new (int Score, string Content, int ScoreAfter, bool FreeAllAfter)[]
        {
            (0, WomanDayRules.BuyPoints, 3, false),
            (14, WomanDayRules.BuyPoints, 17, false),
            (6, WomanDayRules.FinishEvent, 15, true),
            (2, WomanDayRules.FreeAllGifts, 2, true),
        };
        foreach (var (score, content, scoreAfter, freeAll) in cases)
        {
            // The cases share one event, so score and flag are set afresh each time; otherwise the
            // flag of FinishEvent would carry over into the next case.
            Event.SetScore(score);
            Event.SetFreeAllGift(false);
            WomanDayRules.Bought(content);
            // The content stands on both sides only so that a failure names its case.
            Assert.Equal((content, scoreAfter, freeAll), (content, Event.GetScore(), Event.IsFreeAllGift()));
        }
    }

    [GameFact]
    public void TheSalePackIsOwedWholeTheMomentItIsPaidFor()
    {
        var pack = Event.Config!.pack;
        var owed = WomanDayRules.BuySalePack(pack.rewards_1);
        Assert.Equal(pack.rewards_1.Select(Goods), owed.Select(Goods));
        Assert.Equal(owed, OwedRewards.All);
    }

    private static (eGameReward, int) Goods(QGameReward reward) => (reward.prizeType, reward.amount);
}
