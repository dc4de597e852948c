namespace Quabble.Tests;

/// <summary>Bingo's rules without its screens: each case starts a fresh run of the shipped window and plays it through the rules alone.</summary>
public sealed class BingoRulesTests
{
    // The shipped window opens on 12 January 2027 at midnight, wall-clock time; the 14th is its third day.
    private const string DayThree = "2027-01-14T10:00:00Z";

    private static BingoEventManager Bingo => GameEventManager.BingoEvent;

    private static BingoEvent_Config Config => BingoEvent_Config.Instance!;

    // Each press of a whole card, in turn: nothing for a press that completes no line, else its lines, "L" for a line that earns nothing
    // and "G" and the gift's index for one that earns a gift. The second row's gifts ask for 2, 2 and 3 lines: a line earns one gift at most.
    [GameFact]
    [StartAt(DayThree)]
    public void EveryPressRevealsTheNextCellOfItsCardAndStoresItsLinesAndGiftsAtOnce()
    {
        (int Card, int[]? Needs, string Presses)[] cases =
        [
            (1, null, ",,,,,G0,,,G1,,,G2"),
            (1, [2, 2, 3], ",,,,,L,,,G0,,,G1"),
            (2, null, ",,,,,G0,,,G1,,,,L G2,L G3,L G4,L G5"),
        ];
        foreach (var (card, needs, presses) in cases)
        {
            var gifts = Config.GetGiftBingo(card);
            int[] shipped = [.. gifts.Select(gift => gift.lineRequire)];
            for (int i = 0; i < gifts.Count; i++)
                gifts[i].lineRequire = needs?[i] ?? shipped[i];
            NewRun(card);
            PersistentData.AddTokenEvent(1000);
            int owedBefore = OwedRewards.All.Count, coins = PersistentData.GetCoin();

            List<string> seen = [];
            int spent = 0;
            foreach (var cell in BingoRules.FillOrder(card))
            {
                int price = Bingo.GetTokenRq(), tokens = PersistentData.GetTokenEvent();
                var press = BingoRules.Press();
                Assert.Equal((BingoRefusal.None, card, cell, price, tokens - price), (press.Refused, press.Card, press.Cell, press.Cost, PersistentData.GetTokenEvent()));
                Assert.All(press.Lines.SelectMany(line => line.Cells), done => Assert.True(Bingo.IsStickersFinish(done.x, done.y)));
                seen.Add(string.Join(' ', press.Lines.Select(line => line.Gift is { } gift ? $"G{gift.Index}" : "L")));
                spent += press.Cost;
            }

            Assert.Equal(presses, string.Join(',', seen));
            var marks = seen.SelectMany(press => press.Split(' ', StringSplitOptions.RemoveEmptyEntries)).ToArray();
            int claimed = marks.Count(mark => mark[0] == 'G');
            Assert.Equal((marks.Length, claimed), (Bingo.GetLineFinish(), Bingo.NumGiftClaimed()));
            Assert.Equal(1000 - spent, PersistentData.GetTokenEvent());

            // The gifts are owed, not yet granted: the screens hand them over.
            Assert.Equal(owedBefore + gifts.Take(claimed).Sum(gift => gift.rewards.Length), OwedRewards.All.Count);
            Assert.Equal(coins, PersistentData.GetCoin());
            Assert.Equal(BingoRefusal.CardFull, BingoRules.Press().Refused);
            Assert.Equal(1000 - spent, PersistentData.GetTokenEvent());
            for (int i = 0; i < gifts.Count; i++)
                gifts[i].lineRequire = shipped[i];
        }
    }

    // A press refused changes nothing: not the balance, nor the card, nor the owed rewards. The price goes by the gifts claimed: 6
    // tokens before the first gift, which the sixth press brings, and 8 after it.
    [GameFact]
    [StartAt(DayThree)]
    public void APressThatTheBalanceDoesNotPayOrAFullCardRefusesChangesNothing()
    {
        (int Tokens, int Revealed, BingoRefusal Refused)[] cases =
        [
            (0, 0, BingoRefusal.TooFewTokens),
            (5, 0, BingoRefusal.TooFewTokens),
            (6, 0, BingoRefusal.None),
            (5, 5, BingoRefusal.TooFewTokens),
            (7, 8, BingoRefusal.TooFewTokens),
            (8, 8, BingoRefusal.None),
            (500, 12, BingoRefusal.CardFull),
        ];
        foreach (var (tokens, revealed, refused) in cases)
        {
            NewRun(1);
            Stage.FillBingoCard(revealed);
            PersistentData.AddTokenEvent(tokens);
            int owed = OwedRewards.All.Count;
            var press = BingoRules.Press();
            Assert.Equal(refused, press.Refused);
            if (refused == BingoRefusal.None)
                continue;

            Assert.Empty(press.Lines);
            Assert.Equal((tokens, revealed, owed), (PersistentData.GetTokenEvent(), Bingo.NumStickerCollected(), OwedRewards.All.Count));
        }
    }

    // On the run's third day only the third day's gift can be claimed, and only once; it is owed at the claim.
    [GameFact]
    [StartAt(DayThree)]
    public void OnlyTodaysDailyGiftIsClaimedOnceAndOwedFromTheClaim()
    {
        NewRun(1);
        (int Day, bool Claimed)[] cases = [(2, false), (4, false), (99, false), (3, true), (3, false)];
        foreach (var (day, claimed) in cases)
        {
            int owed = OwedRewards.All.Count, coins = PersistentData.GetCoin();
            var claim = BingoRules.ClaimDailyGift(day);
            Assert.Equal(claimed, claim is not null);
            Assert.Equal(coins, PersistentData.GetCoin());
            if (claim is null)
            {
                Assert.Equal(owed, OwedRewards.All.Count);
                continue;
            }

            Assert.Equal(day, claim.Day);
            Assert.Equal([(eGameReward.Coin, 60)], claim.Rewards.Select(reward => (reward.prizeType, reward.amount)));
            Assert.All(claim.Rewards, reward => Assert.Contains(reward, OwedRewards.All));
            Assert.True(Bingo.HasClaimedRwDay(day));
        }

        // The next day's gift is the next day's to claim; only the last day claimed is remembered.
        Driver.Now += TimeSpan.FromDays(1);
        Assert.NotNull(BingoRules.ClaimDailyGift(4));
        Assert.False(Bingo.HasClaimedRwDay(3));
    }

    // The second card opens twelve days into the window, from the first card once all of its gifts are claimed, and never again.
    [GameFact]
    [StartAt(DayThree)]
    public void TheSecondCardOpensFromAFullFirstCardTwelveDaysIn()
    {
        var start = new DateTimeOffset(2027, 1, 12, 0, 0, 0, TimeSpan.Zero);
        (double Days, int Presses, int Card, bool Opens)[] cases =
        [
            (11.99, 12, 1, false),
            (12, 11, 1, false),
            (12, 12, 1, true),
            (15, 12, 1, true),
            (15, 16, 2, false),
        ];
        foreach (var (days, presses, card, opens) in cases)
        {
            Driver.Now = start.AddDays(days);
            NewRun(card);
            Stage.FillBingoCard(presses);
            Assert.Equal(opens, BingoRules.OpenSecondCard());
            Assert.Equal(opens || card == 2 ? 2 : 1, Bingo.GetLevelBingo());
            if (opens)
                Assert.Equal((0, 0, 0), (Bingo.NumStickerCollected(), Bingo.GetLineFinish(), Bingo.NumGiftClaimed()));
            else
                Assert.Equal(presses, Bingo.NumStickerCollected());
        }
    }

    [Theory]
    [InlineData(1, -1, false)]
    [InlineData(1, 0, true)]
    [InlineData(1, 1, false)]
    [InlineData(1, 2, true)]
    [InlineData(2, 0, true)]
    [InlineData(2, 1, false)]
    [InlineData(2, 2, true)]
    [InlineData(2, 3, true)]
    [InlineData(2, 4, false)]
    public void ACardClosedAfterItsFirstOrThirdGiftOrTheSecondCardsFourthBringsTheSale(int card, int lastGift, bool due)
    {
        List<int> sales = [];
        Action<int> heard = sales.Add;
        BingoRules.OnSaleDue += heard;
        Assert.Equal(due, BingoRules.CloseCard(card, lastGift));
        BingoRules.OnSaleDue -= heard;
        Assert.Equal(due ? [card] : [], sales);
    }

    /// <summary>A new run of the shipped window, which must hold the clock, at level 7, on the given card, empty.</summary>
    private static void NewRun(int card)
    {
        PersistentData.SetLevelUp(BingoEventManager.UnlockLevel);
        if (!Bingo.IsInitialised)
        {
            RemoteConfigControl.BingoEventCalendar = new EventCalendarSpecial { enableEvent = true, startDate = 1799712000, endDate = 1801094400 };
            Bingo.Init();
        }

        Bingo.SetFinishEvent();
        Bingo.CheckEvent(0, Clock.Now.Date);
        Assert.True(Bingo.IsActive());
        if (card == 2)
            Bingo.UpLevelBingo();
    }
}
