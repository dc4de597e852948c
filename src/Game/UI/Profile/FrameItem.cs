/*
 * Gives the base tile its frame side: ProfileManager answers and equips by id, and a preview
 * leaves the picture's avatar alone.
 */
namespace Quabble.UI;

/// <summary>A frame's tile.</summary>
public sealed class FrameItem(FrameConfig config) : ProfileItem(config, "Frame")
{
    public override bool IsEquipped => ProfileManager.IsFrameCurrent(Id);

    protected override bool IsOwned => ProfileManager.IsUnlockedFrame(Id);

    public override void Preview(ProfilePicture picture) => picture.ShowFrame(Id);

    public override void Equip() => ProfileManager.SetFrame(Id);
}
