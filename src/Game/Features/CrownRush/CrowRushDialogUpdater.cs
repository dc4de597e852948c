using Quabble.Events;

namespace Quabble.Features;

/// <summary>Holds the streak's bar in a popup once crown rush is unlocked: the crown tournament's own while it runs, the plain one otherwise.</summary>
public sealed class CrowRushDialogUpdater(Node groupContainer, Node groupNormalDialog, Node groupCrownTournamentDialog) : UpdateOptimizeBehaviour
{
    protected override void DoUpdate()
    {
        groupContainer.SetActive(CrownRushSystem.IsUnlock());
        var tournament = GameEventManager.CrownTournamentManager;
        bool isTournament = tournament.IsInitialised && tournament.IsActive();
        groupCrownTournamentDialog.SetActive(isTournament);
        groupNormalDialog.SetActive(!isTournament);
    }
}
