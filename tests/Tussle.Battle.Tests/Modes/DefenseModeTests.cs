/*
 * Tests a mode in which camp 1 holds out against batches of monsters of camp 2, and a player who
 * goes down steers a marker until a mate revives him. The constructor defines that marker and a
 * default batch of two monsters; tests adjust _config before they start the battle. The first
 * batch is announced at 10 s and appears at 12 s, and clearing it brings the next, which is why so
 * many tests step to those times. ClearBatch removes the monsters alive and spends two frames of
 * 40 ms, which timed tests have to allow for.
 */
using Tussle.Core.Diagnostics;

namespace Tussle.Battle.Tests.Modes;

public sealed class DefenseModeTests : ArenaTest<DefenseModeContext>
{
    /// <summary>
    /// Growth of score and time per batch is switched off, so that expected values do not depend on
    /// the batch number.
    /// </summary>
    private readonly DefenseModeConfig _config = new() { BatchScoreGrow = 0, BatchTimeGrow = 0 };

    public DefenseModeTests()
        : base(GameMode.Defense)
    {
        // The marker crawls at speed 1. Its circle of radius 1 detects units, which is how a mate
        // is noticed, and is pushed back by blocks, which is how walls stop it.
        _config.DyingPlayerResId = Battle.DefineEntity(
            Coms.Transform(),
            Coms.Circle(1, PhysicsLayer.None, listensTo: PhysicsLayer.Unit, pushedBy: PhysicsLayer.Block),
            Coms.Of<ComMovement>(new ResMetaMovement { Speed = F(1) }),
            Coms.Of<ComGhostPlayer>(new ResMetaGameUnit()),
            Coms.Of<ComDyingPlayer>(new ResDyingPlayer()));

        _config.BatchList = [Batch(count: 2, kinds: 1, ofKinds: 1)];
        Battle.Config.DefenseMode = _config;
    }

    /// <summary>
    /// Each read builds a new list, so ClearBatch can destroy monsters while it goes through one.
    /// </summary>
    private List<Entity> Monsters => [.. Mode.EntityMgr.EntityList.Where(entity => entity.CampId == 2)];

    /// <summary>
    /// The only batch in the list serves for both rounds. Its first draw takes two of the four
    /// kinds, so the second can take the two left over; with fewer than four the kinds would have
    /// to overlap.
    /// </summary>
    [Fact]
    public void BatchesAreAnnouncedAndEachIsStrongerAndOfOtherKindsThanTheLast()
    {
        var view = Battle.Watch(new TipRecorder());
        _config.BatchMonsterHpGrow = F(0.5);
        _config.BatchList = [Batch(count: 5, kinds: 2, ofKinds: 4)];
        Start(1);

        StepTo(10_000);
        Assert.Equal(["BattleEvent_14_1"], view.Tips);
        Assert.Equal((1, 5, 0), (Mode.SpawnedBatchCnt, Mode.CurBatchLeftMonsterCnt, Monsters.Count));

        // 50 frames are the 2 s between the announcement and the monsters. After the batch is
        // cleared, the next takes 100 frames, 4 s.
        Assert.Equal(50, Battle.StepUntil(() => Monsters.Count == 5));
        var firstKinds = Monsters.Select(monster => monster.ResID).ToHashSet();
        ClearBatch();

        Assert.Equal(100, Battle.StepUntil(() => Monsters.Count == 5));
        Assert.Equal(2, firstKinds.Count);
        Assert.DoesNotContain(Monsters, monster => firstKinds.Contains(monster.ResID));
        // Health of 100 grown by half for the second batch.
        Assert.All(Monsters, monster => Assert.Equal(F(150), monster.Hp()));
        Assert.Equal([1u, 0u], CampValues);
    }

    /// <summary>
    /// Each batch's Count is its own index, which shows the batch picked. Number 7 is the last of
    /// the eight; number 8 goes back five places to 3, and from there 3 to 7 repeat.
    /// </summary>
    [Fact]
    public void TheLastBatchesRepeat()
    {
        _config.BatchList = [.. Enumerable.Range(0, 8).Select(number => new BatchInfo { Count = number })];

        Assert.Equal([7, 3, 4, 5, 6, 7, 3], Enumerable.Range(7, 7).Select(number => _config.GetBatch(number).Count));
    }

    /// <summary>
    /// Five monsters fill two columns and three rows. The cells are 15 wide and 10 high, which puts
    /// centres at x = 7.5 and 22.5 and y = 5, 15 and 25. The fifth is alone in its row and gets the
    /// full width, so it stands at x = 15.
    /// </summary>
    [Fact]
    public void FixedPlacesAreAnEvenGridWithAWiderLastRow()
    {
        _config.BatchList[0].Count = 5;
        _config.BatchList[0].FixedPos = true;
        Start(1);

        StepTo(12_000);

        Vector2d[] grid = [V(7.5, 5), V(22.5, 5), V(7.5, 15), V(22.5, 15), V(15, 25)];
        Assert.Equal(grid.ToHashSet(), Monsters.Select(monster => monster.Unit!.BornPos).ToHashSet());
    }

    /// <summary>
    /// The batch appears at 12 s, so the rows clear it after 6, 13 and 18 s, and the score falls
    /// with the time taken. The player who dealt the damage gets a fifth more than the idle one: 48
    /// against 40.
    /// </summary>
    [Theory]
    [InlineData(18_000, 48, 40)]
    [InlineData(25_000, 36, 30)]
    [InlineData(30_000, 24, 20)]
    public void KillsAndAQuickBatchScoreForAllAndMoreForWhoDealtTheDamage(int clearTimeMs, long fighterScore, long idlerScore)
    {
        var players = Start(1, 1);
        // ClearBatch steps two frames, 80 ms, so the batch is gone exactly at clearTimeMs.
        StepTo(clearTimeMs - 80);

        // One point of damage does not kill, but it makes this player the only one who has dealt
        // any.
        Monsters[0].Hit(1, players[0].RoleEntity);
        ClearBatch();
        Mode.CalcScore();

        Assert.Equal([fighterScore, idlerScore], players.Select(player => player.Score));
    }

    /// <summary>
    /// The first down costs 10 of the 25 points. The second takes the remaining 15 and leaves the
    /// score at exactly 0. The battle goes on while a mate stands and ends without a winning camp
    /// when the last one falls.
    /// </summary>
    [Fact]
    public void GoingDownCostsScoreAndLastsUntilAMateHelpsOrNobodyStands()
    {
        var players = Start(1, 1);
        players[0].Score = F(25);

        Kill(players[0]);
        Assert.Equal(15, players[0].Score.FixRoundToInt());

        players[1].RoleEntity!.Transform2D.Pos = players[0].TmpCtrlEntity!.Transform2D.Pos;
        // A revive takes about 75 frames, 3 s, of a mate standing on the marker.
        Assert.InRange(Battle.StepUntil(() => players[0].RoleEntity!.Unit!.IsAlive), 75, 78);

        Battle.Step();
        Kill(players[0]);
        Assert.Equal((0, false), (players[0].Score, Mode.Finished));

        Kill(players[1]);
        Assert.Equal((true, 0u), (Mode.Finished, Mode.GetWinCamp()));
    }

    /// <summary>No computer goes to a grave, but one that stands on it brings the downed player back, as any living mate does.</summary>
    [Fact]
    public void AComputerMateStandingOnTheGraveBringsTheDownedPlayerBack()
    {
        Battle.Map.ModifyOption = true;
        Battle.Map.Option = new GameOptions { RoleChooseType = RoleChooseType.RandomOnStart };
        Battle.AddPlayer(camp: 1);
        Battle.AddPlayer(camp: 1, isComputer: true);
        // Tuple elements are evaluated from left to right, so the battle has started before Mode
        // is read.
        var (player, computer) = (Battle.Start().PlayerMgr.PlayerList[0], Mode.PlayerMgr.PlayerList[1]);
        Battle.Step();
        Kill(player);

        var grave = player.TmpCtrlEntity!.Transform2D.Pos;
        void StandOnTheGrave() => computer.RoleEntity!.Transform2D.Pos = grave;
        // The computer moves on its own, so it is put back on the grave every frame; otherwise it
        // could walk off before the 3 s are over.
        Mode.FrameActionCallback += StandOnTheGrave;
        Assert.True(computer.IsComputer);
        Assert.InRange(Battle.StepUntil(() => player.RoleEntity!.Unit!.IsAlive), 75, 78);
        Mode.FrameActionCallback -= StandOnTheGrave;
        Assert.Equal((null, player.RoleEntity), (player.TmpCtrlEntity, player.CtrlEntity));
    }

    /// <summary>
    /// The mate stands 3 to the right, at x = 7, and the marker needs no help to reach it. The role
    /// comes back where the marker has got to, not where it fell, and control returns from the
    /// marker to the role.
    /// </summary>
    [Fact]
    public void ADownedPlayerCrawlsToAMateWhoStandsStillAndIsBroughtBack()
    {
        var players = Start(1, 1);
        Kill(players[0]);
        var fellAt = players[0].TmpCtrlEntity!.Transform2D.Pos;

        players[0].MoveDirection = Vector2d.Right;
        Battle.StepUntil(() => players[0].RoleEntity!.Unit!.IsAlive);

        Assert.True(players[0].RoleEntity!.Transform2D.Pos.x > fellAt.x);
        Assert.Equal((null, players[0].RoleEntity), (players[0].TmpCtrlEntity, players[0].CtrlEntity));
    }

    /// <summary>
    /// While down, the player steers the marker, which has no skills; the skill picked up from the ground stays in the role's
    /// slot and is there again once a team mate brings the player back.
    /// </summary>
    [Fact]
    public void ASkillPickedUpIsBackInItsSlotAfterTheRevive()
    {
        const uint skillId = 11;
        // Gives the role a skill component. This has to come before Start, which creates the roles
        // from the definition.
        Battle.DefineEntity(TestBattle.RoleId, [.. Coms.Role(), Coms.Of<ComSkill>(new SkillResMeta())]);
        Battle.Define(skillId, new SkillRes { ResId = skillId }).SetType(typeof(SkillFunction));
        uint item = Battle.DefineEntity(Coms.Transform(), Coms.Of<ComSkillItem>(new ResSkillItem()));
        var players = Start(1, 1);
        Entity role = players[0].RoleEntity!;
        var createInfo = new EntityCreateInfo { ResId = item, Pos = role.Transform2D.Pos };
        createInfo.AddMeta(new SkillItemDynMeta { SkillId = skillId });
        Mode.EntityMgr.CreateEntity(createInfo)!.GetComponent<ComSkillItem>()!.PickBy(role, 0);
        Assert.Equal(skillId, role.Skill!.Slots[0].DefaultSkill?.Res.ResId);

        Kill(players[0]);
        Assert.Null(players[0].TmpCtrlEntity!.Skill);
        players[1].RoleEntity!.Transform2D.Pos = players[0].TmpCtrlEntity!.Transform2D.Pos;
        Battle.StepUntil(() => players[0].RoleEntity!.Unit!.IsAlive);

        Assert.Same(role, players[0].CtrlEntity);
        Assert.Equal(skillId, role.Skill!.Slots[0].DefaultSkill?.Res.ResId);
    }

    /// <summary>
    /// In 6 s at speed 1 the marker would get well past the mate at x = 7 and be revived. The wall
    /// centred on x = 5.5 keeps the marker, of radius 1, from getting its centre past 4.5, so the
    /// player stays down.
    /// </summary>
    [Fact]
    public void AWallStopsADownedPlayersCrawl()
    {
        var players = Start(1, 1);
        Battle.Spawn(V(5.5, 15), Coms.Transform(), Coms.Wall(0.5, 4));
        Kill(players[0]);

        players[0].MoveDirection = Vector2d.Right;
        Battle.StepMs(6000);

        Assert.False(players[0].RoleEntity!.Unit!.IsAlive);
        Assert.InRange(players[0].TmpCtrlEntity!.Transform2D.Pos.x.FixToFloat(), 4, 4.5f);
    }

    /// <summary>
    /// The loss grows with earlier deaths up to 100: three earlier deaths cost 80 and leave 420,
    /// four or more cost 100. The score starts at 500 so that it cannot reach 0 and hide part of
    /// the loss.
    /// </summary>
    [Theory]
    [InlineData(0, 10)]
    [InlineData(3, 80)]
    [InlineData(4, 100)]
    [InlineData(20, 100)]
    [InlineData(60, 100)]
    public void EveryDownAfterTheFourthCostsTheMostHoweverManyCameBefore(int earlierDeaths, int loss)
    {
        var players = Start(1, 1);
        players[0].Stat.DeathNumber = earlierDeaths;
        players[0].Score = F(500);

        Kill(players[0]);

        Assert.Equal(500 - loss, players[0].Score.FixRoundToInt());
    }

    [Fact]
    public void ABatchHasNoMoreKindsThanMonstersAndUnloadingItLeavesNoDrop()
    {
        _config.BatchList = [Batch(count: 2, kinds: 4, ofKinds: 4)];
        _config.BatchList[0].DropList = [new EntityIdWeight { Id = DefineMarker() }];
        // The context is taken now because it is read after the battle has been disposed.
        var context = Start(1)[0].Context;
        StepTo(12_000);
        Assert.Equal(2, Monsters.DistinctBy(monster => monster.ResID).Count());

        using var log = new LogCapture();
        // Unloads the battle with the monsters still alive; a drop from one of them would remain
        // in the entity list. ArenaTest disposes the battle again after the test, so a second call
        // has to be harmless.
        Battle.Dispose();

        Assert.Empty(context.EntityMgr.EntityList);
        Assert.Empty(log.Errors);
    }

    /// <summary>
    /// The lists that hold a batch while it is drawn, announced and brought in have room for the largest batch from the start,
    /// so that a batch larger than the one before it grows none of them in mid-battle.
    /// </summary>
    [Fact]
    public void ALargerBatchThanTheOneBeforeGrowsNoListOfTheMode()
    {
        _config.BatchList = [Batch(count: 1, kinds: 1, ofKinds: 1), Batch(count: 24, kinds: 4, ofKinds: 6)];
        _config.BatchList[1].FixedPos = true;
        Start(1);
        // Reserves room for the whole batch in each kind, since any one kind may supply many of
        // the 24 monsters.
        _config.BatchList[1].EntIds.ForEach(kind => Mode.EntityMgr.Reserve(kind, 24));
        StepTo(12_000);
        Assert.Single(Monsters);
        ClearBatch();

        // The trace starts only after the first batch has appeared and been cleared, so it covers
        // the second batch from its draw to its arrival.
        AllocationSites.StartTrace();
        StepTo(24_000);
        var sites = AllocationSites.StopTrace();

        Assert.Equal(24, Monsters.Count);
        Assert.DoesNotContain(sites, site => site.Name == "DefenseModeContext.UpdateGame");
    }

    /// <summary>
    /// The first row leaves the list empty with a loop of five; the second has a batch but a loop
    /// of none. Either way there is nothing to repeat.
    /// </summary>
    [Theory]
    [InlineData(0, 5)]
    [InlineData(1, 0)]
    public void BatchesThatCannotRepeatAreRefused(int batchCount, int loopCount)
    {
        _config.BatchList = _config.BatchList[..batchCount];
        _config.LoopBatchCnt = loopCount;
        AssertRefused("BatchList");
    }

    /// <summary>
    /// Defines ofKinds new entities to draw from, of which the batch uses up to kinds. No two calls
    /// share a kind.
    /// </summary>
    private BatchInfo Batch(int count, int kinds, int ofKinds) =>
        new() { Count = count, TypeCnt = kinds, EntIds = [.. Enumerable.Range(0, ofKinds).Select(_ => Battle.DefineEntity(Coms.Dummy()))] };

    /// <summary>
    /// Destroys the monsters without damage, so nobody is credited with it.
    /// </summary>
    private void ClearBatch()
    {
        Monsters.ForEach(monster => monster.DestroySelf());
        Battle.Step(2);
    }

    /// <summary>
    /// Keeps the text keys of the announcements in the order they are shown.
    /// </summary>
    private sealed class TipRecorder : HeadlessBattleView
    {
        public List<string?> Tips { get; } = [];

        public override void ShowEventTip(string? textKey, BattlePlayer? player, float duration) => Tips.Add(textKey);
    }
}
