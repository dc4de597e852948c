/*
 * Checks the three singleton bases by what happens to a second instance: sSingleton and
 * SingletonBehaviour destroy it and keep the first, while sSingletonStack makes the newest one
 * current. Small private subclasses give each base its own slot.
 */
namespace Quabble.Tests;

public sealed class SingletonTests
{
    [GameFact]
    public void The_first_scene_service_keeps_the_slot_until_it_is_destroyed()
    {
        var (first, second) = (Scene.Add(new Service()), Scene.Add(new Service()));
        // The duplicate is checked after a frame here, whereas a second Lasting must be gone as
        // soon as it is added.
        Driver.Step();
        Assert.Same(first, Service.gInstance);
        Assert.True(second.Node.IsDestroyed);

        first.Node.DestroyNow();
        Assert.Null(Service.gInstance);
        Assert.Same(Scene.Add(new Service()), Service.gInstance);
    }

    [GameFact]
    public void A_lasting_service_is_created_on_first_use_and_a_later_one_is_destroyed_at_once()
    {
        var created = Lasting.Instance;

        Assert.True(Scene.Add(new Lasting()).IsDestroyed);
        Assert.Same(created, Lasting.Instance);
        Assert.Contains("Duplicate Singleton: Destroy Lasting", Logged.Infos);
    }

    [GameFact]
    public void An_uncovered_counter_stays_current_after_it_too_is_hidden()
    {
        var (below, above) = (Scene.Add(new Stacked()), Scene.Add(new Stacked()));
        Assert.Same(above, Stacked.Current);

        above.SetActive(false);
        below.SetActive(false);
        // Hiding the upper one uncovers the lower. Hiding that too leaves nothing to replace it,
        // so it stays current and not null.
        Assert.Same(below, Stacked.Current);
    }

    private sealed class Service : sSingleton<Service>;

    private sealed class Lasting : SingletonBehaviour<Lasting>;

    private sealed class Stacked : sSingletonStack<Stacked>;
}
