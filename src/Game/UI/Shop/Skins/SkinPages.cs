/*
 * Binds the shared skin page to four kinds of skin. Each class gives BaseShopItemManager its tile
 * type, its list of skins, the stored id in use and the reward kind, while the base handles
 * selection, rolls and ads. The four must agree on one kind.
 */
namespace Quabble.UI;

/// <summary>The skin shop's page of screws.</summary>
public sealed class ShopScrewManager(UiShopSkin shop) : BaseShopItemManager<ScrewItemConfig>(shop, item => new UiScrewItem(item))
{
    protected override eGameReward RewardKind => eGameReward.SkinScrew;

    /// <summary>
    /// Must hold at least one skin: the base falls back to the first tile when the stored id
    /// matches none.
    /// </summary>
    public override ScrewItemConfig[] GetItems() => ScrewItemConfig.GetAll();

    public override PlayerPrefsValue<string> UsingItemPref() => PersistentData.UsingScrewId;
}

/// <summary>The skin shop's page of boards.</summary>
public sealed class ShopBoardManager(UiShopSkin shop) : BaseShopItemManager<BoardItemConfig>(shop, item => new UiBoardItem(item))
{
    protected override eGameReward RewardKind => eGameReward.SkinBoard;

    public override BoardItemConfig[] GetItems() => BoardItemConfig.GetAll();

    /// <summary>
    /// The base writes here only when an unlocked tile with a different id is selected.
    /// </summary>
    public override PlayerPrefsValue<string> UsingItemPref() => PersistentData.UsingBoardId;
}

/// <summary>The skin shop's page of backgrounds.</summary>
public sealed class ShopBackgroundManager(UiShopSkin shop)
    : BaseShopItemManager<BackgroundItemConfig>(shop, item => new UiBackgroundItem(item))
{
    protected override eGameReward RewardKind => eGameReward.SkinBg;

    public override BackgroundItemConfig[] GetItems() => BackgroundItemConfig.GetAll();

    public override PlayerPrefsValue<string> UsingItemPref() => PersistentData.UsingBackgroundId;
}

/// <summary>The skin shop's page of characters.</summary>
public sealed class ShopCharacterManager(UiShopSkin shop)
    : BaseShopItemManager<CharacterItemConfig>(shop, item => new UiCharacterItem(item))
{
    /// <summary>
    /// Goes to SkinShopRules.Roll together with the ids of this page's locked tiles.
    /// </summary>
    protected override eGameReward RewardKind => eGameReward.SkinCharacter;

    public override CharacterItemConfig[] GetItems() => CharacterItemConfig.GetAll();

    public override PlayerPrefsValue<string> UsingItemPref() => PersistentData.UsingCharacterId;
}
