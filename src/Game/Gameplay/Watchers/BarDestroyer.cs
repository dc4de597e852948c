using Quabble.Features;

namespace Quabble.Gameplay;

/// <summary>The area below the screen, wide enough for bars thrown sideways, that takes fallen bars out of play.</summary>
public sealed class BarDestroyer : Component, IContactListener
{
    private const float ScreenBottom = -Screen.Height / 2 / Screen.PixelsPerUnit;
    private static readonly Vector2 Area = new(600, 100);

    private readonly List<PolygonCollider> leaving = [];

    public void OnTriggerEnter(Collider other)
    {
        if (other is PolygonCollider shape && other.Node.Get<Bar>() != null && !leaving.Contains(shape))
            leaving.Add(shape);
    }

    protected override void Build() =>
        Node.At(0, ScreenBottom - Area.Y / 2).With(new PolygonCollider { IsTrigger = true, Outline = Outline.Box(Area) });

    // A long bar touches the area while most of it is still in view, perhaps even hanging from a screw, so it goes only once it is all in.
    protected override void FixedUpdate()
    {
        for (var i = leaving.Count - 1; i >= 0; i--)
        {
            var shape = leaving[i];
            if (shape.IsRunning && IsInView(shape))
                continue;

            leaving.RemoveAt(i);
            if (shape.IsRunning)
                TakeOut(shape.Node.Require<Bar>());
        }
    }

    private static bool IsInView(PolygonCollider shape)
    {
        foreach (var corner in shape.Outline?.Contours[0] ?? [])
        {
            if (shape.Node.ToWorld(corner).Y > ScreenBottom)
                return true;
        }

        return false;
    }

    private static void TakeOut(Bar bar)
    {
        bar.Destroy();
        bar.Node.Position = bar.Node.Position with { Y = ScreenBottom };
        CoinBagController.gInstance?.FlyCoinVfxBurst(bar.GetHoleCount(), bar.Node);
        BarDestroyVisualController.gInstance?.OnBarDestroy(bar);
    }
}
