/*
 * Exercises the behaviour that sets the special unit kinds apart: monsters, help monsters, slaves,
 * decoys, fairies, bosses and ghosts. Most tests build their unit through Spawn, which takes the
 * camp from the owner and removes the wait between AI steps. They then change the surroundings,
 * for example by hitting the unit or moving its owner, and step the battle until the state or
 * position answers. Distances are in cells, and a second is 25 frames.
 */
namespace Tussle.Battle.Tests.Entities;

public sealed class UnitKindTests : IDisposable
{
    private readonly TestBattle _battle = new();

    public void Dispose() => _battle.Dispose();

    [Fact]
    public void APeacefulMonsterFightsBackAndCalmsDownWithoutATarget()
    {
        var player = _battle.SpawnPlayer(camp: 1, V(11, 10));
        var monster = Spawn<ComMonsterUnit>(new ResMonsterUnit { TargetFindItvlMs = 0, AiFlag = 0 }, V(10, 10));
        // The player stands one cell away for a whole second, so a monster that attacked
        // unprovoked would have done so by now.
        _battle.StepMs(1000);
        Assert.Equal((AiState.Idle, false), (monster.AiState, monster.Entity.Abnormity.CheckCanAttack()));

        monster.Entity.Hit(1, player.RoleEntity);
        _battle.Step();
        Assert.Equal((player.RoleEntity!.Unit, true), (monster.CurrentAttackTarget, monster.Entity.Abnormity.CheckCanAttack()));

        player.RoleEntity.Transform2D.Pos = V(28, 28);
        // With its target out of reach the monster keeps looking for one second, 25 frames, before
        // it calms down.
        Assert.Equal(25, _battle.StepUntil(() => monster.AiState == AiState.Idle));
    }

    [Fact]
    public void AGuardWalksBackToWhereItWasBorn()
    {
        var guard = Spawn<ComMonsterUnit>(new ResMonsterUnit { AiFlag = MonsterAiFlag.MoveAroundBornPos }, V(10, 10)).Entity;
        // Setting the position directly leaves the birthplace at (10, 10), which is where the
        // guard has to return.
        guard.Transform2D.Pos = V(12, 10);

        _battle.StepMs(1500);

        Assert.InRange(guard.Transform2D.Pos.Distance(V(10, 10)), 0, F(0.1));
    }

    [Fact]
    public void AHelpMonsterMarchesForTheCampThatBeatItButOnlyOnce()
    {
        _battle.Map.GridPaths.Add(new GridPathInfo { Id = 7, NodeList = [new(10, 10), new(20, 10)] });
        var kind = _battle.DefineEntity([.. Coms.Walker(), Coms.Of<ComHelpMonsterUnit>(new ResMonsterUnit { AiFlag = 0 })]);
        var info = new EntityCreateInfo { ResId = kind, Pos = V(10.5, 10.5) };
        // Only camp 2 has a path here, so the march shows that the monster looked it up by its new
        // camp.
        info.AddMeta(new MonsterDynData { CampPaths = [new CampGridPath { CampId = 2, PathId = 7 }] });
        var monster = _battle.Context.EntityMgr.CreateEntity(info)!;

        // The first deadly hit converts the monster instead of killing it: it joins the camp of
        // the attacker with full hit points.
        monster.Hit(1000, _battle.SpawnPlayer(camp: 2, V(2, 2)).RoleEntity);
        _battle.StepUntil(() => monster.Transform2D.Pos.x > F(19));
        Assert.Equal((2u, F(100)), (monster.CampId, monster.Hp()));

        // The second defeat is final, even though it again comes from a player of another camp.
        monster.Hit(1000, _battle.SpawnPlayer(camp: 1, V(2, 28)).RoleEntity);
        _battle.StepMs(1000);
        Assert.Empty(_battle.All(kind));
    }

    [Fact]
    public void ASlaveRestsBeforeItClosesUpAndLeavesAFightWhenTheLeashIsTaut()
    {
        var owner = _battle.SpawnPlayer(camp: 1, V(10, 10)).RoleEntity!;
        var slave = Spawn<ComSlaveUnit>(new ResSlaveUnit(), V(16, 10), owner);

        // The slave starts six cells from its owner and rests about 1.5 seconds, 37.5 frames,
        // before it follows.
        Assert.InRange(_battle.StepUntil(() => slave.AiState == AiState.Follow), 38, 39);
        _battle.StepUntil(() => slave.AiState == AiState.Idle);
        Assert.InRange(slave.Entity.Transform2D.Pos.Distance(V(10, 10)), F(4.5), F(5));

        _battle.SpawnPlayer(camp: 2, V(11, 10));
        _battle.StepUntil(() => slave.AiState == AiState.Attack);
        // The slave stays where it fights, so moving the owner five cells away stretches the
        // distance beyond the leash, and following takes precedence over the enemy.
        owner.Transform2D.Pos = V(5, 10);
        _battle.Step();
        Assert.Equal(AiState.Follow, slave.AiState);
    }

    [Fact]
    public void ASlaveFollowsItsOwnerRoundAWall()
    {
        _battle.BlockColumn(12, 4, 16);
        var owner = _battle.Spawn(_battle.DefineEntity(Coms.Transform()), V(18.5, 10.5), camp: 1);
        var slave = Spawn<ComSlaveUnit>(new ResSlaveUnit(), V(8.5, 10.5), owner);

        var transform = slave.Entity.Transform2D;
        // The slave also rests before it sets out, so being idle is not enough: it must have
        // passed the wall at x = 12 as well.
        _battle.StepUntil(() => slave.AiState == AiState.Idle && transform.Pos.x > F(12), maxFrames: 400);

        Assert.InRange(transform.Pos.Distance(owner.Transform2D.Pos), F(4), F(5));
    }

    [Fact]
    public void ADecoyIsAsWoundedAsItsOwnerAndWanders()
    {
        var owner = _battle.SpawnPlayer(camp: 1, V(10, 10)).RoleEntity!;
        owner.Hit(70);

        var decoy = Spawn<ComFakePlayer>(new ResFakePlayerUnit { MaxHp = F(50) }, V(15, 15), owner).Entity;

        // The owner has 30 of 100 hit points left, and the same share of the decoy's 50 is 15.
        Assert.Equal(F(15), decoy.Hp());
        // The first stroll begins at a random time, from 2 to about 8 seconds after the spawn.
        Assert.InRange(_battle.StepUntil(() => decoy.Transform2D.Pos != V(15, 15)), 50, 203);
    }

    [Fact]
    public void ADecoyOfAFallenOwnerFallsAtOnce()
    {
        var owner = _battle.SpawnPlayer(camp: 1, V(10, 10)).RoleEntity!;
        owner.Hit(100);

        var decoy = Spawn<ComFakePlayer>(new ResFakePlayerUnit { MaxHp = F(50) }, V(15, 15), owner);

        // No step is run in between: the decoy takes over the owner's share of zero while it is
        // being spawned.
        Assert.Equal((0L, false), (decoy.Entity.Hp(), decoy.IsAlive));
    }

    [Fact]
    public void AFairyFollowsAndHidesWhileItsOwnerIsDead()
    {
        // DestroyOnDead is off so that the dead owner stays in the battle and can be revived
        // below.
        var owner = _battle.Spawn(V(10, 10), [.. Coms.Walker(), Coms.Of<ComTowerUnit>(new ResMetaGameUnit { DestroyOnDead = false })]);
        var fairy = Spawn<ComFairyUnit>(new ResFairyUnit(), V(14, 10), owner).Entity;
        _battle.StepMs(1500);
        Assert.InRange(fairy.Transform2D.Pos.Distance(V(10, 10)), F(0.5), F(0.9));
        Assert.Equal(0, fairy.Hit(10));

        owner.Hit(1000);
        _battle.Step();
        Assert.True(fairy.Abnormity.Check(EntityAbnormityType.Invisable));

        owner.Transform2D.Pos = V(20, 20);
        owner.Unit!.Revive();
        _battle.Step();
        // The fairy appears exactly on its owner after the revival rather than flying the
        // distance, which one step could not cover.
        Assert.Equal((V(20, 20), false), (fairy.Transform2D.Pos, fairy.Abnormity.Check(EntityAbnormityType.Invisable)));
    }

    [Fact]
    public void ABossRanksAsAMonsterAndAGhostIsNoTarget()
    {
        var seeker = _battle.SpawnPlayer(camp: 1, V(10, 10)).RoleEntity!.Unit!;
        Spawn<ComGhostPlayer>(new ResMetaGameUnit(), V(11, 10));
        var boss = Spawn<ComBossUnit>(new ResMetaGameUnit(), V(12, 10));
        Spawn<ComMonsterUnit>(new ResMonsterUnit(), V(13, 10));

        // The ghost is nearest but is skipped. The boss wins over the monster by distance, which
        // works only if both have the same rank.
        Assert.Equal(boss, seeker.FindNearestEnemyUnit(V(10, 10), F(5)));
    }

    private T Spawn<T>(ResMetaGameUnit meta, Vector2d pos, Entity? owner = null)
        where T : ComGameUnit
    {
        // Changes the settings passed in, so each call needs an object of its own. Without an
        // interval the AI can react in the very next step, which the frame counts above rely on.
        meta.AiUpdateItvls = 0;
        return (T)_battle.Spawn(_battle.DefineEntity([.. Coms.Walker(), Coms.Of<T>(meta)]), pos, owner?.CampId ?? 0, owner).Unit!;
    }
}
