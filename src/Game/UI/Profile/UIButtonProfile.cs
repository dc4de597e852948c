/*
 * Keeps the home button's picture in step with ProfileManager's change events, from Awake until
 * the button is destroyed.
 */
namespace Quabble.UI;

/// <summary>The home screen's button that shows the player's avatar and frame, and opens the profile.</summary>
public sealed class UIButtonProfile : QButton
{
    private readonly ProfilePicture picture = new(asset => asset.setupMenu);

    public static void OpenPopupProfile()
    {
        UiStatusTrack.TrackUI("profile");
        PopupProfile.gInstance.SShow();
    }

    /// <summary>
    /// The left side runs first, so the picture is added to the button before its size is read.
    /// </summary>
    protected override void Build() => this.Named("Profile").Pressable(picture).Node.Size = picture.Node.Size;

    protected override void Awake()
    {
        ProfileManager.onChangeAvatar += picture.ShowAvatar;
        ProfileManager.onChangeFrame += picture.ShowFrame;
        // The events tell only of later changes, so the current pair is drawn here.
        picture.ShowEquipped();
        onClick += OpenPopupProfile;
    }

    protected override void OnDestroy()
    {
        ProfileManager.onChangeAvatar -= picture.ShowAvatar;
        ProfileManager.onChangeFrame -= picture.ShowFrame;
    }
}
