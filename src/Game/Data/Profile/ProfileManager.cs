/*
 * Keeps the stored country and two ProfileCollections, one for avatars and one for frames, behind
 * static members. Init asks for the country if none is stored, unlocks what the player already
 * qualifies for, then listens for level changes, new skins and a loaded server copy. Rule checks
 * go through UnlockWhere, which treats avatars and frames alike. Entries of type Event meet none
 * of these rules; they come through UnlockAvatar, UnlockFrame or a merged copy.
 */
namespace Quabble.Data;

/// <summary>The player's country, avatar and frame, and the rules that unlock more avatars and frames.</summary>
public sealed class ProfileManager : InitObject
{
    public const string UnknownCountry = "_un";

    private static readonly PlayerPrefsValue<string> CountryCode = new("CountryCode", UnknownCountry);
    /// <summary>
    /// The catalogue is passed as a function, so the config table is read only when an unlock check
    /// runs.
    /// </summary>
    private static readonly ProfileCollection Avatars = new("AvatarID", "AvatarsOwn", () => Avatar_Frame_Config.Instance.avatars);
    private static readonly ProfileCollection Frames = new("FrameID", "FramesOwn", () => Avatar_Frame_Config.Instance.frames);

    public static event Action<int> onChangeAvatar { add => Avatars.Changed += value; remove => Avatars.Changed -= value; }
    public static event Action<int> onChangeFrame { add => Frames.Changed += value; remove => Frames.Changed -= value; }
    public static event Action onUnlockAvatar { add => Avatars.Unlocked += value; remove => Avatars.Unlocked -= value; }
    public static event Action onUnlockFrame { add => Frames.Unlocked += value; remove => Frames.Unlocked -= value; }

    /// <summary>The lower-case two-letter code, or <see cref="UnknownCountry"/>.</summary>
    public static string country => CountryCode.Value;

    public static int avatar => Avatars.Selected;

    public static int frame => Frames.Selected;

    public static void SetAvatar(int id) => Avatars.Select(id);

    public static bool IsAvatarCurrent(int id) => avatar == id;

    public static bool IsUnlockedAvatar(int id) => Avatars.Owns(id);

    public static void UnlockAvatar(int id, bool isSilent = false) => Avatars.Unlock(id, isSilent);

    public static IReadOnlyList<int> GetAvatarOwn() => Avatars.Owned;

    /// <summary>How many avatars the player has earned, which leaves out the free ones.</summary>
    public static int GetNumberAvatarUnlock() =>
        Avatar_Frame_Config.Instance.avatars.Count(entry => entry.unlockCfg.unlockType != UnlockType.Free && Avatars.Owns(entry.id));

    public static void SetFrame(int id) => Frames.Select(id);

    public static bool IsFrameCurrent(int id) => frame == id;

    public static bool IsUnlockedFrame(int id) => Frames.Owns(id);

    public static void UnlockFrame(int id, bool isSilent = false) => Frames.Unlock(id, isSilent);

    public static IReadOnlyList<int> GetFrameOwn() => Frames.Owned;

    public override void Init(float offlineSeconds)
    {
        // A reply that StoreCountry turns down leaves UnknownCountry in place, so the next start
        // asks again.
        if (country == UnknownCountry)
            LocationUtility.CheckLocation(StoreCountry);

        // Catches up on levels and skins gained earlier, which the handlers below don't hear
        // about. Owned ids are skipped, so repeating this at each start raises no event for them.
        UnlockWhere(rule => rule.unlockType == UnlockType.Free || IsLevelReached(rule) || IsCharacterOwned(rule));
        PersistentData.OnLevelChange += () => UnlockWhere(IsLevelReached);
        // Compares with the id from the event, so the result doesn't depend on whether the skin is
        // already stored.
        PersistentData.OnUnlockSkin += id => UnlockWhere(rule => rule.unlockType == UnlockType.Character && rule.characterRq == id);
        SaveLoadDataFrServer.OnLoadDataSuccess += TakeOver;
    }

    /// <summary>
    /// At or above the level counts, so a jump from 8 to 12 still unlocks an entry set at 10.
    /// </summary>
    private static bool IsLevelReached(UnlockConfig rule) =>
        rule.unlockType == UnlockType.Level && PersistentData.GetCurrentLevel() >= rule.levelUnlock;

    private static bool IsCharacterOwned(UnlockConfig rule) =>
        rule.unlockType == UnlockType.Character && PersistentData.IsUnlockSkinItem(rule.characterRq);

    private static void UnlockWhere(Func<UnlockConfig, bool> isMet)
    {
        Avatars.UnlockWhere(isMet);
        Frames.UnlockWhere(isMet);
    }

    /// <summary>
    /// Adds to what is owned and removes nothing: [1, 2] merged with [2, 5] gives [1, 2, 5]. The
    /// selection stays, and no unlock event is raised.
    /// </summary>
    private static void TakeOver(UserData copy)
    {
        Avatars.Merge(copy.Avatars);
        Frames.Merge(copy.Frames);
    }

    // The code is kept for good and names a flag's picture, so anything but two letters is treated as no answer.
    private static void StoreCountry(string code)
    {
        if (code.Length == 2 && code.All(char.IsAsciiLetter))
            CountryCode.Value = code.ToLowerInvariant();
    }
}
