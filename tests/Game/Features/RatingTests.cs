/*
 * Tests when the rating prompt appears and where each answer leads. Each call of CheckShowRateGame
 * counts as a win and tells whether the prompt is due, so tests call it to stand for won levels.
 * Low ratings go to a feedback popup, five stars to the review service or the store page.
 */
namespace Quabble.Tests;

public sealed class RatingTests
{
    [Fact]
    public void ThePromptComesEveryFourthWinOfADaysFirstRunAndEveryFifthOfLaterOnes()
    {
        using var device = new TestDevice();
        device.Launch(() => Assert.Equal([4, 8], PromptsInTenWins()));
        device.Launch(() => Assert.Equal([5, 10], PromptsInTenWins()));
        // A new day makes the next launch a first run again, back to every fourth win.
        device.Clock += TimeSpan.FromDays(1);
        device.Launch(() => Assert.Equal([4, 8], PromptsInTenWins()));
    }

    [GameFact]
    public void TheLevelsEndWaitsForThePromptAndALowRatingLeadsToFeedback()
    {
        var session = Stage.InLevel(12);
        // Three counted wins make the level won next the fourth, which brings the prompt.
        for (int win = 0; win < 3; win++)
            RateGameController.Instance.CheckShowRateGame();
        session.WinLevel();
        Driver.Tap("Star5");
        // The later tap replaces the earlier one, so three stars are lit and the rating is a low
        // one.
        Driver.Tap("Star3");
        Driver.Until<PopupRate2>();
        Assert.Equal(3, Sight.All<StarRateItem>().Count(star => star.IsLit));
        Driver.Tap("Rate.Feedback.Send");
        Driver.Wait(2);
        // Until the last popup is confirmed, the game stands still and the level isn't counted as
        // passed.
        Assert.Equal((12, 0f), (PersistentData.GetCurrentLevel(), Time.Scale));

        Driver.Tap("Common.Ok");
        Playing.UntilHome();
        Assert.Equal((13, false), (PersistentData.GetCurrentLevel(), RateGameController.IsRateGame));
    }

    /// <summary>
    /// A review that fails to launch is still recorded, and the store page opens as well; where
    /// reviews are unavailable the store page opens alone.
    /// </summary>
    [GameTheory]
    [InlineData(true, false, 1, 0)]
    [InlineData(true, true, 1, 1)]
    [InlineData(false, false, 0, 1)]
    public void FiveStarsGoToTheStoreAndEndThePromptsForGood(bool isAvailable, bool failsLaunch, int reviews, int storePages)
    {
        Settings.Override("review.available", isAvailable);
        Settings.Override("review.failLaunch", failsLaunch);
        Stage.AtHome(20);
        RateGameController.Instance.ShowRateGame();
        Driver.Tap("Star5");
        Driver.Wait(1.5f);
        Assert.Equal((reviews, storePages), (LocalAppReview.Journal.Read().Count(), LocalLinkOpener.Journal.Read().Count()));
        Assert.Equal(1, Time.Scale);
        // Ten more wins would otherwise reach the fourth or fifth.
        Assert.DoesNotContain(Enumerable.Range(0, 10), _ => RateGameController.Instance.CheckShowRateGame());
    }

    /// <summary>
    /// Returns the numbers, from 1, of the wins at which the prompt was due.
    /// </summary>
    private static int[] PromptsInTenWins()
    {
        Stage.AtHome(20);
        return [.. Enumerable.Range(1, 10).Where(_ => RateGameController.Instance.CheckShowRateGame())];
    }
}
