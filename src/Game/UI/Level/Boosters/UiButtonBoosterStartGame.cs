/*
 * Keeps one of three states for a booster and shows the badge or tag that fits it. Taps go through
 * OnClick to a Click method, and SetState stores the result and redraws through UpdateState.
 * OnEnable starts afresh each time, and the start popup reads the state through IsSelected and
 * IsInfinity.
 */
using Quabble.Features;

namespace Quabble.UI;

/// <summary>A booster that can be picked for the start of a level; an unlimited one is always picked.</summary>
public sealed class UiButtonBoosterStartGame(eBoosterType boosterType) : QButton
{
    public enum eBoosterStartGameState
    {
        Selected = 0,
        Unselected = 1,
        Infinity = 2,
    }

    private readonly Label txtInfinityLeft = new(TextStyles.Small);
    private readonly Node groupInfinity = new Node("Unlimited").At(Anchor.Bottom);
    private readonly Node groupSelected = Ui.Badge(Palette.Go, Ui.Icon("check", 46)).At(Anchor.BottomRight, -20, 20);
    private readonly Node groupFree = Tag(Ui.Text("Common.Free", TextStyles.Small).Within(160)).At(Anchor.Bottom);
    private readonly BoosterStock groupNotFree = new();
    private eBoosterStartGameState state = eBoosterStartGameState.Unselected;

    public eBoosterType GetBoosterType() => boosterType;

    public bool IsSelected() => state == eBoosterStartGameState.Selected;

    public bool IsInfinity() => state == eBoosterStartGameState.Infinity;

    public override void OnClick()
    {
        base.OnClick();
        // A tap on an unlimited booster also lands here, but SetState ignores it, so it stays
        // picked.
        if (IsSelected() || IsInfinity())
            ClickUnselect();
        else if (PersistentData.GetBoosterAmount(boosterType) > 0)
            ClickSelect();
        else
            ClickPlus();
    }

    public void ClickSelect() => SetState(eBoosterStartGameState.Selected);

    public void ClickUnselect() => SetState(eBoosterStartGameState.Unselected);

    /// <summary>
    /// With none in stock, the tap opens the shop; a completed purchase comes back through
    /// OnPurchase and selects the booster.
    /// </summary>
    public void ClickPlus() => PopUpBooster.gInstance.ShowBooster(boosterType, OnPurchase);

    public void OnPurchase() => ClickSelect();

    public void UpdateState()
    {
        // Overrides whatever state was set, so a selected booster turns to Infinity once it is
        // unlimited.
        if (PersistentData.IsInfinityBooster(boosterType))
        {
            state = eBoosterStartGameState.Infinity;
            txtInfinityLeft.Text = $"{PersistentData.GetInfinityBoosterLeft(boosterType)}m";
        }

        var isUnselected = state == eBoosterStartGameState.Unselected;
        // The free tag replaces the stock count while the current level equals the unlock level:
        // for an unlock at level 8, it shows on level 8 but not on 7 or 9.
        var isFree = PersistentData.GetCurrentLevel() == GameFlowManager.GetLevelUnlockBooster(boosterType);
        groupInfinity.SetActive(IsInfinity());
        groupSelected.SetActive(IsSelected());
        groupFree.SetActive(isUnselected && isFree);
        groupNotFree.SetActive(isUnselected && !isFree);
        groupNotFree.Show(PersistentData.GetBoosterAmount(boosterType));
    }

    protected override void Build()
    {
        groupInfinity.Add(Tag(Ui.Row(6, Ui.Icon("infinity", 56), txtInfinityLeft)));
        var groupUnlock = Ui.Layer("Stock", groupInfinity, groupSelected, groupFree, groupNotFree);
        this.Named($"Start{boosterType}").Sized(210).Pressable(UiButtonBooster.Face(boosterType), groupUnlock);
        // The lock control receives the whole layer of tags, apart from the button's face.
        Node.Add(new LockBoosterControl(boosterType, groupUnlock));
    }

    protected override void OnEnable()
    {
        // This is the one way out of Infinity, so an expired unlimited booster is dropped here,
        // and an earlier selection is not carried over.
        state = eBoosterStartGameState.Unselected;
        UpdateState();
    }

    private static Node Tag(INode content) => Ui.Box(190, 60, content).On(PlateStyle.Flat(Palette.Night, PlateStyle.Round));

    private void SetState(eBoosterStartGameState newState)
    {
        // Infinity cannot be replaced by a tap or a purchase.
        if (IsInfinity())
            return;

        state = newState;
        UpdateState();
    }
}
