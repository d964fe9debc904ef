using Tussle.Battle.Skills;
using Tussle.Core.Collision;
using Tussle.Engine.Effects;

namespace Tussle.Client.Tests;

/// <summary>What the skill indicators show and send.</summary>
public sealed class IndicatorTests : HeroTest
{
    public IndicatorTests() => LoadArena();

    /// <summary>
    /// Angles go in as radians and come out as whole degrees. 0.5236 is 30 degrees, so three bars
    /// span it in steps of 30 / 2 = 15. 6 is about 344 degrees, yet four bars stand 360 / 4 = 90
    /// apart, as on a full circle. A single cast has no bars and shows the sector instead.
    /// </summary>
    [Theory]
    [InlineData(3, 0.5236, new[] { -15f, 0, 15 })]
    [InlineData(4, 6, new[] { -135f, -45, 45, 135 })]
    [InlineData(1, 1, new float[0])]
    public void ADirectionHasABarForEachCastOrOneFan(int count, double angle, float[] barAngles)
    {
        var indicator = (DirSkillIndicator)Open(new AimedSkill(CastType.Direction) { Count = count, Angle = F(angle) });

        var bars = indicator.Node.GetComponentsInChildren<SkillIndicatorDirItem>();
        Assert.Equal(barAngles, bars.Select(bar => MathF.Round(FloatMath.DeltaAngle(0, bar.Node.LocalAngle))));
        Assert.Equal(bars.Count == 0, indicator.Sector.Node.ActiveSelf);

        SkillIndicators.Close(indicator);
        // Inactive bars count too, so closing must take them off the node, not just hide them.
        Assert.Empty(indicator.Node.GetComponentsInChildren<SkillIndicatorDirItem>(includeInactive: true));
    }

    /// <summary>
    /// The target lies 3 units to the right. A direction aims at it with full length 1, a point
    /// with 3 / 6 = 0.5 of the cast distance. The drags go upward, so the axis tells which aim won;
    /// the length that takes over lies between the two drags and differs by cast type.
    /// </summary>
    [Theory]
    [InlineData(CastType.Direction, 1, 0.06f, 0.2f)]
    [InlineData(CastType.Pos, 0.5f, 0.2f, 0.3f)]
    public void TheAutomaticAimLastsUntilThePlayerHasDragged(CastType castType, float autoLength, float shortDrag, float longDrag)
    {
        var indicator = Open(new AimedSkill(castType) { Target = SpawnTarget() });

        indicator.SetAxis(new Vector2(0, shortDrag));
        Assert.Equal(new Vector2(autoLength, 0), indicator.CurrentAxis);
        indicator.SetAxis(new Vector2(0, longDrag));
        Assert.Equal(new Vector2(0, longDrag), indicator.CurrentAxis);
    }

    [Fact]
    public void APointWithoutATargetIsNoAimButOneWithoutARangeIs()
    {
        Assert.Null(Open(new AimedSkill(CastType.Pos)).CurrentAxis);
        // With a range of zero the aim is the zero vector, not null, even though the target stands
        // 3 units away.
        Assert.Equal(Vector2.Zero, Open(new AimedSkill(CastType.Pos) { Distance = 0, Target = SpawnTarget() }).CurrentAxis);
    }

    [Fact]
    public void AUnitSkillWithoutATargetSaysSo()
    {
        Open(new AimedSkill(CastType.Unit)).SendCommand(0, SkillInputType.Release);

        Assert.NotNull(Host.PerformerCtrl.RootNode.GetComponentInChildren<FloatText>());
    }

    [Fact]
    public void ABarThatWallsStopEndsAtTheWall()
    {
        // The wall is 1 wide and centred 2.5 ahead, so its near face is at 2.5 - 0.5 = 2. Both the
        // end node and the bar must stop there instead of at the cast distance of 5.
        var wall = new ResMetaPhysics2D
        {
            Def = ShapeDefine.From(new ShapeRectDefine { Size = V(1, 4) }),
            Mask = PhysicsLayer.BulletBlock,
            Flag = ColliderFlag.Static,
        };
        Spawn(Define(new ResMetaPerformer(), Com<ComPhysics2D>(wall)), Host.Transform2D.Pos + V(2.5, 0));
        StepSeconds(0.2f);
        var indicator = (DirSkillIndicator)Open(new AimedSkill(CastType.Direction) { Distance = F(5) }, DisplayFlag.CheckBlock);
        indicator.DistanceNode = indicator.Node.CreateChild("End");

        indicator.SetAxis(new Vector2(0, 0.5f));
        indicator.SetAxis(Vector2.UnitX);
        Step();

        Assert.Equal(2, indicator.DistanceNode.LocalPosition.Y, tolerance: 0.01f);
        var bar = indicator.Node.GetComponentInChildren<SkillIndicatorDirItem>()!;
        Assert.Equal(2, bar.SlicedQuad.SizeTotal.Y, tolerance: 0.01f);
    }

    [Fact]
    public void TheAimReachesTheSkill()
    {
        var skill = new AimedSkill(CastType.Direction);
        var indicator = Open(skill);
        // The skill must sit in slot 0 because SendCommand below names that slot. The input
        // arrives through ProcessInput during the steps that follow, with the axis still 0.5 long.
        var skills = (ComSkill)Host.AddComponent(typeof(ComSkill), enable: true, new SkillResMeta(), new EntityCreateInfo())!;
        skills.Slots[0].SetDefault(skill);

        indicator.SetAxis(new Vector2(0, 0.5f));
        indicator.SendCommand(0, SkillInputType.Release);
        StepSeconds(0.3f);

        Assert.Equal(SkillInputType.Release, skill.LastInput?.Type);
        AssertNear(new Vector3(0, 0.5f, 0), skill.LastInput!.Value.DirAxis.ToVector3());
    }

    [Fact]
    public void ASkillWithoutAimTakesTheIndicatorItsRecordNames()
    {
        const string key = "AbRes/Indicator/TestOwnSelfSkillIndicator";
        Templates.Register<SelfSkillIndicator>(key, indicator =>
        {
            var root = new Node("OwnSelf");
            // This child marks the template: finding it later proves that the indicator came from
            // this key.
            indicator.ScaleNode = root.CreateChild("OwnScale");
            var bar = root.CreateChild("Bar").AddComponent<NineSlicedQuad>();
            indicator.DirQuad = bar.Node.AddComponent(new SkillIndicatorDirItem { SlicedQuad = bar });
            return root;
        });

        try
        {
            var indicator = Open(new AimedSkill(CastType.Self), indicatorResPath: key);

            Assert.IsType<SelfSkillIndicator>(indicator);
            Assert.NotNull(indicator.Node.Find("OwnScale"));
            SkillIndicators.Close(indicator);
        }
        finally
        {
            // Runs even when an assertion fails, so the key does not stay registered for later
            // tests.
            Templates.Unregister(key);
        }
    }

    private static ISkillIndicator Open(AimedSkill skill, DisplayFlag flags = 0, string indicatorResPath = "")
    {
        skill.Initialize(Host, new SkillRes { DisPlayFlag = flags, IndicatorResPath = indicatorResPath }, useSkin: false);
        return SkillIndicators.Open(skill, Vector2.Zero)!;
    }

    private Entity SpawnTarget() => Spawn(Define(new ResMetaPerformer()), Host.Transform2D.Pos + V(3, 0));

    /// <summary>
    /// Answers the indicator's questions with fixed values and keeps the last input it is given.
    /// </summary>
    private sealed class AimedSkill(CastType castType) : Skill
    {
        public int Count { get; init; } = 1;

        public long Angle { get; init; }

        public long Distance { get; init; } = F(6);

        public Entity? Target { get; init; }

        public SkillInput? LastInput { get; private set; }

        public override CastType CastType => castType;

        public override CastType CurrentInputType => castType;

        public override int CastCount => Count;

        public override long CastAngle => Angle;

        public override long CastDistance => Distance;

        public override Entity? FindDefaultTarget(Vector2d center) => Target;

        /// <summary>
        /// Subtraction binds tighter than ??, so without a target the whole difference is null and
        /// def is returned. The result is not normalized: a target 3 to the right gives (3, 0).
        /// </summary>
        public override Vector2d GetDefaultDirection(Vector2d def) => Target?.Transform2D.Pos - Entity.Transform2D.Pos ?? def;

        public override SkillInputResult ProcessInput(SkillInput input)
        {
            LastInput = input;
            return SkillInputResult.Success;
        }
    }
}
