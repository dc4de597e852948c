using Quabble.Events;

namespace Quabble.Collection;

/// <summary>Why a Women's Day box stayed shut.</summary>
public enum BoxRefusal
{
    None,
    AlreadyOpen,

    /// <summary>The box's floor is not reached yet, on the score that the screen shows.</summary>
    Locked,

    /// <summary>The floor's free picks are used up.</summary>
    Gone,
}

/// <summary>A box opened, or why not; the reward is owed from this frame.</summary>
public sealed record BoxOpening(int Floor, int Index, QGameReward? Reward, BoxRefusal Refused = BoxRefusal.None)
{
    public bool IsRefused => Refused != BoxRefusal.None;
}

/// <summary>What Women's Day does for the player: opening a box, the three purchases of its screen, and its sale pack.</summary>
/// <remarks>
/// Each action checks, changes and stores everything in one call, so that it is saved whole with the frame; the screens only animate
/// what it returns, and grant the owed copies as they land.
/// </remarks>
public static class WomanDayRules
{
    public const string BuyPoints = "buy_point";
    public const string FinishEvent = "unlock_all_event";
    public const string FreeAllGifts = "unlock_all_gift";

    private static WomanDayEventMgr Event => GameEventManager.womanDayEvent;

    /// <summary>Where a tap on the home screen's button leads; the start popup is marked seen as it is chosen.</summary>
    public static SeasonalEntrance Open()
    {
        if (Event.EventIsComingTime())
            return SeasonalEntrance.Coming;

        return SeeStartPopup() ? SeasonalEntrance.StartPopup : SeasonalEntrance.Main;
    }

    /// <summary>Marks the run's start popup seen: true when it had not been, and is to be shown now.</summary>
    public static bool SeeStartPopup() => See(Event.IsShowPopupStart, Event.SetShowPopupStart);

    /// <summary>Marks the run's guide seen: true when it had not been, and is to be shown now.</summary>
    public static bool SeeTutorial() => See(Event.IsShowTutorial, Event.SetShowTutorial);

    /// <summary>Takes the sale's showing of this process, once the run has begun: true when it was still due.</summary>
    public static bool TakeFirstSale()
    {
        if (!WomanDayEventMgr.FirstShowSale)
            return false;

        WomanDayEventMgr.FirstShowSale = false;
        return true;
    }

    /// <summary>
    /// Opens a box: whichever box of a floor is tapped, it holds the floor's next reward in the floor's order. Floors are judged on
    /// <paramref name="shownScore"/>, the score that the screen has shown so far, so that a floor opens once its bar has filled.
    /// </summary>
    public static BoxOpening OpenBox(int floor, int index, int shownScore)
    {
        var refused = Refusal(floor, index, shownScore);
        if (refused != BoxRefusal.None || Event.Config is not { } config)
            return new(floor, index, null, refused);

        var reward = OwedRewards.Enter(config.GetGiftFloor(floor, Event.GetNumGiftCollect(floor)).reward)[0];
        Event.OnCollectGift(floor, index);
        WomanDayEventMgr.TrackingCollectGift($"{floor}");
        return new(floor, index, reward);
    }

    /// <summary>A purchase of the screen, paid for: three points, the whole event finished, or every box made free.</summary>
    public static void Bought(string content)
    {
        switch (content)
        {
            case BuyPoints:
                Event.AddScore(WomanDayEventMgr.BoughtPoints);
                break;
            case FinishEvent when Event.Config is { } config:
                Event.SetScore(config.ScoreMax);
                Event.SetFreeAllGift(true);
                break;
            case FreeAllGifts:
                Event.SetFreeAllGift(true);
                break;
            default:
                return;
        }

        WomanDayEventMgr.TrackingBuyIAP(content);
    }

    /// <summary>The sale pack, paid for: its goods are owed.</summary>
    public static QGameReward[] BuySalePack(IEnumerable<QGameReward> rewards) =>
        OwedRewards.Enter(rewards.Where(reward => reward.prizeType != eGameReward.None).Select(reward => new QGameReward(reward)));

    private static BoxRefusal Refusal(int floor, int index, int shownScore)
    {
        if (Event.Config is not { } config || Event.IsCollectedGift(floor, index))
            return BoxRefusal.AlreadyOpen;
        if (config.GetFloor(shownScore) < floor)
            return BoxRefusal.Locked;
        return Event.GetMaxFreeGift(floor) - Event.GetNumGiftCollect(floor) <= 0 ? BoxRefusal.Gone : BoxRefusal.None;
    }

    private static bool See(Func<bool> seen, Action<bool> mark)
    {
        if (seen())
            return false;

        mark(true);
        return true;
    }
}
