using Quabble.Features;

namespace Quabble.UI;

/// <summary>One page of the skin shop. While it is on screen it answers the shop's roll and ad buttons.</summary>
public abstract class BaseShopItemManager<T>(UiShopSkin uiShopSkin, Func<T, UiGameItemBase<T>> itemTemplate) : Component
    where T : BaseItemConfig
{
    private const int FewestHops = 20;
    private const int MostHops = 24;
    private const float FirstHopSeconds = 0.5f;
    private const float FastestHopSeconds = 0.05f;
    private const float HopSpeedUp = 0.8f;
    private const float RevealSeconds = 0.5f;

    private readonly ScrollView scrollView = new(Ui.Grid(3, 28).Padded(new Insets(Top: 30, Bottom: 36)));
    private List<UiGameItemBase<T>> items = [];
    private List<UiGameItemBase<T>> randomItems = [];
    private UiGameItemBase<T>? selectingItem;

    private UiGameItemBase<T> UsingItem => GetItems(UsingItemPref().Value) ?? items[0];

    protected abstract eGameReward RewardKind { get; }

    public abstract T[] GetItems();

    /// <summary>The stored id of the skin of this kind that is in use.</summary>
    public abstract PlayerPrefsValue<string> UsingItemPref();

    public UiGameItemBase<T>? GetItems(string id) => items.Find(tile => tile.linkItem.itemId == id);

    /// <summary>How many skins a roll can still win.</summary>
    public int GetItemLeft() => randomItems.Count(tile => !tile.IsUnlock());

    public void UpdateDisplay() => items.ForEach(tile => tile.UpdateDisplay());

    /// <summary>Highlights a tile, and puts its skin to use if the player may.</summary>
    public void SelectItem(UiGameItemBase<T> tile)
    {
        selectingItem = tile;
        Highlight(tile);
        if (tile.IsUnlock())
        {
            // Stored only when it changes: a page's first show selects the skin in use, and storing that again told every screen
            // wearing it to dress again, the board's backdrop begun anew at the whole window's size, which the showcase then drew from.
            if (UsingItemPref().Value != tile.linkItem.itemId)
                UsingItemPref().Value = tile.linkItem.itemId;
            UpdateDisplay();
        }

        UpdateBtn();
    }

    public void UpdateBtn() => uiShopSkin.OnSelectItem(this, selectingItem ?? UsingItem);

    public void ClickCoin()
    {
        var roll = SkinShopRules.Roll(RewardKind, [.. randomItems.Where(tile => !tile.IsUnlock()).Select(tile => tile.linkItem.itemId)]);
        if (roll.Refused == SkinRollRefusal.NotEnoughCoins)
            EventNotification.TriggerCoinNotEnough();
        if (roll is not { Winner: { } winner, Prize: { } prize })
            return;

        EventEarnCoin.Trigger(EventEarnCoin.EarnType.Spent);
        uiShopSkin.Coins.UpdateCoinAmount();
        var tile = GetItems(winner)!;
        if (GetItemLeft() == 1)
            Reveal(tile, prize);
        else
            uiShopSkin.StartRoutine(Roll(tile, prize));
    }

    public void ClickAds()
    {
        var tile = selectingItem ?? UsingItem;
        SdkBridge.ShowRewarded(Reward, EventNotification.TriggerAdsNotAvailable, "reward_unlockitem_" + tile.linkItem.itemId,
            eAdsRewardType.AdsRwNormal);

        void Reward()
        {
            SkinShopRules.UnlockForAd(tile.linkItem.itemId);
            Use(tile);
        }
    }

    protected override void Build()
    {
        items = [.. GetItems().Select(itemTemplate)];
        randomItems = items.FindAll(tile => tile.linkItem.itemSource == BaseItemConfig.eItemSource.Game);
        items.ForEach(tile => tile.onClick += SelectItem);
        items.ForEach(tile => tile.onPress += pressed => uiShopSkin.AskShowcaseAhead(pressed.linkItem));
        scrollView.Content.Holding(items);
        Node.Stretched().Add(scrollView.Stretched());
    }

    protected override void Awake() => SelectItem(UsingItem);

    protected override void OnEnable()
    {
        uiShopSkin.onClickAds += ClickAds;
        uiShopSkin.onClickCoin += ClickCoin;
        selectingItem = UsingItem;
        UpdateDisplay();
        UpdateBtn();
    }

    protected override void OnDisable()
    {
        uiShopSkin.onClickAds -= ClickAds;
        uiShopSkin.onClickCoin -= ClickCoin;
    }

    private void Highlight(UiGameItemBase<T> lit) => items.ForEach(tile => tile.SetSelecting(tile == lit));

    private void Use(UiGameItemBase<T> tile)
    {
        SelectItem(tile);
        uiShopSkin.Celebrate();
    }

    private void Reveal(UiGameItemBase<T> winner, QGameReward prize)
    {
        prize.CollectReward();
        Use(winner);
    }

    // The shop runs the roll, since a page's own routines would stop with the page and leave input locked.
    private Routine Roll(UiGameItemBase<T> winner, QGameReward prize)
    {
        var others = randomItems.FindAll(tile => tile != winner && !tile.IsUnlock());
        var first = Rng.Pick(randomItems);
        UiGameItemBase<T>[] hops = [.. Enumerable.Range(0, Rng.Range(FewestHops - 1, MostHops)).Select(_ => Rng.Pick(others)), winner];
        string inputLock = UIController.Instance.DisableTouch2();
        uiShopSkin.ActiveBottom(false);
        SelectItem(first);

        float seconds = FirstHopSeconds;
        foreach (var tile in hops)
        {
            Highlight(tile);
            scrollView.FocusOnItem(tile);
            uiShopSkin.ShowHop(tile.linkItem);
            yield return Wait.RealSeconds(seconds);
            seconds = Math.Max(seconds * HopSpeedUp, FastestHopSeconds);
        }

        SelectItem(winner);
        yield return Wait.RealSeconds(RevealSeconds);

        Reveal(winner, prize);
        UIController.Instance.EnableTouch2(inputLock);
        uiShopSkin.ActiveBottom(true);
    }
}
