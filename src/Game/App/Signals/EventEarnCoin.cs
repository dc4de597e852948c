namespace Quabble.Shell;

/// <summary>A change of the coin balance starts to show.</summary>
public sealed class EventEarnCoin : GameEvent<EventEarnCoin, EventEarnCoin.EarnType>
{
    public enum EarnType
    {
        Earn = 0,
        Spent = 1,
    }
}
