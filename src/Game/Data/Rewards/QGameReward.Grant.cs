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

        int count = Maths.Saturated((long)amount * multiply);
        Grant(family, count);
        Count(family, count);
        if (collectAt != null && family is not (eGameRewardType.None or eGameRewardType.RemoveAds))
            RewardShow.Rise?.Invoke(this, collectAt);
    }

    /// <summary>
    /// Grants the reward for a screen that shows it arriving in its own way, such as coins flying to their counter: the balance is
    /// stored, and nothing is counted or raised. False when an owed copy has arrived already.
    /// </summary>
    public bool Receive()
    {
        eGameRewardType family = GetRewardType();
        if (!OwedRewards.Strike(this))
            return false;

        Grant(family, amount);
        return true;
    }

    /// <summary>Grants a reward that the owed list has already let go of, without effects.</summary>
    internal void GrantLeftover()
    {
        IsSettled = true;
        Grant(GetRewardType(), amount);
        Count(GetRewardType(), amount);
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
                PersistentData.AddCoin(count, sourceType, positionGot);
                break;
            case eGameRewardType.CurrencyTicket:
                PersistentData.AddTicket(count, sourceType, positionGot);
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

    // Counts granted coins or tickets in on their counter, where there is one.
    private static void Count(eGameRewardType family, int count)
    {
        if (family == eGameRewardType.CurrencyCoin)
            RewardShow.CountCoins(count);
        else if (family == eGameRewardType.CurrencyTicket)
            RewardShow.CountTickets(count);
    }
}
