using Quabble.Events;
using Quabble.UI;
using static Quabble.Features.CrownRushSystem;

namespace Quabble.Features;

/// <summary>The row of crowns on the home screen. It remembers what it last showed, so that only a newly won crown is celebrated.</summary>
public sealed class CrownsUIState : Component
{
    private readonly CrownItem[] _Crowns = [.. Enumerable.Range(0, MaxStreakInTournament).Select(index => new CrownItem(index, ShowPrize))];
    private readonly Row _GridCrown = Ui.Row(12).Padded(Insets.Symmetric(30, 6)).On(PlateStyle.Pill);
    private int currentStreak;
    private bool isInitialised;
    private float lastCheck;

    protected override void Build() => Node.Add(_GridCrown).Holding(
        [.. _Crowns, Ui.IconButton("info", Palette.Neutral, () => PopupCrownRushInfo.gInstance.SShow(), size: 84).Named("CrownInfo")]);

    protected override void OnEnable()
    {
        _GridCrown.SetActive(IsUnlock());
        StartRoutine(ReloadCrowns());
    }

    // A run that opens while the home screen shows brings its crown at once.
    protected override void Update()
    {
        if (!isInitialised || Time.Real < lastCheck + 1)
            return;

        lastCheck = Time.Real;
        ShowCrowns();
    }

    private void ShowCrowns()
    {
        int shown = GameEventManager.CrownTournamentManager.IsInitialised ? GetMaxStreak() : 0;
        foreach (var crown in _Crowns)
            crown.SetActive(crown.Index < shown);
    }

    private static void ShowPrize(CrownItem crown)
    {
        int streak = crown.Index + 1;
        var tip = GameHelper.GetPosUI(crown.Node, 0, 0.5f);
        var (seconds, strikes) = (AmountOf(eCrownRushBoosterType.Time, streak), AmountOf(eCrownRushBoosterType.Lightning, streak));
        var tournament = GameEventManager.CrownTournamentManager;
        int points = tournament.IsInitialised && tournament.IsActive() ? CrownTournament_Core.GetPointByStreak(streak) : 0;
        TooltipsManager.Instance.TooltipCrown.ShowTooltip(points, seconds, strikes, tip.X, tip.Y, crown.Node);
    }

    private Routine ReloadCrowns()
    {
        // Whether there is a fourth crown to win is the crown tournament's to say, and the hub starts it a moment after the home
        // screen first shows: until then the row waits, so that the first visit already shows the crowns of a running tournament.
        ShowCrowns();
        yield return Wait.Until(() => GameEventManager.CrownTournamentManager.IsInitialised);
        if (!isInitialised)
        {
            isInitialised = true;
            currentStreak = GetCurrentStreak();
            foreach (var crown in _Crowns)
                crown.Init(passed: crown.Index < currentStreak);
        }

        yield return Wait.Seconds(0.3f);
        int streak = GetCurrentStreak();
        ShowCrowns();
        if (currentStreak < streak)
            yield return Wait.Seconds(4);

        foreach (var crown in _Crowns)
        {
            if (crown.Index != currentStreak || currentStreak >= streak)
            {
                crown.SetPassed(crown.Index < streak);
                continue;
            }

            crown.StartRoutine(crown.UpCrown());
            currentStreak++;
            yield return Wait.Seconds(1);
        }

        currentStreak = streak;
    }
}
