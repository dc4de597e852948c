/*
 * Covers the gift codes typed into the settings popup and the surprise character that depends on
 * country and level. Redeem drives the popup as a player would, while the other checks read
 * GiftCode_Core and SupriseGift_Core directly. The kill test runs two launches on one TestDevice,
 * so whatever the first launch saved decides what the second may pay.
 */
namespace Quabble.Tests;

public sealed class GiftTests
{
    [Fact]
    public void APastedCodePaysOnceEvenIfTheGameIsKilledBeforeContinue()
    {
        using var device = new TestDevice();
        int coins = 0;
        device.LaunchAndKill(() =>
        {
            Stage.AtHome(20);
            coins = PersistentData.GetCoin();
            // The padded code must still be accepted, and the tracking event carries it trimmed
            // and in lower case.
            Redeem("  QUABBLE ");
            // Continue is awaited but not tapped, so the launch dies with the reward still on
            // screen.
            Driver.Until("Continue");
            Assert.Contains("giftcode_name=quabble", Assert.Single(ServiceRig.Events("giftcode_track")));
        });
        device.Launch(() =>
        {
            Driver.Boot();
            Redeem("QUABBLE");
            // The second attempt must be refused, and the balance must stand exactly 1000 above
            // the start: zero would mean the kill lost the reward, 2000 that it was paid twice.
            Driver.Until(Localization.Get("GiftCode.Error"));
            Assert.Equal(coins + 1000, PersistentData.GetCoin());
        });
    }

    [GameFact]
    public void ATypedCodeFindsOnlyTheTablesOfTheGiftFolder()
    {
        Assert.NotNull(GiftCode_Core.GetGiftCfg("QUIZ"));
        // Fragments, path parts and a null character must all give null like an unknown word, so
        // typed text can't reach a table by a relative path, not even one leading back into the
        // same folder.
        foreach (string code in (string[])["", "QU", "QU1Z", "quabble", "./QU", "../GiftCode/QU", "../settings", "a\0b"])
            Assert.Null(GiftCode_Core.GetGiftCfg(code));
    }

    [GameTheory]
    [InlineData("BR", 4, false)]
    [InlineData("FR", 9, false)]
    [InlineData("JP", 9, true)]
    public void NoSurpriseComesEarlyOrWithoutANewCharacter(string country, int level, bool isOver)
    {
        Settings.Override("location.country", country);
        PersistentData.SetLevelUp(level);
        Driver.Boot();
        Driver.Wait(1);
        // JP ends as received although no gift was offered, whereas BR at level 4 and FR at level
        // 9 stay open for later.
        Assert.Equal((false, isOver), (SupriseGift_Core.IsHasGift(), SupriseGift_Core.IsReceived));
    }

    [GameTheory]
    [InlineData("Common.UseNow", "Character_3")]
    [InlineData("SurpriseGift.Later", "Character_1_Default")]
    [Setting("location.country", "BR")]
    public void TheHomeScreenGivesTheCountrysCharacterWhicheverButtonIsTapped(string button, string worn)
    {
        PersistentData.SetLevelUp(5);
        Driver.Boot();
        Driver.Tap(button);
        Driver.Wait(3);
        // Ownership must not depend on the button; only the character worn afterwards does.
        Assert.True(PersistentData.IsOwnTheSkin("Character_3"));
        Assert.Equal((worn, false), (PersistentData.UsingCharacterId.Value, SupriseGift_Core.IsHasGift()));
    }

    private static void Redeem(string code)
    {
        PopupSetting.gInstance.SShow();
        Driver.Tap("Settings.GiftCode");
        Driver.Type(code);
        Driver.Tap("GiftCode.Submit");
    }
}
