/*
 * Checks the order of component hooks, deferred destruction, isolation of failures and scene
 * loading. Probe writes each hook it receives into a list shared by the test's probes, so the list
 * shows the order across components as well as within one. AssertCalls compares that list and then
 * empties it, so each check covers only what happened since the one before.
 */
namespace Quabble.Tests;

public class LifecycleTests
{
    private readonly List<string> calls = [];

    [GameFact]
    public void HooksRunInOrderAndDestructionWaitsForTheEndOfTheFrame()
    {
        var probe = Scene.Add(new Probe("a", calls));
        AssertCalls("a.Awake a.OnEnable");

        Driver.Step();
        AssertCalls("a.Start a.Update");
        Driver.Step();
        // The first frame ran no fixed update; from the second on it comes before Update.
        AssertCalls("a.FixedUpdate a.Update");

        probe.Node.Destroy();
        // Destroy only marks the node: it is still alive here, and goes through one more full
        // frame before the closing hooks.
        Assert.NotNull(probe.Alive());
        Driver.Step();
        AssertCalls("a.FixedUpdate a.Update a.OnDisable a.OnDestroy");
        Assert.Null(probe.Alive());
        Assert.Null(Scene.Find<Probe>(includeInactive: true));
    }

    [GameFact]
    public void UnderAnInactiveParentNothingWakesUntilTheFirstActivation()
    {
        var parent = Scene.Add(new Node().Hidden()).Holding(new Probe("a", calls), new Probe("b", calls));
        Driver.Step();
        AssertCalls("");
        Assert.Empty(Scene.FindAll<Probe>());
        Assert.Equal(2, Scene.FindAll<Probe>(includeInactive: true).Count);

        parent.SetActive(true);
        // All Awakes run before the first OnEnable, so a component can count on its neighbours
        // being awake.
        AssertCalls("a.Awake b.Awake a.OnEnable b.OnEnable");
        parent.SetActive(false);
        Driver.Step();
        parent.SetActive(true);
        // Awake does not repeat. Start is missing too, because the probes have not yet been active
        // during a frame.
        AssertCalls("a.OnDisable b.OnDisable a.OnEnable b.OnEnable");
        Driver.Step();
        // It comes now, ahead of any update, although the probes have been enabled twice.
        Assert.Equal(["a.Start", "b.Start"], calls[..2]);
    }

    [GameFact]
    public void AnUpdateThatFailsOrRemovesItsNeighbourDisturbsNoOther()
    {
        var (first, second) = (Scene.Add(new Probe("a", calls)), Scene.Add(new Probe("b", calls)));
        Scene.Add(new Probe("c", calls));
        first.Updated = () =>
        {
            // Removes b while the updates are being run, then throws. Neither may make the loop
            // skip c, and b must get no update after its destruction.
            second.Node.DestroyNow();
            throw new InvalidOperationException();
        };

        Driver.Step();

        Assert.Equal(["a.Update", "b.OnDisable", "b.OnDestroy", "c.Update"], calls[^4..]);
        Assert.Single(Logged.TakeExceptions());
    }

    [GameFact]
    public void ABackgroundLoadHoldsUntilAllowedAndSparesKeptObjects()
    {
        var (left, kept) = (Scene.Add(new Node("Left")), Scene.Add(new Node("Kept")));
        Scene.KeepAcrossLoads(kept);
        Scene.Register("Next", () => new Probe("next", calls).Node);

        var load = Scene.LoadInBackground("Next");
        load.AllowActivation = false;
        Driver.Wait(1);
        // A load that is held stops at 0.9 with the old scene intact and nothing of the new one
        // awake.
        Assert.Equal((0.9f, false), (load.Progress, left.IsDestroyed));
        AssertCalls("");

        load.AllowActivation = true;
        Driver.Step();
        // One frame is enough to finish: the old node goes, and the kept one stays.
        Assert.Equal((true, true, false), (load.IsDone, left.IsDestroyed, kept.IsDestroyed));
        Assert.Contains("next.Awake", calls);
    }

    private void AssertCalls(string expected)
    {
        Assert.Equal(expected, string.Join(' ', calls));
        calls.Clear();
    }

    private sealed class Probe(string name, List<string> calls) : Component
    {
        public Action? Updated { get; set; }

        protected override void Awake() => Note();

        protected override void OnEnable() => Note();

        protected override void Start() => Note();

        protected override void FixedUpdate() => Note();

        protected override void Update()
        {
            Note();
            Updated?.Invoke();
        }

        protected override void OnDisable() => Note();

        protected override void OnDestroy() => Note();

        /// <summary>
        /// The compiler fills in the calling method's name, so each hook logs itself.
        /// </summary>
        private void Note([System.Runtime.CompilerServices.CallerMemberName] string hook = "") => calls.Add($"{name}.{hook}");
    }
}
