/*
 * Checks how pooled copies of a template are made, handed out, returned, counted and destroyed.
 * The constructor creates the pool manager before it registers the template, and the tests then go
 * through the manager's static methods under the same key. The template nests glow_high in
 * not_high_end, so that a test can see which of the two nodes low quality removes.
 */
using System.Numerics;
using Tussle.Engine.Assets;
using Tussle.Engine.Scene;
using Tussle.Engine.Tests.Scene;

namespace Tussle.Engine.Tests.Assets;

public sealed class PoolTests : EngineTest
{
    private const string Key = "Test/Spark";

    public PoolTests()
    {
        GameObjectPoolMgr.CreateInstance();
        AddTemplate(Key, () =>
        {
            var root = new Node("Root");
            root.CreateChild("not_high_end").CreateChild("glow_high");
            return root;
        });
    }

    [Fact]
    public void CopiesAreReusedLastFreedFirstAndOnlyOnce()
    {
        var world = SceneGraph.CreateNode("World");
        GameObjectPoolMgr.PreAlloc(Key, 2);
        var next = GameObjectPoolMgr.Peek(Key)!;
        Assert.False(next.ActiveSelf);

        var first = GameObjectPoolMgr.Alloc(Key, world)!;
        var second = GameObjectPoolMgr.Alloc(Key, world)!;
        Assert.Same(next, first);
        // The scale is spoilt on purpose: the copy has to come back from the pool at scale one.
        second.LocalScale = Vector3.Zero;
        GameObjectPoolMgr.Recycle(first);
        GameObjectPoolMgr.Recycle(second);
        // The second return has to be ignored. If it put the copy in twice, both calls of Alloc
        // below would give the same node.
        GameObjectPoolMgr.Recycle(second);

        Assert.Same(second, GameObjectPoolMgr.Alloc(Key, world));
        Assert.Same(first, GameObjectPoolMgr.Alloc(Key, world));
        Assert.Equal(("World/Spark(Clone)", Vector3.One, true), (second.Path, second.LocalScale, second.ActiveInHierarchy));
    }

    /// <summary>Copies made ahead of need count as made, and only those handed out count as in use.</summary>
    [Fact]
    public void APoolCountsTheMostCopiesHandedOutAtOnceApartFromThoseItMade()
    {
        var pool = GameObjectPoolMgr.GetPool(Key)!;
        GameObjectPoolMgr.PreAlloc(Key, 5);
        var first = GameObjectPoolMgr.Alloc(Key)!;
        var second = GameObjectPoolMgr.Alloc(Key)!;
        GameObjectPoolMgr.Recycle(first);
        GameObjectPoolMgr.Recycle(first);
        // In use goes from 2 to 1 with the first return, stays there on the repeated one and is 2
        // again here, so the peak remains 2. The five copies made ahead cover every call, so none
        // is added.
        GameObjectPoolMgr.Alloc(Key);
        GameObjectPoolMgr.Recycle(second);

        Assert.Equal((5, 2), (pool.MadeCount, pool.MostInUse));
        pool.Clear();
        Assert.Equal((0, 0), (pool.MadeCount, pool.MostInUse));
    }

    [Fact]
    public void ADestroyedCopyIsNeverHandedOut()
    {
        var copy = GameObjectPoolMgr.Alloc(Key)!;
        GameObjectPoolMgr.Recycle(copy);
        copy.DestroyNow();

        Assert.True(GameObjectPoolMgr.Alloc(Key).IsAlive());
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void ReturningACopyWhileItsWindowIsDestroyedNeverLeavesADeadOneInThePool(bool ownerEndsFirst)
    {
        const string RowKey = "Test/Row";
        List<string> calls = [];
        // The chain ends in Root because AddComponent gives the probe on the label, while the
        // template has to be the whole row.
        AddTemplate(RowKey, () => new Node("Row").CreateChild("Label").AddComponent(new Probe(calls)).Node.Root);
        var window = SceneGraph.CreateNode("Window");
        var row = GameObjectPoolMgr.Alloc(RowKey, window)!;
        // With the owner on the window, the row is returned while still alive and can be reused.
        // With the owner on a footer added after the row, the return comes too late and the pool
        // has to make another copy.
        var owner = (ownerEndsFirst ? window : window.CreateChild("Footer")).AddComponent(new Probe([]));
        // Callbacks other than destroy pass null, which Recycle has to accept.
        owner.React = callback => GameObjectPoolMgr.Recycle(callback == "destroy" ? row : null);

        window.DestroyNow();
        // Clearing here means that a later Label.update can only come from a copy that is alive
        // after the window's end.
        calls.Clear();
        var next = GameObjectPoolMgr.Alloc(RowKey);
        Step();

        Assert.Contains("Label.update", calls);
        Assert.Equal(ownerEndsFirst, next == row);
    }

    [Fact]
    public void LowQualityStripsCopiesFromTheNextClearOnAndOldCopiesAreDestroyedOnReturn()
    {
        var old = GameObjectPoolMgr.Alloc(Key)!;
        GameObjectPool.HighQuality = false;
        // The switch alone changes nothing yet: the pool goes on making full copies until it is
        // cleared.
        Assert.NotNull(GameObjectPoolMgr.Alloc(Key)!.FindDescendant("glow_high"));

        GameObjectPoolMgr.ClearAll();
        Step();
        Assert.True(old.IsAlive());
        GameObjectPoolMgr.Recycle(old);
        Step();

        Assert.False(old.IsAlive());
        Assert.Equal(0, GameObjectPoolMgr.Alloc(Key)!.Find("not_high_end")!.ChildCount);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void AnInstanceGetsItsComponentWhenTheTemplateLacksIt(bool usePool)
    {
        // The name comes from the last part of the key, not from the template's root, which is
        // called Root.
        Assert.Equal("Spark(Clone)", Spark.Create(parent: null, usePool)!.Node.Name);
        Assert.Null(Spark.Create("Test/Missing", parent: null, usePool));
    }

    [ResourceConfig(Key)]
    private sealed class Spark : PrefabInstance<Spark>;
}
