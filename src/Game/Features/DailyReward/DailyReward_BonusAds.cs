/*
 * Shows one gift of the ad row as taken, claimable or locked, by comparing its index with the
 * count in DailyRewardManager. InitBonus binds the gift and the callback, and has to run before a
 * watched ad can pay. A press asks for an ad; once it is watched, OnAdWatched has DailyBonusRules
 * store the claim, redraws this card and then tells the board through the callback.
 */
namespace Quabble.Features;

/// <summary>One of the board's four ad gifts, which unlock one after another through the day.</summary>
public sealed class DailyReward_BonusAds : Component
{
    public const string AdPlacement = "rewarded_dailyreward";
    public const float Height = 160;

    private const float ButtonWidth = 300;

    private readonly QGameRewardRender m_RewardRender = new(130);
    private readonly ButtonRewardAds m_BtnClaim;
    private readonly Node m_BtnLock = Ui.Box(ButtonWidth, Ui.SmallButtonHeight, Ui.Icon("lock", 70)).On(PlateStyle.Flat(Palette.Muted, 40)).Named("Locked");
    private readonly Node m_Claimed = Ui.Badge(Palette.Go, Ui.Icon("check", 62), 96).Named("Taken");
    private Action? m_OnClaim;

    public DailyReward_BonusAds(int index)
    {
        m_Index = index;
        m_BtnClaim = new ButtonRewardAds(ClaimBonus, ButtonWidth, Ui.Caption("General.Claim", Palette.Neutral, ButtonWidth - 130))
            .Named("Watch");
    }

    public int m_Index { get; private set; }

    public QGameReward? m_Reward { get; private set; }

    public void InitBonus(QGameReward reward, int index, Action? onClaim)
    {
        (m_Reward, m_Index, m_OnClaim) = (reward, index, onClaim);
        m_RewardRender.SetReward(reward);
        UpdateState();
    }

    /// <summary>
    /// With one gift claimed, index 0 is taken, index 1 offers its ad, and indexes 2 and 3 show the
    /// lock. A locked card keeps full opacity, since only a taken one is dimmed.
    /// </summary>
    public void UpdateState()
    {
        bool isTaken = DailyRewardManager.IsClaimedRwAds(m_Index);
        bool isNext = DailyRewardManager.CanClaimRwAds(m_Index);
        m_Claimed.SetActive(isTaken);
        m_BtnLock.SetActive(!isTaken && !isNext);
        m_BtnClaim.SetActive(isNext);
        SetValidBonus(!isTaken);
    }

    public void ClaimBonus() => SdkBridge.ShowRewarded(OnAdWatched, EventNotification.TriggerAdsNotAvailable, AdPlacement);

    public void SetValidBonus(bool valid) => Node.Opacity = valid ? 1 : 0.7f;

    protected override void Build() => Node.Named($"AdGift {m_Index + 1}").Sized(PopupFrame.ContentWidth - 100, Height).On(PlateStyle.Tile).Holding(
        m_RewardRender.Docked(Anchor.Left, 36),
        Ui.Box(ButtonWidth, Ui.SmallButtonHeight, m_BtnClaim.Sized(ButtonWidth, Ui.SmallButtonHeight), m_BtnLock, m_Claimed).Docked(Anchor.Right, 24));

    private void OnAdWatched()
    {
        // The rule checks the index again after the ad: if a new day has reset the count to 0
        // meanwhile, index 2 is refused and the card stays as it was. On success the reward is
        // entered and the count raised before anything is redrawn.
        if (m_Reward is null || DailyBonusRules.ClaimAdGift(m_Index, m_Reward) is not { } owed)
            return;

        m_Claimed.SetActive(true);
        m_BtnClaim.SetActive(false);
        SetValidBonus(false);
        // This card does not touch its neighbour; the board unlocks the next one when the bar has
        // finished filling.
        m_OnClaim?.Invoke();
        RewardCollectController.Instance.PlayCollectRewardFlyToButton(owed, m_RewardRender);
    }
}
