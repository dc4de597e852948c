/*
 * Draws one prize square of a milestone row, free or golden, and handles taps on it and on its
 * claim button. Init binds it to a milestone and picks the picture, and UpdateLock and UpdateClaim
 * then derive the lock, the badge and the button afresh from BattlePassManager, so no claimed or
 * locked flag is kept here. ShowClaimArea decides separately whether the claim area shows at all,
 * from the score on display. Claims go through BattlePassRules, while the panel is needed only to
 * offer the golden pass.
 */
using Quabble.UI;

namespace Quabble.Collection;

/// <summary>How a prize of the track is drawn.</summary>
public enum ePrizeDisplayType
{
    SinglePrize = 0,
    Chest = 1,
    /// <summary>
    /// The pass itself as a prize: it can't be claimed, and it counts as taken once the pass is
    /// held.
    /// </summary>
    FirstPrizePremium = 2,
}

/// <summary>One side of a milestone on the track: its prize, its lock without the golden pass, and its claim.</summary>
public sealed class BattlePass_UI_Prize : Component
{
    public const float Size = 250;

    private const float PictureSize = 170;

    // The claim hangs below the prize, but inside its row with its shadow: a row scrolled out above the list must leave nothing of
    // itself in view.
    private const float ClaimDrop = (BattlePass_UI_Item.Height - Size) / 2 - 16;

    private readonly BattlePass_UI_PanelMain _panelMain;
    private readonly QGameRewardRender singleReward = new(PictureSize);
    private readonly Node groupSinglePrize;
    private readonly Node groupChest1 = Ui.Picture(BattlePassLook.ChestOf(eBattlePassRewardType.Chest1), PictureSize).Node.Named("Chest1");
    private readonly Node groupChest2 = Ui.Picture(BattlePassLook.ChestOf(eBattlePassRewardType.Chest2), PictureSize).Node.Named("Chest2");
    private readonly Node groupChest3 = Ui.Picture(BattlePassLook.ChestOf(eBattlePassRewardType.Chest3), PictureSize).Node.Named("Chest3");
    private readonly Node groupFirstPrizePremium = Ui.Picture(BattlePassLook.Pass, PictureSize).Node.Named("GoldenPass");
    private readonly Node groupLock;
    private readonly Node groupNotLock = new Node("Open").Stretched();
    private readonly Node groupClaim = new Node("ClaimArea").Stretched();
    private readonly Node groupClaimed;
    private readonly QButton btnClaim;
    private readonly Node lockIcon = Ui.Icon("lock", 86).Node;
    private readonly QGameRewardBubble _rewardBubble = new();
    private readonly Node bubbleText = Ui.Box(420, 130, Ui.Text("BattlePass.UnlockPass", TextStyles.CardSmall).Within(380))
        .On(PlateStyle.Bubble).Pivoted(Anchor.Bottom);

    private readonly QGameBubbleInformation bubbleUnlockPass;
    private BattlePass_Data_ScrollviewItem_MileStone? _config;
    /// <summary>
    /// Starts as an empty config, so that it is never null before Init.
    /// </summary>
    private BattlePassRewardConfig _reward = new();
    /// <summary>
    /// Null for chests and for the pass picture, and also when a single prize's reward list is
    /// empty; its picture is then hidden.
    /// </summary>
    private QGameReward? _singlePrize;
    private ePrizeDisplayType _prizeDisplayType;

    public BattlePass_UI_Prize(BattlePass_UI_PanelMain panel, bool isPremium)
    {
        (_panelMain, isPremiumPrize) = (panel, isPremium);
        groupSinglePrize = Ui.Box(PictureSize, PictureSize, singleReward).Named("Single");
        groupLock = Ui.Layer("Lock", Ui.Box(Size, Size).On(PlateStyle.Flat(Palette.Ink.WithAlpha(0.3f), 40)), lockIcon.At(Anchor.TopRight, -36, -36));
        groupClaimed = Ui.Layer("Claimed", Ui.Box(Size, Size).On(PlateStyle.Flat(Palette.Ink.WithAlpha(0.4f), 40)),
            Ui.Badge(Palette.Go, Ui.Icon("check", 70), 110));
        btnClaim = Ui.Button("Claim", Palette.Go, ClickClaim, 210, 84, Ui.Caption("Common.Claim", Palette.Go, 170));
        bubbleUnlockPass = new QGameBubbleInformation(bubbleText);
    }

    public bool isPremiumPrize { get; }

    /// <summary>The milestone is reached, its prize not yet taken, and a golden prize has the pass it needs.</summary>
    public bool CanClaim =>
        _config is { } milestone && _prizeDisplayType != ePrizeDisplayType.FirstPrizePremium && IsReached
        && !BattlePassManager.IsClaimedReward(milestone.level, isPremiumPrize) && !IsLocked;

    /// <summary>
    /// Only the golden side can be locked. It is worked out at each call, so buying the pass
    /// changes the answer at once.
    /// </summary>
    public bool IsLocked => isPremiumPrize && !BattlePassManager.IsPremium();

    /// <summary>
    /// Compares the points really won, not the score the panel is still counting up. With 30 won,
    /// 12 on display and a milestone at 20, this is already true, while the claim area waits for
    /// ShowClaimArea.
    /// </summary>
    private bool IsReached => _config is { } milestone && BattlePassManager.GetScore() >= milestone.score;

    /// <summary>
    /// May run again for another milestone, so each picture is switched on or off explicitly and
    /// nothing of the previous prize stays. It leaves the claim area's own visibility alone, which
    /// ShowClaimArea sets.
    /// </summary>
    public void Init(BattlePass_Data_ScrollviewItem_MileStone milestone)
    {
        _config = milestone;
        _reward = isPremiumPrize ? milestone.activeReward : milestone.freeReward;
        _prizeDisplayType = _reward.rewardType switch
        {
            eBattlePassRewardType.Chest1 or eBattlePassRewardType.Chest2 or eBattlePassRewardType.Chest3 or eBattlePassRewardType.Chest4
                => ePrizeDisplayType.Chest,
            eBattlePassRewardType.FirstPrizePremium => ePrizeDisplayType.FirstPrizePremium,
            _ => ePrizeDisplayType.SinglePrize,
        };
        _singlePrize = _prizeDisplayType == ePrizeDisplayType.SinglePrize ? _reward.rewards.FirstOrDefault() : null;
        if (_singlePrize is not null)
            singleReward.SetReward(_singlePrize);

        groupSinglePrize.SetActive(_singlePrize is not null);
        groupChest1.SetActive(_reward.rewardType == eBattlePassRewardType.Chest1);
        groupChest2.SetActive(_reward.rewardType == eBattlePassRewardType.Chest2);
        groupChest3.SetActive(_reward.rewardType == eBattlePassRewardType.Chest3);
        groupFirstPrizePremium.SetActive(_prizeDisplayType == ePrizeDisplayType.FirstPrizePremium);
        // A bubble left open would otherwise hang over the new milestone with the old one's
        // content.
        _rewardBubble.ForceHide();
        bubbleUnlockPass.ForceHide();
        UpdateLock();
        UpdateClaim();
    }

    public void UpdateLock()
    {
        groupLock.SetActive(IsLocked);
        groupNotLock.SetActive(!IsLocked);
    }

    /// <summary>Shows the claim area once the displayed score has reached the milestone.</summary>
    public void ShowClaimArea(bool reached)
    {
        groupClaim.SetActive(reached);
        UpdateClaim();
    }

    /// <summary>Claims the prize in the pass's rules, then hands it over: a single one at once, a chest's through its popup.</summary>
    public void ClickClaim()
    {
        // The order matters: the claim itself comes last, because it changes the stored state, and
        // is reached only when the prize is claimable and the click is accepted. A null result
        // ends here with nothing handed over.
        if (!CanClaim || !Tools.CanClick(this) || _config is not { } milestone
            || BattlePassRules.Claim(milestone.level, isPremiumPrize) is not { } claim)
            return;

        if (claim.IsChest)
        {
            SoundController.gInstance?.PlayOpenChest();
            QPopupCollectRewardUIVfx.gInstance.ShowRewards([.. claim.Rewards]);
        }
        else
        {
            foreach (var reward in claim.Rewards)
                reward.CollectReward(Node);
        }

        // The rules now count the prize as claimed, so this swaps the button for the badge.
        UpdateClaim();
    }

    protected override void Build()
    {
        var face = Ui.Box(Size, Size,
                Ui.Layer("Prize", groupSinglePrize, groupChest1, groupChest2, groupChest3, groupFirstPrizePremium.Bobbing(6)).At(0, 14),
                groupNotLock, groupLock)
            .On(isPremiumPrize ? PlateStyle.Raised(BattlePassLook.Gold.Lighter(0.55f), 40) : PlateStyle.Tile);
        // The claim area is a sibling of the tappable face, not its child, so the button takes its
        // own taps instead of opening the prize.
        groupClaim.Holding(groupClaimed, btnClaim.Docked(Anchor.Bottom, 0, -ClaimDrop));
        Node.Named(isPremiumPrize ? "Golden" : "Free").Sized(Size).Holding(
            Ui.Tappable(isPremiumPrize ? "GoldenPrize" : "FreePrize", ClickPrize, face),
            groupClaim,
            _rewardBubble.At(Anchor.Top, 0, -10),
            bubbleText.At(Anchor.Top, 0, -10).Hidden());
        Node.With(bubbleUnlockPass);
    }

    /// <summary>
    /// The event is static and would keep calling a prize that is out of use, so the subscription
    /// lasts only while this is enabled.
    /// </summary>
    protected override void OnEnable() => BattlePassManager.OnActivePremium += OnActivePremium;

    protected override void OnDisable() => BattlePassManager.OnActivePremium -= OnActivePremium;

    private void OnActivePremium()
    {
        UpdateLock();
        UpdateClaim();
    }

    private void UpdateClaim()
    {
        // The pass prize has no claim record, so it is treated as claimed; the lock check below
        // hides its badge until the pass is held.
        bool claimed = _prizeDisplayType == ePrizeDisplayType.FirstPrizePremium
            || (_config is { } milestone && BattlePassManager.IsClaimedReward(milestone.level, isPremiumPrize));
        groupClaimed.SetActive(claimed && !IsLocked);
        btnClaim.SetActive(CanClaim);
    }

    /// <summary>
    /// What a tap does depends on lock and kind. A locked pass picture opens the offer and stops, a
    /// locked single prize explains the lock, and a chest shows its contents, locked or not. An
    /// open single prize does nothing.
    /// </summary>
    private void ClickPrize()
    {
        if (!Tools.CanClick(this))
            return;

        if (IsLocked)
        {
            SoundController.gInstance?.PlayLock();
            // Ends a shake still running from an earlier tap, so that two don't move the icon
            // together.
            lockIcon.KillTweens();
            lockIcon.Shake(10, 0.5f);
            BattlePass_Event_ClickPremiumPrize.Trigger();
            if (_prizeDisplayType == ePrizeDisplayType.FirstPrizePremium)
            {
                _panelMain.ShowPopupPremium();
                return;
            }

            if (_prizeDisplayType == ePrizeDisplayType.SinglePrize)
                bubbleUnlockPass.Show();
        }

        if (_prizeDisplayType == ePrizeDisplayType.Chest)
        {
            _rewardBubble.SetRewards(_reward.rewards);
            _rewardBubble.Show();
        }
    }
}
