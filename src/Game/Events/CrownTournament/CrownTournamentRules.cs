namespace Quabble.Events;

/// <summary>The crown tournament's rules for what the player does: taking a finished run's prize.</summary>
public static class CrownTournamentRules
{
    private static CrownTournament_Core Tournament => GameEventManager.CrownTournamentManager;

    /// <summary>Takes a finished run's prize, which lets the next run begin; null when the run left none to take.</summary>
    public static TournamentPrize? TakePrize() =>
        Tournament.IsTournamentReward && Tournament.GetPrize().Length > 0 ? TournamentRules.TakePrize(Tournament) : null;
}
