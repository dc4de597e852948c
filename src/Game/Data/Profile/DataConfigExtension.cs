namespace Quabble.Data;

/// <summary>Says, in the player's language, how an avatar or a frame is unlocked.</summary>
public static class DataConfigExtension
{
    public static string GetDesUnlock(this UnlockConfig rule) => rule.unlockType switch
    {
        UnlockType.Level => Localization.Get("UnlockAtLv", rule.levelUnlock),
        UnlockType.Character => Localization.Get("UnlockAtCharacter"),
        UnlockType.Event => Localization.Get("UnlockAtEvent", rule.eventName, rule.eventYear),
        _ => "",
    };

    public static string GetDesAvatar(this AvatarConfig avatar) => avatar.unlockCfg.GetDesUnlock();

    public static string GetDesFrame(this FrameConfig frame) => frame.unlockCfg.GetDesUnlock();
}
