/*
 * Covers small performers that take their state from an entity: its timer, its owner, its shape or
 * the player's aim. Some are tested on a bare node and bound by hand with Initialize; others come
 * inside a template and are bound by the spawn. The arena is loaded anew for each test. Angles are
 * compared through DeltaAngle, so that values a whole turn apart count as equal.
 */
using Tussle.Battle.Skills;
using Tussle.Core.Collision;
using Tussle.Engine.Animation;
using Tussle.Engine.Effects;

namespace Tussle.Client.Tests.World;

/// <summary>The small behaviours of model templates that follow an entity's timer and shape.</summary>
public sealed class PerformerKindTests : WorldTest
{
    /// <summary>
    /// Negative, so that it cannot be mistaken for a time: SecondsUntilPlaying counts up from 0.
    /// </summary>
    private const float Never = -1;

    public PerformerKindTests() => LoadArena();

    [Theory]
    [InlineData(0, -0.2f, 0)] // fired 0.2 s ago; the 1 s clip is still due, so it plays now
    [InlineData(0, 0.3f, 0.3f)]
    [InlineData(0, -1.5f, Never)] // fired longer ago than the clip lasts
    [InlineData(1000, -2.3f, 0.7f)] // every second, and bound 2.3 s after the first firing
    public void AClipFollowsTheTimerItIsBoundTo(int intervalMs, float timeOffset, float firstPlay)
    {
        var clip = new ResTimerClip { ItvlMs = intervalMs };
        var timer = Spawn(Define(new ResMetaPerformer(), Com<ComTimer>(new ResTimer { Clips = [clip] })), V(12, 15));
        var node = SceneGraph.CreateNode("Dial");
        // The clip lasts 1 s and does not start by itself, so when it plays, the performer has
        // started it.
        var player = node.AddComponent(new ClipPlayer(new AnimationClip("Pulse").Lasting(1)) { PlayAutomatically = false });
        var performer = node.AddComponent(new AnimTimerPerformer { Anim = player, TimeOffset = timeOffset });

        performer.Initialize(timer);

        // With an interval of 1000 ms and an offset of −2.3 s, the firings at 0, 1 and 2 s are
        // past and the next, at 3 s, is 0.7 s away. The tolerance allows for time that moves in
        // whole frames.
        Assert.Equal(firstPlay, SecondsUntilPlaying(player, longest: 3), tolerance: 0.05f);
        performer.Uninitialize();
        // The clip may still be running from before, so it is stopped by hand. Two seconds are
        // longer than the one-second interval: a performer still bound to the timer would start it
        // again.
        player.Stop();
        StepSeconds(2);
        Assert.False(player.IsPlaying);
    }

    [Fact]
    public void SubPerformersComeWithTheModelAndShowAndFollowTheOwner()
    {
        AddTemplate("Test/Pet", () =>
        {
            var root = new Node("Pet");
            var follow = root.CreateChild("Follow").AddComponent<FollowPerformer>();
            var owner = root.CreateChild("Owner").AddComponent(new OwnerPerformer
            {
                ObjHasOnwer = root.CreateChild("Leash"),
                ObjNoOwner = root.CreateChild("Wild"),
            });
            // Sps lists the parts that the model's performer takes along; neither is initialised
            // by the test itself.
            return root.AddComponent(new EntityPerformer { Sps = [follow, owner] }).Node;
        });
        var pet = Spawn(Define(new ResMetaPerformer { ResPath = "Test/Pet" }), V(14, 15));
        var model = pet.PerformerCtrl.ModelObj!;
        StepSeconds(0.2f);
        Assert.Equal((false, true), (model.Find("Leash")!.ActiveSelf, model.Find("Wild")!.ActiveSelf));
        // With no owner to follow, the pet stays at the x where it was spawned.
        Assert.Equal(14, pet.PerformerCtrl.CurPos.X, tolerance: 0.001f);

        pet.DirectOwner = Host;
        StepSeconds(0.2f);

        Assert.Equal((true, false), (model.Find("Leash")!.ActiveSelf, model.Find("Wild")!.ActiveSelf));
        // The pet was spawned away from the host and nothing else moves it, so equal positions
        // mean that it follows its new owner.
        AssertNear(Host.PerformerCtrl.CurPos, pet.PerformerCtrl.CurPos);
    }

    [Theory]
    [InlineData(false, 0, 360)]
    [InlineData(true, 10, 100)]
    public void AnArcOpensAsWideAsItsEntitysShape(bool isSector, float angleOffset, float angle)
    {
        // A circle opens all the way, 360 degrees. The sector's quarter turn is 90 degrees, and
        // the offset of 10 widens it to 100.
        var shape = isSector
            ? ShapeDefine.From(new ShapeSectorDefine { Rad = FixedMath.Pi / 2 })
            : ShapeDefine.From(new ShapeCircleDefine { Radius = F(1) });
        var fan = Spawn(Define(new ResMetaPerformer(), Com<ComPhysics2D>(new ResMetaPhysics2D { Def = shape })), V(12, 15));
        var node = SceneGraph.CreateNode("Fan");
        var sector = node.AddComponent<SectorMesh>();
        var performer = node.AddComponent(new ArcPerformer
        {
            Sectors = [sector],
            AngleOffset = angleOffset,
            ArcStart = node.CreateChild("Start"),
            ArcEnd = node.CreateChild("End"),
        });

        performer.Initialize(fan);

        Assert.Equal(angle, sector.Angle, tolerance: 0.01f);
        // The arc is centred on the node's own direction, so 100 degrees run from −50 to 50. For a
        // full circle the ends are −180 and 180, which is the same direction.
        Assert.Equal(0, FloatMath.DeltaAngle(-angle / 2, performer.ArcStart!.LocalAngle), tolerance: 0.01f);
        Assert.Equal(0, FloatMath.DeltaAngle(angle / 2, performer.ArcEnd!.LocalAngle), tolerance: 0.01f);
    }

    [Theory]
    [InlineData(true, true, 0.6f, 0.8f, 53.13f)]
    [InlineData(true, true, 0, 0, 90)] // an aim of no length leaves the facing
    [InlineData(true, false, 0, 0, 90)]
    [InlineData(false, true, 0.6f, 0.8f, 90)] // another player's entity
    public void AModelOfTheOwnUnitsTurnsWithTheSkillAim(bool ownedByHost, bool aiming, float x, float y, float degrees)
    {
        AddTemplate("Test/Turret", () => new Node("Turret").AddComponent(new EntityPerformer { DirMode = DirectionMode.RotWithSkill }).Node);
        var turret = Spawn(Define(new ResMetaPerformer { ResPath = "Test/Turret" }), V(12, 15));
        // The entity faces 90 degrees, while the aim (0.6, 0.8) points to 53.13, so the result
        // tells which of the two the model took.
        turret.Transform2D.Angle = FixedMath.Pi / 2;
        turret.DirectOwner = ownedByHost ? Host : null;
        World.CurrentSkillIndicator = aiming ? new AimOnly(new Vector2(x, y)) : null;

        StepSeconds(0.2f);

        Assert.Equal(0, FloatMath.DeltaAngle(degrees, turret.PerformerCtrl.PerformerObj!.Node.LocalAngle), tolerance: 0.01f);
        // Cleared so that the aim does not outlive the test.
        World.CurrentSkillIndicator = null;
    }

    private static float SecondsUntilPlaying(ClipPlayer player, float longest)
    {
        for (var frame = 0; frame * EngineLoop.DefaultFrameSeconds <= longest; frame++)
        {
            // Asked before the first step, so a clip that Initialize started at once gives 0.
            if (player.IsPlaying)
            {
                return frame * EngineLoop.DefaultFrameSeconds;
            }

            Step();
        }

        return Never;
    }

    /// <summary>An aim, without anything shown or sent.</summary>
    private sealed class AimOnly(Vector2 axis) : ISkillIndicator
    {
        public Node Node { get; } = new("Aim");

        public Skill? BindSkill => null;

        /// <summary>
        /// Always the axis given to the constructor. SetAxis has a parameter of the same name and
        /// an empty body, so calling it changes nothing here.
        /// </summary>
        public Vector2? CurrentAxis => axis;

        public Vector2? CurrentSelectPos => null;

        public void Initialize(Skill arg1, Vector2 arg2, bool arg3)
        {
        }

        public void Uninitialize()
        {
        }

        public void SetAxis(Vector2 axis)
        {
        }

        public void SendCommand(int slotIdx, SkillInputType inputType)
        {
        }
    }
}
