namespace Quabble.Tests;

public sealed class ProfilePopupTests
{
    [GameFact]
    public void OwnedTilesComeFirstAndSaveEquipsBothTabsButNothingLocked()
    {
        Driver.Boot();
        PopupProfile.gInstance.SShow();
        var save = Driver.Until<UIButtonSimpleText>();
        Assert.Equal([1, 2, 10, 11, 3], Sight.All<AvatarItem>().Select(tile => tile.Id).Take(5));

        Driver.Tap("Avatar1");
        Assert.False(save.IsEnable);
        Driver.Tap("Avatar10");
        Driver.Tap("Profile.Frames");
        Assert.False(save.IsEnable);
        Driver.Tap("Frame2");
        Driver.Tap(save);
        Assert.Equal((10, 2, false), (ProfileManager.avatar, ProfileManager.frame, save.IsEnable));

        Driver.Tap("Frame8");
        PopupProfile.gInstance.Save();
        Assert.Equal(2, ProfileManager.frame);
        Assert.Equal("Frame2", Assert.Single(Sight.Find("Equipped")).GetInParents<FrameItem>()?.Name);
    }
}
