namespace Quabble.Events;

/// <summary>A tournament's prize at a run's end: the chest it comes in, by rank, and its rewards, owed until the chest lands them.</summary>
public sealed record TournamentPrize(int Cup, QGameReward[] Owed);

/// <summary>What both tournaments do alike when the player takes a finished run's prize.</summary>
public static class TournamentRules
{
    /// <summary>
    /// Takes the prize that a finished run left: clears it and its flag, which lets the next run begin, and enters it as owed, in one
    /// save. Null when no run has ended with a prize waiting.
    /// </summary>
    public static TournamentPrize? TakePrize<T>(TournamentManager<T> tournament) where T : TournamentManager<T>, new()
    {
        if (!tournament.IsTournamentReward)
            return null;

        var (cup, prize) = tournament.TakePrize();
        return new TournamentPrize(cup, OwedRewards.Enter(prize));
    }
}
