/*
 * Gives the base tile its avatar side: ProfileManager answers and equips by the config's id, and a
 * preview changes only the picture's avatar.
 */
namespace Quabble.UI;

/// <summary>An avatar's tile.</summary>
public sealed class AvatarItem(AvatarConfig config) : ProfileItem(config, "Avatar")
{
    public override bool IsEquipped => ProfileManager.IsAvatarCurrent(Id);

    protected override bool IsOwned => ProfileManager.IsUnlockedAvatar(Id);

    public override void Preview(ProfilePicture picture) => picture.ShowAvatar(Id);

    public override void Equip() => ProfileManager.SetAvatar(Id);
}
