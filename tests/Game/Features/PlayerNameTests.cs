/*
 * Checks the player's name: the generated default, a rename from the profile that must survive a
 * restart, and the first-time offer to choose one. The names typed are awkward ones, markup and
 * nothing at all.
 */
namespace Quabble.Tests;

public sealed class PlayerNameTests
{
    [Fact]
    public void ANameTypedFromTheProfileIsShownAsPlainTextAndKept()
    {
        using var device = new TestDevice();
        device.Launch(() =>
        {
            Stage.AtHome(20);
            Assert.Matches(@"^Player_\d{8}$", UserIdentifyManager.GetPlayerName());
            PopupProfile.gInstance.SShow();
            Driver.Tap("Rename");
            // The field is emptied first so that the typed text is the whole name.
            Driver.Until<TextField>().Text = "";
            Driver.Type("<b>Jo</b>");
            Driver.Tap("Common.Ok");
            Driver.Wait(0.5f);
            // Nine glyphs mean the tags are drawn as they were typed; read as markup, the name
            // would show two.
            Assert.Equal("<b>Jo</b>".Length, Driver.Until<LimitShowTextLabel>().Glyphs.Count);
        });
        device.Launch(() =>
        {
            Driver.Boot();
            Assert.Equal("<b>Jo</b>", UserIdentifyManager.GetPlayerName());
        });
    }

    [GameFact]
    public void TheFirstRenameIsOfferedOnceAndTakesAnEmptyName()
    {
        var (changes, dones) = (0, 0);
        UserIdentifyManager.OnPlayerNameChange += () => changes++;
        Stage.AtHome(20);
        UserIdentifyManager.CheckSetNameFirstTime(() => dones++);
        Driver.Until<TextField>().Text = "";
        Driver.Tap("Common.Ok");
        Driver.Wait(0.5f);
        UserIdentifyManager.CheckSetNameFirstTime(() => dones++);
        Driver.Wait(0.5f);
        // Over the two calls the name changes once, one callback runs, and no popup is left open.
        Assert.Equal(("", 1, 1, false), (UserIdentifyManager.GetPlayerName(), changes, dones, Driver.Sees<PopupRename>()));
    }
}
