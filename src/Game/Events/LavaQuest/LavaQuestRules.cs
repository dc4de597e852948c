namespace Quabble.Events;

/// <summary>A lava race, started: how many play it and when it ends.</summary>
public sealed record LavaRace(int Players, DateTime EndsAt);

/// <summary>The lava quest's rules for what the player does: starting a race.</summary>
public static class LavaQuestRules
{
    private static LavaQuestManager Quest => GameEventManager.LavaQuest;

    /// <summary>Starts a race at its first quest level with every player in it, stored in one save.</summary>
    public static LavaRace StartRace()
    {
        Quest.NewRace();
        return new LavaRace(Quest.NumberPlayer, Quest.DateTimeRace);
    }
}
