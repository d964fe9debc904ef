using Tussle.Core.Diagnostics;

namespace Tussle.Battle.Tests.Kernel;

/// <summary>What a battle allocates once its code has run before and its pools have filled.</summary>
public sealed class WarmBattleTests
{
    private const int Frames = 2400;

    /// <summary>
    /// Every battle starts with empty pools, which fill while the first rounds are fought; the battle's own lists grow
    /// meanwhile too. By this frame both have the size that the brawl needs.
    /// </summary>
    private const int WarmInFrames = 800;

    /// <summary>A death may enter a figure that the statistics had not held before, such as a longer kill streak.</summary>
    private const long MaxDeathBytes = 64;

    private const uint Gunner = TestBattle.RoleId;
    private const uint Sprayer = TestBattle.RoleId + 1;
    private const uint SlowId = 1;
    private const uint HasteId = 2;
    private const uint HandGun = 1;
    private const uint TurretGun = 2;
    private const uint Volley = 11;
    private const uint Spray = 12;
    private const uint Haste = 13;
    private const uint Build = 14;
    private const uint Charged = 15;
    private const uint Charger = TestBattle.RoleId + 2;

    [Fact]
    public void ABrawlPlayedAgainAllocatesNothingOnceItsPoolsAreFull()
    {
        PlayBrawl();
        var brawl = PlayBrawl();

        var steady = Enumerable.Range(WarmInFrames, Frames - WarmInFrames).ToList();
        var allocating = steady.Where(frame => Allocates(brawl, frame)).ToList();
        if (allocating.Count > 0)
        {
            // The brawl plays alike every time, so its own garbage falls in the same frames again; what the runtime makes
            // once for itself on the test's thread, in whichever frame it happens to run, does not.
            var again = PlayBrawl();
            allocating = allocating.Where(frame => Allocates(again, frame)).ToList();
        }

        Assert.Empty(allocating.Select(Describe));

        // The steady frames have seen turrets made and destroyed with their weapons and skills, deaths, shots, hits and buffs.
        Assert.InRange(steady.Sum(frame => brawl.TurretsBuilt[frame]), 40, int.MaxValue);
        Assert.InRange(steady.Count(frame => brawl.HasDeath[frame]), 10, int.MaxValue);
        Assert.InRange(brawl.SlowedFramesAfterWarmIn, 200, int.MaxValue);

        string Describe(int frame) => $"frame {frame}: {brawl.Bytes[frame]} bytes, {brawl.TurretsBuilt[frame]} turrets built";
    }

    private static bool Allocates(Brawl brawl, int frame) => brawl.Bytes[frame] > (brawl.HasDeath[frame] ? MaxDeathBytes : 0);

    /// <summary>
    /// A battle's teardown drops its pools; the next battle on the map has as many objects made while it loads as the last
    /// one needed, so that none is made in mid-battle.
    /// </summary>
    [Fact]
    public void ABrawlPlayedAgainHasItsPooledObjectsMadeWhileItLoads()
    {
        PlayBrawl();
        var brawl = PlayBrawl(traceFrames: true);

        Assert.DoesNotContain(brawl.Sites, site => site.Name.EndsWith("new in its pool", StringComparison.Ordinal));
    }

    /// <summary>
    /// The last battle on the map had plain roles only. The brawl's roles were never played there, yet their skills,
    /// weapons and turrets, and the turrets' own skills and guns, are made while the brawl loads, from their records.
    /// </summary>
    [Fact]
    public void RolesThatTheLastBattleOnTheMapNeverHadHaveWhatTheyMakeMadeWhileItLoads()
    {
        BattlePoolSizes.Forget();
        PlayPlainBattle();
        var brawl = PlayBrawl(traceFrames: true);

        string[] madeFromRecords =
        [
            nameof(SkillBullet), nameof(SkillEmit), nameof(SkillTimeBuff), nameof(SkillCreateEntityFront),
            nameof(WeaponBullet), nameof(ComWeaponCtrl), nameof(ComSkill),
        ];
        string[] madeInMidBattle =
            [.. brawl.Sites.Select(site => site.Name).Where(name => madeFromRecords.Any(kind => name == $"{kind}.new in its pool"))];
        Assert.Empty(madeInMidBattle);
        Assert.InRange(brawl.TurretsBuilt.Sum(), 10, int.MaxValue);
    }

    /// <summary>
    /// No battle on the map came before, and every player is born on one spot: the contacts of the crowd are made while the
    /// battle loads, for the units that its roles' records make.
    /// </summary>
    [Fact]
    public void PlayersBornInACrowdOnANewMapFindTheirContactsMadeWhileTheBattleLoads()
    {
        const int Players = 4;
        BattlePoolSizes.Forget();
        using var battle = new TestBattle();
        DefineRoles(battle);
        battle.AddBornPoint(1, V(10, 10));
        for (var i = 0; i < Players; i++)
        {
            battle.AddPlayer(camp: 1, Gunner);
        }

        var players = battle.Context.PlayerMgr.PlayerList;
        AllocationSites.StartTrace();
        battle.StepUntil(() => players.All(player => player.RoleEntity is { Unit.IsAlive: true }));
        battle.Step(20);
        var sites = AllocationSites.StopTrace();

        Assert.DoesNotContain(sites, site => site.Name == "CollisionPair.new in its pool");
    }

    /// <summary>
    /// Every player owns the battle's one role, so that each names it once more; what the role's records make is made for
    /// each player that may hold it at once, and not once more for each owner.
    /// </summary>
    [Fact]
    public void ARoleThatEveryPlayerOwnsHasWhatItMakesMadeOnceForEachPlayerWhileItLoads()
    {
        const int Players = 8;
        BattlePoolSizes.Forget();
        using var battle = new TestBattle();
        DefineRoles(battle);
        for (var i = 0; i < Players; i++)
        {
            battle.AddPlayer(camp: 1 + ((uint)i % 2), Gunner);
        }

        _ = battle.Context;

        // The role and its turret hold a weapon control each, and every player may play the role at the same time.
        Assert.Equal(2 * Players, ComManager.MadeCounts().Find(entry => entry.Type == typeof(ComWeaponCtrl)).Count);
    }

    /// <summary>
    /// A role's blast knocks back every unit in its reach at once, and the last battle on the map may have had no such role:
    /// a knock-back is made for each player while the battle loads, as the role's records hold one.
    /// </summary>
    [Fact]
    public void ABlastThatKnocksBackEveryPlayerAtOnceFindsTheKnockBacksMadeWhileTheBattleLoads()
    {
        const int Players = 6;
        const uint Blaster = TestBattle.RoleId + 3;
        const uint Blast = 16;
        BattlePoolSizes.Forget();
        using var battle = new TestBattle();
        DefineRoles(battle);
        var knockBack = Effect.Fns(new FnHitBackMeta { HitDistance = F(1), HitSpeed = F(4) });
        DefineSkill(battle, Blast, new SkillDeathExplodeMeta { Radius = F(5), Func = knockBack });
        battle.DefineEntity(Blaster, Role(Blast));
        battle.Info.ValidRoles.Add(Blaster);
        battle.AddBornPoint(1, V(10, 10));
        for (var i = 0; i < Players; i++)
        {
            battle.AddPlayer(camp: 1, Blaster);
        }

        var blaster = battle.Spawn(V(5, 10), Coms.Transform());
        var players = battle.Context.PlayerMgr.PlayerList;
        battle.StepUntil(() => players.All(player => player.RoleEntity is { Unit.IsAlive: true }));
        var roles = players.Select(player => player.RoleEntity!).ToList();

        // The code's first run, which the process makes once, is left out.
        FunctionManager.ExecFunction(knockBack, battle.Context, blaster, roles[0]);
        battle.Step(20);
        var before = roles.Select(role => role.Transform2D.Pos).ToList();

        var bytes = Allocation.Bytes(() =>
        {
            foreach (var role in roles)
            {
                FunctionManager.ExecFunction(knockBack, battle.Context, blaster, role);
            }
        });

        Assert.Equal(0, bytes);
        battle.Step(20);
        Assert.All(roles, (role, i) => Assert.NotEqual(before[i], role.Transform2D.Pos));
    }

    /// <summary>
    /// A role leaves a trail of embers that burn for a while, and the embers' view readies as many as may burn at once. No
    /// battle on the map came before, yet the embers and the areas they burn with are made while the battle loads, as many
    /// as the record readies, and not one by one as the role walks.
    /// </summary>
    [Fact]
    public void ATrailOfManyEntitiesAtOnceFindsThemMadeWhileTheBattleLoads()
    {
        const uint Stoker = TestBattle.RoleId + 4;
        const uint Trail = 17;
        const int EmbersAtOnce = 8;
        BattlePoolSizes.Forget();
        using var battle = new TestBattle();
        DefineRoles(battle);
        var embers = battle.DefineEntity(
            Coms.Transform(),
            Coms.Circle(0.4, PhysicsLayer.MapObj, listensTo: PhysicsLayer.Unit, flag: ColliderFlag.Trigger),
            Coms.Of<ComArea>(new ResArea { LifeTimeMs = 10_000 }));
        EntityRes.Find(embers)!.PerformerRes.InitCnt = EmbersAtOnce;
        DefineSkill(battle, Trail, new SkillCreateEntityOnMoveMeta { EntResId = embers, DistItvl = F(0.5) });
        battle.DefineEntity(Stoker, [.. Coms.Role(maxHp: 60), Coms.Of<ComSkill>(new SkillResMeta { PassiveSkills = [Trail] })]);
        battle.Info.ValidRoles.Add(Stoker);
        battle.AddBornPoint(1, V(5, 10));
        battle.AddPlayer(camp: 1, Stoker);
        var player = battle.Context.PlayerMgr.PlayerList[0];
        battle.StepUntil(() => player.RoleEntity is { Unit.IsAlive: true });

        AllocationSites.StartTrace();
        battle.Send(player, new CommandMove { Dir = Vector2d.Right });
        battle.StepUntil(() => battle.All(embers).Count == EmbersAtOnce, maxFrames: 400);
        var sites = AllocationSites.StopTrace();

        Assert.DoesNotContain(sites, site => site.Name is "Entity.new in its pool" or "ComArea.new in its pool");
    }

    /// <summary>
    /// A mode makes many entities of a kind while the battle loads, as the crumbling floor does its cells; the battle's list of
    /// entities has room for all of them, so that none of them coming in mid-battle grows it.
    /// </summary>
    [Fact]
    public void EntitiesThatAModeMakesWhileTheBattleLoadsFindRoomInTheBattlesList()
    {
        const int Cells = 300;
        BattlePoolSizes.Forget();
        using var battle = new TestBattle();
        var cell = battle.DefineEntity(Coms.Transform());
        var entities = battle.Context.EntityMgr;
        entities.Reserve(cell, Cells);
        var room = entities.EntityList.InnerArray;

        for (var i = 0; i < Cells; i++)
        {
            battle.Spawn(cell, V(i % 30, i / 30));
        }

        Assert.Same(room, entities.EntityList.InnerArray);
    }

    /// <summary>
    /// The runs of a sequence that the last battle on the map had under way at once are made while the next one loads, with
    /// room on their blackboards, so that starting as many again makes nothing.
    /// </summary>
    [Fact]
    public void SequencesThatTheLastBattleOnTheMapRanStartAgainWithoutMakingAnything()
    {
        const int AtOnce = 3;
        PlaySequences(AtOnce);

        Assert.Equal(0, PlaySequences(AtOnce));
    }

    /// <summary>
    /// A battle makes, while it loads, room beyond what the last battle on its map held at once; that room is not taken for
    /// what the battle held, so battle after battle on the map make as many.
    /// </summary>
    [Fact]
    public void BattlesOnOneMapMakeAsManyObjectsWhileTheyLoadOneAfterAnother()
    {
        PlayBrawl();
        var afterOne = EntitiesMadeWhileLoading();
        PlayBrawl();
        PlayBrawl();

        Assert.Equal(afterOne, EntitiesMadeWhileLoading());
        Assert.InRange(afterOne, 1, int.MaxValue);
    }

    /// <summary>
    /// A new role's unit is heard by its player, by its skills' charges and by its weapons; joining and leaving those
    /// listeners, role after role, allocates nothing.
    /// </summary>
    [Fact]
    public void RolesChangedAgainAndAgainAllocateNothingOnceWarm()
    {
        PlayRoleChanges();
        var changes = PlayRoleChanges();

        var allocating = changes.Where(change => change.Bytes > 0).Select(change => $"change {change.Index}: {change.Bytes} bytes");
        Assert.Empty(allocating);
        Assert.InRange(changes.Count, 40, int.MaxValue);
    }

    private static int EntitiesMadeWhileLoading()
    {
        using var battle = new TestBattle();
        _ = battle.Context;
        return ObjectPool<Entity>.Default.MadeCount;
    }

    /// <summary>Starts runs of a sequence one after another, each lasting a second; returns what starting them allocated.</summary>
    private static long PlaySequences(int atOnce)
    {
        const uint SequenceId = 31;
        using var battle = new TestBattle();
        var clip = new FunctionClipRes { DurationMs = 1000 };
        clip.SetType(typeof(FcGetEntityPos));
        battle.Define(SequenceId, new FunctionSeqRes { ResId = SequenceId, Clips = [clip] });
        battle.AddBornPoint(1, V(10, 10));
        var player = battle.SpawnPlayer(camp: 1, V(10, 10));
        battle.Step();

        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < atOnce; i++)
        {
            var board = FsParam.Alloc(player.RoleEntity);
            board.SetVector(0, V(i, i));
            board.SetLong(3, i);
            battle.Context.FuncSeqMgr.ExecFunctionSeq(SequenceId, board, 0);
        }

        var bytes = GC.GetAllocatedBytesForCurrentThread() - before;
        battle.Step(50);
        return bytes;
    }

    /// <summary>Two players of the plain role stand about for a while.</summary>
    private static void PlayPlainBattle()
    {
        using var battle = new TestBattle();
        for (uint camp = 1; camp <= 2; camp++)
        {
            battle.AddBornPoint(camp, V(8 + (camp * 4), 10));
            battle.AddPlayer(camp);
        }

        battle.Step(100);
    }

    /// <summary>Two players shoot, spray and build turrets against each other, die, and come back.</summary>
    private static Brawl PlayBrawl(bool traceFrames = false)
    {
        using var battle = new TestBattle();
        var turret = DefineRoles(battle);
        battle.Config.MinReviveTimeMs = 1000;
        battle.Config.MaxReviveTimeMs = 1000;
        battle.Info.ValidRoles.Add(Sprayer);
        for (uint camp = 1; camp <= 2; camp++)
        {
            battle.AddBornPoint(camp, V(8 + (camp * 4), 10));
            battle.AddPlayer(camp, camp == 1 ? Gunner : Sprayer);
        }

        var players = battle.Context.PlayerMgr.PlayerList;
        var brawl = new Brawl(new long[Frames], new int[Frames], new bool[Frames]);
        var frame = 0;
        battle.Context.EntityMgr.EntityCreateCallback += entity => brawl.TurretsBuilt[frame] += entity.ResID == turret ? 1 : 0;
        battle.Context.PlayerMgr.PlayerDeathCallback += (_, _, _, _) => brawl.HasDeath[frame] = true;

        _ = battle.Context;
        if (traceFrames)
        {
            AllocationSites.StartTrace();
        }

        for (; frame < Frames; frame++)
        {
            var before = GC.GetAllocatedBytesForCurrentThread();
            Attack(players[0], players[1]);
            Attack(players[1], players[0]);
            battle.Step();
            brawl.Bytes[frame] = GC.GetAllocatedBytesForCurrentThread() - before;

            if (frame >= WarmInFrames && players.Any(player => player.RoleEntity?.Buff.HasBuff(SlowId) == true))
            {
                brawl.SlowedFramesAfterWarmIn++;
            }
        }

        brawl.Sites = traceFrames ? AllocationSites.StopTrace() : [];
        return brawl;
    }

    /// <summary>
    /// A player changes between two roles whose skill fills its charges from the damage it deals and the healing it gets. The
    /// changes after the first few, when the pools have made what the roles need, are measured.
    /// </summary>
    private static List<(int Index, long Bytes)> PlayRoleChanges()
    {
        const int Changes = 60;
        const int WarmInChanges = 10;
        const int FramesBetweenChanges = 10;

        using var battle = new TestBattle();
        DefineRoles(battle);
        var charged = new SkillRes
        {
            ResId = Charged,
            CdMs = 1200,
            MaxStoreCount = 2,
            DamageCumulationRatio = F(0.1),
            RecoverCumulationRatio = F(0.1),
            Meta = new SkillTimeBuffMeta { BuffResId = HasteId },
            Type = typeof(SkillTimeBuff),
        };
        battle.Define(Charged, charged);
        battle.DefineEntity(Charger, Role(Charged));
        battle.AddBornPoint(1, V(10, 10));
        var player = battle.SpawnPlayer(camp: 1, V(10, 10), Gunner);
        player.ValidRoles.Add(new RoleData { Id = Charger });

        List<(int Index, long Bytes)> measured = [];
        for (var change = 0; change < Changes; change++)
        {
            battle.Step(FramesBetweenChanges);
            var role = change % 2 == 0 ? Charger : Gunner;
            var bytes = Allocation.Bytes(() =>
            {
                player.ChangeRole(role);
                battle.Step();
            });
            if (change >= WarmInChanges)
            {
                measured.Add((change, bytes));
            }
        }

        return measured;
    }

    private static void Attack(BattlePlayer player, BattlePlayer foe)
    {
        if (player.RoleEntity is not { Unit.IsAlive: true } role || foe.RoleEntity is not { Unit.IsAlive: true } target)
        {
            return;
        }

        if (role.WeaponCtrl is { } weapons)
        {
            weapons.WeaponDir = (target.Transform2D.Pos - role.Transform2D.Pos).Normalized;
            weapons.IsPressed = true;
        }

        for (var slot = 0; slot < 2; slot++)
        {
            if (role.Skill?.GetSkillBySlot(slot) is { State: SkillState.Ready } skill)
            {
                skill.AiCastSkill(target, bias: FixedMath.Half);
            }
        }
    }

    /// <summary>
    /// Both roles carry a gun whose bullets slow, a skill of their own, a turret with a gun and a passive haste. Returns
    /// the turret's id.
    /// </summary>
    private static uint DefineRoles(TestBattle battle)
    {
        battle.DefineBuff(SlowId, Effect.Level(600, new BaChangeAttrMeta { AttrType = AttrType.MoveSpeed, ChangeVal = F(-0.3) }));
        battle.DefineBuff(HasteId, Effect.Level(1500, new BaChangeAttrMeta { AttrType = AttrType.MoveSpeed, ChangeVal = F(0.3) }));
        var bullet = battle.DefineEntity(
            Coms.Transform(height: 0),
            Coms.Circle(0.1, PhysicsLayer.Bullet, listensTo: PhysicsLayer.Unit | PhysicsLayer.BulletBlock),
            Coms.Of<ComMovement>(new ResMetaMovement { Speed = F(8) }),
            Coms.Of<ComDirBullet>(new ResDirBullet
            {
                AttackPoint = F(7),
                MaxDistance = F(10),
                HitFunctions = Effect.Fns(new FnAddBuffMeta { BuffResId = SlowId }),
            }));

        DefineGun(battle, HandGun, bullet, WeaponCtrlMode.Hold);
        DefineGun(battle, TurretGun, bullet, WeaponCtrlMode.Auto);
        DefineSkill(battle, Volley, new SkillBulletMeta { BulletResId = bullet, BulletCount = 3, Angle = F(0.6), TimeMs = 200 });
        DefineSkill(battle, Spray, new SkillEmitMeta { Dist = F(6), RayCount = 3, Angle = F(0.3), Fn = Effect.Fns(new FnDamageMeta { Value = F(2) }) });
        DefineSkill(battle, Haste, new SkillTimeBuffMeta { BuffResId = HasteId });

        var turret = battle.DefineEntity([
            .. Coms.Dummy(maxHp: 20),
            Coms.Of<ComWeaponCtrl>(new ResMetaWeaponCtrl { WeaponList = [TurretGun] }),
            Coms.Of<ComSkill>(new SkillResMeta { PassiveSkills = [Haste] }),
        ]);
        DefineSkill(battle, Build, new SkillCreateEntityFrontMeta { EntityResId = turret, MaxCount = 1, Offset = F(1) });

        battle.DefineEntity(Gunner, Role(Volley));
        battle.DefineEntity(Sprayer, Role(Spray));
        return turret;
    }

    private static ComResData[] Role(uint ownSkill) =>
    [
        .. Coms.Role(maxHp: 60),
        Coms.Of<ComWeaponCtrl>(new ResMetaWeaponCtrl { WeaponList = [HandGun] }),
        Coms.Of<ComSkill>(new SkillResMeta { ActiveSkills = [ownSkill, Build], PassiveSkills = [Haste] }),
    ];

    private static void DefineGun(TestBattle battle, uint id, uint bullet, WeaponCtrlMode mode)
    {
        var gun = new WeaponBulletMeta
        {
            BulletResId = bullet,
            CtrlMode = mode,
            AttackSpeed = F(3),
            ClipItemCount = 5,
            RecoverTimeMs = 1000,
            BulletCount = 2,
            Angle = F(0.2),
            Group = true,
        };
        battle.Define(id, new EquipmentRes { ResId = id, Type = typeof(WeaponBullet), Meta = gun });
    }

    private static void DefineSkill(TestBattle battle, uint id, object meta)
    {
        var res = new SkillRes { ResId = id, CdMs = 1200, Meta = meta };
        res.Type = TypeFactory.GetTypes(typeof(Skill)).Single(kind => res.GetMetaType(kind) == meta.GetType());
        battle.Define(id, res);
    }

    private sealed record Brawl(long[] Bytes, int[] TurretsBuilt, bool[] HasDeath)
    {
        public int SlowedFramesAfterWarmIn { get; set; }

        public IReadOnlyList<AllocationSite> Sites { get; set; } = [];
    }
}
