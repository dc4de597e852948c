namespace Quabble.Data;

/// <summary>Anything that a feature can hand to the player: what, how much, and for tracking, where it came from.</summary>
public sealed partial class QGameReward
{
    public eGameReward prizeType;

    /// <summary>How many, or how many minutes; unused for skins, avatars, frames and remove-ads.</summary>
    public int amount;

    /// <summary>A skin's item id, or an avatar's or a frame's number.</summary>
    public string? id;

    public eSourceType sourceType;
    public string? positionGot;

    public QGameReward()
    {
    }

    public QGameReward(QGameReward origin) : this(origin.prizeType, origin.amount) =>
        (id, sourceType, positionGot) = (origin.id, origin.sourceType, origin.positionGot);

    public QGameReward(eGameReward prizeType, int amount) => (this.prizeType, this.amount) = (prizeType, amount);

    public QGameReward(eGameReward prizeType, string id) => (this.prizeType, this.id) = (prizeType, id);

    public QGameReward(eBoosterType boosterType, int amount) : this(ConvertToGameRewardType(boosterType), amount)
    {
    }

    public static eBoosterType ConvertToBoosterType(eGameReward rewardType) => rewardType switch
    {
        eGameReward.Replay => eBoosterType.Replay,
        eGameReward.Undo => eBoosterType.Undo,
        eGameReward.Unscrew => eBoosterType.UnScrew,
        eGameReward.Hammer => eBoosterType.Hammer,
        eGameReward.Lightning or eGameReward.InfinityLightning => eBoosterType.Lightning,
        eGameReward.ExtraTime or eGameReward.InfinityExtraTime => eBoosterType.ExtraTime,
        _ => throw new ArgumentOutOfRangeException(nameof(rewardType), rewardType, null),
    };

    public static eGameReward ConvertToGameRewardType(eBoosterType boosterType) => boosterType switch
    {
        eBoosterType.Replay => eGameReward.Replay,
        eBoosterType.UnScrew => eGameReward.Unscrew,
        eBoosterType.Undo => eGameReward.Undo,
        eBoosterType.Hammer => eGameReward.Hammer,
        eBoosterType.Lightning => eGameReward.Lightning,
        eBoosterType.ExtraTime => eGameReward.ExtraTime,
        _ => throw new ArgumentOutOfRangeException(nameof(boosterType), boosterType, null),
    };

    /// <summary>Copies of the rewards in their order, with the amounts of those that give the same thing added up.</summary>
    /// <remarks>
    /// A loop, not a grouping: grouping by a pair would be compiled in the frame of the first popup that shows a reward. The lists are
    /// short, so each looks back over what it has merged.
    /// </remarks>
    public static List<QGameReward> MergeReward(IEnumerable<QGameReward> rewards)
    {
        var merged = new List<QGameReward>();
        foreach (var reward in rewards)
        {
            string id = reward.id ?? "";
            if (merged.Find(kept => kept.prizeType == reward.prizeType && (kept.id ?? "") == id) is { } same)
                same.amount = Maths.Saturated((long)same.amount + reward.amount);
            else
                merged.Add(new QGameReward(reward));
        }

        return merged;
    }

    /// <summary>Puts coins first, then tickets, boosters, skins and so on.</summary>
    public static void Sort(QGameReward[] rewards) => Array.Sort(rewards, (a, b) => a.prizeType.CompareTo(b.prizeType));

    public QGameReward SetSourceType(eSourceType source)
    {
        sourceType = source;
        return this;
    }

    public QGameReward SetPositionGot(string position)
    {
        positionGot = position;
        return this;
    }

    public eGameRewardType GetRewardType() => prizeType switch
    {
        eGameReward.None => eGameRewardType.None,
        eGameReward.Coin => eGameRewardType.CurrencyCoin,
        eGameReward.Ticket => eGameRewardType.CurrencyTicket,
        eGameReward.TokenEvent => eGameRewardType.CurrencyTokenEvent,
        eGameReward.Replay or eGameReward.Undo or eGameReward.Unscrew => eGameRewardType.Booster,
        eGameReward.Hammer or eGameReward.Lightning or eGameReward.ExtraTime => eGameRewardType.Booster,
        eGameReward.SkinScrew or eGameReward.SkinBoard or eGameReward.SkinBg or eGameReward.SkinCharacter => eGameRewardType.Skin,
        eGameReward.InfinityLightning or eGameReward.InfinityExtraTime => eGameRewardType.InfinityBooster,
        eGameReward.X2WeeklyEventBar => eGameRewardType.WeeklyEvent,
        eGameReward.RemoveAds => eGameRewardType.RemoveAds,
        eGameReward.Avatar => eGameRewardType.Avatar,
        eGameReward.Frame => eGameRewardType.Frame,
        _ => throw new ArgumentOutOfRangeException(nameof(prizeType), prizeType, null),
    };

    public string GetAmountString() => GetRewardType() switch
    {
        eGameRewardType.CurrencyCoin or eGameRewardType.CurrencyTicket or eGameRewardType.CurrencyTokenEvent => Localization.Number(amount),
        eGameRewardType.Booster => $"x{amount}",
        eGameRewardType.InfinityBooster or eGameRewardType.WeeklyEvent => $"{amount}m",
        _ => "",
    };

    public Sprite? GetIcon() => QGameRewardConfig.gInstance?.GetIcon(prizeType, id);

    /// <summary>The avatar's or frame's number in an id; 0 when it is not one.</summary>
    internal static int NumberOf(string? id) => int.TryParse(id, out int number) ? number : 0;
}
