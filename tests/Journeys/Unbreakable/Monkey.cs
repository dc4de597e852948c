namespace Quabble.Tests;

/// <summary>A player with no plan and no patience, on a device whose services come and go.</summary>
internal sealed class Monkey(int seed)
{
    private const int TrailLength = 25;

    private static readonly (string Key, bool Healthy)[] Services =
    [
        ("network.offline", false), ("ads.fill", true), ("ads.failDisplay", false), ("store.declinePayments", false),
        ("store.available", true), ("cloud.fail", false), ("clock.fail", false), ("location.fail", false),
        ("analytics.available", true), ("attribution.available", true), ("review.available", true), ("review.failLaunch", false),
    ];

    private static readonly string[] Words = ["", " ", "Ann", "SCREWS", "\b\b\b\b", "<b>{0}\\\"", "ねじ🔩", new('W', 80)];

    private readonly Random random = new(seed);
    private readonly Queue<string> trail = [];
    private readonly HashSet<string> screens = [];

    public int Taps { get; private set; }

    /// <summary>The names of the screens and popups that it has had in front of it.</summary>
    public string[] Screens => [.. screens.Order()];

    /// <summary>The last things that it did, to go with a report of a failure.</summary>
    public string Trail => string.Join('\n', trail);

    /// <summary>Plays until it has made so many taps, and fails as soon as the game does.</summary>
    public void Play(int taps)
    {
        (int Weight, Action Act)[] habits =
        [
            (36, TapButton), (8, HammerButton), (8, TapButtonsInARush), (8, () => Tap(AnyPixel())), (16, TapBoard), (4, Drag),
            (10, () => Driver.Wait(random.NextSingle() * 3)), (8, Win), (2, RunOutOfTime), (2, ShakeServices), (1, GoAway),
            (4, SitOutAd), (6, HeadForTheBoard), (6, VisitAFeature),
        ];
        Action[] draws = [.. habits.SelectMany(habit => Enumerable.Repeat(habit.Act, habit.Weight))];
        while (Taps < taps)
        {
            Pick(draws)();
            if (Keyboard.Focus is not null)
                Driver.Type(Pick(Words) + Pick(["", "\n"]));
            Driver.Step(random.Next(20));
            Driver.FailOnUnhandledErrors();
            screens.UnionWith((UiPopupManager.gInstance?.OpenPanels ?? []).Select(panel => panel.GetType().Name));
            Assert.All(Wallet.Read(), holding => Assert.True(holding.Value >= 0, $"{holding.Key} is {holding.Value}."));
        }
    }

    /// <summary>Lets each service fail, one time in five, until the next shake.</summary>
    public void ShakeServices()
    {
        foreach (var (key, healthy) in Services)
            Settings.Override(key, healthy ^ (random.Next(5) == 0));
    }

    private void TapButton()
    {
        if (AnyButton() is { } pixel)
            Tap(pixel);
    }

    // Left to itself it would spend its life in the shops, which have the most buttons.
    private void HeadForTheBoard()
    {
        string[] names = ["Done", "Play", "Continue", "Close", "Cancel"];
        if (names.SelectMany(Sight.Find).Select(Sight.TapPoint).FirstOrDefault(point => point is not null) is { } pixel)
            Tap(pixel);
        Driver.Wait(random.NextSingle() * 2);
    }

    // The home screen's side buttons lead to the events, the pass, the offers and the wheel, which random taps seldom pick out.
    private void VisitAFeature()
    {
        string[] names = [.. HomeChain.Buttons.Select(slot => slot.Name)];
        random.Shuffle(names);
        if (names.SelectMany(Sight.Find).Select(Sight.TapPoint).FirstOrDefault(point => point is not null) is { } pixel)
            Tap(pixel);
    }

    private void HammerButton()
    {
        var pixel = AnyButton() ?? AnyPixel();
        for (int left = random.Next(2, 7); left > 0; left--)
        {
            Tap(pixel);
            Driver.Step(random.Next(8));
        }
    }

    // All are aimed before the first lands, so the later ones hit a screen that is already on its way out.
    private void TapButtonsInARush()
    {
        Vector2[] pixels = [.. Enumerable.Range(0, random.Next(2, 5)).Select(_ => AnyButton() ?? AnyPixel())];
        Array.ForEach(pixels, Tap);
    }

    private void TapBoard()
    {
        if (GameplayController.gInstance?.currentPlayingLevel is not { } level)
            return;

        Node[] holes = [.. level.boardHoles.Select(hole => hole.Node)];
        Node[] free = [.. level.boardHoles.Where(hole => hole.linkBolts == null).Select(hole => hole.Node)];
        Node[] bars = [.. level.GetLiveBar().Select(bar => bar.Node)];
        foreach (var targets in new[] { holes, Pick([free, free, holes, bars]) }.Where(targets => targets.Length > 0))
        {
            Tap(Screen.ToPixel(Pick(targets).Position - Camera.Position));
            Driver.Step(random.Next(12));
        }
    }

    private void Drag()
    {
        var (from, to) = (AnyPixel(), AnyPixel());
        Note($"drag {from:0} {to:0}");
        Driver.Drag(from.X, from.Y, to.X, to.Y, random.NextSingle() / 2);
        Driver.Wheel(to, random.Next(-3, 4));
    }

    // Chance alone would hardly ever get to see what follows a win.
    private void Win()
    {
        if (!WayToPlay.IsBoardInPlay)
            return;

        Note("clear the board");
        Stage.ClearBoard();
    }

    private void RunOutOfTime()
    {
        if (!WayToPlay.IsBoardInPlay)
            return;

        Note("run out of time");
        Playing.Session.timeLeft.Value = Math.Min(Playing.Session.timeLeft.Value, random.NextSingle() * 2);
    }

    private void GoAway()
    {
        var away = TimeSpan.FromHours(Pick([0.001, 0.1, 3, 26, 200, -30]));
        Note($"go away for {away}");
        Driver.Suspend(away);
    }

    private void SitOutAd()
    {
        if (Driver.Sees<SampleAdCard>())
            Driver.Wait(6);
    }

    private void Tap(Vector2 pixel)
    {
        Note($"tap {pixel:0} {EventSystem.HitTest(pixel)}");
        Driver.Tap(pixel);
        Taps++;
    }

    private Vector2? AnyButton()
    {
        Node[] buttons = [.. Sight.Buttons()];
        random.Shuffle(buttons);
        return buttons.Select(Sight.TapPoint).FirstOrDefault(point => point is not null);
    }

    private Vector2 AnyPixel() => Screen.Size * new Vector2(random.NextSingle(), random.NextSingle());

    private T Pick<T>(T[] choices) => choices[random.Next(choices.Length)];

    private void Note(string deed)
    {
        trail.Enqueue($"{Time.Real:0.00} s: {deed}");
        if (trail.Count > TrailLength)
            trail.Dequeue();
    }
}
