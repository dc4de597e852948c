/*
 * Checks that a resting body falls asleep, stays counted by a trigger around it, and wakes when
 * its support goes. One test carries the whole story in order, each stage relying on the state the
 * last one left. Gate counts entries, so a repeated report for the same stay would show as a
 * higher number.
 */
namespace Quabble.Tests;

public sealed class SleepTests
{
    [GameFact]
    public void ABodyAtRestSleepsInsideATriggerAndFallsWhenWhatHeldItGoes()
    {
        var support = Box(0, 0, kinematic: true);
        // Starts 0.05 above its resting height, so it has to land first.
        var resting = Box(0, 1.05f);
        var gate = new Gate();
        Scene.Add(gate.With(new CircleCollider(2) { IsTrigger = true }).At(0, 1));
        Run(2);

        Assert.True(resting.IsAsleep);
        // The count is one although the kinematic support also lies within the trigger's radius of
        // 2.
        Assert.Equal(1, gate.Entries);
        var still = resting.Node.Position;
        Run(1);
        // Compared exactly: a sleeping body must not creep at all.
        Assert.Equal((still, 1), (resting.Node.Position, gate.Entries));

        // A trigger that moves looks again, and finds the sleeper where it lies.
        gate.Node.Position = new Vector2(0, -5);
        Run(0.1f);
        gate.Node.Position = new Vector2(0, 1);
        Run(0.1f);
        Assert.Equal(2, gate.Entries);

        support.Node.SetActive(false);
        Run(0.5f);
        Assert.False(resting.IsAsleep);
        Assert.True(resting.Node.Position.Y < still.Y - 0.5f);
    }

    private static RigidBody Box(float x, float y, bool kinematic = false)
    {
        var body = new RigidBody { IsKinematic = kinematic };
        Scene.Add(new Node().At(x, y).With(body, new PolygonCollider { Outline = Outline.Box(new Vector2(1, 1)) }));
        return body;
    }

    private static void Run(float seconds)
    {
        for (int step = 0; step < seconds / Time.FixedDelta; step++)
            Physics.Step();
    }

    private sealed class Gate : Component, IContactListener
    {
        public int Entries { get; private set; }

        public void OnTriggerEnter(Collider other) => Entries++;
    }
}
