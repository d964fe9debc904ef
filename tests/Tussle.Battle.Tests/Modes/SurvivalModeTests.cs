/*
 * Checks the survival mode, where a shrinking square hurts those outside it and the last camp
 * standing wins. The constructor turns ground items off, and each test fills in the shared _island
 * and _config before its battle starts, since the mode holds the same objects. Start(1, 2) gives
 * two camps of ordinary players; SpawnComputer adds a computer as a third camp, so its death does
 * not end the battle. ScriptOf then gives access to its script.
 */
namespace Tussle.Battle.Tests.Modes;

public sealed class SurvivalModeTests : ArenaTest<SurvivalModeContext>
{
    private const uint StormBuffId = 1;

    private readonly SurvivalModeConfig _config = new() { DamageBuffId = StormBuffId, MinBornDistance = F(4) };
    private readonly SurvivalModeMapConfig _island = new() { GroundGenDensity = 0 };

    public SurvivalModeTests()
        : base(GameMode.Survival)
    {
        _config.GhostResId = Battle.DefineEntity(Coms.Transform(), Coms.Of<ComMovement>(new ResMetaMovement { Speed = F(5) }));
        _config.DeathGhostResId = DefineMarker();
        _config.SkillItemResId = Battle.DefineEntity(
            Coms.Transform(),
            Coms.Circle(0.6, PhysicsLayer.MapObj, listensTo: PhysicsLayer.Unit, flag: ColliderFlag.Trigger),
            Coms.Of<ComSkillItem>(new ResSkillItem()));

        _config.Lv3SkillItemProb = 0;
        Battle.Config.SurvivalMode = _config;
        Battle.Map.Meta = _island;
        Battle.DefineBuff(StormBuffId);
        // The role is defined with four skill slots, which the skill tests fill and read.
        Battle.DefineEntity(TestBattle.RoleId, [.. Coms.Role(), Coms.Of<ComSkill>(new SkillResMeta { SlotCnt = 4 })]);
    }

    [Fact]
    public void TheSquareWaitsThenShrinksIntoItselfAndStaysAfterTheLastStep()
    {
        _island.ReduceCfg = [Step(startMs: 1000, lengthMs: 2000, radius: 5)];
        Start(1, 2);
        Assert.Equal((false, 950, F(15)), (Mode.IsReducing, Mode.ReduceStartLeftTimeMs, Mode.CurRadius));
        // The next centre is drawn off the middle, but no further than the radius shrinks: 15 - 5
        // = 10.
        Assert.InRange(Mode.DestCenter.Distance(V(15, 15)), 1, F(10));

        StepTo(2000);
        // Half of the 2000 ms has passed, so the radius is half way from 15 to 5, closing at 5
        // cells a second.
        Assert.Equal((true, F(10), F(5)), (Mode.IsReducing, Mode.CurRadius, Mode.CurSpeed));

        StepTo(4000);
        // With no step left, the next start time is int.MaxValue, which the clock never reaches.
        Assert.Equal((Mode.DestCenter, F(5), 0, int.MaxValue), (Mode.CurCenter, Mode.CurRadius, Mode.CurSpeed, Mode.ReduceStartTimeMs));
    }

    [Fact]
    public void ThoseOutsideAreHurtOnceASecondAndMoreAsTimeGoesOn()
    {
        _config.DamageIncTimeMs = 3000;
        _island.ReduceCfg = [Step(startMs: 0, lengthMs: 50, radius: 2)];
        var roles = Start(1, 2, 3).Select(player => player.RoleEntity!).ToArray();
        // Points to the side with more room, so that even 6 cells from the centre is still on the
        // map.
        var outward = Mode.CurCenter.x < F(15) ? 1 : -1;
        roles[0].Transform2D.Pos = Mode.CurCenter + V(2 * outward, 0);
        roles[1].Transform2D.Pos = Mode.CurCenter + V(4 * outward, 0);
        roles[2].Transform2D.Pos = Mode.CurCenter + V(6 * outward, 0);
        roles[2].Abnormity.Add(EntityAbnormityType.IgnoreDamage);

        StepTo(2950);

        // The first role stands exactly on the edge, 2 from the centre, and counts as inside. The
        // third ignores damage and keeps its health, but still gets the buff.
        Assert.Equal([100, 50, 100], roles.Select(role => role.Hp().FixRoundToInt()));
        Assert.Equal([false, true, true], roles.Select(role => role.Buff.HasBuff(StormBuffId)));
    }

    [Fact]
    public void TheBuffOfThoseOutsideIsReadiedWhileTheBattleLoads()
    {
        ResMetaManager<BuffRes>.Instance.GetRes(StormBuffId)!.Audio = "AbRes/Audio/storm";
        var view = Battle.Watch(new HearingView());
        Start(1, 2);

        // What the mode's Warmup readies is gathered between these two calls, and the view hears
        // of the sound by the time the warmup has ended.
        Warmupper.BeginWarmup();
        Mode.Warmup(Mode.CreateInfo);
        Warmupper.EndWarmup();

        Assert.Contains("AbRes/Audio/storm", view.Readied);
    }

    [Fact]
    public void BatchesFallOneAtATimeIntoEvenTheSmallestSquareAndAnEmptyEntryBlocksNothing()
    {
        var (box, pack) = (DefineMarker(), DefineMarker());
        _island.ReduceCfg = [Step(startMs: 0, lengthMs: 50, radius: 1)];
        // The first entry has a count of 0 and must be passed over, or the boxes after it would
        // not fall.
        _island.Supplies = [new() { TimeMs = 1000, Ents = [new() { EntId = pack, Cnt = 0 }, new() { EntId = box, Cnt = 3 }] }];
        _island.OtherSpawns = [new() { TimeMs = 1000, Ents = [new() { EntId = pack, Cnt = 2 }] }];
        Start(1, 2);

        StepTo(1900);
        // Both packs are due at 1000 ms, yet only one is down by 1900; the second follows later.
        Assert.Equal((3, 1), (Mode.SupplyBoxList.Count, Battle.All(pack).Count));

        StepTo(4000);
        Assert.Equal(2, Battle.All(pack).Count);
        Assert.All(Battle.All(box), fallen => Assert.InRange(Mode.GetReach(fallen.Transform2D.Pos), 0, F(0.5)));
    }

    [Fact]
    public void SkillItemsLieByTheDensityOfTheirTerrain()
    {
        Battle.AddTerrain(TerrainType.Bush, x: 2, y: 2, width: 5, height: 5);
        _island.GenItemDensities = [new() { Tt = TerrainType.Bush, Density = F(0.1) }];
        _island.GroundGenDensity = F(0.01);

        var items = Battle.All(_config.SkillItemResId);

        // The bush has 25 cells, and 25 * 0.1 = 2.5 is cut to 2. The other 875 cells give 875 *
        // 0.01 = 8.75, cut to 8.
        Assert.Equal((2, 2 + 8), (items.Count(item => Mode.Map.GetGrid(item.Transform2D.Pos).CanHide), items.Count));
    }

    [Fact]
    public void PlayersStartApartAndRankInReverseOrderOfGoingOut()
    {
        for (uint camp = 1; camp <= 20; camp++)
        {
            Battle.AddPlayer(camp);
        }

        var players = Mode.PlayerMgr.PlayerList;
        var places = players.ConvertAll(player => player.RoleEntity!.Transform2D.Pos);
        // The one match allowed is the place itself, at distance 0.
        Assert.All(places, place => Assert.Single(places, other => other.Distance(place) < F(4)));

        Battle.Step();
        players[1..].ForEach(player => Kill(player));
        var result = Mode.CollectResultData();

        Assert.Equal((true, 1u, TestBattle.RoleId), (Mode.Finished, result.WinCamp, result.MvpRoleId));
        // Camps 2 to 20 go out in that order, so the survivor comes first, then 20 down to 2, with
        // ranks counted from 0.
        Assert.Equal([1, .. Enumerable.Range(2, 19).Reverse()], result.TeamResult.Select(camp => (int)camp.Camp));
        Assert.Equal(Enumerable.Range(0, 20), result.TeamResult.Select(camp => (int)camp.Rank));
        Assert.Equal(19, Battle.All(_config.DeathGhostResId).Count);
    }

    [Fact]
    public void AComputerThatIsOutLeavesItsBestSkillAndHauntsForAWhile()
    {
        Start(1, 2);
        var computer = SpawnComputer(V(20, 5), skillLevels: [1, 3, 2]);

        Kill(computer);
        // Of the skills at levels 1, 3 and 2, only the one at level 3 is left behind.
        Assert.Equal(3, Assert.Single(Battle.All(_config.SkillItemResId)).GetComponent<ComSkillItem>()!.SkillRes!.Lvl);
        Assert.Null(computer.RoleEntity);

        // The ghost is still there after 6000 ms and has moved from where the computer died; one
        // more step removes it.
        Battle.StepMs(6000);
        Assert.NotEqual(V(20, 5), computer.TmpCtrlEntity!.Transform2D.Pos);

        Battle.Step();
        Assert.Null(computer.TmpCtrlEntity);
    }

    /// <summary>
    /// The slots hold skills 12, 23 and 31, whose last digit is the level. Skill 81 lies nearer but
    /// only equals the weakest level, 1, so it is left; 92, at level 2, replaces 31.
    /// </summary>
    [Fact]
    public void AComputerTakesOnlyASkillThatBeatsItsWeakestOne()
    {
        Start(1, 2);
        var computer = SpawnComputer(V(25, 4), skillLevels: [2, 3, 1]);
        ComSkillItem.Drop(Mode, _config.SkillItemResId, V(26, 4), 0, DefineSkill(81), isUltimate: false);
        ComSkillItem.Drop(Mode, _config.SkillItemResId, V(25, 7), 0, DefineSkill(92), isUltimate: false);

        Battle.StepMs(6000);

        Assert.Equal([12u, 23u, 92u], computer.RoleEntity!.Skill!.Slots[..3].Select(slot => slot.DefaultSkill!.Res.ResId));
    }

    [Fact]
    public void AComputerRunsForTheNextSquare()
    {
        // Without damage the computer cannot die on its way in.
        _config.StartDamagePerSec = _config.EndDamagePerSec = 0;
        _island.ReduceCfg = [Step(startMs: 0, lengthMs: 50, radius: 4)];
        Start(1, 2);
        // It starts on the side of the map away from the square, so that it is surely outside.
        var script = ScriptOf(SpawnComputer(Mode.CurCenter.x < F(15) ? V(28, 5) : V(2, 5), skillLevels: []));

        Assert.Equal(0, script.GetSafeFactor());
        Battle.StepUntil(() => script.GetSafeFactor() >= 25, maxFrames: 150);
    }

    [Fact]
    public void AComputerThatCannotMoveDoesNotPlanAWalk()
    {
        Start(1, 2);
        var computer = SpawnComputer(V(25, 5), skillLevels: []);
        computer.RoleEntity!.Attr.GetAttr(AttrType.MoveSpeed)!.SetBaseValue(0);

        Battle.StepMs(2000);

        Assert.Equal(AiPlayer.PlayerAiState.Idle, ScriptOf(computer).State);
    }

    /// <summary>
    /// Each row sets one time to 0 and the other to 1, so the refusal can only come from the
    /// setting named.
    /// </summary>
    [Theory]
    [InlineData(0, 1, "ReduceTimeMs")]
    [InlineData(1, 0, "DamageIncTimeMs")]
    public void TimesOfNothingAreRefused(int reduceTimeMs, int damageIncTimeMs, string setting)
    {
        _island.ReduceCfg = [Step(startMs: 0, reduceTimeMs, radius: 4)];
        _config.DamageIncTimeMs = damageIncTimeMs;
        AssertRefused(setting);
    }

    private static SurvivalAreaReduceCfg Step(int startMs, int lengthMs, double radius) =>
        new() { StartTimeMs = startMs, ReduceTimeMs = lengthMs, Radius = F(radius) };

    /// <summary>
    /// A computer's AI is not there at once, so this steps the battle until it is; time passes for
    /// the caller.
    /// </summary>
    private AiPlayerSurvival ScriptOf(BattlePlayer computer)
    {
        var unit = (ComPlayerUnit)computer.RoleEntity!.Unit!;
        Battle.StepUntil(() => unit.AI is not null);
        return (AiPlayerSurvival)unit.AI!;
    }

    /// <summary>
    /// The level is the last digit of the id, so levels must stay from 0 to 9.
    /// </summary>
    private uint DefineSkill(uint id) => Battle.Define(id, new SkillRes { ResId = id, Lvl = (int)(id % 10), Type = typeof(SkillEmpty) }).ResId;

    private BattlePlayer SpawnComputer(Vector2d pos, int[] skillLevels)
    {
        var computer = Battle.SpawnPlayer(camp: 3, pos, isComputer: true);
        var skills = computer.RoleEntity!.Skill!;
        foreach (var (slot, level) in skillLevels.Index())
        {
            // Slot 0 at level 2 becomes skill 12, slot 1 at level 3 becomes 23.
            skills.SetSlotDefault(slot, skills.AddSkill(DefineSkill((uint)((10 * (slot + 1)) + level))));
        }

        return computer;
    }

    /// <summary>
    /// Records the audio paths that the battle asks its view to ready, so that a test can look for
    /// them.
    /// </summary>
    private sealed class HearingView : HeadlessBattleView
    {
        public List<string> Readied { get; } = [];

        public override void WarmupAudio(string audioPath, uint skinId) => Readied.Add(audioPath);
    }
}
