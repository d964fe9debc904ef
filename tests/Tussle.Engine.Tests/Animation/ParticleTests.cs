/*
 * Checks particle systems from emission to the screen, and that running effects and animations
 * allocate no memory. The allocation tests share one pattern: everything is built and run once
 * uncounted, so that first-use costs are paid, and then the same frames are stepped, collected
 * into a DrawList and measured. They take the render device away first, so that only the engine's
 * stepping and collecting is counted. Setup moved into a measured part would make them fail.
 */
using System.Numerics;
using Tussle.Engine.Animation;
using Tussle.Engine.Effects;
using Tussle.Engine.Rendering;
using Tussle.Engine.Scene;
using Tussle.Engine.Tests.Rendering;
using Tussle.Engine.UI;

namespace Tussle.Engine.Tests.Animation;

public sealed class ParticleTests : RenderingTest
{
    [Fact]
    public void EmitsItsBurstAndRateForItsDurationAndThenDiesDown()
    {
        // In 0.5 s a rate of 21 gives 10.5, of which 10 are whole particles; with the burst of 5
        // that makes 15.
        var system = Add(new ParticleSystem { Burst = 5, EmissionRate = 21, Duration = 0.5f, StartLifetime = 1 });

        StepSeconds(0.7f);
        Assert.Equal((15, false, true), (system.Particles.Length, system.IsEmitting, system.IsPlaying));

        // The last particle is born by 0.5 s and lives 1 s, so at 1.7 s none is left and the
        // system stops playing by itself.
        StepSeconds(1);
        Assert.False(system.IsPlaying);
    }

    [Fact]
    public void ChildrenPlayAndStopWithTheTopSystemOnlyWhenAsked()
    {
        var top = Add(new ParticleSystem { PlayOnShow = false, Loop = true, EmissionRate = 60 });
        var child = top.Node.CreateChild("Smoke").AddComponent(new ParticleSystem { PlayOnShow = false, Loop = true, Burst = 1 });

        // Neither system plays on show, so the child can be emitting below only because Play
        // reached it too.
        top.Play();
        Step();
        top.Stop(withChildren: false);
        // The top system has stopped emitting but still counts as playing while the particle from
        // the step above lives.
        Assert.Equal((false, true, true), (top.IsEmitting, top.IsPlaying, child.IsEmitting));

        // Hiding the node ends both at once, with no time for living particles to fade, even
        // though both loop.
        top.Node.SetActive(false);
        Assert.False(top.IsPlaying || child.IsPlaying);
    }

    [Theory]
    [InlineData(false, 1100)]
    [InlineData(true, 1000)]
    public void ParticlesGoWithTheNodeUnlessTheyAreInWorldSpace(bool worldSpace, float screenX)
    {
        // A single particle without spread, living far longer than the test, keeps the averaged
        // position exact.
        var system = Add(new ParticleSystem { Burst = 1, Spread = 0, StartSpeed = 180, StartLifetime = 9, WorldSpace = worldSpace });
        system.Node.LocalScale = new Vector3(2);
        Step();

        // Moved only after the particle is born: in world space it stays behind, otherwise it goes
        // along, which is the 100 between the two expected values.
        system.Node.Position = new Vector3(100, 0, 0);
        Step(30);

        // Averaging all the corners of the particle's two triangles gives its centre, whatever its
        // size.
        Assert.Equal(screenX, Device.Triangles.SelectMany(corners => corners).Average(corner => corner.Position.X), 0.1f);
    }

    [Theory]
    [InlineData(0, 120, false)]
    [InlineData(40, 0, false)]
    [InlineData(30, 20, true)]
    public void ASystemsFirstPlayAllocatesNothingOnceItIsShown(int burst, float rate, bool loop)
    {
        // A copy like it plays first beside a sprite, as the first of an effect's copies does, and runs the code that they share.
        RenderSystem.Device = null;
        var list = new DrawList();
        AddSprite();
        Add(Like()).Play();
        for (var i = 0; i < 90; i++)
        {
            Step();
            list.Collect(Camera);
        }

        var system = Add(Like());
        // Shown and collected once before the count, still without playing, so what showing it
        // costs is left out.
        list.Collect(Camera);

        var most = 0;
        var bytes = Allocation.Bytes(() =>
        {
            system.Play();
            for (var i = 0; i < 90; i++)
            {
                Step();
                list.Collect(Camera);
                most = Math.Max(most, system.Particles.Length);
            }
        });

        Assert.Equal(0, bytes);
        // Guards against a count of zero that comes from drawing nothing. The first case, for
        // example, emits 120 × 0.4 = 48 particles, and all of them live at least 0.5 s, so they
        // are alive together.
        Assert.InRange(most, 20, 256);

        ParticleSystem Like() => new()
        {
            PlayOnShow = false,
            Burst = burst,
            EmissionRate = rate,
            Loop = loop,
            Duration = 0.4f,
            StartLifetime = (0.5f, 1),
        };
    }

    [Fact]
    public void ADormantCopyThatATemplateBuiltFirstShowsWithoutAllocating()
    {
        // As a pool's copies wait, made while a battle loads and first handed out in mid-battle.
        RenderSystem.Device = null;
        var list = new DrawList();
        Template sparks = new("Test/Sparks", () =>
        {
            var node = new Node("Sparks");
            node.AddComponent(new ParticleSystem { Burst = 30, EmissionRate = 40, StartLifetime = (0.5f, 1) });
            // Built hidden, so that a copy starts to play when it is activated and not when it is
            // instantiated.
            node.SetActive(false);
            return node;
        });
        var first = sparks.Instantiate();
        // Made before the first copy has ever played, so it can't profit from anything that
        // playing might leave in the template.
        var second = sparks.Instantiate();
        ShowFor90Frames(first);
        first.SetActive(false);
        Step();

        // Counts this thread only, so tests that run beside this one don't disturb it.
        var before = GC.GetAllocatedBytesForCurrentThread();
        second.SetActive(true);
        Step();
        list.Collect(Camera);

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        // The burst of 30, and at most one more from a single frame at 40 a second.
        Assert.InRange(second.GetComponent<ParticleSystem>()!.Particles.Length, 30, 31);

        void ShowFor90Frames(Node copy)
        {
            copy.SetActive(true);
            for (var i = 0; i < 90; i++)
            {
                Step();
                list.Collect(Camera);
            }
        }
    }

    [Fact]
    public void RunningAnimationsAllocateNothing()
    {
        var figure = TestRigs.Spawn();
        figure.State!.SetAnimation(0, "run", loop: true);
        figure.Node.AddComponent<SkeletonGhostDynamic>();
        // The empty path stands for the player's own node.
        figure.Node.AddComponent(new ClipPlayer(new AnimationClip("Bob", loop: true).Y("", (0, 0), (1, 1)).Alpha("", (0, 1), (1, 0))));
        figure.Node.TweenScale(2, 1).Yoyo();
        Add(new ParticleSystem { Loop = true, EmissionRate = 100, StartSpeed = (1, 2) });
        var bar = Add(new MeshRenderer()).Node.AddComponent(new FilledSprite { Sprite = new Sprite(Texture.White), Dynamic = true });
        var sweep = Add(new MeshRenderer()).Node.AddComponent<FilledQuad>();
        bar.TweenValue(0.1f, 0.9f, 1, bar.SetRatio).Yoyo();
        sweep.TweenValue(0.1f, 0.9f, 1, amount => sweep.FillAmount = amount).Yoyo();
        sweep.Node.AddComponent(new RenderDepthOffset { Mode = RenderDepthMode.EveryFrame, AttachRenderer = figure });
        RenderSystem.Device = null;
        var list = new DrawList();
        // The uncounted round. Everything above loops or swings back and forth, so all of it is
        // still running in the counted round.
        RunFrames();

        Assert.Equal(0, Allocation.Bytes(RunFrames));

        void RunFrames()
        {
            for (var i = 0; i < 90; i++)
            {
                Step();
                list.Collect(Camera);
            }
        }
    }
}
