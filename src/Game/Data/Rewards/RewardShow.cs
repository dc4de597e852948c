namespace Quabble.Data;

/// <summary>
/// How a collected reward shows. The data layer knows no screen: it grants, and the game's start connects these to the counters and
/// the rising picture above it (<c>DataHooks</c>). Until then coins and tickets are only added.
/// </summary>
public static class RewardShow
{
    /// <summary>Grants coins where the player sees them counted.</summary>
    public static Action<int, eSourceType, string?> CountCoins { get; set; } = PersistentData.AddCoin;

    /// <summary>Grants tickets where the player sees them counted.</summary>
    public static Action<int, eSourceType, string?> CountTickets { get; set; } = PersistentData.AddTicket;

    /// <summary>Shows the reward's picture rising from a place on screen.</summary>
    public static Action<QGameReward, INode>? Rise { get; set; }

    /// <summary>The picture of the event tokens, which belongs to whichever event hands them out now; none while no such event runs.</summary>
    public static Func<Sprite?> TokenEventIcon { get; set; } = () => null;
}
