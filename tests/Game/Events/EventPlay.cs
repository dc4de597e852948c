namespace Quabble.Tests;

/// <summary>Plays levels from the home screen for the live events' tests, putting aside whatever a win brings.</summary>
internal static class EventPlay
{
    // The ad's end and the rating prompt, which are not popups of their own.
    private static readonly string[] WaysOut = ["Done", "RateGameController/Close"];

    public static void HomeIsFree() => Driver.Until(() => !SetAside(keep: null), "the Play button");

    // Puts aside the ads, chests, notices and offers that a win may bring; true while something is still in the way.
    public static bool SetAside(Type? keep)
    {
        foreach (string wayOut in WaysOut)
        {
            if (Sight.Find(wayOut).FirstOrDefault(node => Sight.TapPoint(node) != null) is { } button)
                Driver.Tap(button);
        }

        foreach (var popup in Scene.FindAll<Popup>().Where(popup => popup.IsShow && popup.GetType() != keep))
            popup.HHide();
        return UIController.Instance.currentState != UIController.UIState.Menu || Sight.All<UiMenu>().Any(home => home.IsBusy)
            || !Sight.Find("UiMenu/Play").Any(node => Sight.TapPoint(node) != null) || Scene.FindAll<Popup>().Any(popup => popup.IsShow);
    }

    public static void WinALevel()
    {
        HomeIsFree();
        Driver.Tap("UiMenu/Play");
        Driver.Until(() => Driver.Sees<PopupStartGame>() || Playing.Session is { IsPlaying: true }, "the level or its start popup");
        if (Driver.Sees<PopupStartGame>())
            Driver.Tap("PopupStartGame/Play");
        foreach (int step in new[] { 1, 2 })
        {
            Playing.UntilPlaying(step);
            Stage.ClearBoard();
        }

        Driver.Until(() => !SetAside(keep: null) || UIController.Instance.currentState == UIController.UIState.Menu, "the home screen");
        Playing.UntilHome();
    }
}
