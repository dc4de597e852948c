using Quabble.Features;

namespace Quabble.Events;

/// <summary>What a tournament's leaderboard does as it opens: the how-to at the run's first opening, the one offer of a name, and the
/// glide to the player's own row.</summary>
public static class TournamentLeaderboard
{
    private const float JumpSeconds = 0.5f;

    /// <summary>The how-to, once a run, then the offer of a name, if the player has never had one.</summary>
    public static Routine Welcome<T>(TournamentManager<T> tournament, Func<Popup> howTo) where T : TournamentManager<T>
    {
        if (!tournament.IsShowTutorial())
        {
            tournament.SetShowTutorial(true);
            yield return Wait.Seconds(0.2f);
            var popup = howTo();
            popup.SShow();
            yield return Wait.While(() => popup.IsShow);
        }

        if (!UserIdentifyManager.IsFirstTimeSetName())
        {
            bool isNamed = false;
            UserIdentifyManager.CheckSetNameFirstTime(() => isNamed = true);
            yield return Wait.Until(() => isNamed);
        }
    }

    /// <summary>After a frame, glides the list to the player's own row, or as near the middle as keeps the top row whole.</summary>
    public static Routine JumpToMine<T>(TournamentManager<T> tournament, RecyclingList list, List<Tournament_PlayerRank> rows)
        where T : TournamentManager<T>
    {
        yield return Wait.Frame;
        int index = rows.IndexOf(tournament.GetMyRank());
        if (index < 0)
            yield break;

        list.StopMovement();
        Tweens.Kill(list);
        Tween.To(list, () => list.Offset, offset => list.Offset = offset, list.WholeRowsOffsetOf(index), JumpSeconds).Ease(Ease.InQuad);
    }
}
