namespace Quabble.Data;

/// <summary>An avatar's or a frame's id and unlock rule.</summary>
public abstract class ProfileItemConfig
{
    public int id;
    public UnlockConfig unlockCfg = new();
}

public sealed class AvatarConfig : ProfileItemConfig;

public sealed class FrameConfig : ProfileItemConfig;
