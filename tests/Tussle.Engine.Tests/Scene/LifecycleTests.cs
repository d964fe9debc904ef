/*
 * Checks in which order components receive their callbacks as nodes are attached, shown, stepped
 * and destroyed. Probes write each callback into the shared list _calls, and TakeCalls returns the
 * list as one string and empties it. Each comparison therefore covers only what happened since the
 * previous one, and the expected strings state the exact order.
 */
using System.Numerics;
using Tussle.Engine.Scene;

namespace Tussle.Engine.Tests.Scene;

public sealed class LifecycleTests : EngineTest
{
    private readonly List<string> _calls = [];

    [Fact]
    public void ATreeIsDormantUntilAttachedThenWakesChildrenFirstAndDiesParentsFirst()
    {
        // Made with the constructor and not by SceneGraph, so the tree is outside the scene and
        // Step must pass it by.
        var window = new Node("w");
        window.AddComponent(new Probe(_calls));
        var child = AddProbe("c", window);
        Step();
        Assert.Equal("", TakeCalls());

        // A null parent attaches the tree at the root. All creates run before the first enable
        // within this call, while start waits for the next frame.
        window.SetParent(null);
        Assert.Equal("c.create w.create c.enable w.enable", TakeCalls());

        Step();
        Assert.Equal("c.start w.start c.update w.update c.late w.late", TakeCalls());

        window.DestroyNow();
        // The whole tree is disabled before anything is destroyed, so the child still exists while
        // its parent is being disabled.
        Assert.Equal("w.disable c.disable w.destroy c.destroy", TakeCalls());
        Assert.False(child.IsAlive());
        Assert.Empty(SceneGraph.Roots);
    }

    [Fact]
    public void AnInactiveNodeIsCreatedAtItsFirstShowingAndStartsOnlyOnce()
    {
        var hidden = SceneGraph.CreateNode("hidden");
        hidden.SetActive(false);
        var probe = AddProbe("p", hidden);
        // Inactive in its own right, so showing its parent does not wake it. It was never created
        // and gets no destroy either.
        AddProbe("never", hidden).Node.SetActive(false);

        hidden.SetActive(true);
        Step();
        // The frame without the probe brings no calls. Enabling it again gives enable and update,
        // but no second create or start.
        probe.Enabled = false;
        Step();
        probe.Enabled = true;
        Step();
        hidden.DestroyNow();

        Assert.Equal("p.create p.enable p.start p.update p.late p.disable p.enable p.update p.late p.disable p.destroy", TakeCalls());
    }

    [Fact]
    public void TheTreeMayChangeWhileItWakes()
    {
        var root = new Node("root");
        var first = AddProbe("a", root);
        var second = AddProbe("b", root);
        first.React = callback =>
        {
            // Changes the tree in the middle of the enabling pass. At that point b is created but
            // not yet enabled, so it gets destroy without disable, and c must still be woken.
            if (callback == "enable")
            {
                second.Node.DestroyNow();
                AddProbe("c", root);
            }
        };

        root.SetParent(null);

        Assert.Equal("a.create b.create a.enable b.destroy c.create c.enable", TakeCalls());
    }

    [Fact]
    public void PassesFollowTheExecutionOrderAndSkipWhatWasDisabledMeanwhile()
    {
        // Added first but with order 5, so it must run after the two probes of order 0.
        SceneGraph.CreateNode("last").AddComponent(new Probe(_calls, order: 5));
        var first = AddProbe("first");
        var victim = AddProbe("victim");
        Step();
        TakeCalls();

        // This runs in the late pass too, but the victim is already off by then, so disable is
        // noted only once. The victim loses its update in the same frame.
        first.React = _ => victim.Enabled = false;
        Step();

        Assert.Equal("first.update victim.disable last.update first.late last.late", TakeCalls());
    }

    [Fact]
    public void DeferredDestructionWaitsForTheFrame()
    {
        var probe = AddProbe("p");
        probe.Node.Destroy();
        Assert.True(probe.IsAlive());

        Step();

        Assert.False(probe.IsAlive());
        Assert.Null(SceneGraph.Find("p"));
    }

    [Fact]
    public void AnExceptionIsLoggedWithThePathAndTheFrameGoesOn()
    {
        var faulty = AddProbe("faulty", SceneGraph.CreateNode("Hud"));
        AddProbe("sound");
        // A throw may stand in a conditional expression; the 0 only gives that expression a type.
        faulty.React = callback => _ = callback == "update" ? throw new InvalidOperationException("boom") : 0;

        Step();

        Assert.Contains("Hud/faulty failed: boom", Assert.Single(TakeErrors()));
        // The failure costs the probe neither its own late update nor those of others. EndsWith
        // leaves out the calls from before the error.
        Assert.EndsWith("sound.update faulty.late sound.late", TakeCalls());
    }

    [Fact]
    public void FramesAndShowingAndHidingAllocateNothing()
    {
        var movers = Enumerable.Range(0, 50).Select(_ => SceneGraph.CreateNode("m").AddComponent<Mover>()).ToList();
        void Play()
        {
            movers[7].Node.SetActive(false);
            Step();
            movers[7].Node.SetActive(true);
            Step();
        }

        // Two rounds beforehand let buffers grow and first-time work happen, so that only the
        // steady state is measured.
        Play();
        Play();
        Assert.Equal(0, Allocation.Bytes(Play));
    }

    private Probe AddProbe(string name, Node? parent = null) => SceneGraph.CreateNode(name, parent).AddComponent(new Probe(_calls));

    private string TakeCalls()
    {
        var calls = string.Join(' ', _calls);
        _calls.Clear();
        return calls;
    }

    private sealed class Mover : Component
    {
        /// <summary>
        /// Adds a timed call with no delay or interval to the normal update, so the measurement
        /// includes the timers.
        /// </summary>
        protected override void OnCreate() => CallRepeating(OnUpdate, 0, 0);

        protected override void OnUpdate() => Node.Position += Vector3.UnitX;
    }
}
