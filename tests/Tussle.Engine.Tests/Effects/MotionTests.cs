/*
 * Checks components that move, blink or animate objects over time. Each test sets up a node,
 * advances the clock by chosen steps and compares positions, colours or frames with values worked
 * out by hand. The size of a step matters: some fall in the middle of a pulse or past a corner,
 * where a mistake in carrying time or distance over would show. Several tests also check that
 * objects return to their former state once the effect ends.
 */
using System.Numerics;
using Tussle.Engine.Animation;
using Tussle.Engine.Effects;
using Tussle.Engine.Rendering;
using Tussle.Engine.Scene;
using Tussle.Engine.Tests.Animation;
using Tussle.Engine.UI;

namespace Tussle.Engine.Tests.Effects;

public sealed class MotionTests : EngineTest
{
    private readonly Node _node;

    public MotionTests() => _node = SceneGraph.CreateNode("Object");

    [Fact]
    public void BlinkersPulseUntilTheLatestStopAndLeaveThingsAsTheyWere()
    {
        var sprite = _node.AddComponent<SpriteRenderer>();
        var mesh = _node.AddComponent<MeshRenderer>();
        var group = SceneGraph.CreateNode("Panel").AddComponent<CanvasGroup>();
        var image = group.Node.AddComponent<Image>();
        // The second call takes over from the first, whose 0.01 seconds would otherwise end the
        // blinking at once. A duration of 0 blinks until it is removed.
        ObjectBlinker.AddBlink(_node, interval: 9, duration: 0.01f);
        ObjectBlinker.AddBlink(_node, interval: 0.125f, duration: 1);
        UIBlinker.AddBlink(group.Node, interval: 0.125f, duration: 0);

        // Half an interval and then two whole ones leave the pulse at its halfway point, which
        // gives the three values below.
        EngineLoop.Step(0.0625f);
        EngineLoop.Step(0.25f);
        Assert.Equal((1.5f, 0.5f, 0.75f), Looks());
        Assert.Equal(Shader.UIColorBlend, image.Material!.Shader);

        // The sprite and the mesh are past their one second and recover by themselves, while the
        // panel needs the call to RemoveBlink.
        StepSeconds(1);
        UIBlinker.RemoveBlink(group.Node);
        Assert.Equal((1f, 0f, 1f), Looks());
        Assert.Null(image.Material);

        (float, float, float) Looks() => (
            sprite.PropertyBlock.GetFloat(ShaderProperty.Brightness),
            mesh.PropertyBlock.GetColor(ShaderProperty.BlendColor).A,
            group.Alpha);
    }

    [Fact]
    public void APathMoverCarriesItsDistanceRoundCornersAndFacesItsWay()
    {
        // The repeated point makes a stretch of no length, which must neither stop the mover nor
        // spoil its facing. An angle of 0 faces up, so the first stretch down is 180.
        ObjectPathMover.StartMove(_node, [Vector3.Zero, new(0, -1, 0), new(0, -1, 0), new(9, -1, 0)], speed: 8);
        Assert.Equal(180, _node.LocalAngle, 0.01f);

        // Each step covers 2 units. The first uses 1 to reach the corner and carries the other
        // round it, so after 4 units the node is at x 3.
        EngineLoop.Step(0.25f);
        EngineLoop.Step(0.25f);
        Assert.Equal(3, _node.Position.X, 0.001f);
        Assert.Equal(270, _node.LocalAngle, 0.01f);

        // Eight more units would overshoot the 6 that are left, so the mover has to stop at the
        // last point.
        StepSeconds(1);
        Assert.Equal(new Vector3(9, -1, 0), _node.Position);
    }

    [Fact]
    public void AWandererIsDrawnBackFromAfar()
    {
        _node.LocalPosition = new Vector3(100, 0, 0);
        _node.AddComponent(new RandomMove { Radius = 0.3f });

        StepSeconds(10);

        // The walk is random, so only a bound on the distance can be checked, not a position.
        Assert.InRange(_node.LocalPosition.Length(), 0, 1.1f);
    }

    [Fact]
    public void AFlipBookUpdatesBothTargetsByRealTimeAndDoesNothingWithoutFrames()
    {
        var book = _node.AddComponent<SpriteAnim>();
        book.Image = _node.AddComponent<Image>();
        book.Renderer = _node.AddComponent<SpriteRenderer>();
        // A frame passes before there are any sprites, which must do no harm.
        EngineLoop.Step(0.5f);

        book.Sprites = [new(Texture.White), new(Texture.White), new(Texture.White), new(Texture.White)];
        Clock.TimeScale = 0;
        EngineLoop.Step(0.3f);

        Assert.Equal((book.Sprites[2], book.Sprites[2]), (book.Image!.Sprite, book.Renderer!.Sprite));
    }

    /// <summary>
    /// One tick adds a dot, up to three; a text that already ends in more goes back to one.
    /// </summary>
    [Theory]
    [InlineData("Wait", "Wait.")]
    [InlineData("Wait..", "Wait...")]
    [InlineData("Wait.....", "Wait.")]
    public void DotsCountUpAndStartOver(string before, string after)
    {
        var text = _node.AddComponent(new Text { Value = before });
        _node.AddComponent<TextEndRepeatAnim>();

        StepSeconds(0.6f);

        Assert.Equal(after, text.Value);
    }

    [Fact]
    public void GhostsStayWhereTheFigureWasFadeAndGoWithTheirOwner()
    {
        var figure = TestRigs.Spawn();
        figure.Node.SetLocalPlacement(Vector3.UnitX, new Vector3(-1, 1, 1), Quaternion.Identity);
        var trail = _node.AddComponent(new SkeletonGhostDynamic { maximumGhosts = 2 });
        trail.SetRenderer(figure);
        StepSeconds(0.5f);

        // Without a renderer no new ghosts appear, and moving the figure afterwards shows that the
        // old ones keep the place and the mirroring it had. Their order of -1 puts them behind it.
        trail.SetRenderer(null);
        figure.Node.Position = Vector3.Zero;
        var ghosts = SceneGraph.FindComponents<GhostRenderer>();
        Assert.Equal([(1f, -1f, -1), (1f, -1f, -1)], ghosts.Select(g => (g.Node.Position.X, g.Node.WorldScale.X, g.SortingOrder)));

        StepSeconds(1);
        Assert.Empty(SceneGraph.FindComponents<GhostRenderer>());

        // Faded ghosts still belong to the trail, so destroying its node has to destroy them too.
        _node.DestroyNow();
        Assert.DoesNotContain(ghosts, ghost => ghost.IsAlive());
    }

    [Fact]
    public void TheSimulatorRunsEverythingByRealTimeWithoutFrames()
    {
        var now = 0.0;
        // The test holds the clock itself and calls DoUpdate without a frame, so all motion comes
        // from the simulator.
        Clock.RealTimeSource = () => now;
        _node.AddComponent(new ClipPlayer(new AnimationClip("Slide").X("", (0, 0), (1, 8))));
        var sparks = _node.AddComponent(new ParticleSystem { Burst = 3, StartLifetime = 9 });
        var figure = _node.AddComponent(new RigAnimator { Rig = TestRigs.Read("Plain"), AnimationName = "run" });
        var simulator = _node.AddComponent<AnimSimulator>();

        simulator.Restart();
        now = 0.5;
        simulator.DoUpdate();
        // Halfway through a one-second slide to 8 the node is at 4. Stop then puts the pose back
        // to its start, as the later check shows.
        Assert.Equal((4f, 3, 50f), (_node.Position.X, sparks.Particles.Length, figure.Skeleton!.FindBone("leg")!.Angle));

        simulator.Stop();
        Assert.Equal((0f, false, 0f), (_node.Position.X, sparks.IsEmitting, figure.Skeleton!.FindBone("leg")!.Angle));
    }

    [Fact]
    public void ABeamLagsBehindItsNodeAndScalersFollowTheScale()
    {
        var line = _node.AddComponent<LineRenderer>();
        _node.LocalRotation = Rotations.Euler(0, 90, 0);
        _node.LocalScale = new Vector3(2);
        _node.AddComponent(new LineRebdererAni { lengthOfLineRenderer = 2, GenSuiSpeed = 2 });
        var trail = SceneGraph.CreateNode("Trail").AddComponent(new TrailRenderer { WidthMultiplier = 0.5f });
        trail.Node.AddComponent<TrailScaler>();
        // This frame fixes the beam at the origin, so that it has somewhere to lag behind from.
        Step();

        _node.Position = new Vector3(0, 4, 0);
        trail.Node.LocalScale = new Vector3(1, -3, 5);
        EngineLoop.Step(0.25f);

        // The second point lies one unit ahead, which the turn and the scale make 2 along x. In
        // 0.25 seconds at speed 2 the beam makes up half of the 4 units, so y is 2.
        Assert.Equal(0, Vector3.Distance(new Vector3(2, 2, 0), line.GetPosition(1)), 0.001f);
        // The width of 0.5 is multiplied by 3: the minus sign is dropped and the z scale of 5 is
        // not used.
        Assert.Equal(1.5f, trail.WidthMultiplier);
    }
}
