/*
 * Checks how Initialization starts, ticks and pauses the services it is given. Each test passes
 * Probe services to Start, which adds an Initialization to the scene and steps the driver once.
 * The probes write what they hear into the shared calls list, which the asserts compare in order;
 * two tests clear it after the start so that only later calls count.
 */
namespace Quabble.Tests;

public sealed class InitializationTests
{
    private readonly List<string> calls = [];

    [GameFact]
    public void AFailingStartIsRecordedAndStopsNoOtherService()
    {
        // The stored time lies 90 seconds back, so the surviving probe must hear 90 offline
        // seconds.
        new PlayerPrefsValue<DateTime>("ActiveTime", default).Value = Clock.Now.AddSeconds(-90);
        var broken = new Probe("broken", calls) { Throws = true };
        Start(broken, new Probe("next", calls));

        Assert.Equal(["next init 90"], calls);
        Assert.Same(broken, Assert.Single(Initialization.Failures).Service);
    }

    [GameFact]
    public void ServicesTickOnGameTimeAndHearHowLongAPauseLasted()
    {
        Start(new Probe("a", calls));
        calls.Clear();
        Runtime.Tick(0.3f);
        Driver.Wait(2);
        Time.Scale = 0;
        // At scale 0 these five seconds must add no tick to the two already made.
        Driver.Wait(5);
        Driver.Suspend(TimeSpan.FromSeconds(90));

        Assert.Equal(["a tick", "a tick", "a paused 0", "a resumed 90"], calls);
    }

    [GameFact]
    public void ASecondInstanceNeitherStartsNorTicksAnything()
    {
        Start(new Probe("first", calls));
        calls.Clear();
        Start(new Probe("second", calls));
        Driver.Wait(1.5f);
        Driver.Suspend(TimeSpan.Zero);

        Assert.Equal(["first tick", "first paused 0", "first resumed 0"], calls);
    }

    private static void Start(params InitObject[] services)
    {
        Scene.Add(new Initialization(() => services));
        Driver.Step();
    }

    private sealed class Probe(string label, List<string> calls) : InitObject
    {
        public bool Throws { get; init; }

        /// <summary>
        /// The throw happens while the argument is evaluated, before Add runs, so a failing probe
        /// leaves no entry.
        /// </summary>
        public override void Init(float offlineSeconds) =>
            calls.Add(Throws ? throw new InvalidOperationException() : $"{label} init {offlineSeconds:0}");

        public override void OnUpdate(float interval) => calls.Add($"{label} tick");

        public override void OnPause(bool isPaused, float offlineSeconds) =>
            calls.Add($"{label} {(isPaused ? "paused" : "resumed")} {offlineSeconds:0}");
    }
}
