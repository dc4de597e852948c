namespace Quabble.UI;

/// <summary>A tile of the profile popup, with its marks for equipped, selected and locked.</summary>
public abstract class ProfileItem(ProfileItemConfig config) : QButton
{
    public const float Size = 172;

    private readonly Node checkMark = Ui.Badge(Palette.Go, Ui.Icon("check", 40), 62).Named("Equipped");
    private readonly Node highlight = new Node("Selected").On(PlateStyle.Flat(Palette.Reward, 44) with { Edge = Palette.RewardEdge });
    private readonly Image padlock = Ui.Icon("lock", 68).Named("Locked");

    public ProfileItemConfig Config => config;

    public int Id => config.id;

    public bool IsLock => !IsOwned;

    public abstract bool IsEquipped { get; }

    protected abstract bool IsOwned { get; }

    protected ProfilePicture Picture { get; } = new(asset => asset.setupItem);

    /// <summary>Puts this tile's avatar or frame on a picture.</summary>
    public abstract void Preview(ProfilePicture picture);

    public abstract void Equip();

    public void Refresh(bool isSelected)
    {
        highlight.SetActive(isSelected);
        checkMark.SetActive(IsEquipped);
        padlock.SetActive(IsLock);
        Picture.Faded(IsLock ? 0.55f : 1);
    }

    protected override void Build()
    {
        Preview(Picture);
        this.Sized(Size).Pressable(
            highlight.Sized(Size + 8),
            Picture,
            checkMark.At(Anchor.BottomRight, -22, 22),
            padlock.At(Anchor.BottomRight, -24, 28));
    }
}

/// <summary>An avatar's tile.</summary>
public sealed class AvatarItem(AvatarConfig config) : ProfileItem(config)
{
    public override bool IsEquipped => ProfileManager.IsAvatarCurrent(Id);

    protected override bool IsOwned => ProfileManager.IsUnlockedAvatar(Id);

    public override void Preview(ProfilePicture picture) => picture.ShowAvatar(Id);

    public override void Equip() => ProfileManager.SetAvatar(Id);
}

/// <summary>A frame's tile.</summary>
public sealed class FrameItem(FrameConfig config) : ProfileItem(config)
{
    public override bool IsEquipped => ProfileManager.IsFrameCurrent(Id);

    protected override bool IsOwned => ProfileManager.IsUnlockedFrame(Id);

    public override void Preview(ProfilePicture picture) => picture.ShowFrame(Id);

    public override void Equip() => ProfileManager.SetFrame(Id);
}
