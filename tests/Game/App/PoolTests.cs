/*
 * Checks how CustomPool reuses, limits, prepares and destroys copies of a Template, and how
 * PoolsContainer finds the pool a copy belongs to. The tests follow copies by identity between the
 * active and inactive lists.
 */
namespace Quabble.Tests;

public class PoolTests
{
    private readonly Template<TapBlocker> template = new("Card", () => new TapBlocker());

    [GameFact]
    public void APoolReusesWhatWaitsAndAtItsLimitTheOldest()
    {
        var pool = new CustomPool<TapBlocker>(template) { LimitNumber = 3 };
        var first = pool.Spawn(Vector2.Zero, isWorld: true, out bool reused);
        Assert.False(reused);

        pool.Release(first);
        // Releasing the same copy twice must leave it in the waiting list once.
        pool.Release(first);
        Assert.False(Assert.Single(pool.InactiveList).Node.ActiveSelf);
        Assert.Same(first, pool.Spawn());
        pool.Spawn();
        pool.Spawn();

        // Three copies are active at a limit of 3, so the oldest is taken back and moved instead
        // of a fourth being made.
        Assert.Same(first, pool.Spawn(Vector2.One, isWorld: true));
        Assert.Equal((3, Vector2.One), (pool.ActiveList.Count, first.Node.Position));
    }

    [GameFact]
    public void CopiesHiddenFromOutsideWaitWhileANewOneIsHandedOut()
    {
        var pool = new CustomPool<TapBlocker>(template);
        TapBlocker[] hidden = [pool.Spawn(), pool.Spawn()];
        Array.ForEach(hidden, copy => copy.SetActive(false));

        // These copies were hidden without Release, yet the pool must count them as waiting.
        Assert.DoesNotContain(pool.Spawn(), hidden);
        Assert.Equal(2, pool.InactiveList.Count);

        pool.Prepare(2);
        // The two calls add ten copies to the two waiting, so their arguments do not simply add up
        // to 14.
        pool.Prepare(10);
        Assert.Equal(12, pool.InactiveList.Count);

        pool.DestroyAll();
        Driver.Step();
        Assert.Empty(pool.Parent.Children);
    }

    [GameFact]
    public void AContainerReturnsEachCopyToItsOwnPool()
    {
        var container = new PoolsContainer<TapBlocker>("Cards", 0, null);
        var other = new Template<TapBlocker>("Card", () => new TapBlocker());
        var (kept, released) = (container.Spawn(template), container.Spawn(other));

        container.Release(released);
        // No pool of the container made this copy, which must cause the single warning.
        container.Release(new TapBlocker());

        Assert.Equal([kept], container.GetActiveList());
        Assert.Equal([released], container.Add(other).InactiveList);
        Assert.Single(Logged.Warnings);
    }
}
