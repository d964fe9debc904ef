/*
 * Checks that pooled objects are reused in last-in, first-out order and that handles notice when
 * their object is recycled. A handle belongs to one use of an object, not to the object itself, so
 * reuse does not revive an old handle.
 */
namespace Tussle.Core.Tests.Pooling;

public class ObjectPoolTests
{
    private readonly ObjectPool<Thing> _pool = new();

    [Fact]
    public void TheLastRecycledObjectComesBackFirstUntilThePoolsAreCleared()
    {
        Thing[] things = [.. Enumerable.Range(0, 70).Select(_ => _pool.Alloc())];
        Array.ForEach(things, _pool.Recycle);
        // Taking 69 of the 70 leaves things[0] in the pool, so the check after Clear would catch a
        // pool that was not emptied.
        Assert.Equal(things[1..].Reverse(), things[1..].Select(_ => _pool.Alloc()).ToArray());

        ObjectPoolManager.Clear();
        Assert.DoesNotContain(_pool.Alloc(), things);
    }

    [Fact]
    public void AHandleIsEmptyForGoodOnceItsObjectIsRecycled()
    {
        Thing thing = _pool.Alloc();
        PoolObjectHandle<Thing> handle = thing;
        bool readableWhileRecycling = false;
        // Runs inside Recycle, where the handle must still lead to the object so that clean-up
        // code can use it.
        thing.Recycling = () => readableWhileRecycling = handle.HasValue;

        _pool.Recycle(thing);
        PoolObjectHandle<Thing> fresh = _pool.Alloc();

        Assert.True(readableWhileRecycling);
        Assert.Null(handle.Value);
        Assert.Same(thing, fresh.Value);
    }

    [Fact]
    public void AHandleListShowsGapsUntilItIsTrimmed()
    {
        (Thing a, Thing b, Thing c, Thing d) = (new(), new(), new(), new());
        PoolObjectHandleList<Thing> list = [a, c, d];
        list.Insert(1, b);

        _pool.Recycle(b);
        // A recycled element keeps its place as null, so the positions of the others hold until
        // Trim.
        Assert.Equal([a, null, c, d], list);

        list.Trim();
        list.Remove(a);
        Assert.Equal([c, d], list);
    }

    private sealed class Thing : PoolObject
    {
        public Action? Recycling { get; set; }

        public override void OnRecycle() => Recycling?.Invoke();
    }
}
