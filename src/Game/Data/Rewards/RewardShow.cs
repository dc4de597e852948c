namespace Quabble.Data;

/// <summary>
/// How a collected reward shows. The data layer knows no screen: it grants, and the game's start connects these to the counters and
/// the rising picture above it (<c>DataHooks</c>). Until then nothing shows.
/// </summary>
public static class RewardShow
{
    /// <summary>Counts coins that were just granted in on the coin counter.</summary>
    public static Action<int> CountCoins { get; set; } = _ => { };

    /// <summary>Counts tickets that were just granted in on the ticket counter.</summary>
    public static Action<int> CountTickets { get; set; } = _ => { };

    /// <summary>Shows the reward's picture rising from a place on screen.</summary>
    public static Action<QGameReward, INode>? Rise { get; set; }

    /// <summary>The picture of the event tokens, which belongs to whichever event hands them out now; none while no such event runs.</summary>
    public static Func<Sprite?> TokenEventIcon { get; set; } = () => null;
}
