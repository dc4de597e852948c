/*
 * Pins the contracts of the shared plumbing: service containers, the event bus, stored
 * preferences, the main-thread queue and name conversion. Tests use small private types as
 * services and events, then compare return values with what was logged. Several assertions fix the
 * exact number and order of log lines, so an additional message in that code can break them.
 */
namespace Quabble.Tests;

public class SdkCoreTests
{
    /// <summary>
    /// Exist, Global and Register are inherited from the generic base, so the interface needs no
    /// body.
    /// </summary>
    private interface IGreeter : IGlobalService<IGreeter>;

    [GameFact]
    public void TheGlobalContainerKeepsItsFirstServiceAndReportsAMissingOne()
    {
        // Exist has to stay silent while Global logs the missing service. The refused registration
        // throws without logging, which is why exactly three errors are expected at the end.
        Assert.False(IGreeter.Exist);
        Assert.Empty(Logged.Errors);
        Assert.Null(IGreeter.Global);
        Assert.Throws<ArgumentException>(() => ServiceLocator.Global.Register(typeof(IGreeter), "no greeter"));

        var first = new Greeter();
        IGreeter.Register(first);
        IGreeter.Register(new Greeter());
        Scene.Add(new ServiceLocatorGlobal());

        Assert.Same(first, IGreeter.Global);
        Assert.Collection(
            Logged.Errors,
            line => Assert.Equal("IGreeter is null!", line),
            line => Assert.EndsWith("already registered", line),
            line => Assert.EndsWith("already configured as global", line));
    }

    [GameFact]
    public void ALookupClimbsFromTheNearestContainerThroughTheScenesToTheGlobalOne()
    {
        // A string is registered at three levels, so the value returned tells which container
        // answered. The inner container is empty: its string comes from its parent, the greeter
        // from the scene and the version from the global container. Uri is registered nowhere, so
        // the climb ends in an exception.
        ServiceLocator.Global.Register("global").Register(new Version(1, 0));
        Scene.Add(new ServiceLocatorScene()).Container.Register("scene").Register<IGreeter>(new Greeter());
        var outer = Scene.Add(new ServiceLocator()).Register("outer");
        var inner = outer.Node.Add(new ServiceLocator());

        Assert.Equal("outer", inner.Get<string>());
        Assert.NotNull(inner.Get<IGreeter>());
        Assert.Equal(1, inner.Get<Version>().Major);
        Assert.Equal("scene", ServiceLocator.ForSceneOf(inner).Get<string>());
        Assert.Throws<ArgumentException>(inner.Get<Uri>);
    }

    [GameFact]
    public void ARaiseSurvivesFailingHandlersAndChangesToItsOwnBindings()
    {
        List<string> calls = [];
        var dropped = new EventBinding<Ping>(() => calls.Add("dropped"));
        var late = new EventBinding<Ping>(() => calls.Add("late"));
        var first = new EventBinding<Ping>(_ => throw new InvalidOperationException("boom"));
        // The binding's first handler throws, yet this second one must still run. Its changes hold
        // from the next raise on: late is not called during the first, and dropped, though bound,
        // is not called either.
        first.Add(() =>
        {
            calls.Add("first");
            dropped.UnListen();
            late.Listen();
        });
        first.Listen();
        // Listening twice must not bind twice, or "first" would appear twice per raise.
        first.Listen();
        dropped.Listen();

        new Ping().Raise();
        new Ping().Raise();
        EventBusUtil.Initialize(typeof(Ping).Assembly);
        EventBusUtil.ClearAllBuses();
        // The buses have been cleared by now, so this raise must add no call.
        new Ping().Raise();

        Assert.Equal(["first", "first", "late"], calls);
        Assert.StartsWith("Error in event handler for Ping: boom\n", Logged.Errors[0]);
    }

    [GameFact, Pref("floor", "abc")]
    public void AnUnreadablePreferenceIsReportedOnceAndReadsAsItsDefault()
    {
        // The stored "abc" is no number, so both reads give 1.5, but the failure is logged once.
        var floor = new VexaPrefs<double>("floor", 1.5);
        var storedWhenTold = "";
        floor.RegisterOnValueChange(_ => storedWhenTold = Prefs.GetString("floor"));

        Assert.Equal([1.5, 1.5], [floor.Value, floor.Value]);
        Assert.Single(Logged.Infos, line => line.StartsWith("Failed to deserialize"));
        // The new value must be stored before listeners are told, since the listener reads the
        // store itself and expects to find "2.0".
        floor.Value = 2;
        Assert.Equal("2.0", storedWhenTold);
        floor.Delete();
        Assert.Equal(1.5, floor.Value);
    }

    [GameFact]
    public void TheHostDrainsItsQueueInOneFrameAndNeverRunsADelayedActionAtOnce()
    {
        List<string> calls = [];
        var host = VexaGo.Instance;
        host.InvokeDelay(() => calls.Add("delayed"), 0);
        host.InvokeOnMainThread(() => throw new InvalidOperationException());
        // An action queued while the queue is being drained still runs in that same frame, even
        // after an earlier action threw. The calls are sorted before comparing, so their relative
        // order is left open.
        host.InvokeOnMainThread(() => host.InvokeOnMainThread(() => calls.Add("nested")));
        Assert.Empty(calls);

        Driver.Step();

        Assert.Equal(["delayed", "nested"], calls.Order());
        Assert.Single(Logged.TakeExceptions());
    }

    [Fact]
    public void NamesConvertForAnalyticsAndOverlays()
    {
        // A leading capital gets no underscore in front of it, and the overlay form raises the
        // first letter.
        Assert.Equal("max_bidfloor_super", "MaxBidfloorSuper".PascalCaseToSnakeCase());
        Assert.Equal("Ad Service Debugger", "adServiceDebugger".CamelCaseToWords());
    }

    private readonly record struct Ping : IEvent;

    private sealed class Greeter : IGreeter;
}
