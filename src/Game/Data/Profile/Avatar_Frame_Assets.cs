/*
 * Loads the picture table on first use and keeps it for later calls; if Resources.Table gives
 * null, an empty table stands in, and a lookup by id then finds nothing.
 */
namespace Quabble.Data;

/// <summary>The table of avatar and frame pictures.</summary>
public sealed class Avatar_Frame_Assets
{
    public List<AvFAsset> avatars = [];
    public List<AvFAsset> frames = [];

    public static Avatar_Frame_Assets Instance => field ??= Resources.Table<Avatar_Frame_Assets>("Profile/Avatar_Frame_Assets") ?? new();

    public AvFAsset? GetAvatar(int id) => avatars.Find(avatar => avatar.id == id);

    public AvFAsset? GetFrame(int id) => frames.Find(frame => frame.id == id);

    public AvFAsset GetAvatarRandom() => GameHelper.RandomValue(avatars);

    public AvFAsset GetFrameRandom() => GameHelper.RandomValue(frames);
}
