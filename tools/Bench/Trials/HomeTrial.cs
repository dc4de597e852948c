namespace Quabble.Bench;

/// <summary>The home screen of a player who has unlocked everything on it.</summary>
internal static class HomeTrial
{
    private const int Level = 45;

    public static void Run(float seconds) => TimedWindow.Run(window =>
    {
        Stage.AtHome(Level);
        UiPopupManager.Instance.HideAll();
        Driver.Wait(3);
        Benchmark.Report("home_ms", window.Measure(() => Driver.Wait(seconds)).Select(frame => frame.Ms).Median());
    });
}
