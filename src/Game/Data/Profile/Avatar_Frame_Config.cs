namespace Quabble.Data;

/// <summary>The table of avatars and frames with their unlock rules.</summary>
public sealed class Avatar_Frame_Config
{
    public List<AvatarConfig> avatars = [];
    public List<FrameConfig> frames = [];

    public static Avatar_Frame_Config Instance => field ??= Resources.Table<Avatar_Frame_Config>("Profile/Avatar_Frame_Config") ?? new();

    public AvatarConfig? GetAvatar(int id) => avatars.Find(avatar => avatar.id == id);

    public FrameConfig? GetFrame(int id) => frames.Find(frame => frame.id == id);
}
