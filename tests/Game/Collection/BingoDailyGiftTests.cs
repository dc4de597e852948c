namespace Quabble.Tests;

public sealed class BingoDailyGiftTests
{
    // The shipped window opens on 12 January 2027, so the 14th is its third day.
    private const string DayThree = "2027-01-14T10:00Z";

    private static BingoEventManager Bingo => GameEventManager.BingoEvent;

    [GameFact]
    [StartAt(DayThree)]
    public void OnDayThreeOnlyTodaysGloveClaimsALaterOnePreviewsAndTheNextDayIsReadAfresh()
    {
        OpenCard();
        Assert.True(Dot.ActiveInHierarchy, Driver.List());
        var gloves = OpenGloves();
        Assert.Equal(["missed", "missed", "today", "locked"], gloves.Take(4).Select(Look));

        // A calendar: every day's mitten is its own, and it stays its own once greyed.
        var pictures = gloves.Select(g => g._ObjClaim.GetInChildren<Image>(true)!.Sprite).ToList();
        Assert.Equal(gloves.Length, pictures.Distinct().Count());
        Assert.All(gloves, (g, i) => Assert.Same(pictures[i], g._ObjClaimed.GetInChildren<Image>(true)!.Sprite));

        Driver.Tap("Glove1/Glove");
        Assert.False(Claim.IsShown);
        Driver.Tap("Glove4/Glove");
        Assert.True(Claim.IsShown);
        Assert.False(Driver.Sees("Tooltip_RewardsClaim/Common.Claim"));
        Driver.Wait(0.4f);
        var pill = Assert.Single(BingoEvent_DailyGift_Popup.gInstance.KeptClear);
        Assert.False(Claim.BubbleArea.Overlaps(Rect.Spanning(pill.ToWorld(pill.Rect.Min), pill.ToWorld(pill.Rect.Max))),
            "A first-row glove's preview covers the time left.");
        Driver.Tap("Glove4/Glove");

        int coins = PersistentData.GetCoin();
        Driver.Tap("Glove3/Glove");
        Driver.Tap("Tooltip_RewardsClaim/Common.Claim");
        Assert.True(Bingo.HasClaimedRwDay(3));
        Assert.Equal((coins, 1), (PersistentData.GetCoin(), OwedRewards.All.Count));
        Driver.Wait(0.6f);
        Assert.Equal((coins + 60, 0), (PersistentData.GetCoin(), OwedRewards.All.Count));
        Assert.Equal(["missed", "missed", "taken", "locked next"], gloves.Take(4).Select(Look));
        Assert.False(Dot.ActiveSelf);

        // The popup is kept, but shown on the next day its gloves are read for that day.
        Driver.Tap("BingoEvent_DailyGift_Popup/Close");
        Driver.Now = Driver.Now.AddDays(1);
        Assert.Same(gloves[0], OpenGloves()[0]);
        // Only the last day taken is kept: the days before it may have been taken or missed, and say neither.
        Assert.Equal(["gone", "gone", "taken", "today", "locked"], gloves.Take(5).Select(Look));
        Driver.Tap("Glove3/Glove");
        Assert.False(Claim.IsShown);

        // A day let pass after the last one taken cannot have been taken.
        Driver.Tap("BingoEvent_DailyGift_Popup/Close");
        Driver.Now = Driver.Now.AddDays(1);
        Assert.Equal(["gone", "gone", "taken", "missed", "today"], OpenGloves().Take(5).Select(Look));
    }

    [Fact]
    public void AGiftClaimedJustBeforeTheGameIsKilledArrivesOnceAtTheNextStart()
    {
        using var device = new TestDevice { Clock = DateTimeOffset.Parse(DayThree) };
        int coins = 0;
        device.LaunchAndKill(() =>
        {
            OpenCard();
            OpenGloves();
            coins = PersistentData.GetCoin();
            Driver.Tap("Glove3/Glove");
            Driver.Tap("Tooltip_RewardsClaim/Common.Claim");
            Driver.Step(2);
            Assert.Equal(coins, PersistentData.GetCoin());
        });

        device.Launch(() =>
        {
            Stage.AtHome(12);
            Assert.Equal(coins + 60, PersistentData.GetCoin());
            Driver.Until(() => Bingo.IsInitialised, "bingo");
            Assert.True(Bingo.HasClaimedRwDay(3));
            Assert.False(Bingo.IsCanClaimDailyGift());
        });
    }

    // Read on the card, which steps back while the gifts stand over it.
    private static Node Dot => Driver.Until<BingoEvent_UI_Popup>().Node.GetInChildren<BingoEvent_DailyGift_Button>(includeInactive: true)!._Notice;

    private static Tooltip_RewardsClaim Claim => TooltipsManager.Instance.TooltipRewardsClaim;

    /// <summary>The card of a run whose start popup and guide have been seen.</summary>
    private static void OpenCard()
    {
        Stage.AtHome(12);
        Driver.Until(Bingo.IsActive, "the bingo run");
        Bingo.SetShowPopupStart(true);
        Bingo.SetShowTutorial(true);
        Driver.Wait(0.5f);
        UiPopupManager.Instance.HideAll();
        Driver.Wait(0.5f);
        Driver.Tap("Bingo");
        Driver.Until<BingoEvent_UI_Popup>();
        Driver.Until("DailyGift");
    }

    private static BingoEvent_GloveGift[] OpenGloves()
    {
        Driver.Tap("DailyGift");
        var popup = Driver.Until<BingoEvent_DailyGift_Popup>();
        Driver.Wait(1.5f);
        return popup._GloveGifts;
    }

    private static string Look(BingoEvent_GloveGift glove) =>
        (glove._ObjClaimed.ActiveSelf, glove._ObjGetGift.ActiveSelf, glove._ObjNextDay.ActiveSelf, glove._ObjClaim.Find("Lock")!.ActiveSelf) switch
        {
            (true, false, false, _) => (glove._ObjClaimed.Find("Tick")!.ActiveSelf, glove._ObjClaimed.Find("Cross")!.ActiveSelf) switch
            {
                (true, false) => "taken",
                (false, true) => "missed",
                (false, false) => "gone",
                var marks => $"taken and missed {marks}",
            },
            (false, true, false, false) => "today",
            (false, false, true, true) => "locked next",
            (false, false, false, true) => "locked",
            var other => other.ToString(),
        };
}
