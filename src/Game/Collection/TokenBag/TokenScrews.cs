using Quabble.Events;
using Quabble.Gameplay;

namespace Quabble.Collection;

/// <summary>
/// The token screws of a board: while a collection event is open a few screws of every step wear its token skin, and when the step is
/// won those still on the board fly into the event's bag.
/// </summary>
public static class TokenScrews
{
    public const int MinPerStep = 2;
    public const int MaxPerStep = 5;
    public const float FlightSpacing = 0.15f;
    private const float SettleSeconds = 1;

    // The board's physics draws from the game's random source; the token screws have a source of their own, so that wearing a token
    // never changes how a board plays. It is seeded from the run's start, which keeps a run on a fixed clock the same every time.
    private static Random? tokenRandom;

    private static ScrewCollectorManager? Collector => GameEventManager.ScrewCollector.Started;

    private static BingoEventManager? Bingo => GameEventManager.BingoEvent.Started;

    private static Random TokenRandom => tokenRandom ??= new Random(unchecked((int)(Collector!.GetStartDate.Ticks / TimeSpan.TicksPerSecond)));

    private static bool IsCollectorOpen => Collector?.IsOpen() ?? false;

    private static bool IsBingoOpen => Bingo?.IsOpen() ?? false;

    /// <summary>Whether some collection event is open, and so the level's token screws are gathered.</summary>
    public static bool IsAnyOpen => IsCollectorOpen || IsBingoOpen;

    /// <summary>The bag that a won step's tokens fly into: bingo's while bingo is open, else the collector's.</summary>
    public static TokenEventBag? Bag => IsBingoOpen ? BingoEvent_TokenBag.gInstance : ScrewCollector_TokenBag.gInstance;

    /// <summary>
    /// How many screws of a step of <paramref name="screws"/> carry a token: the collector decides while it is open, else bingo, and
    /// none while no event is open.
    /// </summary>
    public static int CountFor(int screws, int step = 1)
    {
        if (IsCollectorOpen)
            return Math.Min(TokenRandom.Next(MinPerStep, MaxPerStep + 1), screws);
        return IsBingoOpen ? Math.Clamp(Bingo!.GetScrewInGame(step, screws), 0, screws) : 0;
    }

    /// <summary>Marks the token screws among a new board's, in level-data order.</summary>
    public static void Mark(IReadOnlyList<Bolts> screws)
    {
        int count = CountFor(screws.Count, GameplayController.gInstance?.CurrentStep ?? 1);
        if (count == 0)
            return;

        string skin = IsCollectorOpen ? Collector!.GetNameToken() : Bingo!.Config!.nameToken;
        // A uniform shuffle of as many true flags as tokens among the screws; screw i takes flag i.
        var flags = Enumerable.Range(0, screws.Count).Select(index => index < count).ToArray();
        TokenRandom.Shuffle(flags);
        for (int i = 0; i < screws.Count; i++)
        {
            if (flags[i])
                screws[i].MarkToken(skin);
        }
    }

    /// <summary>
    /// What the two bags will hold once the token screws still on a won board have flown: what they hold and what is on its way to
    /// them, and the board's token screws in the bag that they fly to.
    /// </summary>
    public static (int Collector, int Bingo) Promised(IEnumerable<Bolts> screws)
    {
        int collector = ScrewCollector_TokenBag.gInstance?.Promised ?? 0, bingo = BingoEvent_TokenBag.gInstance?.Promised ?? 0;
        if (!IsAnyOpen || Bag is not { } bag)
            return (collector, bingo);

        long flying = (long)screws.Count(Flies) * bag.TokenValue;
        return bag is BingoEvent_TokenBag ? (collector, Maths.Saturated(bingo + flying)) : (Maths.Saturated(collector + flying), bingo);
    }

    /// <summary>Flies the token screws still on a won board into the bag, and ends once the last token has arrived.</summary>
    public static Routine corouCollect(IEnumerable<Bolts> screws)
    {
        if (!IsAnyOpen || Bag is not { } bag)
            yield break;

        bool anyFlew = false;
        foreach (var screw in screws.Where(Flies).ToArray())
        {
            anyFlew = true;
            bag.FlyTokenVfxBurst(1, screw.Node);
            screw.Node.SetActive(false);
            yield return Wait.Seconds(FlightSpacing);
            screw.PlayUnscrewVfx();
        }

        yield return Wait.While(() => bag.IsCollecting);
        if (anyFlew)
            yield return Wait.Seconds(SettleSeconds);
    }

    private static bool Flies(Bolts screw) => screw.IsToken && !screw.IsUnScrew();
}
