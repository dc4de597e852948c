/*
 * Stacks the free gift above a column of ad gifts with a progress bar beside it, and sets them
 * from what DailyRewardManager has stored. SShow runs InitPopup, which puts the free gift, the bar
 * and the cards in their stored state without animation. When an ad gift is claimed, its card
 * calls back OnClaimRewardAds, which fills the bar and only then unlocks the next card.
 */
using Quabble.UI;

namespace Quabble.Features;

/// <summary>The daily bonus board, the other face of the daily-reward tab: a free gift, and four ad gifts along a bar.</summary>
/// <remarks>It holds no state of its own, and is rebuilt from the daily reward's each time it shows.</remarks>
public sealed class DailyReward2_UI_Popup : Component
{
    /// <summary>
    /// Used both for the column of cards in Build and for the marker heights below, which keeps the
    /// markers level with their cards.
    /// </summary>
    private const float Spacing = 16;

    private readonly DailyReward_BonusFree _BonusFree = new();
    private readonly DailyReward_BonusAds[] _ArrBonusAds =
        [.. Enumerable.Range(0, DailyRewardManager.MaxRewardAds).Select(index => new DailyReward_BonusAds(index))];
    /// <summary>
    /// With cards 160 high and 16 apart, the marker centres are 80, 256, 432 and 608, and the bar
    /// is 4 * 176 - 16 = 688 long.
    /// </summary>
    private readonly DailyReward_UI_ProgressBonus _ProgressBonusFree = new(
        [.. Enumerable.Range(0, DailyRewardManager.MaxRewardAds).Select(index => index * (DailyReward_BonusAds.Height + Spacing) + DailyReward_BonusAds.Height / 2)],
        DailyRewardManager.MaxRewardAds * (DailyReward_BonusAds.Height + Spacing) - Spacing);

    public DailyReward_BonusFree FreeGift => _BonusFree;

    public IReadOnlyList<DailyReward_BonusAds> AdGifts => _ArrBonusAds;

    public DailyReward_UI_ProgressBonus Bar => _ProgressBonusFree;

    public void SShow() => InitPopup();

    public void InitPopup()
    {
        _BonusFree.InitBonus();
        _ProgressBonusFree.SetProgress(DailyRewardManager.GetIndexRwAdsClaimed(), DailyRewardManager.MaxRewardAds);
        var gifts = DailyRewardManager.GetRewardsInDay();
        for (int index = 0; index < _ArrBonusAds.Length && index < gifts.Length; index++)
            _ArrBonusAds[index].InitBonus(gifts[index], index, OnClaimRewardAds);
    }

    public void OnClaimRewardAds() => _ProgressBonusFree.SetProgress(DailyRewardManager.GetIndexRwAdsClaimed(), DailyRewardManager.MaxRewardAds, () =>
    {
        // The claim has already raised the stored count, so it is the index of the next card;
        // after the last gift it is 4 and nothing is left to unlock.
        int next = DailyRewardManager.GetIndexRwAdsClaimed();
        if (next < _ArrBonusAds.Length)
            _ArrBonusAds[next].UpdateState();
    }, animated: true);

    protected override void Build() => Node.With(new Column(28)).Holding(
        _BonusFree,
        Ui.Text("DailyReward.AdGifts", TextStyles.Card).Within(PopupFrame.ContentWidth, lines: 2),
        Ui.Row(24, _ProgressBonusFree.Node.Named("Bar"), Ui.Column(Spacing, _ArrBonusAds)).Node.Named("AdGifts"));
}
