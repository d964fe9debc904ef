using Tussle.Battle.Modes;
using Tussle.Battle.Weapons;
using Tussle.Engine.Services;

namespace Tussle.Client.Tests.World;

public sealed class GameWorldTests : WorldTest
{
    [Theory]
    [MemberData(nameof(PlayableModes))]
    public void TheViewLeavesEveryModesStateAlone(GameMode mode)
    {
        AssertSameAsHeadless(() => ComputerBattle(mode), seconds: 25, framesPerSecond: 30);
        AssertSameAsHeadless(() => ComputerBattle(mode), seconds: 10, framesPerSecond: 60);
    }

    /// <summary>
    /// A battle of many players readies less of its drawings; once it is over, a screen that is readied ahead, such as the
    /// login's arena after a player logs out, is readied whole again.
    /// </summary>
    [Fact]
    public void AfterABattleOfManyPlayersTheNextScreensDrawingsAreReadiedAhead()
    {
        Load(ComputerBattle(GameMode.Survival, players: 20));
        StepSeconds(1);
        Unload();
        TextureLedger ledger = new();
        RenderSystem.Device = ledger;
        try
        {
            Node arena = new("Arena");
            arena.AddComponent<SpriteRenderer>().Sprite = Kit.Art("UI/Title/Arena");
            ArtWarmup.PreloadDrawings(arena, 1);

            Assert.NotEmpty(ledger.Live);
            arena.DestroyNow();
        }
        finally
        {
            RenderSystem.Device = null;
        }
    }

    [Fact]
    public void LoadingMakesTheModelsInBatchesOfATenth()
    {
        var info = Arena();
        var prop = Define(new ResMetaPerformer { ResPath = ModelRes });
        info.PlayerDatas.Clear();
        info.MapConfig.FixedEntities.AddRange(Enumerable.Range(0, 24).Select(i => new FixedEntityConfig { ResId = prop, Pos = V(2 * i, 5) }));

        var progress = Load(info);

        Assert.Equal(25, Context.EntityMgr.EntityList.Count);
        Assert.Equal(0, progress[0]);
        Assert.Equal([0.8f, 0.85f, 0.9f, 0.95f, 0.99f, .. Enumerable.Repeat(0.98f, 12)], progress.SkipWhile(value => value < 0.8f));
        Assert.All(Context.EntityMgr.EntityList, entity => Assert.True(entity.PerformerCtrl.ModelInited));
        AssertNear(new Vector3(10, 15, 0.15f), Camera.Node.Position, tolerance: 0.01f);
    }

    [Fact]
    public void ABattleLoadsWithASourceForEverySoundThatMayPlayAtOnce()
    {
        LoadArena();

        Assert.Equal(AudioManager.MaxSoundCount, AudioManager.Instance.AudioNode.ChildCount);
    }

    [Fact]
    public void EveryPauseNeedsItsResume()
    {
        LoadArena();
        var frame = GameStuff.CurrentFrame;

        World.Paused = true;
        World.Paused = true;
        World.Paused = false;
        StepSeconds(1);
        Assert.Equal(frame, GameStuff.CurrentFrame);
        Assert.Equal(Clock.RealTime, GameStuff.TotalTime);

        World.Paused = false;
        StepSeconds(1);
        Assert.InRange(GameStuff.CurrentFrame - frame, 24, 26);
    }

    [Fact]
    public void AnUnloadedBattleLeavesNothingBehind()
    {
        int PlayAndCountNodes()
        {
            Load(ComputerBattle(GameMode.Kill));
            StepSeconds(12);
            Unload();
            StepSeconds(10);
            GameObjectPoolMgr.ClearAll();
            Step();
            return SceneGraph.Roots.Sum(CountNodes);
        }

        var baseline = PlayAndCountNodes();

        Assert.Equal(baseline, PlayAndCountNodes());
        Assert.Null(GameStuff.GameContext);
        Assert.Null(BattleCamera.Instance);
        Assert.IsType<HeadlessBattleView>(BattleHost.View);
    }

    /// <summary>
    /// The pools go with the battle; the next one on the map copies its effects and figures while it loads, spares of each
    /// too, and spares that a battle did not need are not counted as shown.
    /// </summary>
    [Fact]
    public void ABattleLoadedAgainOnItsMapMakesAsManyCopiesAsTheLastOneShowedAndASpare()
    {
        ArtPoolSizes.Forget();
        Load(ComputerBattle(GameMode.Kill));
        StepSeconds(12);
        var shown = GameObjectPoolMgr.MostInUseCounts().FindAll(pool => pool.Count > 0);
        Unload();
        GameObjectPoolMgr.ClearAll();

        Load(ComputerBattle(GameMode.Kill));
        var made = GameObjectPoolMgr.MadeCounts();
        Unload();
        GameObjectPoolMgr.ClearAll();
        Load(ComputerBattle(GameMode.Kill));
        var madeAgain = GameObjectPoolMgr.MadeCounts();

        Assert.Contains(shown, pool => pool.Key.StartsWith("AbRes/Effect/", StringComparison.Ordinal));
        Assert.Empty(shown.Where(pool => CountOf(made, pool.Key) < pool.Count + ArtPoolSizes.Spares(pool.Count)).Select(pool => pool.Key));
        Assert.Empty(made.Where(pool => CountOf(madeAgain, pool.Key) != pool.Count).Select(pool => pool.Key));
    }

    /// <summary>
    /// A role's hit is made ahead for as many bullets as may fly at once; a battle that showed one leaves the next one on the
    /// map the copies made ahead, and no more.
    /// </summary>
    [Fact]
    public void CopiesMadeAheadThatABattleNeverShowedAreNotMadeAgainAsSpares()
    {
        AddTemplate("Test/Hit", () => new Node("Hit"));
        var gunner = Define(new ResMetaPerformer { ResPath = ModelRes, InitCnt = 6 }, Com<ComDirBullet>(new ResDirBullet { HitEffect = "Test/Hit" }));
        var info = Arena();
        info.PlayerDatas[0].ValidRoles.Add(new Msg.RoleData { Id = gunner });

        int[] made = [.. Enumerable.Range(0, 3).Select(_ => MadeInABattleShowingOneHit(info))];

        Assert.Equal([6, 6, 6], made);
    }

    [Fact]
    public void ABulletsHitEffectIsMadeWhileLoadingAsOftenAsTheBulletsThatShowAtOnce()
    {
        AddTemplate("Test/Hit", () => new Node("Hit"));
        LoadArena();
        var volley = Define(new ResMetaPerformer { ResPath = ModelRes, InitCnt = 6 }, Com<ComDirBullet>(new ResDirBullet { HitEffect = "Test/Hit" }));
        var swarm = Define(new ResMetaPerformer { ResPath = ModelRes, InitCnt = 80 }, Com<ComDirBullet>(new ResDirBullet { DestroyEffect = "Test/Hit" }));

        Warmupper.BeginWarmup();
        Warmupper.WarmupEntity(volley);
        var afterVolley = CountOf(GameObjectPoolMgr.MadeCounts(), "Test/Hit");
        Warmupper.WarmupEntity(swarm);
        Warmupper.EndWarmup();

        Assert.Equal(6, afterVolley);
        Assert.Equal(8, CountOf(GameObjectPoolMgr.MadeCounts(), "Test/Hit"));
    }

    [Fact]
    public void AnEffectCopiedWhileLoadingIsFirstShownWithTheSimulationsHoldOnItMadeAlready()
    {
        AddTemplate("Test/Hit", () => new Node("Hit"));
        var gunner = Define(new ResMetaPerformer { ResPath = ModelRes, InitCnt = 2 }, Com<ComDirBullet>(new ResDirBullet { HitEffect = "Test/Hit" }));
        var info = Arena();
        info.PlayerDatas[0].ValidRoles.Add(new Msg.RoleData { Id = gunner });
        Load(info);
        var place = ViewPlace.At(Host);
        BattleHost.View.ShowEffect("Test/Hit", skinId: 0, place, showTime: 1, clip: false);

        IEffectView? second = null;
        Assert.Equal(0, Allocation.Bytes(() => second = BattleHost.View.ShowEffect("Test/Hit", skinId: 0, place, showTime: 1, clip: false)));
        Assert.NotNull(second);
    }

    /// <summary>
    /// Three players who may hold one role show its effects and what it makes three times at once, each with its own view.
    /// </summary>
    [Fact]
    public void ARolesEffectsAndWhatItMakesAreMadeWhileLoadingForEachPlayerWhoMayHoldIt()
    {
        const string SummonRes = "Test/Summon";
        AddTemplate("Test/Hit", () => new Node("Hit"));
        AddTemplate(SummonRes, () => new Node("Summon"));
        LoadArena();
        var summon = Define(new ResMetaPerformer { ResPath = SummonRes, InitCnt = 2 });
        var role = Define(
            new ResMetaPerformer { ResPath = ModelRes },
            Com<ComDirBullet>(new ResDirBullet { HitEffect = "Test/Hit" }),
            Com<ComChildEntity>(new ResChildEntity { Items = [new ResChildEntityItem { ResId = summon }] }));

        // The role's own view may already be in use by the arena's players, so it is compared with what one holder readies.
        Warmupper.BeginWarmup();
        Warmupper.WarmupRole(role, skinId: 0, holders: 1);
        Warmupper.EndWarmup();
        var modelsForOneHolder = CountOf(GameObjectPoolMgr.MadeCounts(), ModelRes);

        Warmupper.BeginWarmup();
        Warmupper.WarmupRole(role, skinId: 0, holders: 3);
        Warmupper.EndWarmup();

        var made = GameObjectPoolMgr.MadeCounts();
        Assert.Equal(3, CountOf(made, "Test/Hit"));
        Assert.Equal(6, CountOf(made, SummonRes));
        Assert.Equal(modelsForOneHolder, CountOf(made, ModelRes));
    }

    /// <summary>
    /// A role's effects are readied for every player where players may take the same role, and in Last Stand, whose
    /// computers may take any; otherwise once for each camp.
    /// </summary>
    [Theory]
    [InlineData(GameMode.Null, true, 4)]
    [InlineData(GameMode.Null, false, 2)]
    [InlineData(GameMode.Defense, false, 4)]
    public void ARolesEffectsAreReadiedForAsManyAsMayHoldItAtOnce(GameMode mode, bool sameRole, int copies)
    {
        AddTemplate("Test/Hit", () => new Node("Hit"));
        var role = Define(new ResMetaPerformer { ResPath = ModelRes }, Com<ComDirBullet>(new ResDirBullet { HitEffect = "Test/Hit" }));
        LoadArena();
        var info = Arena();
        info.MapConfig.Mode = mode;
        info.CanChooseSameRole = sameRole;
        info.PlayerDatas.Clear();
        for (uint id = 1; id <= 4; id++)
        {
            var campId = mode == GameMode.Defense ? 1 : 1 + (id % 2);
            info.PlayerDatas.Add(new BattlePlayerData { ID = id, CampId = campId, ValidRoles = [new Msg.RoleData { Id = role }] });
        }

        Warmupper.BeginWarmup();
        foreach (var _ in Warmupper.WarmupRole(info))
        {
        }

        Warmupper.EndWarmup();
        Assert.Equal(copies, CountOf(GameObjectPoolMgr.MadeCounts(), "Test/Hit"));
    }

    /// <summary>How many hits the pool had made by the end of a battle on the map that showed one.</summary>
    private int MadeInABattleShowingOneHit(GameCreateInfo info)
    {
        Load(info);
        BattleHost.View.ShowEffect("Test/Hit", skinId: 0, ViewPlace.At(Host), showTime: 1, clip: false);
        StepSeconds(2);
        var made = CountOf(GameObjectPoolMgr.MadeCounts(), "Test/Hit");
        Unload();
        GameObjectPoolMgr.ClearAll();
        return made;
    }

    [Fact]
    public void APassOverMovingEntitiesAllocatesNothing()
    {
        var info = Arena();
        info.PlayerDatas.Clear();
        Load(info);
        var walker = Spawn(Define(new ResMetaPerformer { ResPath = ModelRes }), V(10, 15));
        void Play()
        {
            for (var i = 0; i < 100; i++)
            {
                walker.Transform2D.Pos = V(8 + (i % 5), 15);
                FloatText.Begin(GameStuff.AtkNumberRes, "120", parent: null, Vector3.Zero);
                Step();
            }
        }

        Play();
        var before = GC.GetAllocatedBytesForCurrentThread();
        Play();

        Assert.Equal(0, (GC.GetAllocatedBytesForCurrentThread() - before) / 100);
    }

    [Fact]
    public void ACrowdOfPooledEntitiesWalkingIntoACellWhereNoneStoodAllocatesNothing()
    {
        // The entities' pool holds a crowd, as the last battle on the map left it, before the battle loads.
        const int crowd = 40;
        for (var i = 0; i < crowd; i++)
        {
            ObjectPool<Entity>.DefaultRecycle(new Entity());
        }

        var info = Arena();
        info.PlayerDatas.Clear();
        Load(info);
        var kind = Define(new ResMetaPerformer { ResPath = ModelRes });
        var walkers = new Entity[crowd];
        for (var i = 0; i < crowd; i++)
        {
            walkers[i] = Spawn(kind, V(5, 5));
        }

        Step();

        // The first walks into empty cells run code that nothing before them in this process may have run, and the runtime
        // makes its first-run objects then; the crowd's walk into a third empty cell is what a battle does again and again.
        void WalkTo(Vector2d place)
        {
            foreach (var walker in walkers)
            {
                walker.Transform2D.Pos = place;
            }

            Step();
        }

        WalkTo(V(30, 25));
        WalkTo(V(42, 25));
        var bytes = Allocation.Bytes(() => WalkTo(V(55, 25)));

        Assert.Equal(0, bytes);
    }

    [Fact]
    public void EveryEntityOfABattleFindsTheCacheOfItsViewsClipsMadeWhileTheBattleLoads()
    {
        Load(ComputerBattle(GameMode.Kill));
        var entities = Context.EntityMgr.EntityList.Count + ObjectPool<Entity>.Default.FreeCount;

        // A hero takes its cache at its first swing, which may come at any time of the battle.
        Assert.InRange(ObjectPool<EntityPerformerCtrlCache>.Default.MadeCount, entities, int.MaxValue);
    }

    [Fact]
    public void AnEntitysIconForTheScreensEdgeHasItsMeshBuiltWhileTheBattleLoads()
    {
        Load(ComputerBattle(GameMode.Kill));
        var crown = EntityRes.Find(((KillModeContext)Context).ModeCfg.ArtifactId[0])!;
        var icons = GameObjectPoolMgr.GetPool(SkinUtility.LoadRes<Template>(crown.PerformerRes.IconPath, skinId: 0)!.Key)!.FreeCopies;
        List<Graphic> graphics = [.. icons.SelectMany(icon => icon.GetComponentsInChildren<Graphic>(includeInactive: true))];
        Assert.NotEmpty(graphics);

        // The crown first comes in mid-battle, and the marker that points at it shows its icon then.
        var bytes = Allocation.Bytes(() =>
        {
            foreach (var graphic in graphics)
            {
                _ = graphic.Mesh;
            }
        });

        Assert.Equal(0, bytes);
    }

    [Fact]
    public void DraggingStaysNearALivingUnitAndIsFreeWithoutOne()
    {
        LoadArena();
        var rest = World.CameraLockInfo.TargetPos;

        World.OnDragScene(new Vector2(-5000, 0));
        AssertNear(rest + new Vector3(5, 0, 0), World.CameraLockInfo.TargetPos);
        World.OnFinishDragScene();
        AssertNear(rest, World.CameraLockInfo.TargetPos);

        var host = Host;
        World.OnPlayerChangeCtrlEntity(GameStuff.HostPlayer!, null);
        World.OnDragScene(new Vector2(-5000, 0));
        World.OnFinishDragScene();
        Assert.True(World.CameraLockInfo.TargetPos.X > rest.X + 50);

        World.OnPlayerChangeCtrlEntity(GameStuff.HostPlayer!, host);
        AssertNear(rest, Camera.Node.Position);
    }

    [Fact]
    public void DriftingArtWrapsAroundTheMapAndDistantArtFollowsTheCamera()
    {
        AddTemplate("Test/Drifter", () => new Node("Drifter"));
        AddTemplate("Test/Peak", () => new Node("Peak"));
        var info = Arena();
        info.MapConfig.ArtRes.Add(new ArtResConfig { ResPath = "Test/Drifter", Pos = V(71, 15), VelX = F(2) });
        info.MapConfig.ArtRes.Add(new ArtResConfig { ResPath = "Test/Peak", Pos = V(3, 4), Dist = F(2) });
        info.MapConfig.ArtRes.Add(new ArtResConfig { ResPath = "Test/Missing" });

        Load(info);
        StepSeconds(1);

        var wrapped = 71 + (2 * GameStuff.LogicTotalTime) - 84;
        Assert.Equal(wrapped, World.Node.FindDescendant("Drifter(Clone)")!.LocalPosition.X, tolerance: 0.01f);
        Assert.Equal(3 + (Camera.Node.Position.X / 2), World.Node.FindDescendant("Peak(Clone)")!.LocalPosition.X, tolerance: 0.01f);
    }

    [Fact]
    public void GroundGetsBanksAtTheMapsBorderAndAroundWater()
    {
        var info = Arena();
        var map = info.MapConfig;
        (map.ExtL, map.ExtR, map.ExtT, map.ExtB) = (0, 0, 0, 0);
        map.GridCfgs.RemoveRange(60 * 30, map.GridCfgs.Count - (60 * 30));
        map.GridCfgs[map.GetGridIndex(20, 20)] = default;
        map.GridCfgs[map.GetGridIndex(30, 20)] = new GridConfig { SId = 102 };

        Load(info);

        int CountSprites(SortingLayer layer) => World.Node.GetComponentsInChildren<MeshRenderer>(includeInactive: true)
            .Where(renderer => renderer.SortingLayer == layer)
            .Sum(renderer => renderer.Mesh!.VertexCount / 4);
        Assert.Equal((60 * 30) - 1, CountSprites(SortingLayer.Surface));
        Assert.Equal((2 * (60 + 30)) + 4, CountSprites(SortingLayer.SubGround));
    }

    [Fact]
    public void EverySurfaceHasItsDrawings()
    {
        var surfaces = Enumerable.Range(1, 999).Select(id => SurfaceDefine.Find((uint)id)).OfType<SurfaceDefine>().ToList();

        Assert.NotEmpty(surfaces);
        Assert.All(surfaces, surface => Assert.All(surface.Sprites.Index(), sprite => Assert.NotNull(surface.GetSprite(sprite.Index))));
    }

    private static int CountNodes(Node node) => 1 + node.Children.Sum(CountNodes);

    private static int CountOf(List<(string Key, int Count)> counts, string key) => counts.Find(entry => entry.Key == key).Count;
}
