namespace Quabble.UI;

/// <summary>An avatar inside a frame, sized for one of the places that show it.</summary>
/// <param name="place">Picks that place's set-up from a picture's entry.</param>
public sealed class ProfilePicture(Func<AvFAsset, SetUp> place) : Component
{
    private readonly Image avatar = new();
    private readonly Image frame = new();

    public void ShowAvatar(int id) => Show(avatar, Avatar_Frame_Assets.Instance.GetAvatar(id));

    public void ShowFrame(int id) => Show(frame, Avatar_Frame_Assets.Instance.GetFrame(id));

    public void ShowEquipped()
    {
        ShowAvatar(ProfileManager.avatar);
        ShowFrame(ProfileManager.frame);
    }

    protected override void Build() => Node.Holding(avatar.Named("Avatar"), frame.Named("Frame")).Size = place(new AvFAsset()).size;

    private void Show(Image image, AvFAsset? asset)
    {
        image.Sprite = asset?.im;
        if (asset != null)
            (image.Node.Size, image.Node.AnchoredPosition) = (place(asset).size, place(asset).pos);
    }
}
