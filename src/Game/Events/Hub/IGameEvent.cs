namespace Quabble.Events;

/// <summary>What the event hub asks of every live event.</summary>
public interface IGameEvent
{
    /// <summary>Whether <see cref="Init"/> has run; the hub checks nothing before it.</summary>
    bool IsInitialised { get; }

    /// <summary>Whether the player's level has reached the event's; known before <see cref="Init"/>.</summary>
    bool IsUnlocked();

    /// <summary>Loads the event's state and subscribes it to the game's signals.</summary>
    void Init();

    /// <summary>Brings the event's state up to date for a day of the cycle and today's UTC date.</summary>
    void CheckEvent(int dayInLoop, DateTime today);

    /// <summary>Its buttons, popups and the rest that the screens around it take from the hub's list.</summary>
    EventHooks Hooks { get; }
}

/// <summary>The stored state of a live event.</summary>
public enum eGameEventState
{
    /// <summary>No run: not unlocked, switched off, or the run and its extension days are over.</summary>
    Locked = 0,

    /// <summary>A run is in its active days, and progress counts.</summary>
    Open = 10,

    /// <summary>The active days are over; results and prizes are shown, and progress no longer counts.</summary>
    Extension = 20,
}
