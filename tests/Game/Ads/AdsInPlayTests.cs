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
    public void AnAdBuysMoreTimeOnlyWhenItIsWatchedToItsEnd()
    {
        var session = Stage.InLevel(12);
        AdViewer.WaitUntilLoaded();
        session.timeLeft.Value = 0.1f;

        Driver.Tap("TimeForAd");
        AdViewer.Skip();
        Assert.False(AdRig.ShowsAnAdWithin(1));
        Assert.True(session.timeLeft.Value <= 0);

        Driver.Tap("TimeForAd");
        AdViewer.Watch();
        Driver.Until(() => session.timeLeft.Value > 5, "the extra time", seconds: 3);
        Assert.False(AdRig.ShowsAnAdWithin(1));
    }
}
