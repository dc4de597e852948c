namespace Quabble.Data;

// Handing a reward over.
public sealed partial class QGameReward
{
    /// <summary>Set on a copy from <see cref="OwedRewards"/> once it has been struck off, so that it is not granted again.</summary>
    internal bool IsSettled { get; set; }

    /// <summary>Grants the reward, with its picture rising from <paramref name="collectAt"/> if a place is given.</summary>
    /// <remarks>A plain record grants at every call, an owed one only once.</remarks>
    public void CollectReward(INode? collectAt = null, int multiply = 1)
    {
        eGameRewardType family = GetRewardType();
        if (!OwedRewards.Strike(this))
            return;

        Grant(family, Maths.Saturated((long)amount * multiply));
        if (collectAt != null && family is not (eGameRewardType.None or eGameRewardType.RemoveAds))
            RewardShow.Rise?.Invoke(this, collectAt);
    }

    /// <summary>Grants a reward that the owed list has already let go of, without effects.</summary>
    internal void GrantLeftover()
    {
        IsSettled = true;
        Grant(GetRewardType(), amount);
    }

    /// <summary>
    /// Brings an amount from outside within bounds: none for a kind that counts, when it is negative or too large. A reward of a kind
    /// that the game does not know gives nothing.
    /// </summary>
    internal void CheckAmount(string what)
    {
        if (!Outside.IsKnown(what, prizeType))
        {
            (prizeType, amount) = (eGameReward.None, 0);
            return;
        }

        if (GetRewardType() is eGameRewardType.CurrencyCoin or eGameRewardType.CurrencyTicket or eGameRewardType.CurrencyTokenEvent
            or eGameRewardType.Booster or eGameRewardType.InfinityBooster or eGameRewardType.WeeklyEvent)
            amount = Outside.Within(what, amount, 0, Outside.MaxAmount, 0);
    }

    private void Grant(eGameRewardType family, int count)
    {
        switch (family)
        {
            case eGameRewardType.CurrencyCoin:
                RewardShow.CountCoins(count, sourceType, positionGot);
                break;
            case eGameRewardType.CurrencyTicket:
                RewardShow.CountTickets(count, sourceType, positionGot);
                break;
            case eGameRewardType.CurrencyTokenEvent:
                PersistentData.AddTokenEvent(count);
                break;
            case eGameRewardType.Booster:
                PersistentData.AddBoosterAmount(ConvertToBoosterType(prizeType), count, positionGot);
                break;
            case eGameRewardType.Skin when !string.IsNullOrEmpty(id):
                PersistentData.UnlockSkin(id);
                break;
            case eGameRewardType.InfinityBooster:
                PersistentData.AddInfinityBooster(ConvertToBoosterType(prizeType), count);
                break;
            case eGameRewardType.WeeklyEvent:
                PersistentData.AddWeeklyEventX2(count);
                break;
            case eGameRewardType.RemoveAds:
                SdkBridge.RemoveAds();
                break;
            case eGameRewardType.Avatar:
                ProfileManager.UnlockAvatar(NumberOf(id));
                break;
            case eGameRewardType.Frame:
                ProfileManager.UnlockFrame(NumberOf(id));
                break;
        }
    }
}
