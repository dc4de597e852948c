namespace Quabble.Tests;

/// <summary>What the tests of a level in play have in common.</summary>
internal static class Playing
{
    public static GameplayController Session => GameplayController.Instance;

    public static Level LiveLevel => Session.currentPlayingLevel ?? throw new InvalidOperationException("No level is on the board.");

    /// <summary>Moves some screw to some free hole, with two real taps.</summary>
    public static void MakeMove()
    {
        var hole = LiveLevel.boardHoles.First(hole => hole.linkBolts == null && hole.IsHoleLocking() && hole.IsVisible());
        Driver.TapWorld(LiveLevel.bolts.First(screw => !screw.IsLocking()).Node.Position);
        Driver.Wait(0.2f);
        Driver.TapWorld(hole.Node.Position);
    }

    public static void UntilPlaying(int step) =>
        Driver.Until(() => Session is { IsPlaying: true, IsWin: false } && Session.CurrentStep == step, $"step {step} to start");

    /// <summary>Wins both steps without playing them, up to the home screen's first frame.</summary>
    public static void WinLevel()
    {
        foreach (int step in new[] { 1, 2 })
        {
            UntilPlaying(step);
            Stage.ClearBoard();
        }

        Driver.Until<UiMenu>();
    }

    public static void UntilHome()
    {
        Driver.Until(() => UIController.Instance.currentState == UIController.UIState.Menu, "the home screen");
        Driver.Wait(1.5f);
    }

    /// <summary>Waits until the home screen has finished celebrating and nothing covers it.</summary>
    public static void UntilHomeIsFree()
    {
        UntilHome();
        Driver.Until(() => Scene.Find<UiMenu>() is { IsBusy: false }, "the home screen to settle");
        Stage.DismissOffers();
        Driver.Until(
            () => Scene.Find<UiMenu>() is { IsBusy: false } && UiPopupManager.Instance.IsNoPanel && !UIController.Instance.IsTouchLocked,
            "the home screen to be the player's");
    }

    /// <summary>Clears both steps without playing them, and sits through the ad that may follow.</summary>
    public static void WinAtOnce()
    {
        Stage.ClearBoard();
        UntilPlaying(step: 2);
        Stage.ClearBoard();
        Driver.Until(() => Driver.Sees<UiMenu>() || Driver.Sees<SampleAdCard>(), "the level to end");
        if (Driver.Sees<SampleAdCard>())
            AdViewer.Watch();
    }

    /// <summary>The chosen fields of each level record sent to analytics so far, joined by blanks.</summary>
    public static string[] LevelRecords(params string[] fields) =>
    [
        .. LocalAnalytics.Journal.Read()
            .Where(entry => (string?)entry["event"] == "level_track")
            .Select(entry => string.Join(' ', fields.Select(field => entry["parameters"]?[field])).Trim()),
    ];
}
