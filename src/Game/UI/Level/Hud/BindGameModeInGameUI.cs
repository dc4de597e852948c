using Quabble.Gameplay;

namespace Quabble.UI;

/// <summary>Shows the clock in a timed step, the moves left in a counted one, and neither in a free one.</summary>
public sealed class BindGameModeInGameUI : UpdateOptimizeBehaviour
{
    private const float IconSize = 136;

    private readonly Node timeModeUi = Ui.Counter(Ui.Icon("clock", IconSize), new BindGameTimeUI(), width: 320).Named("Clock");
    private readonly Node moveModeUi = Ui.Counter(Ui.Icon("move", IconSize), new BindMovesLeftUI(), width: 260).Named("Moves");

    protected override void Build() => Node.Holding(timeModeUi.Hidden(), moveModeUi.Hidden());

    protected override void DoUpdate()
    {
        timeModeUi.SetActive(GameplayController.Instance.gameMode == eGameMode.Time);
        moveModeUi.SetActive(GameplayController.Instance.gameMode == eGameMode.Move);
    }
}
