namespace Quabble.Events;

/// <summary>A gift of the run's wins, opened: its place among the gifts and its rewards, owed until the gift's popup lands them.</summary>
public sealed record TournamentGift(int Index, QGameReward[] Owed);

/// <summary>The win tournament's rules for what the player does: opening a gift that the run's wins have earned, and taking the prize.</summary>
public static class WinTournamentRules
{
    private static WinTournamentManager Tournament => GameEventManager.WinTournament;

    /// <summary>Opens the next gift, when the wins have earned it: counts it claimed and enters its rewards as owed, in one save.</summary>
    public static TournamentGift? OpenGift()
    {
        if (!Tournament.IsInitialised || !Tournament.IsGiftDue())
            return null;

        int index = Tournament.IndexBonus;
        return new TournamentGift(index, OwedRewards.Enter(Tournament.ClaimedBonus()));
    }

    /// <summary>Takes a finished run's prize, which lets the next run begin; its rewards may be none.</summary>
    public static TournamentPrize? TakePrize() => TournamentRules.TakePrize(Tournament);
}
