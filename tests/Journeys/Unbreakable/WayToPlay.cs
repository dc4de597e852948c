namespace Quabble.Tests;

/// <summary>A sensible player, who gets from wherever the game is to the Play button and on to a board that answers.</summary>
internal static class WayToPlay
{
    private const int Patience = 150;

    private static readonly string[] WaysOut =
        ["Done", "Cancel", "Leave", "Home", "GiveUp", "Continue", "Claim", "Collect", "NoThanks", "KeepLocal", "Close", "Pause"];

    /// <summary>Whether a board is waiting for a move, with nothing in front of it.</summary>
    public static bool IsBoardInPlay => GameplayController.gInstance is { IsWin: false, IsTutorialBooster: false } session
        && session.IsGamePlaying() && !Runtime.IsCovered && UiPopupManager.Instance.OpenPanels.All(panel => panel is GameUI);

    public static void Follow()
    {
        Settings.Override("network.offline", false);
        GoHome();
        Wander(() => IsBoardInPlay && LiftsAScrew(), ["Play", "Continue", "Close"], "a board that answers");
    }

    public static void GoHome() => Wander(IsAtPlayButton, WaysOut, "the Play button");

    private static bool IsAtPlayButton() =>
        EventSystem.IsListening && Sight.All<UiMenu>().Any(home => !home.IsBusy) && Sight.Find("UiMenu/Play").Any(IsReachable);

    private static bool LiftsAScrew()
    {
        var screws = Playing.LiveLevel.bolts.Where(screw => !screw.IsLocking()).ToList();
        return screws.Any(screw =>
        {
            Driver.TapWorld(screw.Node.Position);
            return GameLogicController.Instance.selectingBolts is not null;
        });
    }

    // Every other tap is a guess, which gets past whatever offers none of the usual buttons.
    private static void Wander(Func<bool> hasArrived, string[] usualButtons, string goal)
    {
        var random = new Random(0);
        for (int tries = 0; tries < Patience; tries++)
        {
            if (hasArrived())
                return;

            Node[] buttons = [.. Sight.Buttons().Where(IsReachable)];
            random.Shuffle(buttons);
            // The usual buttons are tried in their order, a few taps each, so that one which answers with a refusal
            // (a claim that costs more than is held) does not keep the player from the next, such as Close.
            Node[] usuals = [.. usualButtons.Select(name => Array.Find(buttons, button => button.Name == name)).OfType<Node>()];
            var usual = usuals.Length == 0 ? null : usuals[tries / 4 % usuals.Length];
            if (IsBoosterLessonOnTop())
                GiveBoosterATarget(random);
            else if (usual is null && IsBoardInPlay && usualButtons == WaysOut)
                Stage.ClearBoard();
            else if ((tries % 8 == 7 ? buttons.FirstOrDefault() : usual) is { } button)
                Driver.Tap(Sight.TapPoint(button)!.Value);
            Driver.Wait(0.9f);
        }

        throw new DriverException($"Found no way to {goal}. Input is {(EventSystem.IsListening ? "free" : "locked")}. On screen:\n{Driver.List()}");
    }

    // A popup that the banner opens may stand over the lesson, and is closed first.
    private static bool IsBoosterLessonOnTop() => Driver.Sees<PopupTutBooster>() && !Runtime.IsCovered
        && UiPopupManager.Instance.OpenPanels.All(panel => panel is GameUI or PopupTutBooster);

    private static void GiveBoosterATarget(Random random)
    {
        Node[] targets = [.. Sight.All<Bolts>().Select(screw => screw.Node), .. Sight.All<Bar>().Select(bar => bar.Node)];
        if (targets.Length > 0)
            Driver.TapWorld(targets[random.Next(targets.Length)].Position);
    }

    private static bool IsReachable(Node node) => Sight.TapPoint(node) is not null;
}
