/*
 * Looks for faults in a level design and logs them. CheckLevelValid goes from the level itself to
 * its bars, holes and screws, deleting duplicates and overlapping bars from the scene as it goes,
 * so later steps see what earlier ones left. CheckNull fills in missing group nodes, and the
 * CheckMeta methods log the levels that use a given feature.
 */
namespace Quabble.Levels;

// The checks log every fault as an error and go on. What they delete is gone from memory only, never from the design's file.
public sealed partial class LevelDesignNew
{
    private const float SameSpot = 0.1f;
    private const float FarthestBar = 100;
    private const int MostScrewsRead = 200;

    public void CheckValid() => CheckLevelValid();

    public void CheckLevelValid()
    {
        Log.Info($"Check Level {Name} valid");
        if (string.IsNullOrWhiteSpace(Name))
            Fault("level id");
        if (levelTime < 1)
            Fault("level time");
        // The level's node has to sit at the origin, give or take 0.001.
        if (Node.Position.Length() > 0.001f)
            Log.Error($"Level Level {Name} is not valid: distance");
        Shown<BaseLevelDesignObjectNew>().ForEach(shown => shown.CheckValid());

        // Bars are measured before CheckBarPairs deletes any, so a bar about to go still counts
        // towards the busiest.
        var (busiest, screws) = CheckBars();
        CheckBarPairs();
        // Duplicate holes go before the count below, or two on one spot would pass for two free
        // holes.
        DeleteDuplicates<HoleDesignNew>("duplicate hole board");
        // The busiest bar may hold one screw more than there are free holes: 5 screws pass with 4
        // holes and fail with 3.
        if (screws - Shown<HoleDesignNew>().Count(hole => !hole.isBonus && !hole.isLockReward) > 1)
            Fault($"not enought holes {busiest}");

        DeleteDuplicates<BoltsDesignNew>("duplicate bolt");
        foreach (var screw in Shown<BoltsDesignNew>())
        {
            foreach (var hole in Shown<HoleDesignNew>().Where(hole => IsAt(hole, screw.Node.Position)))
                Fault("duplicate location", screw, hole);
        }
    }

    public void CheckNull()
    {
        DeleteBonusHole();
        // FindGroup runs only for a group that is not set, and the group stays null if no node of
        // that name is found.
        barParent ??= FindGroup("Bars");
        holeParent ??= FindGroup("Holes");
        boltParent ??= FindGroup("Screws");
        otherParent ??= FindGroup("Others");
    }

    public void CheckMetaLock() => ReportUse(Shown<KeyDesignNew>().Count > 0);

    public void CheckMetaTimeBomb() => ReportUse(Shown<BombTimeDesign>().Count > 0);

    public void CheckMetaCloseHole() => ReportUse(Shown<HoleDesignNew>().Exists(hole => hole.shutterInitState != eShutterState.None));

    public void CheckMetaRope() => ReportUse(Shown<RopeDesign>().Count > 0);

    public void CheckMetaIce() => ReportUse(Shown<HoleDesignNew>().Exists(hole => hole.iceCount > 0));

    public void CheckMetaBombTurn() => ReportUse(Shown<BombTurnDesign>().Count > 0);

    private static bool IsAt(Component placed, Vector2 spot) => Vector2.Distance(placed.Node.Position, spot) < SameSpot;

    /// <summary>Every ordered pair of different objects, passing over those that are deleted on the way.</summary>
    private IEnumerable<(T First, T Second)> Pairs<T>() where T : Component
    {
        // The list is taken once, but the pairs come lazily. The IsInside tests therefore run as
        // each pair is reached and pass over nodes that the caller has just destroyed.
        var all = Shown<T>();
        return from first in all
               from second in all
               where first != second && first.Node.IsInside(Node) && second.Node.IsInside(Node)
               select (first, second);
    }

    private IEnumerable<(BarDesignNew First, BarDesignNew Second)> BarsSharingALayer() =>
        Pairs<BarDesignNew>().Where(pair => pair.First.barLayer == pair.Second.barLayer);

    /// <summary>Returns the first of the bars that the most screws hold, and how many do.</summary>
    private (string Name, int Screws) CheckBars()
    {
        // Only screws directly under the Screws group count as holding bars.
        var screws = Shown<BoltsDesignNew>().FindAll(screw => screw.Node.Parent == boltParent);
        var busiest = (Name: "", Screws: 0);
        foreach (var bar in Shown<BarDesignNew>())
        {
            if (bar.Node.Position.Length() > FarthestBar)
                Fault($"bar {bar.Name} position");
            if (bar.Footprint is null)
                Log.Error($"Level {Name} is null collider: bar {bar.Name}");

            // A screw holds a bar if its centre lies within a shank's radius of the bar's area, so
            // one just off the edge still counts. Counting stops at 200.
            int held = screws.Where(screw => bar.DistanceTo(screw.Node.Position) < Bolts.ShankRadius).Take(MostScrewsRead).Count();
            // The strict comparison keeps the first bar on a tie.
            if (held > busiest.Screws)
                busiest = (bar.Name, held);
        }

        return busiest;
    }

    private void CheckBarPairs()
    {
        foreach (var (first, second) in BarsSharingALayer())
        {
            // Bars on one spot are both kept, so the fault is logged twice, once for each order of
            // the pair.
            if (IsAt(first, second.Node.Position))
            {
                Fault("duplicate bar:", first, second);
            }
            else if (first.Overlaps(second))
            {
                Fault("intersect bar:", first, second);
                // With the second bar gone the reverse pair is skipped, so an overlap is logged
                // once and the earlier bar stays.
                second.Node.DestroyNow();
            }
        }
    }

    /// <summary>
    /// Of several objects on one spot the first listed stays. Spots closer than 0.1 count as the
    /// same.
    /// </summary>
    private void DeleteDuplicates<T>(string fault) where T : Component
    {
        foreach (var (first, second) in Pairs<T>().Where(pair => IsAt(pair.First, pair.Second.Node.Position)))
        {
            second.Node.DestroyNow();
            Fault(fault, first, second);
        }
    }

    private Node? FindGroup(string name)
    {
        Log.Error(Name);
        return Node.Find(name);
    }

    /// <summary>
    /// Use of a feature is logged at error level though it is no fault; a level without it logs
    /// nothing.
    /// </summary>
    private void ReportUse(bool used)
    {
        if (used)
            Log.Error($"Level {Name}");
    }

    private void Fault(string what, Component first, Component second) => Fault($"{what} {first.Name}  {second.Name}");

    private void Fault(string what) => Log.Error($"Level {Name} is not valid: {what}");
}
