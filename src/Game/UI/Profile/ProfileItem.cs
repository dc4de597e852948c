namespace Quabble.UI;

/// <summary>A tile of the profile popup, with its marks for equipped, selected and locked.</summary>
public abstract class ProfileItem(ProfileItemConfig config, string kind) : QButton
{
    public const float Size = 172;

    private readonly Node checkMark = Ui.Badge(Palette.Go, Ui.Icon("check", 40), 62).Named("Equipped");
    private readonly Node highlight = new Node("Selected").On(PlateStyle.Flat(Palette.Reward, 44) with { Edge = Palette.RewardEdge });
    private readonly Image padlock = Ui.Icon("lock", 68).Named("Locked");
    private readonly ProfilePicture face = new(asset => asset.setupItem);

    public ProfileItemConfig Config => config;

    public int Id => config.id;

    public bool IsLock => !IsOwned;

    public abstract bool IsEquipped { get; }

    protected abstract bool IsOwned { get; }

    /// <summary>Puts this tile's avatar or frame on a picture.</summary>
    public abstract void Preview(ProfilePicture picture);

    public abstract void Equip();

    public void Refresh(bool isSelected)
    {
        highlight.SetActive(isSelected);
        checkMark.SetActive(IsEquipped);
        padlock.SetActive(IsLock);

        // A frame is shown around the player's own avatar.
        face.ShowAvatar(ProfileManager.avatar);
        Preview(face.Faded(IsLock ? 0.55f : 1));
    }

    protected override void Build() => this.Named($"{kind}{Id}").Sized(Size).Pressable(
        highlight.Sized(Size + 8),
        face,
        checkMark.At(Anchor.BottomRight, -22, 22),
        padlock.At(Anchor.BottomRight, -24, 28));
}
