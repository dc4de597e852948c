namespace Quabble.Events;

/// <summary>A tournament's prize at a run's end: the chest it comes in, by rank, and its rewards, owed until the chest lands them.</summary>
public sealed record TournamentPrize(int Cup, QGameReward[] Owed);

/// <summary>What both tournaments do alike when the player meets a new run and takes a finished run's prize.</summary>
public static class TournamentRules
{
    /// <summary>Marks the run's start popup seen: true when it had not been, and is to be shown now.</summary>
    public static bool SeeStartPopup<T>(TournamentManager<T> tournament) where T : TournamentManager<T>
    {
        if (tournament.IsShowPopupStart())
            return false;

        tournament.SetShowPopupStart(true);
        return true;
    }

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
