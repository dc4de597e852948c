/*
 * Tests the daily bonus board inside the progress and rewards popup: a free gift with a cooldown,
 * a row of ad gifts claimed in order, and the bar that shows how many were claimed. OpenBoard
 * brings up the popup first, because Board reads it through gInstance. Faces reduces the ad gifts
 * to the state each one shows, so the row can be compared before and after a claim.
 */
namespace Quabble.Tests;

public sealed class DailyBonusBoardTests
{
    private static DailyReward2_UI_Popup Board => Progress_Rewards_UI_Popup.gInstance.DailyBonusBoard;

    [GameFact]
    public void TheFreeGiftCoolsDownForAnHourAfterEachTakeAndIsGoneAfterTheThird()
    {
        OpenBoard();
        int coins = PersistentData.GetCoin();
        for (int take = 1; take <= 3; take++)
        {
            Driver.Tap("FreeGift/General.Claim");
            Driver.Wait(0.1f);
            // The third take is the last, so there is no further cooldown to read or skip.
            if (take < 3)
            {
                // The hour has just begun to run, and the label shows whole seconds rounded down:
                // 59m 59s now, 59m 57s two seconds later.
                Assert.Contains("59m 59s", Sight.Texts());
                Driver.Wait(2);
                Assert.Contains("59m 57s", Sight.Texts());
                Driver.Now += TimeSpan.FromHours(1);
                // The clock was moved by hand, so the board is set up again before the next take.
                Board.InitPopup();
                Driver.Wait(0.1f);
            }
        }

        Driver.Wait(1);
        Assert.Equal(coins + 3 * 50, PersistentData.GetCoin());
        Assert.False(Driver.Sees("FreeGift/General.Claim"));
        Assert.False(Board.FreeGift.IsValid);
    }

    [GameFact]
    public void OnlyTheNextAdGiftCanBeClaimedAndTheBarFillsToItBeforeTheOneAfterUnlocks()
    {
        OpenBoard();
        AdViewer.WaitUntilLoaded();
        Assert.Equal(["Watch", "Locked", "Locked", "Locked"], Faces());
        int coins = PersistentData.GetCoin();

        Driver.Tap("AdGift 1/Watch");
        AdViewer.Watch();
        Driver.Wait(0.5f);
        // Half a second after the ad, the claim is already counted but the bar has not moved. A
        // second later the bar stands at 1, and only then does the second gift change from Locked
        // to Watch.
        Assert.Equal((1, 0), (DailyRewardManager.GetIndexRwAdsClaimed(), Board.Bar.m_CurrentVal));
        Assert.Equal(["Taken", "Locked", "Locked", "Locked"], Faces());
        Driver.Wait(1);
        Assert.Equal(["Taken", "Watch", "Locked", "Locked"], Faces());
        Assert.Equal((1, coins + 100), (Board.Bar.m_CurrentVal, PersistentData.GetCoin()));
    }

    [GameFact]
    public void TheBarDrawsACountAboveItsMaximumAtTheMaximum()
    {
        OpenBoard();
        // Tries counts 0 to 5. The height must grow at each step up to 4, and 5 must give the same
        // height as 4.
        float[] heights = [.. Enumerable.Range(0, 6).Select(count =>
        {
            Board.Bar.SetProgress(count, DailyRewardManager.MaxRewardAds);
            return Board.Bar.FillHeight;
        })];
        Assert.Equal(0, heights[0]);
        Assert.True(heights[1] < heights[2] && heights[2] < heights[3] && heights[3] < heights[4]);
        Assert.Equal(heights[4], heights[5]);
        // The bar was last set to 5, and all four marks must still show as passed.
        Assert.True(Enumerable.Range(0, 4).All(Board.Bar.IsPassShown));
    }

    // Squeezed beside its picture, the free gift's line broke after every word or two.
    [GameFact]
    public void TheFreeGiftsWordsTakeTwoLinesAtMostInEveryLanguage()
    {
        foreach (string language in LocalizationController.ListLanguages)
        {
            LocalizationController.SelectLanguage(language);
            string text = Localization.Get("DailyReward.FreeGift");
            var label = new Label(TextStyles.CardSmall, text).Within(DailyReward_BonusFree.TextWidth, DailyReward_BonusFree.TextLines);
            // The text may shrink to fit its two lines, but not below 38 pixels, and must not
            // overflow at that size.
            Assert.True(label is { Overflows: false, ShownSize: >= 38 }, $"In {language}, \"{text}\" shows at {label.ShownSize:0} px.");
        }
    }

    private static void OpenBoard()
    {
        RemoteConfigControl.dailyRewardTest = true;
        Stage.AtHome(12);
        Progress_Rewards_UI_Popup.gInstance.ShowPopup(TypePopup.DailyReward);
        Driver.Wait(0.6f);
    }

    /// <summary>
    /// Finds the face on screen for each gift by its node name. First throws if a gift shows none
    /// of the three, so call this only while the board is visible.
    /// </summary>
    private static string[] Faces() => [.. Board.AdGifts.Select(gift =>
        new[] { "Taken", "Locked", "Watch" }.First(face => Driver.Sees($"{gift.Node.Name}/{face}")))];
}
