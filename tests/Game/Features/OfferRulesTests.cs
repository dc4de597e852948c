/*
 * Calls the rule classes directly and compares what OwedRewards then holds, written as a short
 * string, with the expected goods. Most tests walk a table of cases over one shared player state,
 * so the order of the rows matters: a purchase or claim in one row decides what a later row may
 * pay. What a row owes is settled before the next begins, or it would show up in the next row's
 * string.
 */
namespace Quabble.Tests;

/// <summary>The offers' and rewards' rules, without a screen: each action stores all it owes in its own call, or refuses.</summary>
public sealed class OfferRulesTests
{
    /// <summary>
    /// One array serves several purchases, so a rule that changed these records would spoil the
    /// rows after it. The purchase test checks the amounts again at its end.
    /// </summary>
    private static readonly QGameReward[] Goods = [new(eGameReward.Coin, 300), new(eGameReward.Hammer, 2)];

    /// <summary>
    /// Joins type and amount in stored order, as in "Coin300 Hammer2". It is empty when nothing is
    /// owed, which is how a refusal reads in the tables.
    /// </summary>
    private static string Owed => string.Join(" ", OwedRewards.All.Select(reward => $"{reward.prizeType}{reward.amount}"));

    /// <summary>
    /// The starter pack's row depends on the rows above it: the removal of ads is already settled
    /// by then, so the third item is left out and two remain. The shop bundle, by contrast, still
    /// owes its RemoveAds1 after the earlier removals.
    /// </summary>
    [GameFact]
    public void EachPurchaseOwesAllItsGoodsInTheCallThatConfirmsIt()
    {
        (string Name, Func<QGameReward[]> Buy, string Expected)[] cases =
        [
            ("daily pack", () => SalePackRules.BuyDailyPack(Goods), "Coin300 Hammer2"),
            ("removal of ads with coins", () => SalePackRules.BuyRemoveAds(500), "RemoveAds1 Coin500"),
            ("removal of ads alone", () => SalePackRules.BuyRemoveAds(0), "RemoveAds1"),
            ("fixed pack", () => PackRules.Buy(Goods), "Coin300 Hammer2"),
            ("bonus chest", () => ChestRules.Open(Goods), "Coin300 Hammer2"),
            ("demand pack", () => DemandPackRules.BuyCoins(new DemandPack { rewards = Goods }, pro: false), "Coin300 Hammer2"),
            ("shop bundle with the removal of ads", () => ShopBundleRules.Buy(new ShopBundles.Bundle { coinAmount = 700, coinAmountNew = 700, ticketAmount = 4, removeAds = true }),
                "Coin700 Ticket4 RemoveAds1"),
            ("starter pack, less the ads removed above", () => StarterPackRules.Buy([.. Goods, new(eGameReward.RemoveAds, 1)]),
                "Coin300 Hammer2"),
            ("piggy bank", () => PiggyBankRules.Bought(1800), "Coin1800"),
            ("shop's coin pack", () => [ShopRules.BuyPack(new QGameReward(eGameReward.Coin, 1200))], "Coin1200"),
            ("welcome back", () => WelcomeBackRules.Give(0, WelcomeBack_Core.COIN_PRIZE).Owed, "Coin2000"),
            ("welcome back with tickets", () => WelcomeBackRules.Give(3, 100).Owed, "Ticket3 Coin100"),
        ];

        foreach (var (name, buy, expected) in cases)
        {
            var owed = buy();
            Assert.True(expected == Owed, $"{name}: {Owed}");
            // The caller gets back the same rewards as were stored, so settling the returned array
            // must leave nothing behind.
            Assert.Equal(owed, OwedRewards.All);
            OwedRewards.Settle(owed);
            Assert.Empty(OwedRewards.All);
        }

        // The pack's own records are left as they are shown.
        Assert.Equal([300, 2], Goods.Select(reward => reward.amount));
    }

    /// <summary>
    /// Rows build on one another. A plain daily claim leaves one ad claim of the same amount open,
    /// the second ad gift waits for the first, and the gift code is accepted with spaces around it
    /// yet counts as used when typed without them.
    /// </summary>
    [GameFact]
    public void AClaimIsTakenOnceAndASecondTryTakesNothing()
    {
        var today = new DailyRewardConfig { day = 3, rewards = [new(eGameReward.Coin, 100), new(eGameReward.Undo, 1)] };
        // One hammer lets the pause card's row succeed once and the row after it find none.
        PersistentData.AddBoosterAmount(eBoosterType.Hammer, 1, "test", isTutorial: true);
        (string Name, Func<object?> Claim, string Expected)[] cases =
        [
            ("the community page's first visit", () => CommunityRules.Visit().IsFirst, "Coin50"),
            ("and its second", () => CommunityRules.Visit().IsFirst, ""),
            ("the daily reward", () => DailyRewardRules.Claim(today)?.Doubled, "Coin100 Undo1"),
            ("the daily reward again", () => DailyRewardRules.Claim(today), ""),
            ("the ad after the plain claim pays once more", () => DailyRewardRules.ClaimAfterAd(today)?.Doubled, "Coin100 Undo1"),
            ("and a second ad nothing", () => DailyRewardRules.ClaimAfterAd(today), ""),
            ("the free gift", () => DailyBonusRules.ClaimFree()?.amount, "Coin50"),
            ("the free gift while it cools down", () => DailyBonusRules.ClaimFree(), ""),
            ("an ad gift out of turn", () => DailyBonusRules.ClaimAdGift(1, new QGameReward(eGameReward.Coin, 70)), ""),
            ("the next ad gift", () => DailyBonusRules.ClaimAdGift(0, new QGameReward(eGameReward.Coin, 70))?.amount, "Coin70"),
            ("the pause card's booster", () => ReminderRules.Use(eBoosterType.Hammer).Refused ?? (object)"used", ""),
            ("with none left", () => ReminderRules.Use(eBoosterType.Hammer).Refused, ""),
            ("a gift code", () => GiftCodeRules.Redeem(" QUABBLE ")?.Length, "Coin1000 Undo2 Hammer1"),
            ("the same code again", () => GiftCodeRules.Redeem("QUABBLE"), ""),
            ("a code nobody gave", () => GiftCodeRules.Redeem("QUNKNOWN"), ""),
        ];

        List<string> results = [];
        foreach (var (name, claim, expected) in cases)
        {
            // The claim runs while this string is built, so it must stay ahead of the check of
            // what is owed. A null result reads as "refused"; a False is an answer, not a refusal.
            results.Add($"{name}: {claim() ?? "refused"}");
            Assert.True(expected == Owed, $"{name}: {Owed}");
            // The spread copies the list before Settle empties it.
            OwedRewards.Settle([.. OwedRewards.All]);
        }

        Assert.Equal(
            [
                "the community page's first visit: True", "and its second: False", "the daily reward: False",
                "the daily reward again: refused",
                "the ad after the plain claim pays once more: False", "and a second ad nothing: refused", "the free gift: 50",
                "the free gift while it cools down: refused", "an ad gift out of turn: refused", "the next ad gift: 70",
                "the pause card's booster: used", "with none left: NoneLeft", "a gift code: 3", "the same code again: refused",
                "a code nobody gave: refused",
            ],
            results);
        // The hammer given at the start was used by the pause card, and the gift code brought
        // another: 1 - 1 + 1.
        Assert.Equal(1, PersistentData.GetBoosterAmount(eBoosterType.Hammer));
    }

    /// <summary>
    /// Here the ad comes first, so it takes the plain claim along with it: 40 coins become 80 in
    /// one call, marked as doubled, and the plain claim then returns null. After a plain claim the
    /// ad would pay a single 40 and not be marked so.
    /// </summary>
    [GameFact]
    public void TheDailyRewardsAdBeforeThePlainClaimPaysTwiceOverAndEndsTheDay()
    {
        var today = new DailyRewardConfig { day = 1, rewards = [new(eGameReward.Coin, 40)] };
        Assert.Equal(true, DailyRewardRules.ClaimAfterAd(today)?.Doubled);
        Assert.Equal("Coin80", Owed);
        Assert.Null(DailyRewardRules.Claim(today));
    }

    /// <summary>
    /// The second word of each expected text is the balance afterwards. Both refusals keep it
    /// whole: 2999 is one coin short of the price, and 3000 stays when no skin is locked. A win
    /// takes exactly the price, so 3005 leaves 5.
    /// </summary>
    [GameFact]
    public void ASkinRollSpendsItsPriceAndOwesOneLockedSkinOrRefusesWithNothingTaken()
    {
        (int Coins, string[] Locked, string Expected)[] cases =
        [
            (SkinShopRules.RollPrice - 1, ["Screw2", "Screw3"], "NotEnoughCoins 2999"),
            (SkinShopRules.RollPrice, [], "NothingLeft 3000"),
            (SkinShopRules.RollPrice, ["Screw3"], "Screw3 0"),
            (SkinShopRules.RollPrice + 5, ["Screw2", "Screw4"], "won 5"),
        ];

        foreach (var (coins, locked, expected) in cases)
        {
            // Adds the difference to reach an exact balance; it is negative when the last row left
            // more than this one needs.
            PersistentData.AddCoin(coins - PersistentData.GetCoin(), eSourceType.GameReward, "test");
            var roll = SkinShopRules.Roll(eGameReward.SkinScrew, locked);
            // With several locked skins the winner can't be foretold, so it is written as "won"
            // and checked against the list below. A single locked skin is named, and a refusal
            // gives its reason.
            string won = roll.Winner is { } id && locked.Length > 1 ? "won" : roll.Winner ?? $"{roll.Refused}";
            Assert.Equal(expected, $"{won} {PersistentData.GetCoin()}");
            Assert.Equal(roll.Winner is null ? "" : $"SkinScrew{roll.Prize!.amount}", Owed);
            Assert.True(roll.Winner is null || locked.Contains(roll.Winner));
            OwedRewards.Settle([.. OwedRewards.All]);
            // Settling the prize is what hands the skin over.
            Assert.True(roll.Winner is null || PersistentData.IsOwnTheSkin(roll.Winner));
        }
    }

    /// <summary>
    /// The two coin rewards stay separate entries, each multiplied by itself. Ten times half of
    /// int.MaxValue does not fit an int, so that entry stops at int.MaxValue instead of wrapping to
    /// a wrong or negative amount.
    /// </summary>
    [GameFact]
    public void TheItemChestsAdRaisesEveryOwedRewardTenfoldAndStoresTheRaise()
    {
        // Enter stores the rewards and returns the records that the raise is then applied to.
        var owed = OwedRewards.Enter(new QGameReward(eGameReward.Coin, 60), new QGameReward(eGameReward.Hammer, 1),
            new QGameReward(eGameReward.Coin, int.MaxValue / 2));
        LevelChestRules.ClaimTenfold(owed);
        Assert.Equal($"Coin600 Hammer10 Coin{int.MaxValue}", Owed);
    }
}
