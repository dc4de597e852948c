/*
 * Checks when the weekly sale unlocks, what its popup shows and how the double points badge counts
 * down. The unlock is reached by winning a level from the home screen, while the popup and the
 * badge start from a player who is already past it. Time is moved through Driver.Now, and short
 * waits let the labels update.
 */
namespace Quabble.Tests;

public sealed class WeeklySaleTests
{
    /// <summary>
    /// January 14, 17 and 18, 2026 are a Wednesday, a Saturday and a Sunday. The first two give the
    /// coming Monday, the 19th; Sunday evening already gives the one after.
    /// </summary>
    [GameTheory]
    [InlineData("2026-01-14T18:00Z", "2026-01-19")]
    [InlineData("2026-01-18T18:00Z", "2026-01-26")]
    [InlineData("2026-01-17T18:00Z", "2026-01-19")]
    public void TheSaleUnlocksOnceWithTheWeeklyEventDatedFromTheNextMonday(string now, string monday)
    {
        Driver.Now = DateTimeOffset.Parse(now);
        Stage.AtHome(14);
        var sale = WeeklySaleManager.Instance!;
        Assert.False(sale.IsUnlock);

        PersistentData.LevelUp();
        Driver.Tap("UiMenu/Play");
        Playing.WinLevel();
        Driver.Until(() => sale.IsUnlock, "the unlock");
        Assert.Equal(DateTime.Parse(monday), sale.UnlockTime);

        // Later wins ask again, and change nothing.
        Driver.Now += TimeSpan.FromDays(3);
        sale.CheckUnlockEvent();
        Assert.Equal(DateTime.Parse(monday), sale.UnlockTime);
    }

    [GameFact]
    [StartAt("2026-01-14T18:00Z")]
    public void ThePopupShowsThePackWithoutABuyButtonAndRebuildsItsRewardsAtEachShowing()
    {
        Stage.AtHome(17);
        UiPopupManager.Instance.HideAll();
        var popup = WeeklySale_UI_Popup.gInstance;
        popup.SShow();
        // Shown twice, so rewards added without clearing the old ones would count 6 and not 3.
        popup.HHide();
        popup.SShow();
        // From 18:00 UTC to midnight is six hours, less the moments already passed.
        Assert.StartsWith("Ends in 00:05:59:", Driver.Until("WeeklySale_UI_Popup/Timer").GetInChildren<QLocalizedLabel>()!.Text);
        Assert.Equal(3, popup.Items.Count);
        Assert.Equal(3, Driver.Until("WeeklySale_UI_Popup/Contents").GetAllInChildren<QGameRewardFlyToButton>().Count());
        Assert.False(Driver.Sees("WeeklySale_UI_Popup/Buy"));
    }

    [GameFact]
    public void TheDoublePointsBadgeShowsTheBoostsMinutesAndHidesWhenItEnds()
    {
        Stage.AtHome(17);
        Assert.False(Driver.Sees("WeeklyEvent/Double/X2"));
        PersistentData.AddWeeklyEventX2(90.5f);
        Driver.Wait(1.5f);
        // The half minute is dropped from the label, and 91 minutes later the 90.5 are over.
        Assert.Equal("90m", Driver.Until("WeeklyEvent/Double").Get<WeeklySale_UI_X2WeeklyEventUpdater>()!.Text);
        Driver.Now += TimeSpan.FromMinutes(91);
        Driver.Wait(1.5f);
        Assert.False(Driver.Sees("WeeklyEvent/Double/X2"));
    }
}
