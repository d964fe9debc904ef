/*
 * Covers an entity's life from creation to the end of the frame in which it is destroyed, along
 * with lookup, visibility flags, stored settings and component requirements. Entities are made
 * through the test battle, and Step carries out the final removal, so several tests look both
 * before and after it. Probe components write each step of their life into _log, whose order is
 * then compared as a whole.
 */
namespace Tussle.Battle.Tests.Entities;

public sealed class EntityLifeTests : IDisposable
{
    private readonly TestBattle _battle = new();
    private readonly List<string> _log = [];

    private EntityManager Entities => _battle.Context.EntityMgr;

    public void Dispose() => _battle.Dispose();

    /// <summary>
    /// Disabling runs at once and in the order of creation, while uninitialising waits for the step
    /// and runs backwards. The settings entry without a component is skipped, the probe created off
    /// is never enabled or disabled, and the second DestroySelf has no effect.
    /// </summary>
    [Fact]
    public void ComponentsAreAllInitialisedBeforeAnyIsEnabledAndGoInReverse()
    {
        var entity = _battle.Spawn(V(1, 1), Probe("a"), new ComResData(), Probe("b"), Probe("off", enable: false));
        entity.DestroyCallback += _ => _log.Add("destroyed");

        entity.DestroySelf();
        entity.DestroySelf();
        _log.Add("end of frame");
        _battle.Step();

        Assert.Equal(
            "init a, init b, init off, enable a, enable b, disable a, disable b, destroyed, end of frame, uninit off, uninit b, uninit a",
            string.Join(", ", _log));
    }

    /// <summary>
    /// Creation still initialises the components but enables none. Switching the entity on leaves
    /// "off" alone, because that component is switched off by its own setting.
    /// </summary>
    [Fact]
    public void AnEntityCreatedSwitchedOffEnablesOnlyItsFreeComponentsWhenSwitchedOn()
    {
        var kind = _battle.DefineEntity(Probe("a"), Probe("off", enable: false), Probe("b"));
        var entity = Entities.CreateEntity(new EntityCreateInfo { ResId = kind, Enabled = false })!;
        _log.Add("switch on");

        entity.Enabled = true;

        Assert.Equal("init a, init off, init b, switch on, enable a, enable b", string.Join(", ", _log));
    }

    /// <summary>
    /// A component runs only when its own switch is on and no disable request is open, so turning
    /// on the switch shows no effect until the request is withdrawn.
    /// </summary>
    [Fact]
    public void DisableRequestsNest()
    {
        var component = _battle.Spawn(V(1, 1), Probe("a", enable: false)).GetComponent<ComProbe>()!;

        component.AddDisable();
        component.ModifySelfEnable(true);
        Assert.False(component.Enabled);

        component.RemoveDisable();
        Assert.True(component.Enabled);
    }

    /// <summary>
    /// The first entity gets id 1. Until the step it can still be fetched by that id, but a lookup
    /// by kind already passes over it. Afterwards the id goes to a newcomer, while the old handle
    /// reads null instead of leading to it. A child whose owner is gone counts as its own owner.
    /// </summary>
    [Fact]
    public void ADestroyedEntityIsFoundUntilTheFrameEndsAndThenItsIdIsReused()
    {
        var kind = _battle.DefineEntity(Coms.Transform());
        var doomed = _battle.Spawn(kind, V(1, 1));
        var child = _battle.Spawn(kind, V(2, 2), owner: doomed);
        PoolObjectHandle<Entity> handle = doomed;

        doomed.DestroySelf();
        Assert.Same(doomed, Entities.GetEntity(1));
        Assert.Same(child, Entities.GetEntityByResId(kind));

        _battle.Step();
        Assert.Null(Entities.GetEntity(1));
        Assert.Equal(1u, _battle.Spawn(kind, V(3, 3)).ID);
        Assert.Null(handle.Value);
        Assert.Same(child, child.GetOwnerEntity());
    }

    /// <summary>
    /// The crate spawns debris while the destroyed entities are being cleared away, so the list
    /// grows in the middle of that work. Other, destroyed in the same frame, must still be gone
    /// after one step.
    /// </summary>
    [Fact]
    public void AnEntityThatSpawnsAnotherAsItGoesLeavesNoDestroyedOneBehind()
    {
        var debris = _battle.DefineEntity(Coms.Transform());
        var crate = _battle.Spawn(V(1, 1), Coms.Of<ComProbe>((string step) => SpawnOnUninit(step, debris)));
        var other = _battle.Spawn(V(2, 2), Coms.Transform());

        crate.DestroySelf();
        other.DestroySelf();
        _battle.Step();

        Assert.Equal(debris, Assert.Single(Entities.EntityList).ResID);
    }

    /// <summary>
    /// Both candidates are exactly 2 away, so a reach of 2 finds neither and a reach of 3 gives the
    /// one spawned earlier, unless the kind rules it out. The third entity has no transform and is
    /// passed over, although it was spawned on the very spot.
    /// </summary>
    [Fact]
    public void TheNearestEntityLiesStrictlyWithinReachAndTheEarlierOneWinsATie()
    {
        var first = _battle.Spawn(V(3, 5), Coms.Transform());
        var second = _battle.Spawn(V(7, 5), Coms.Transform());
        _battle.Spawn(V(5, 5), Probe("nowhere"));

        Assert.Null(Entities.FindNearestEntity(V(5, 5), F(2)));
        Assert.Same(first, Entities.FindNearestEntity(V(5, 5), F(3)));
        Assert.Same(second, Entities.FindNearestEntity(V(5, 5), F(3), second.ResID));
    }

    /// <summary>
    /// The entity is of camp 1, and camps 0, 1 and 2 look at it. Hidden shuts out the enemy alone,
    /// and Expose lifts that. Invisable shuts out all three, and Expose does not help.
    /// CheckVisable(0) stays true in each row.
    /// </summary>
    [Theory]
    [InlineData(true, true, false, EntityAbnormityType.Hidden)]
    [InlineData(true, true, true, EntityAbnormityType.Hidden, EntityAbnormityType.Expose)]
    [InlineData(false, false, false, EntityAbnormityType.Invisable, EntityAbnormityType.Expose)]
    public void FlagsDecideWhoSeesAnEntity(bool onlooker, bool friend, bool enemy, params EntityAbnormityType[] flags)
    {
        var entity = _battle.Spawn(_battle.DefineEntity(Coms.Transform()), V(1, 1), camp: 1);
        Array.ForEach(flags, entity.Abnormity.Add);

        Assert.Equal((onlooker, friend, enemy), (entity.IsVisableForCamp(0), entity.IsVisableForCamp(1), entity.IsVisableForCamp(2)));
        Assert.True(entity.CheckVisable(0));
    }

    /// <summary>
    /// Two holders set ForbidMove, so one removal leaves it on. IgnoreCtrl makes CheckCanMove true
    /// again while that flag is still held, but CheckSelfCanMove stays false. The log shows that
    /// listeners hear only the first addition and the last removal.
    /// </summary>
    [Fact]
    public void AFlagStaysOnUntilItsLastHolderLetsGo()
    {
        var flags = new EntityAbnormity();
        flags.AbnormityChangeDelg += (flag, on) => _log.Add($"{flag} {on}");

        flags.Add(EntityAbnormityType.ForbidMove);
        flags.Add(EntityAbnormityType.ForbidMove);
        flags.Remove(EntityAbnormityType.ForbidMove);
        Assert.False(flags.CheckCanMove());

        flags.Add(EntityAbnormityType.IgnoreCtrl);
        flags.Add(EntityAbnormityType.PauseMove);
        Assert.Equal((true, false), (flags.CheckCanMove(), flags.CheckSelfCanMove()));

        flags.Remove(EntityAbnormityType.ForbidMove);
        Assert.Equal(["ForbidMove True", "IgnoreCtrl True", "PauseMove True", "ForbidMove False"], _log);
    }

    /// <summary>
    /// Reading restores each class and keeps the null in its place. Refresh then drops what the
    /// kind has no component for, here everything but the path settings, whose value survives.
    /// </summary>
    [Fact]
    public void PerInstanceSettingsAreStoredByClassNameAndTrimmedToTheKind()
    {
        var stored = Json.Write(new DynamicEntityData { Metas = [new SkillDynMeta(), null, new DynPathMoveMeta { PathId = 4 }] });
        var data = Json.Read<DynamicEntityData>(stored)!;
        Assert.Equal([typeof(SkillDynMeta), null, typeof(DynPathMoveMeta)], data.Metas!.Select(meta => meta?.GetType()));

        data.ResId = _battle.DefineEntity(Coms.Transform(), Coms.Of<ComPathMove>());
        data.Refresh();

        Assert.Equal(4u, Assert.IsType<DynPathMoveMeta>(Assert.Single(data.Metas!)).PathId);
    }

    /// <summary>
    /// The list alternates between class name and settings text. Text that is cut off still yields
    /// an object of the named class with PathId 0, while an unknown class yields null.
    /// </summary>
    [Fact]
    public void ASettingsTextThatNoLongerReadsGivesTheDefaults()
    {
        var stored = """{"ResId":0,"_s":["DynPathMoveMeta","{\"PathId\":","NoSuchMeta","{}"]}""";

        var data = Json.Read<DynamicEntityData>(stored)!;

        Assert.Equal(0u, Assert.IsType<DynPathMoveMeta>(data.Metas![0]).PathId);
        Assert.Null(data.Metas[1]);
    }

    /// <summary>
    /// The lists are compared in order, so a change in the sequence of requirements fails too. Null
    /// and a component without needs both give an empty list.
    /// </summary>
    [Theory]
    [InlineData(typeof(ComFlag), new[] { typeof(ComTransform2D), typeof(ComPhysics2D) })]
    [InlineData(typeof(ComPropPackage), new[] { typeof(ComPhysics2D), typeof(ComGameUnit) })]
    [InlineData(typeof(ComPlayerUnit), new[] { typeof(ComMovement), typeof(ComPhysics2D) })]
    [InlineData(typeof(ComFixedMove), new[] { typeof(ComTransform2D) })]
    [InlineData(typeof(ComBullet), new[] { typeof(ComMovement) })]
    [InlineData(typeof(ComTransform2D), new Type[0])]
    [InlineData(null, new Type[0])]
    public void AComponentNamesWhatItNeedsAndWhatItsBasesNeed(Type? component, Type[] required)
    {
        Assert.Equal(required, ComHelper.GetCompoentRequirements(component));
    }

    /// <summary>
    /// ComProbe casts its settings to Action&lt;string&gt;, so the lambda must have that exact
    /// type: one string in, nothing returned.
    /// </summary>
    private ComResData Probe(string name, bool enable = true) => Coms.Of<ComProbe>((string step) => _log.Add($"{step} {name}"), enable);

    private void SpawnOnUninit(string step, uint resId)
    {
        // The probe reports its other steps here as well; without the check the crate would spawn
        // debris already when it is initialised.
        if (step == "uninit")
        {
            _battle.Spawn(resId, V(1, 1));
        }
    }

    /// <summary>Reports each step of its life to the action that is its settings.</summary>
    private sealed class ComProbe : ComBase
    {
        private Action<string> _report = null!;

        protected override void OnInitialize(object? resMeta, EntityCreateInfo createInfo)
        {
            // Set in the first step of the component's life, so the later steps can report without
            // a null check.
            _report = (Action<string>)resMeta!;
            _report("init");
        }

        protected override void OnUninitialize() => _report("uninit");

        protected override void OnEnable() => _report("enable");

        protected override void OnDisable() => _report("disable");
    }
}
