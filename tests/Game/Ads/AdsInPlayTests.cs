/*
 * Plays real levels through the user interface and checks when ads interrupt play and what they
 * pay. Each test boots the game or enters a level, then alternates play with AdViewer, which
 * stands for the player in front of an ad.
 */
using static Quabble.Tests.Playing;

namespace Quabble.Tests;

public class AdsInPlayTests
{
    [GameFact]
    public void AFirstStartPutsUpTheBannerWithoutComplaint()
    {
        Driver.Boot();

        Driver.Until<SampleAdBanner>(seconds: 3);
        Assert.Empty(Logged.Errors);
        Assert.Empty(Logged.Warnings);
    }

    [GameFact]
    [NoLiveEvents]
    public void TheThirdWinBringsASilentInterstitialAndThenTheHomeScreenWithoutTheHud()
    {
        Stage.InLevel(22);
        // Levels 22 and 23 must pass without an ad, so the win of level 24 is the third.
        for (int level = 22; level < 24; level++)
        {
            WinLevel();
            Assert.False(AdRig.ShowsAnAdWithin(2));
            Driver.Tap("UiMenu/Play");
        }

        WinLevel();
        Driver.Until<SampleAdCard>();
        Assert.True(Audio.Muted);
        AdViewer.Watch();

        Assert.False(AdRig.ShowsAnAdWithin(2));
        Assert.False(Audio.Muted);
        Assert.False(Driver.Sees("Hud"));
        Assert.Single(ServiceRig.Events("ad_impression"), record => record.Contains("placement=inter_ingame_to_endgame"));
    }

    [GameFact]
    public void AnAdBuysMoreTimeOnlyWhenItIsWatchedToItsEnd()
    {
        var session = Stage.InLevel(12);
        AdViewer.WaitUntilLoaded();
        // Leaves a tenth of a second, so the level times out almost at once and offers the ad.
        session.timeLeft.Value = 0.1f;

        Driver.Tap("TimeForAd");
        AdViewer.Skip();
        Assert.False(AdRig.ShowsAnAdWithin(1));
        // The skipped ad must leave the time used up, and the offer must still be there to tap
        // again.
        Assert.True(session.timeLeft.Value <= 0);

        Driver.Tap("TimeForAd");
        AdViewer.Watch();
        Driver.Until(() => session.timeLeft.Value > 5, "the extra time", seconds: 3);
        Assert.False(AdRig.ShowsAnAdWithin(1));
    }
}
