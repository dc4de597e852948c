namespace Quabble.UI;

/// <summary>Which levels of the path hold a chest, and what is in it.</summary>
public static class LevelChestManager
{
    private const int ChestEvery = 10;
    private const int FirstItemChest = 5;
    private const int FirstSkinChest = 9;
    private const int FreeSkinChestEvery = 3;

    private static readonly PlayerPrefsValueAdditionSuffixes<int, string> SkinChestItemId = new("SkinChestItemId", "");
    private static readonly PlayerPrefsValue<int> indexUnlockSkinChest = new("IndexUnlockSkinChest", 0);
    private static readonly eGameReward[] _boosterItemChestPool =
        [eGameReward.Undo, eGameReward.Unscrew, eGameReward.Hammer, eGameReward.Replay, eGameReward.Lightning, eGameReward.ExtraTime];

    public static bool IsLevelItemChest(int level) => level >= FirstItemChest && level % ChestEvery == FirstItemChest;

    public static bool IsLevelSkinChest(int level) => level >= FirstSkinChest && level % ChestEvery == FirstSkinChest;

    /// <summary>One of the skins that the game gives away and the player does not have yet.</summary>
    public static BaseItemConfig? GetRandomItem() => Giveaways() is { Length: > 0 } left ? Rng.Pick(left) : null;

    public static bool IsUnlockAllSkin() => Giveaways().Length == 0;

    /// <summary>The skin promised for a level. The promise holds until the player owns that skin; it is empty when none is left.</summary>
    public static string GetSkinChestLevel(int level)
    {
        string promised = SkinChestItemId.GetValue(level);
        if (BaseItemConfig.GetItem(promised) is null || PersistentData.IsUnlockSkinItem(promised))
            SkinChestItemId.SetValue(level, promised = GetRandomItem()?.itemId ?? "");
        return promised;
    }

    public static QGameReward[] GetRandomItemChest() => GetRandomItemChest(PersistentData.GetCurrentLevel());

    /// <summary>The item chest of the tile of <paramref name="level"/>, the first one richer than the rest.</summary>
    public static QGameReward[] GetRandomItemChest(int level)
    {
        if (RemoteConfigCurrencySingleton.IsCurrencyTicket())
            return [Prize(eGameReward.Ticket, 1), Prize(Rng.Pick(_boosterItemChestPool), 1)];
        if (RemoteConfigControl.IsTestBalance)
            return [Prize(eGameReward.Coin, level == FirstItemChest ? Rng.Range(50, 61) : Rng.Range(10, 41))];
        return [Prize(eGameReward.Coin, Rng.Range(60, 100)), Prize(Rng.Pick(_boosterItemChestPool), 1)];
    }

    /// <summary>Whether the next skin chest asks for an ad.</summary>
    public static bool IsUnlockAds() => indexUnlockSkinChest.Value % FreeSkinChestEvery != 0;

    public static void UnlockSkinChest() => indexUnlockSkinChest.Value++;

    private static BaseItemConfig[] Giveaways() =>
        [.. BaseItemConfig.GetAllKinds()
            .Where(skin => skin.itemSource == BaseItemConfig.eItemSource.Game && !PersistentData.IsUnlockSkinItem(skin.itemId))];

    private static QGameReward Prize(eGameReward type, int amount) =>
        new(type, amount) { sourceType = eSourceType.GameReward, positionGot = "item_chest" };
}
