namespace Quabble.Gameplay;

/// <summary>The pointer went down on the play area.</summary>
public sealed class EventClickBackground : GameEvent<EventClickBackground>;

/// <summary>A bar hit something, at this relative speed.</summary>
public sealed class EventBarTouch : GameEvent<EventBarTouch, float>;

/// <summary>The tapped hole, at this position, is covered by a bar.</summary>
public sealed class EventBlockHole : GameEvent<EventBlockHole, Vector2>;

/// <summary>Follows <see cref="EventBlockHole"/>, with the pointer's position.</summary>
public sealed class EventClickHoleBlocked : GameEvent<EventClickHoleBlocked, Vector2>;

public sealed class EventBoltsPlugIn : GameEvent<EventBoltsPlugIn, Vector2>;

public sealed class EventBoltsPlugOut : GameEvent<EventBoltsPlugOut, Vector2>;

/// <summary>A bar has left the board, by falling or by a booster.</summary>
public sealed class EventDestroyBar : GameEvent<EventDestroyBar, Bar>;

/// <summary>The screwdriver is removing the screw at this position.</summary>
public sealed class EventDestroyBolts : GameEvent<EventDestroyBolts, Vector2>;

/// <summary>Play began (true) or stopped (false).</summary>
public sealed class EventGameplayStateChange : GameEvent<EventGameplayStateChange, bool>;

/// <summary>A screw set off for a hole other than the one it came from: one move.</summary>
public sealed class EventMoveBoltsSuccess : GameEvent<EventMoveBoltsSuccess, Bolts, HoleBoard>;

public sealed class EventUnlockHoleReward : GameEvent<EventUnlockHoleReward>;

public sealed class EventUseBoom : GameEvent<EventUseBoom, Vector2>;

/// <summary>A booster was used, other than in its tutorial.</summary>
public sealed class EventUserBoosterIngame : GameEvent<EventUserBoosterIngame, eBoosterType>;

/// <summary>An explosive went off at this position.</summary>
public sealed class EventBombExplosion : GameEvent<EventBombExplosion, Vector2>;

public sealed class EventPurchaseBooster : GameEvent<EventPurchaseBooster, eBoosterType, eCurrencyType>;

/// <summary>How a booster was paid for.</summary>
public enum eCurrencyType
{
    RewardAds = 0,
    Coin = 1,
}
