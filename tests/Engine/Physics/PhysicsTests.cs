/*
 * Checks the physics world through its public surface: queries, outlines, layers, joints,
 * contacts, sleep and drawing between steps. Box puts a body with a rectangular collider into the
 * scene, and most tests then either call Run, which steps physics directly, or use Driver, which
 * plays whole frames. The expected positions follow from the boxes being one unit high and centred
 * on their node. Ear and DrawnHeights record what callbacks and drawing see, for the tests to read
 * afterwards.
 */
using SkiaSharp;

namespace Quabble.Tests;

public sealed class PhysicsTests
{
    /// <summary>
    /// Body, collider and layer are all on the node before it enters the scene, so no query or step
    /// meets a half-built box.
    /// </summary>
    private static RigidBody Box(float x, float y, int layer = 0, bool kinematic = false, float width = 1)
    {
        var body = new RigidBody { IsKinematic = kinematic };
        Scene.Add(new Node { Layer = layer }.At(x, y).With(body, new PolygonCollider { Outline = Outline.Box(new Vector2(width, 1)) }));
        return body;
    }

    private static void Run(float seconds)
    {
        // A fraction of a step counts as a whole one, so the run is never shorter than asked. No
        // frame passes meanwhile.
        for (int step = 0; step < seconds / Time.FixedDelta; step++)
            Physics.Step();
    }

    [GameFact]
    public void QueriesSeeNewAndMovedCollidersWithoutAStepAndSkipHiddenOnes()
    {
        var box = Box(0, 0, layer: 3);
        // The box ends at x = 0.5 and the circle reaches back to 0.45, so they overlap. The last
        // argument is a bit mask: 1 << 3 picks layer 3, and 1 << 4 misses it.
        Assert.NotNull(Physics.OverlapCircle(new Vector2(0.55f, 0), 0.1f, 1 << 3));
        Assert.Null(Physics.OverlapCircle(Vector2.Zero, 0.1f, 1 << 4));

        box.Node.Position = new Vector2(5, 0);
        Assert.Empty(Physics.OverlapCircleAll(Vector2.Zero, 1, Physics.AllLayers));
        // The near face is now at 4.5, and a circle of radius 0.5 touches it after travelling 4.
        Assert.Equal(4, Physics.CircleCast(Vector2.Zero, 0.5f, Vector2.UnitX, 50, Physics.AllLayers), 0.15f);

        box.SetActive(false);
        Assert.Null(Physics.OverlapCircle(new Vector2(5, 0), 1, Physics.AllLayers));
    }

    [GameFact]
    public void OutlinesKeepTheirDentsAndOpeningsWhetherReadOrTraced()
    {
        using var picture = new SKBitmap(400, 400);
        picture.Erase(SKColors.Red);
        picture.Erase(SKColors.Transparent, new SKRectI(100, 0, 300, 300));
        // At 100 path units or pixels to one world unit, each shape is 4 wide: a U open at the
        // top, a disc with a square hole, and the same U traced from pixels. Every opening is 2
        // wide, so a circle of radius 0.9 fits inside without touching, while the points at (0,
        // -1.5) and (1.5, 0) lie in solid parts.
        Outline[] hollow =
        [
            Outline.FromPathData("M-200,-200 h100 v300 h200 v-300 h100 v400 h-400Z", 100),
            Outline.FromPathData("M-200,0 a200,200 0 0 0 400,0 a200,200 0 0 0 -400,0Z M-100,-100 h200 v200 h-200Z", 100),
            Outline.Trace(picture, 100),
        ];

        var collider = Scene.Add(new PolygonCollider());
        foreach (var outline in hollow)
        {
            collider.Outline = outline;
            Assert.Null(Physics.OverlapCircle(Vector2.Zero, 0.9f, Physics.AllLayers));
            Assert.NotNull(Physics.OverlapCircle(new Vector2(0, -1.5f), 0.01f, Physics.AllLayers));
            Assert.NotNull(Physics.OverlapCircle(new Vector2(1.5f, 0), 0.01f, Physics.AllLayers));
        }

        // The first and third edges cross at (75, 75), and an outline that cuts itself is refused.
        Assert.Throws<InvalidDataException>(() => Outline.FromPathData("M0,0 L300,300 L300,0 L0,100Z", 100));
    }

    [GameFact]
    public void LayersAndIgnoredPairsDecideWhatLandsAndWhatFallsThrough()
    {
        // An empty mask lets layer 2 collide with nothing, while the ignored pair shares the
        // floor's layer and is excepted by its two colliders alone.
        Physics.SetLayerMask(2, 0);
        var floor = Box(0, 0, kinematic: true, width: 20);
        var (lands, otherLayer, ignored) = (Box(-3, 2), Box(0, 2, layer: 2), Box(3, 2));
        Physics.IgnoreCollision(floor.Node.Require<Collider>(), ignored.Node.Require<Collider>());
        Run(2);

        // The floor's top is at 0.5 and the box's centre half a unit above it.
        Assert.Equal(1, lands.Node.Position.Y, 0.05f);
        Assert.All([otherLayer, ignored], body => Assert.True(body.Node.Position.Y < -5));
    }

    [GameFact]
    public void AHiddenBodyGetsItsJointsBackAndASleeperFallsWhenItsJointGoes()
    {
        var (pin, hung) = (Box(0, 0, kinematic: true), Box(0, -2));
        // The anchor is 2 above the hung body's centre at -2, which puts it on the pin's centre.
        var hinge = new HingeJoint { Anchor = new Vector2(0, 2), ConnectedBody = pin };
        hung.With(hinge);
        // Each end of the joint is hidden and shown in turn, since losing either body could lose
        // the joint.
        foreach (var body in new[] { pin, hung })
        {
            body.SetActive(false);
            body.SetActive(true);
            Run(2);
            Assert.Equal(-2, hung.Node.Position.Y, 0.02f);
        }

        // The body must be asleep here, or the fall below would not show that removing the joint
        // wakes it.
        Assert.False(hung.Native.Awake);
        hinge.Enabled = false;
        Run(1);
        Assert.True(hung.Node.Position.Y < -6);
    }

    [GameFact]
    public void APauseHoldsBodiesAndStoresNoForce()
    {
        var box = Box(0, 0);
        Physics.AutoStep = false;
        // Sixty frames of pushing without a step: if the forces piled up, the first step after the
        // pause would throw the box sideways.
        for (int frame = 0; frame < 60; frame++)
        {
            box.AddForce(new Vector2(100, 0));
            Driver.Step(1);
        }

        Driver.Step(2);
        Assert.Equal(Vector2.Zero, box.Node.Position);
        Physics.AutoStep = true;
        Driver.Wait(0.5f);
        Assert.Equal(0, box.Velocity.X);
        Assert.True(box.Node.Position.Y < -1);
    }

    [GameFact]
    public void ListenersHearOfEachContactOnceAndMayHideWhatTouched()
    {
        var (floor, gate) = (new Ear(), new Ear());
        Box(0, 0, kinematic: true).With(floor);
        Scene.Add(gate.With(new CircleCollider(1) { IsTrigger = true }).At(0, 3));
        var box = Box(0, 6);
        // Hides the box from inside the contact callback, while the step that reports the contact
        // is still under way.
        floor.Heard += () => box.SetActive(false);
        Run(2);

        Assert.Equal(["trigger"], gate.Log);
        // The centre falls from 6 to 1, and with gravity near 9.8 that gives √(2 · 9.8 · 5) ≈ 9.9,
        // logged as 10.
        Assert.Equal("hit at 10", floor.Log[0]);
        Assert.False(box.Node.ActiveSelf);
    }

    [GameFact]
    public void AFallIsDrawnEvenlyThoughStepsAreRarerThanFrames()
    {
        var (box, probe) = (Box(0, 0), new DrawnHeights());
        (box.UseGravity, box.Velocity) = (false, new Vector2(0, -6));
        box.With(probe);
        Driver.Step(3);
        using var surface = SKSurface.Create(new SKImageInfo(8, 8));
        for (int frame = 0; frame < 12; frame++)
        {
            Driver.Step(1);
            // Drawing may place the node between two steps, but must put the true position back
            // afterwards.
            var truePosition = box.Node.Position;
            Renderer.Draw(surface.Canvas, 8, 8);
            Assert.Equal(truePosition, box.Node.Position);
        }

        // Six units a second at 60 frames a second is 0.1 a frame, whether or not a step fell in
        // that frame.
        Assert.All(probe.Seen.Zip(probe.Seen.Skip(1)), pair => Assert.Equal(0.1f, pair.First - pair.Second, 0.002f));
    }

    [GameFact]
    public void TheSameSceneEndsTheSameWayEveryTimeAfterAWarmUpAndSettledStepsAllocateNothing()
    {
        Vector2[] Pile()
        {
            RigidBody[] bodies =
                [Box(0, -1, kinematic: true, width: 60), .. Enumerable.Range(0, 12).Select(i => Box(i % 3 * 0.4f, 1.3f * i))];
            // Six seconds let the pile settle before allocations are counted over one more second.
            Run(6);
            long before = GC.GetAllocatedBytesForCurrentThread();
            Run(1);
            Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);

            Vector2[] rest = [.. bodies.Select(body => body.Node.Position)];
            // Removed at once, so that the second pile starts in a scene without the first.
            Array.ForEach(bodies, body => body.Node.DestroyNow());
            return rest;
        }

        var first = Pile();
        Physics.WarmUp();
        Assert.Equal(first, Pile());
    }

    private sealed class Ear : Component, IContactListener
    {
        public event Action? Heard;

        public List<string> Log { get; } = [];

        public void OnTriggerEnter(Collider other) => Log.Add("trigger");

        public void OnCollisionEnter(Collider other, float speed)
        {
            Log.Add($"hit at {speed:0}");
            Heard?.Invoke();
        }
    }

    private sealed class DrawnHeights : Graphic
    {
        public List<float> Seen { get; } = [];

        protected internal override void Draw(Painter painter) => Seen.Add(Node.Position.Y);
    }
}
