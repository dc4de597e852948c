namespace Quabble.Features;

/// <summary>The surprise gift's one step: the character of the player's country is theirs, and the gift is spent, in one frame.</summary>
public static class SurpriseGiftRules
{
    private const string Placement = "suprise_gift";

    /// <summary>Gives the character; null for a country that has none.</summary>
    public static CharacterItemConfig? Receive()
    {
        if (SupriseGift_Core.Gift is not { } gift)
            return null;

        PersistentData.UnlockSkin(gift);
        SupriseGift_Core.Received();
        return gift;
    }

    /// <summary>Puts the given character on.</summary>
    public static void Wear(CharacterItemConfig gift) => PersistentData.UseItem(gift.itemId);

    /// <summary>The picture of the character, which flies to the shop when the player keeps it for later; it is theirs already.</summary>
    public static QGameReward Keepsake(CharacterItemConfig gift) =>
        new QGameReward(eGameReward.SkinCharacter, gift.itemId) { amount = 1 }
            .SetSourceType(eSourceType.GameReward).SetPositionGot(Placement);
}
