/*
 * Covers the way from the attack stick to what is drawn on the ground, with the move arrow and the
 * beam's sparks beside it. AimedWeapon stands in the hero's hands with fixed answers for count,
 * angle, width, radius and target, and Carry ties it to the host. An indicator taken from the pool
 * is then given the weapon and an aim through UpdateWeapon, and its nodes are read at once,
 * without a step. A target found by the weapon takes precedence over the aim, and an aim of zero
 * hides the indicator.
 */
using Tussle.Battle.Weapons;
using Tussle.Engine.Animation;

namespace Tussle.Client.Tests;

/// <summary>What the attack stick aims at, how the weapon indicators and the move arrow show it, and how far a beam's sparks fly.</summary>
public sealed class WeaponIndicatorTests : HeroTest
{
    private const string DirIndicatorRes = "AbRes/Indicator/DirWeaponIndicator";
    private const string PosIndicatorRes = "AbRes/Indicator/PosWeaponIndicator";

    /// <summary>
    /// xUnit makes a new instance for each test and each row of data, so every one of them starts
    /// in a freshly loaded arena.
    /// </summary>
    public WeaponIndicatorTests() => LoadArena();

    [Theory]
    [InlineData(WeaponCastType.Direction, WeaponAimMode.Auto, 0.4f, false, 0f)]
    [InlineData(WeaponCastType.Direction, WeaponAimMode.Auto, 0.6f, false, 1f)]
    [InlineData(WeaponCastType.Direction, WeaponAimMode.Manual, 0.4f, false, 1f)]
    [InlineData(WeaponCastType.Pos, WeaponAimMode.AutoManual, 0.4f, false, 0f)]
    [InlineData(WeaponCastType.Pos, WeaponAimMode.AutoManual, 0.4f, true, 0.4f)]
    [InlineData(WeaponCastType.Pos, WeaponAimMode.Manual, 0.4f, false, 0.4f)]
    public void TheStickAimsOnlyOnceItMeansTo(WeaponCastType castType, WeaponAimMode aimMode, float push, bool drag, float aimLength)
    {
        // With automatic aim a direction weapon ignores a push of 0.4 but takes one of 0.6, while
        // manual aim takes 0.4 too. Its axis then always has length 1. A point weapon keeps the
        // length of the push, since that sets the distance, and under AutoManual it needs a drag
        // first.
        var weapon = Carry(new AimedWeapon(castType), aimMode);
        if (drag)
        {
            // Hold makes the push count as a drag; setting the axis alone does not.
            AtkStick.Hold(new Vector2(0, push));
        }
        else
        {
            AtkStick.CurrentAxis = new Vector2(0, push);
        }

        var axis = WeaponIndicator.GetWeaponDirAxis(weapon, AtkStick);

        AssertNear(new Vector3(0, aimLength, 0), new Vector3(axis, 0));
    }

    [Theory]
    [InlineData(3, 0.6, 1.2, new[] { -0.6f, 0, 0.6f }, new[] { -17.19f, 0, 17.19f })]
    [InlineData(2, 0, 1, new[] { -0.5f, 0.5f }, new[] { 0f, 0 })]
    [InlineData(1, 0, 1, new[] { 0f }, new[] { 0f })]
    public void TheBarsSpreadOverTheWholeAngleAndWidth(int count, double angle, double width, float[] offsets, float[] angles)
    {
        // The outer bars stand on the very edges: a width of 1.2 gives ±0.6, and 0.6 radians are
        // 34.38 degrees, so ±17.19. A single bar has no gaps to share the width out over and stays
        // in the middle.
        var weapon = Carry(new AimedWeapon(WeaponCastType.Direction) { Count = count, Angle = F(angle), Width = F(width) });
        var indicator = Alloc<DirWeaponIndicator>(DirIndicatorRes);

        indicator.UpdateWeapon(weapon, new Vector2(0, 1));

        var bars = ShownBars(indicator);
        Assert.Equal(offsets, bars.Select(bar => MathF.Round(bar.Node.LocalPosition.X, 2)));
        // A node's angle may be given as 342.81 instead of -17.19, so it is measured as the
        // difference from 0.
        Assert.Equal(angles, bars.Select(bar => MathF.Round(FloatMath.DeltaAngle(0, bar.Node.LocalAngle), 2)));
        Assert.All(bars, bar => Assert.Equal(new Vector2(0.5f, 6), new Vector2(bar.SlicedQuad.SizeCenter.X, bar.SlicedQuad.SizeTotal.Y)));
        Assert.False(indicator.Sector.Node.ActiveSelf);
    }

    [Fact]
    public void OneShotWithASpreadIsAFanAndTheBarsStayForTheNextWeapon()
    {
        var indicator = Alloc<DirWeaponIndicator>(DirIndicatorRes);
        indicator.UpdateWeapon(Carry(new AimedWeapon(WeaponCastType.Direction) { Count = 3 }), new Vector2(0, 1));

        // One shot with an angle is drawn as a sector of 1 radian, 57.3 degrees. The three bars of
        // the weapon before are only switched off, which is why they are still found when inactive
        // nodes are counted.
        indicator.UpdateWeapon(Carry(new AimedWeapon(WeaponCastType.Direction) { Angle = F(1) }), new Vector2(0, 1));

        Assert.True(indicator.Sector.Node.ActiveInHierarchy);
        Assert.Equal(57.3f, MathF.Round(indicator.Sector.Angle, 1));
        Assert.Empty(ShownBars(indicator));
        Assert.Equal(3, indicator.RotNode.GetComponentsInChildren<WeaponIndicatorDirItem>(includeInactive: true).Count);
    }

    [Fact]
    public void TheBarsTurnToTheTargetInItsSidesColour()
    {
        var target = SpawnTarget(Host.Transform2D.Pos + V(3, 0));
        var weapon = Carry(new AimedWeapon(WeaponCastType.Direction) { Target = target });
        var indicator = Alloc<DirWeaponIndicator>(DirIndicatorRes);

        // The aim points up but the target stands to the right, and the target wins. The bars lie
        // along the local Y axis of RotNode, so that axis has to point along X.
        indicator.UpdateWeapon(weapon, new Vector2(0, 1));

        AssertNear(Vector3.UnitX, indicator.RotNode.TransformDirection(Vector3.UnitY), tolerance: 0.02f);
        Assert.Equal(target.CampId, ShownBars(indicator).Single().Node.GetComponent<CampColorizer>()!.CampId);

        indicator.UpdateWeapon(weapon, Vector2.Zero);
        Assert.False(indicator.RotNode.ActiveSelf);
    }

    [Fact]
    public void ThePointMarkerLandsAtTheTargetOrAtTheEndOfTheAim()
    {
        var indicator = Alloc<PosWeaponIndicator>(PosIndicatorRes);
        var weapon = Carry(new AimedWeapon(WeaponCastType.Pos) { Radius = F(1.5) });

        indicator.UpdateWeapon(weapon, new Vector2(0, 0.5f));
        var marker = indicator.TargetNode!;
        // Half a push over a cast distance of 6 is 3 units up. Depth grows by a hundredth for each
        // unit up the map, hence 0.03.
        AssertNear(indicator.Node.Position + new Vector3(0, 3, 0.03f), marker.Position);
        Assert.Equal(90, marker.LocalAngle, 0.01f);
        // The scale is the diameter, twice the radius of 1.5.
        Assert.Equal(new Vector3(3), marker.LocalScale);
        Assert.Equal(Host.CampId, indicator.Col!.CampId);

        var target = SpawnTarget(Host.Transform2D.Pos + V(2, 0));
        weapon = Carry(new AimedWeapon(WeaponCastType.Pos) { Target = target });
        indicator.UpdateWeapon(weapon, new Vector2(0, 0.5f));
        // Only X and Y are compared, so both depths are set to the same value.
        AssertNear(target.PerformerCtrl.Pos with { Z = indicator.Node.Position.Z }, marker.Position with { Z = indicator.Node.Position.Z });
        // This weapon has a radius of 0, and the marker keeps a scale of 0.2 so that it can still
        // be seen.
        Assert.Equal(new Vector3(0.2f), marker.LocalScale);
        Assert.Equal(target.CampId, indicator.Col.CampId);

        indicator.UpdateWeapon(weapon, Vector2.Zero);
        Assert.False(indicator.Root.ActiveSelf);
    }

    [Fact]
    public void TheMoveArrowTurnsTheShortWayAtAFixedSpeed()
    {
        var arrow = World.Node.GetComponentInChildren<MoveIndicator>()!;
        Push(Along(-10));
        StepSeconds(0.5f);
        Assert.Equal(350, arrow.RootNode.LocalAngle, 1f);

        Push(Along(60));
        var angles = new List<float>();
        for (var i = 0; i < 8; i++)
        {
            Step();
            angles.Add(arrow.RootNode.LocalAngle);
        }

        // At 720 degrees a second and 30 frames a second, forward through 0 rather than back through 180.
        var turns = angles.Distinct().ToList();
        // A frame turns the arrow by 24 degrees, so from 350 it goes to 14, then 38, and then
        // stops at 60 instead of running on to 62. Eight frames are more than enough, and Distinct
        // drops those in which it has already arrived.
        var step = 720 * EngineLoop.DefaultFrameSeconds;
        Assert.Equal(350 + step - 360, turns[0], 1f);
        Assert.Equal(step, turns[1] - turns[0], 0.01f);
        Assert.Equal(60, turns[^1], 1f);
        AssertNear(Host.PerformerCtrl.CurPos + new Vector3(0, 0.5f, 0), arrow.Node.Position);
    }

    [Theory]
    [MemberData(nameof(Speeds))]
    public void ABeamsSparksLiveJustLongEnoughToReachItsEnd(ParticleValue speed, float lifetime)
    {
        var sparks = new Node("Sparks").AddComponent(new ParticleSystem { StartSpeed = speed });
        var beam = new Node("Beam").AddComponent(new WeaponEmitPerformer { ModifyLifeTime = [sparks] });

        beam.SetLength(4);

        Assert.Equal(lifetime, sparks.StartLifetime.Upper, 0.001f);
    }

    /// <summary>
    /// The flying rows all come to 5 units of flight for a beam of length 4: 10 × 0.5, the mean of
    /// 5 and 15 × 0.5, the curve's first key 5 × 1, and the upper curve's first key 20 × 0.25.
    /// </summary>
    public static TheoryData<ParticleValue, float> Speeds => new()
    {
        { 10f, 0.5f },
        { (5f, 15f), 0.5f },
        { new KeyCurve((0, 5), (1, 50)), 1 },
        { ParticleValue.Between(new KeyCurve((0, 1)), new KeyCurve((0, 20), (1, 1))), 0.25f },

        // Sparks that do not fly keep the lifetime of their template.
        { 0f, 0.5f },
    };

    private static Vector2 Along(float degrees) => new(MathF.Cos(degrees * FloatMath.DegToRad), MathF.Sin(degrees * FloatMath.DegToRad));

    private static T Alloc<T>(string res)
        where T : WeaponIndicator => GameObjectPoolMgr.Alloc(res, GameStuff.DynRoot)!.GetComponent<T>()!;

    /// <summary>
    /// Switched-off bars are left out here, as inactive nodes are not searched unless asked for.
    /// </summary>
    private static List<WeaponIndicatorDirItem> ShownBars(DirWeaponIndicator indicator) =>
        [.. indicator.RotNode.GetComponentsInChildren<WeaponIndicatorDirItem>()];

    /// <summary>
    /// Initialize gives the weapon its owner and its aim mode, so it must run before an indicator
    /// or the aim rule reads the weapon. Manual aim is the default because it takes even a short
    /// push.
    /// </summary>
    private static Weapon Carry(AimedWeapon weapon, WeaponAimMode aimMode = WeaponAimMode.Manual)
    {
        weapon.Initialize(Host, new EquipmentRes { Meta = new WeaponMeta { AimMode = aimMode } });
        return weapon;
    }

    private Entity SpawnTarget(Vector2d pos) => Spawn(Define(new ResMetaPerformer()), pos);

    /// <summary>
    /// A weapon whose answers are set by the test. Left alone, it fires one shot with no spread,
    /// width or radius and finds no target.
    /// </summary>
    private sealed class AimedWeapon(WeaponCastType castType) : Weapon
    {
        public int Count { get; init; } = 1;

        /// <summary>
        /// Fixed-point radians, so F(1) shows as 57.3 degrees.
        /// </summary>
        public long Angle { get; init; }

        public long Width { get; init; }

        public long Radius { get; init; }

        public Entity? Target { get; init; }

        public override WeaponCastType CastType => castType;

        /// <summary>
        /// The expected bar length of 6 and the marker's distance of 3 at half a push both rest on
        /// this value.
        /// </summary>
        public override long CastDistance => F(6);

        public override int CastCount => Count;

        public override long CastAngle => Angle;

        public override long CastWidth => Width;

        public override long CastRadius => Radius;

        /// <summary>
        /// The axis is ignored, so a target is found even when the aim points away from it.
        /// </summary>
        public override Entity? FindTarget(Vector2d axis) => Target;
    }
}
