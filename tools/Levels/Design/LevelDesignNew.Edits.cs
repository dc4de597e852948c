/*
 * Adds a bonus hole to a design, or moves one of two overlapping bars to another layer.
 * CreateHoleBonus clears away the old bonus hole, gathers spots around the shown holes and takes
 * the first that passes IsHoleValid. FixBarLayer keeps its place in the public layer field between
 * calls, so successive calls hand out successive layers.
 */
namespace Quabble.Levels;

// The designer's commands that change a design.
public sealed partial class LevelDesignNew
{
    private const float HoleSpacing = 1.3f;
    private const float HoleClearance = 0.5f;

    private static readonly Vector2 HoleLimit = new(5, 7.3f);
    private static readonly Vector2[] Corners = [new(-5, -7), new(-5, 7), new(5, 7), new(5, -7)];

    /// <summary>The layer that <see cref="FixBarLayer"/> handed out last.</summary>
    public int layer;

    /// <summary>Replaces the bonus hole by one on the first clear spot beside another hole, trying only the given directions.</summary>
    public void CreateHoleBonus(bool top, bool bottom, bool left, bool right)
    {
        // The old hole goes first, so that it neither blocks a spot nor counts towards the next
        // id.
        DeleteBonusHole();
        // An id that is no number counts as 0, and the appended 0 lets Max run on an empty design:
        // ids 3, 7 and "x" make the new one 8.
        int lastId = Shown<BaseLevelDesignObjectNew>().Select(shown => int.TryParse(shown.objectId, out int id) ? id : 0).Append(0).Max();
        foreach (var spot in Shown<HoleDesignNew>().SelectMany(hole => SpotsAround(hole.Node.Position)).Where(IsHoleValid))
        {
            var bonus = new HoleDesignNew { objectId = (lastId + 1).ToString(), iceCount = 0, isBonus = true }.Named("Hole");
            (holeParent ?? Node).Add(bonus).Node.Position = spot;
            return;
        }

        Log.Error(Name);

        // A hole at Y 6.5 gets no spot above, as 7.8 passes the limit of 7.3, but can get one
        // below at 5.2.
        IEnumerable<Vector2> SpotsAround(Vector2 hole)
        {
            (Vector2 Spot, bool Allowed)[] nearby =
            [
                (hole with { Y = hole.Y + HoleSpacing }, top && hole.Y + HoleSpacing <= HoleLimit.Y),
                (hole with { Y = hole.Y - HoleSpacing }, bottom && hole.Y - HoleSpacing >= -HoleLimit.Y),
                (hole with { X = hole.X - HoleSpacing }, left && hole.X - HoleSpacing >= -HoleLimit.X),
                (hole with { X = hole.X + HoleSpacing }, right && hole.X + HoleSpacing <= HoleLimit.X),
                (hole with { Y = -hole.Y }, -hole.Y <= HoleLimit.Y),
            ];
            return nearby.Where(candidate => candidate.Allowed).Select(candidate => candidate.Spot).Concat(Corners);
        }
    }

    public bool IsHoleValid(Vector2 position) =>
        Shown<BaseLevelDesignObjectNew>().TrueForAll(shown => shown.DistanceTo(position) > HoleClearance);

    /// <summary>Moves one bar that overlaps another of its layer to the next layer in turn.</summary>
    public void FixBarLayer()
    {
        foreach (var (first, second) in BarsSharingALayer().Where(pair => pair.First.Overlaps(pair.Second)))
        {
            // From the top layer the turn goes back to 1, so layer 0 is passed over.
            layer = layer >= LevelData.LayerCount - 1 ? 1 : layer + 1;
            second.barLayer = layer;
            Fault("intersect bar:", first, second);
            return;
        }
    }

    private void DeleteBonusHole() => Shown<HoleDesignNew>().Find(hole => hole.isBonus)?.Node.DestroyNow();
}
