/*
 * Puts entities into a loaded arena, steps the battle, and checks what the client's view makes of
 * them: drawn positions, models made on demand, bars, effects, floating numbers and animations.
 * xUnit builds a new instance for each test, so the constructor loads an arena every time; a test
 * then usually spawns entities, changes simulation state and steps before it reads the view.
 * Templates must be added before the pool is asked for copies of them. Tests that measure
 * allocation first run the same path on another object, so that one-time setup stays out of the
 * count.
 */
using Tussle.Client.Hud;
using Tussle.Core.Diagnostics;

namespace Tussle.Client.Tests.World;

public sealed class EntityViewTests : WorldTest
{
    /// <summary>
    /// Resource id of an entity defined with a model and no further components, for tests that need
    /// no unit.
    /// </summary>
    private readonly uint _prop;

    public EntityViewTests()
    {
        _prop = Define(new ResMetaPerformer { ResPath = ModelRes });
        LoadArena();
    }

    [Fact]
    public void AMoveIsSmoothedMostOfTheWayAndAWarpIsNot()
    {
        var entity = Spawn(_prop, V(10, 10));
        StepSeconds(0.5f);

        entity.Transform2D.SetPosition(V(12, 10), TransformType.Move);
        StepSeconds(1);
        // The gap of 2 units shrinks to 2 * 0.7^5, about 0.336, so the view stands near 11.664 a
        // second after the move, still short of 12.
        Assert.Equal(12 - (2 * MathF.Pow(0.7f, 5)), entity.PerformerCtrl.CurPos.X, tolerance: 0.001f);

        // The warp is made inside the logic frame, and that single frame must already show it
        // exactly. Depth comes from the ground position: Y 12 gives Z 0.12.
        Context.FrameActionCallback += () => entity.Transform2D.SetPosition(V(15, 12), TransformType.Warp);
        StepLogicFrame();
        AssertNear(new Vector3(15, 12, 0.12f), entity.PerformerCtrl.RootNode.Position);
    }

    [Fact]
    public void ALowerEntityIsInFrontEvenInTheAirAndItsShadowStaysOnTheGround()
    {
        var upper = Spawn(_prop, V(10, 16)).PerformerCtrl;
        // Height 3 lifts this entity's drawn Y above that of its neighbour at 16, so sorting by
        // drawn Y would put it behind. Its Z must still follow the ground Y of 15.
        var lower = Context.EntityMgr.CreateEntity(new EntityCreateInfo { ResId = _prop, Pos = V(10, 15), HeightPos = F(3) })!.PerformerCtrl;
        StepSeconds(0.5f);

        Assert.True(lower.CurPos.Y > upper.CurPos.Y && lower.CurPos.Z < upper.CurPos.Z);
        Assert.Equal(15, lower.ShadowNode!.Position.Y, tolerance: 0.001f);
    }

    [Fact]
    public void WhereAnEntityIsShownCanBeAskedOfTheEntity()
    {
        var flier = Context.EntityMgr.CreateEntity(new EntityCreateInfo { ResId = _prop, Pos = V(10, 15), HeightPos = F(3) })!;
        // Calls on this null reference can only return because the display getters are extension
        // methods; they must answer with zero and identity values instead of throwing.
        Entity? nothing = null;
        StepSeconds(0.5f);

        Assert.Equal(flier.PerformerCtrl.CurPos, flier.GetCurrentDisplayPos());
        Assert.Equal(15, flier.GetCurrentGroundPos().Y, tolerance: 0.001f);
        // The default facing is up the map: the rotation carries the X axis onto the Y axis.
        AssertNear(Vector3.UnitY, Vector3.Transform(Vector3.UnitX, flier.GetCurrentDisplayRot()));
        Assert.Equal(0.5f, flier.GetPhysicsRadius());
        Assert.Equal((Vector3.Zero, Quaternion.Identity, 0f), (nothing.GetCurrentDisplayPos(), nothing.GetCurrentDisplayRot(), nothing.GetDisplayHeight()));
    }

    [Fact]
    public void FarEntitiesGetNoModelUntilTheyComeNearUnlessKeptActive()
    {
        // X 55 is out of view in this arena, so both entities start unseen and differ only in
        // KeepActive.
        var far = Spawn(_prop, V(55, 15));
        var kept = Spawn(Define(new ResMetaPerformer { ResPath = ModelRes, KeepActive = true }), V(55, 15));
        StepSeconds(0.5f);
        Assert.False(far.PerformerCtrl.ModelInited);
        Assert.True(kept.PerformerCtrl.ModelInited);

        far.Transform2D.Pos = V(12, 15);
        StepSeconds(0.5f);
        Assert.True(far.PerformerCtrl is { ModelInited: true, RootNode.ActiveInHierarchy: true });
    }

    /// <summary>
    /// The distance counts from the place last shown, not from the last logic position. At 56.9 the
    /// entity is 1.9 from the shown 55 and the view stays; the next step is only 0.2 long, but 57.1
    /// is 2.1 away and the view catches up, without becoming active.
    /// </summary>
    [Fact]
    public void AnEntityOutOfViewIsShownWhereItWasUntilItIsTwoUnitsAway()
    {
        var far = Spawn(_prop, V(55, 15));
        StepSeconds(0.5f);
        var shown = far.PerformerCtrl.CurPos;

        far.Transform2D.Pos = V(56.9, 15);
        StepSeconds(0.2f);
        Assert.Equal(shown, far.PerformerCtrl.CurPos);

        far.Transform2D.Pos = V(57.1, 15);
        StepSeconds(0.2f);
        Assert.False(far.PerformerCtrl.IsActive);
        Assert.Equal(57.1f, far.PerformerCtrl.CurPos.X, tolerance: 0.001f);
    }

    [Fact]
    public void IconsBesideTheBarStackDownAndAHiddenOneTakesNoPlace()
    {
        var view = Spawn(_prop, V(12, 15)).PerformerCtrl;
        var first = view.HudAttachIconNode.CreateChild("First");
        var second = view.HudAttachIconNode.CreateChild("Second");
        // A hidden icon must give up its place, so the second one moves to the top at zero; once
        // both are active, the second sits 0.5 lower.
        first.SetActive(false);

        view.RefreshHudAttachIconPos();
        Assert.Equal(Vector3.Zero, second.LocalPosition);

        first.SetActive(true);
        view.RefreshHudAttachIconPos();
        Assert.Equal((Vector3.Zero, new Vector3(0, -0.5f, 0)), (first.LocalPosition, second.LocalPosition));
    }

    [Fact]
    public void AFrameThatIsOutOfTimeMakesOnlyEveryFifteenthModel()
    {
        var views = Enumerable.Range(0, 40).Select(_ => Spawn(_prop, V(12, 15)).PerformerCtrl).ToList();
        GameStuff.BeginFrame();
        // The clock now reads one second past the start of the frame at every call, so the frame
        // has no time left for making models. The views are updated by hand, because a normal step
        // would begin a new frame.
        Clock.RealTimeSource = () => GameStuff.FrameStartTime + 1;

        views.ForEach(view => view.UpdatePresentation());
        // The clock source is static and would carry over into later tests if it were left set.
        Clock.RealTimeSource = null;

        // Index counts from 0, so adding 1 gives the order of the calls. Of 40 calls the 1st, 15th
        // and 30th make a model; the next would be the 45th.
        Assert.Equal([1, 15, 30], views.Index().Where(view => view.Item.ModelInited).Select(view => view.Index + 1));
    }

    [Fact]
    public void AnUnknownBarSizeIsTheDefaultOne()
    {
        var components = EntityRes.Find(RoleId)!.ComMetas[1..];
        // C# lets an enum hold a number it has no name for, so the cast brings an unknown size to
        // the view without an error.
        var odd = Spawn(Define(new ResMetaPerformer { ResPath = ModelRes, Hud = (HudType)7 }, components), V(12, 15));
        StepSeconds(0.2f);

        Assert.NotNull(odd.PerformerCtrl.PerformerObj);
        var bar = Assert.Single(odd.PerformerCtrl.RootNode.GetComponentsInChildren<UnitHud>());
        // The opening bracket begins the suffix of a copied node, so a bar whose template name
        // merely starts with UnitHud does not pass.
        Assert.StartsWith("UnitHud(", bar.Node.Name);
    }

    [Fact]
    public void BuffVisualsComeWithTheModelStopAtAMissingOneAndGoWithTheBuff()
    {
        const uint buffId = 900_000;
        AddTemplate("Test/Halo", () => new Node("Halo").AddComponent(new BuffEffect { AttachMode = AttachMode.Root, Pos = AttachPos.Head }).Node);
        // Of the four effects only the second may show: the first is for the host alone and this
        // entity is not the host, the third has no template and ends the list, and so the fourth
        // is never reached.
        ResMetaManager<BuffRes>.Instance.SetRes(buffId, new BuffRes
        {
            ResId = buffId,
            Acts = [new BuffLevelInfo { LifeTimeMs = 0 }],
            Effects =
            [
                new() { Path = "Test/Halo", OnlyForHost = true },
                new() { Path = "Test/Halo" },
                new() { Path = "Test/Missing" },
                new() { Path = "Test/Halo" },
            ],
        });
        var entity = Spawn(_prop, V(12, 15));
        var root = entity.PerformerCtrl.RootNode;

        // The buff is added before the first step has made the model, so its effect has to arrive
        // with the model. Adding the buff again afterwards must not bring a second copy.
        entity.Buff.AddBuff(buffId, 0, null, 0);
        Step();
        entity.Buff.AddBuff(buffId, 0, null, 0);
        Assert.Equal(Vector3.UnitY, Assert.Single(root.GetComponentsInChildren<BuffEffect>()).Node.LocalPosition);

        // No step follows the removal, so the effect must go within the call itself.
        entity.Buff.RemoveBuff(buffId);
        Assert.Empty(root.GetComponentsInChildren<BuffEffect>());
    }

    [Fact]
    public void AViewsFirstBuffEffectIsListedInRoomMadeWithTheView()
    {
        const uint buffId = 900_001;
        AddTemplate("Test/Glow", () => new Node("Glow").AddComponent(new BuffEffect { AttachMode = AttachMode.Scale }).Node);
        ResMetaManager<BuffRes>.Instance.SetRes(buffId, new BuffRes
        {
            ResId = buffId,
            Acts = [new BuffLevelInfo { LifeTimeMs = 0 }],
            Effects = [new() { Path = "Test/Glow" }],
        });
        var (before, entity) = (Spawn(_prop, V(12, 15)), Spawn(_prop, V(13, 15)));
        GameObjectPoolMgr.PreAlloc("Test/Glow", 2);
        Step();
        // The other entity wears and loses the buff first, which leaves only what is particular to
        // the second view for the trace to find.
        before.Buff.AddBuff(buffId, 0, null, 0);
        before.Buff.RemoveBuff(buffId);

        AllocationSites.StartTrace();
        entity.Buff.AddBuff(buffId, 0, null, 0);
        var sites = AllocationSites.StopTrace();

        Assert.Single(entity.PerformerCtrl.RootNode.GetComponentsInChildren<BuffEffect>());
        // Allocations elsewhere are tolerated; the test fails only for sites whose name begins
        // with the view class. The message lists every site to help find the cause.
        Assert.False(
            sites.Any(site => site.Name.StartsWith(nameof(EntityPerformerCtrl), StringComparison.Ordinal)),
            $"Allocated: {string.Join(", ", sites)}");
    }

    [Fact]
    public void AUnitStruckByACrowdAtOnceWearsTheirHitsAndBuffsInRoomMadeWithItsView()
    {
        const int hits = 12;
        const int buffs = 6;
        AddTemplate("Test/Spark", () => new Node("Spark"));
        // 2 * (12 + 6) = 36 copies cover both units, so the measured round needs no new copy even
        // if none came back from the first.
        GameObjectPoolMgr.PreAlloc("Test/Spark", 2 * (hits + buffs));
        var (before, struck) = (Spawn(_prop, V(12, 15)), Spawn(_prop, V(13, 15)));
        Step();

        void Wear(Entity entity)
        {
            for (var i = 0; i < hits; i++)
            {
                GameStuff.ShowEffect("Test/Spark", entity.PerformerCtrl.RootNode, showTime: 1);
            }

            for (var i = 0; i < buffs; i++)
            {
                GameStuff.ShowEffect("Test/Spark", entity.PerformerCtrl.ScaleNode, showTime: 1);
            }
        }

        // Another unit struck so first readies what showing any of the effects needs once.
        Wear(before);
        // Two seconds outlast the effects' one second, so the first unit's effects are over before
        // the measurement.
        StepSeconds(2);

        Assert.Equal(0, Allocation.Bytes(() => Wear(struck)));
        Assert.Equal(hits, Sparks(struck.PerformerCtrl.RootNode));
        Assert.Equal(buffs, Sparks(struck.PerformerCtrl.ScaleNode));

        // Counts direct children only, so effects on one node are not mixed with those on a node
        // below it.
        static int Sparks(Node node) => node.Children.Count(child => child.Name.StartsWith("Spark", StringComparison.Ordinal));
    }

    [Fact]
    public void AnEffectThatEndedWithItsEntityServesItsNextUseInFull()
    {
        AddTemplate("Test/Spark", () => new Node("Spark"));
        var entity = Spawn(_prop, V(12, 15));
        var first = GameStuff.ShowEffect("Test/Spark", entity.PerformerCtrl.RootNode, showTime: 1);
        // The effect ends with its entity after at most 0.3 of its 1 second. Were its old end time
        // still in force, it would cut the second use short after about 0.7 seconds, which the 2
        // second step below would reveal.
        entity.DestroySelf();
        StepSeconds(0.3f);

        var second = GameStuff.ShowEffect("Test/Spark", GameStuff.HostPos, Vector3.One, Quaternion.Identity, showTime: 5);
        StepSeconds(2);

        Assert.Same(first, second);
        Assert.True(second is { ActiveInHierarchy: true, Layer: SceneUtility.DefaultLayer });
        // An effect placed out of view is not made, and the caller gets null.
        Assert.Null(GameStuff.ShowEffect("Test/Spark", new Vector3(55, 15, 0), Vector3.One, Quaternion.Identity, showTime: 1));
    }

    [Fact]
    public void OnlyTheHostsNumbersAreShownAndNoneOverARecycledEntity()
    {
        var victim = Spawn(RoleId, V(12, 15));
        var doomed = Spawn(RoleId, V(13, 15));
        // Numbers reported in speed-up mode wait until it ends, which leaves time to destroy and
        // recycle an entity while its number is still pending.
        Context.FrameSynchr.IsSpeedUpMode = true;

        GameStuff.ShowAttackInfo(victim.Unit!, new AttackInfo { Attacker = Host, Damage = 1_234_567 });
        GameStuff.ShowAttackInfo(victim.Unit!, new AttackInfo { Attacker = doomed, Damage = F(2) });
        GameStuff.ShowAttackInfo(doomed.Unit!, new AttackInfo { Attacker = Host, Damage = F(3) });
        GameStuff.ShowScore(Host, 5);
        GameStuff.ShowScore(victim, 6);
        doomed.DestroySelf();
        Context.EntityMgr.PostUpdateFrame();
        // The pool hands the same object back for the new unit. A pending number that knew its
        // target only by reference would now appear over this stranger.
        Assert.Same(doomed, Spawn(RoleId, V(14, 15)));

        Context.FrameSynchr.IsSpeedUpMode = false;
        Step();
        // Left out are the hit by another attacker, the victim's score and the hit on the recycled
        // entity. Ordinal order puts the plus sign before digits.
        Assert.Equal(["+5", "12"], ShownNumbers());
        StepSeconds(2);
        Assert.Empty(ShownNumbers());
    }

    [Fact]
    public void ACrowdStruckAtOnceShowsItsNewestNumbersOnCopiesMadeWhileLoading()
    {
        const int crowd = 30;
        var victims = new Entity[crowd];
        for (var i = 0; i < crowd; i++)
        {
            victims[i] = Spawn(RoleId, V(8 + (i % 10), 12 + (i / 10)));
        }

        // Each victim takes one point more than the one before, so the text of a number tells
        // whose it is.
        void Strike(int count, long damage)
        {
            for (var i = 0; i < count; i++)
            {
                GameStuff.ShowAttackInfo(victims[i].Unit!, new AttackInfo { Attacker = Host, Damage = F(damage + i) });
            }

            Step();
        }

        // The numbers' first showing, a few of them, readies what showing any number needs once.
        Strike(count: 3, damage: 1);
        StepSeconds(2);


        // The pools' note of the copies in use has room for a crowd, as an earlier battle with many effects left it.
        AddTemplate("Test/Spark", () => new Node("Spark"));
        // ToList takes all 60 copies before the first goes back. Recycling them one by one as they
        // came would never have more than one in use.
        var sparks = Enumerable.Range(0, 2 * crowd).Select(_ => GameObjectPoolMgr.Alloc("Test/Spark")).ToList();
        sparks.ForEach(GameObjectPoolMgr.Recycle);

        var bytes = Allocation.Bytes(() => Strike(crowd, damage: 101));

        Assert.Equal(0, bytes);
        // The hits run from 101 to 130, so the newest 24 are 107 to 130, each multiplied by the
        // display factor.
        const int most = 24;
        var newest = Enumerable.Range(101 + crowd - most, most).Select(points => $"{points * GameCommon.DamageDisplayFactor}");
        Assert.Equal(newest.Order(StringComparer.Ordinal), ShownNumbers());
    }

    [Fact]
    public void AModelShowsItsEntitysCampAndComponentState()
    {
        AddTemplate("Test/Lamp", () =>
        {
            var root = new Node("Lamp");
            var colors = root.AddComponent(new CampColorizer { Sprites = [root.AddComponent<SpriteRenderer>()] });
            // The index is the state: 0 when the bound component is disabled, 1 when it is
            // enabled.
            Node[] states = [root.CreateChild("Off"), root.CreateChild("On")];
            return root.AddComponent(new ComStatePerformer { Colorizer = colors, BindCom = nameof(ComTimer), StateNodes = states }).Node;
        });
        var lamp = Spawn(Define(new ResMetaPerformer { ResPath = "Test/Lamp" }, Com<ComTimer>(new ResTimer())), V(12, 15));
        var model = lamp.PerformerCtrl.ModelObj!;
        Assert.Equal(GameConfig.Instance.CampColor.EnemyCamp, model.GetComponent<SpriteRenderer>()!.Color);
        Assert.True(model.Find("On")!.ActiveSelf);

        // Camp 1 is the host's own camp here, so the colour must turn from enemy to self.
        lamp.CampId = 1;
        lamp.GetComponent<ComTimer>()!.ModifySelfEnable(false);
        Step();
        Assert.Equal(GameConfig.Instance.CampColor.SelfCamp, model.GetComponent<SpriteRenderer>()!.Color);
        Assert.Equal([true, false], model.Children.Select(state => state.ActiveSelf));
    }

    [Fact]
    public void AModelCopyMadeAheadHearsItsEntitysCampAndOwnerWithoutAllocating()
    {
        const string Key = "Test/Banner";
        AddTemplate(Key, () =>
        {
            var root = new Node("Banner");
            var colors = root.AddComponent(new CampColorizer { Sprites = [root.AddComponent<SpriteRenderer>()] });
            var cloth = root.CreateChild("Cloth");
            cloth.AddComponent(new CampColorizer { Sprites = [cloth.AddComponent<SpriteRenderer>()] });
            // The cloth's colour is set by a sub-performer and the root's by the performer's own
            // colorizer, so checking the cloth proves that the camp change reaches the parts too.
            EntitySubPerformer[] parts =
            [
                cloth.AddComponent<CampColorPerformer>(),
                root.AddComponent(new OwnerPerformer { ObjHasOnwer = root.CreateChild("Held"), ObjNoOwner = root.CreateChild("Free") }),
            ];
            return root.AddComponent(new EntityPerformer { Colorizer = colors, Sps = parts }).Node;
        });
        var banner = Spawn(_prop, V(12, 15));
        GameObjectPoolMgr.PreAlloc(Key, 2);
        var (first, copy) = (CopyOf(Key), CopyOf(Key));
        // One full round on the first copy pays for what happens once per type, so the second
        // copy's first Initialize is measured alone.
        first.Initialize(banner, param: null);
        first.Uninitialize();

        Assert.Equal(0, Allocation.Bytes(() => copy.Initialize(banner, param: null)));

        // The colour is read without a step in between, so the copy must hear of the change as it
        // happens.
        banner.CampId = 1;
        Assert.Equal(GameConfig.Instance.CampColor.SelfCamp, copy.Node.Find("Cloth")!.GetComponent<SpriteRenderer>()!.Color);
        copy.Uninitialize();
    }

    [Fact]
    public void AMonsterCopyMadeAheadHearsItsUnitsDeathWithoutAllocatingToListen()
    {
        const string Key = "Test/Imp";
        const string Burst = "Test/Burst";
        AddTemplate(Key, () => new Node("Imp").AddComponent(new MonsterPerformer { DeathEffect = Burst }).Node);
        AddTemplate(Burst, () => new Node("Burst").AddComponent<SpriteRenderer>().Node);
        var imp = Spawn(RoleId, V(12, 15));
        GameObjectPoolMgr.PreAlloc(Key, 2);
        GameObjectPoolMgr.PreAlloc(Burst, 1);
        var (first, copy) = (CopyOf(Key), CopyOf(Key));
        first.Initialize(imp, param: null);
        first.Uninitialize();

        // Initializing again after Uninitialize covers listening anew as well as the first time,
        // and leaves the copy listening for the death below.
        Assert.Equal(0, Allocation.Bytes(() =>
        {
            copy.Initialize(imp, param: null);
            copy.Uninitialize();
            copy.Initialize(imp, param: null);
        }));

        // The copy came straight from the pool and no view has placed it, so it is moved to the
        // imp for its burst to appear in view.
        copy.Node.Position = imp.PerformerCtrl.RootNode.Position;
        imp.Unit!.GoDie(DeathReason.Logic, causer: null);
        Assert.Single(SceneGraph.FindComponents<SpriteRenderer>(), sprite => sprite.Node.Name.StartsWith("Burst") && sprite.IsActiveAndEnabled);
        copy.Uninitialize();
    }

    [Fact]
    public void LoopsWaitForACharacterAndOverridesApplyInOrder()
    {
        // Without a character, the cache keeps only loops still playing: the one-time jump is
        // dropped and the stopped wave is taken out, which leaves spin.
        var cache = new EntityPerformerCtrlCache();
        cache.PlayMainAnim("spin", AnimMode.Loop);
        cache.PlayMainAnim("jump", AnimMode.Once);
        cache.PlayAnim("wave", AnimMode.Loop, AnimLayer.Body);
        cache.StopAnim("wave", AnimLayer.Body);
        Assert.Equal("spin", Assert.Single(cache.ApList).Name);

        // Overrides are followed as a chain, A to B to C. With the first link removed, A stands
        // for itself and the remaining B to C is not reached.
        cache.AddAnimOverride("A", "B");
        cache.AddAnimOverride("B", "C");
        Assert.Equal("C", cache.GetRealAnimName("A"));
        cache.RemoveAnimOverride("A", "B");
        Assert.Equal("A", cache.GetRealAnimName("A"));
    }

    /// <summary>
    /// Takes a copy out of the pool without returning it. The key needs a template that carries an
    /// EntityPerformer or a type derived from it, otherwise the call throws.
    /// </summary>
    private static EntityPerformer CopyOf(string key) => GameObjectPoolMgr.Alloc(key)!.GetComponent<EntityPerformer>()!;

    /// <summary>
    /// Skips inactive texts, since numbers that have ended may stay in the scene as pooled copies.
    /// Sorting makes the result independent of the order in the scene.
    /// </summary>
    private static IEnumerable<string> ShownNumbers() => SceneGraph.FindComponents<FloatText>()
        .Where(text => text.IsActiveAndEnabled)
        .Select(text => text.Text!.Text)
        .Order(StringComparer.Ordinal);
}
