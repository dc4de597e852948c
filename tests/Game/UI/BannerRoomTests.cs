/*
 * Opens one popup, or none, on a date inside the Valentine run, raises a NoticeAchievement banner
 * by reporting progress on the level task, and compares their areas. The banner must stay on the
 * screen and clear of each popup title.
 */
namespace Quabble.Tests;

/// <summary>A completion banner comes in over whatever popup is open, and stands clear of its title and the picture over it.</summary>
public sealed class BannerRoomTests
{
    [GameTheory]
    [StartAt("2027-02-12T10:00Z")]
    [InlineData("the Valentine quests, with their header")]
    [InlineData("the achievements, with their trophy")]
    [InlineData("the settings")]
    [InlineData("no popup")]
    public void ABannerCoversNoPopupsTitle(string popup)
    {
        Stage.AtHome(12);
        Driver.Until(() => GameEventManager.vltEvent.IsActive(), "the Valentine run");
        Driver.Wait(1);
        // Clears popups that came up by themselves at home, so that only the chosen one is open.
        UiPopupManager.Instance.HideAll();
        Driver.Wait(0.5f);
        Action show = popup switch
        {
            "the Valentine quests, with their header" => () => VLT_UI_Popup.gInstance.SShow(),
            "the achievements, with their trophy" => () => Progress_Rewards_UI_Popup.gInstance.ShowPopup(TypePopup.Achievement),
            "the settings" => () => PopupSetting.gInstance.SShow(),
            _ => () => { }
            ,
        };
        show();
        TasksManager.UpdateProgressTasks(TaskType.Complete_Levels, 3);
        var banner = Driver.Until<NoticeAchievement>().Node;
        Driver.Wait(1);

        // Banner and screen corners are both turned into world positions, the space in which they
        // can be compared.
        var area = Rect.Spanning(banner.ToWorld(banner.Rect.Min), banner.ToWorld(banner.Rect.Max));
        var screen = Rect.Spanning(Screen.ToWorld(Vector2.Zero), Screen.ToWorld(new Vector2(Screen.Width, Screen.Height)));
        Assert.True(area.Min.Y >= screen.Min.Y && area.Max.Y <= screen.Max.Y, $"The banner {area} leaves the screen {screen}.");
        Assert.All(Scene.FindAll<PopupFrame>(), frame =>
            Assert.False(area.Overlaps(frame.TitleArea), $"The banner {area} covers the title {frame.TitleArea}."));
        // Without this count the check above would pass when no popup had opened, as Assert.All
        // accepts an empty list.
        Assert.Equal(popup == "no popup" ? 0 : 1, Scene.FindAll<PopupFrame>().Count(frame => frame.TitleArea.Size != Vector2.Zero));
    }
}
