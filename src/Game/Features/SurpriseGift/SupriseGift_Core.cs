namespace Quabble.Features;

/// <summary>Decides when the player is given the character of their country, which happens once.</summary>
public static class SupriseGift_Core
{
    private const int FirstLevel = 5;

    // Saves hold the key in this spelling.
    private static readonly PlayerPrefsValue<bool> receivedGift = new("SupriseGift_Reveived", false);

    public static bool IsReceived => receivedGift.Value;

    /// <summary>Null for a country that has no character.</summary>
    public static CharacterItemConfig? Gift => CharacterItemConfig.GetConfigsFrCountryCode(ProfileManager.country);

    public static void Received() => receivedGift.Value = true;

    /// <summary>Finding the character owned already ends the feature for good.</summary>
    public static bool IsHasGift()
    {
        if (PersistentData.GetCurrentLevel() < FirstLevel || IsReceived || Gift is not { } gift)
            return false;

        receivedGift.Value = PersistentData.IsUnlockSkinItem(gift.itemId);
        return !IsReceived;
    }
}
