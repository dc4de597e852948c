namespace Quabble.Tests;

public sealed class RedDotTests
{
    [GameFact]
    public void TheShopDotGoesOutWithTheCoinGiftAndComesBackWhenItsCooldownEnds()
    {
        Stage.AtHome(6);
        Assert.True(Driver.Sees("Shop/RedDot"));

        WatchAdsEarnCoin_Core.Gift.SetInterval(Clock.Now, TimeSpan.FromMinutes(10));
        Driver.Wait(1.1f);
        Assert.False(Driver.Sees("Shop/RedDot"));

        // The badges run on real time: a paused game does not hold them back.
        Time.Scale = 0;
        Driver.Now += TimeSpan.FromMinutes(10);
        Driver.Wait(1.1f);
        Assert.True(Driver.Sees("Shop/RedDot"));
    }
}
