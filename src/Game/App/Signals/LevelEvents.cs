namespace Quabble.Shell;

/// <summary>A level is started or replayed: (level).</summary>
public sealed class EventPlayNewLevel : GameEvent<EventPlayNewLevel, int>;

/// <summary>A step's board is built and starts to play: (level, step).</summary>
public sealed class EventStartGame : GameEvent<EventStartGame, int, int>;

/// <summary>A step's board is cleared: (level, step).</summary>
public sealed class EventWinStep : GameEvent<EventWinStep, int, int>;

/// <summary>A level is won: (level).</summary>
public sealed class EventWinLevel : GameEvent<EventWinLevel, int>;

/// <summary>A level is given up: (level, step).</summary>
public sealed class EventLoseLevel : GameEvent<EventLoseLevel, int, int>;
