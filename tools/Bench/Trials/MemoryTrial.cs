namespace Quabble.Bench;

/// <summary>A long sitting: level after level, each with its celebrations and a return to the home screen.</summary>
internal static class MemoryTrial
{
    public static void Run(int firstLevel, int lastLevel) => TimedWindow.Run(_ =>
    {
        Stage.AtHome(firstLevel);
        long before = GC.GetTotalMemory(forceFullCollection: true);
        while (PersistentData.GetCurrentLevel() < lastLevel)
            WinLevel();
        Benchmark.Report("heap_growth_mb", (GC.GetTotalMemory(forceFullCollection: true) - before) / 1e6);
    });

    private static void WinLevel()
    {
        UiPopupManager.Instance.HideAll();
        GameController.Instance.PlayNormalLevel();
        for (int step = 1; step <= 2; step++)
        {
            Driver.Until(() => GameplayController.Instance is { IsPlaying: true, IsWin: false } play && play.CurrentStep == step, "a board");
            Driver.Wait(1);
            Stage.ClearBoard();
        }

        while (!Driver.TryUntil(() => UIController.Instance.currentState == UIController.UIState.Menu, seconds: 20))
            AdViewer.Watch();
        Driver.Wait(3);
    }
}
