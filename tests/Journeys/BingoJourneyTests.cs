using System.Globalization;
using static Quabble.Tests.Playing;

namespace Quabble.Tests;

public sealed class BingoJourneyTests
{
    private static BingoEventManager Bingo => GameEventManager.BingoEvent;

    [Fact]
    public void APlayerMeetsBingoAtItsStartPlaysItAcrossADayAndSeesItEnd()
    {
        using var device = new TestDevice { Clock = DateTimeOffset.Parse("2027-01-11T23:58:00Z", CultureInfo.InvariantCulture) };
        NoLiveEventsAttribute.SwitchOff(device);

        // Midnight opens the window, but only for players from level 7: winning level 6 lets the next check start the run.
        device.Launch(() =>
        {
            Stage.AtHome(6);
            Driver.Wait(150);
            Assert.Equal((true, false, false), (Bingo.HasEvent(), Bingo.IsOpen(), Driver.Sees("Bingo")));
            Driver.Tap("UiMenu/Play");
            WinLevel();
            Driver.Until<BingoEvent_Start_Popup>();
            Driver.Until(() => Driver.Sees("Bingo"), "the bingo button");
            Driver.Tap("Continue");
            var card = Driver.Until<BingoEvent_UI_Popup>();
            for (int bubble = 0; bubble < 3; bubble++)
            {
                Driver.Until(() => card._BingoTut.IsWaiting, "a bubble");
                Driver.Tap("TapContinue");
                Driver.Until(() => !card._BingoTut.IsWaiting, "the bubble to go");
            }

            Driver.Until(() => !card._BingoTut.IsGuiding, "the guide to end");
            Driver.Tap("BingoEvent_UI_Popup/Close");
            Driver.Wait(1);

            // A won level's tokens fly into the button, and buy the first sticker.
            while (PersistentData.GetTokenEvent() < Bingo.GetTokenRq())
            {
                Driver.Tap("UiMenu/Play");
                WinLevel();
                UntilHomeIsFree();
            }

            Driver.Tap("Bingo");
            Driver.Until<BingoEvent_UI_Popup>();
            Driver.Tap("BingoEvent.Bingo");
            Driver.Until(() => !card.IsPressing && Bingo.NumStickerCollected() == 1, "the first press");
            Driver.Wait(2);
            Assert.Contains("1/12", Sight.Texts());
        });

        // The next day counts as a second day played, and the card is as it was left.
        device.Clock += TimeSpan.FromDays(1);
        device.Launch(() =>
        {
            Driver.Boot();
            Driver.Until(Bingo.IsActive, "the run");
            Assert.Equal((2, 1, false), (Bingo.DayActive, Bingo.NumStickerCollected(), BingoHome.Start.When()));
            Driver.Until<Progress_Rewards_UI_Popup>();
            Driver.Tap("Close");
            UntilHomeIsFree();
            Driver.Tap("Bingo");
            Driver.Until<BingoEvent_UI_Popup>();
            Driver.Wait(1);
            Assert.Contains("1/12", Sight.Texts());
        });

        // The window's end says the run is over at the first visit home, once, and takes the button away and the token screws with it.
        device.Clock = DateTimeOffset.Parse("2027-01-28T00:05:00Z", CultureInfo.InvariantCulture);
        device.Launch(() =>
        {
            Driver.Boot();
            Driver.Until<BingoEvent_End_Popup>();
            Driver.Tap("Ok");
            UntilHomeIsFree();
            Assert.False(Bingo.IsShowEndEvent());
            Driver.Until(() => !Driver.Sees("Bingo"), "the button to go");
            Driver.Tap("UiMenu/Play");
            UntilPlaying(1);
            Assert.DoesNotContain(LiveLevel.bolts, screw => screw.IsToken);
            WinLevel();

            // A level's own news, such as a skin chest, may come first.
            static bool Settled() => Scene.Find<UiMenu>() is { IsShow: true, IsBusy: false };
            Driver.Until(() => Driver.Sees<PopupUnlockSkinChest>() || Settled(), "the home screen");
            if (Driver.Sees<PopupUnlockSkinChest>())
                Driver.Tap("PopupUnlockSkinChest/Continue");
            Driver.Until(Settled, "the home screen to settle");
            Assert.False(Driver.Sees<BingoEvent_End_Popup>());
        });
    }
}
