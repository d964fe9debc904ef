/*
 * Checks the hen mode, where a camp earns points while its player carries a hen, and more under
 * the nest's buff. The constructor records one hen and one nest on the map, and PickUpHen hands
 * the hen over directly, so no test depends on walking to it. The computer tests read the target
 * that the mode picks for a player, which changes as soon as a hen is carried.
 */
namespace Tussle.Battle.Tests.Modes;

public sealed class RobHensModeTests : ArenaTest<RobHensModeContext>
{
    private const uint NestBuffId = 1;

    private readonly RobHensModeConfig _config = new() { WinScore = 4, AddScoreTimeMs = 1000, SpecialScoreBuff = NestBuffId };

    public RobHensModeTests()
        : base(GameMode.RobHens)
    {
        _config.ScoreEntResId = DefineCarryItem();
        _config.SpecialScoreAreaResId = [Battle.DefineEntity(Coms.Transform(), Coms.Circle(2.5, PhysicsLayer.None, flag: ColliderFlag.Trigger))];
        Battle.Config.RobHensMode = _config;
        Battle.DefineBuff(NestBuffId);
        Battle.Map.FixedEntities.Add(new FixedEntityConfig { ResId = _config.ScoreEntResId, Pos = V(15, 5) });
        Battle.Map.FixedEntities.Add(new FixedEntityConfig { ResId = _config.SpecialScoreAreaResId[0], Pos = V(15, 25) });
    }

    private Entity Hen => Mode.HensList[0]!;

    [Fact]
    public void CarryingEarnsEveryStepAndMoreInANestUntilTheCampWins()
    {
        var carrier = Start(1, 2)[0];
        PickUpHen(carrier);

        // 1000 ms at 40 ms a step give the first point.
        Assert.Equal(25, Battle.StepUntil(() => carrier.ModeScore == 1));

        // The buff is added by hand, so the carrier need not stand in the nest.
        carrier.RoleEntity!.Buff.AddBuff(NestBuffId, 0, null, 0);

        Assert.Equal(50, Battle.StepUntil(() => Mode.Finished));
        Assert.Equal((4, 1u), (Mode.GetCampScore(1), Mode.GetWinCamp()));
        // Two more intervals at 2 points each make 1 + 2 + 2 = 5. The camp score reads 4, the
        // winning score, while the camp's value shows the full 5.
        Assert.Equal([5u, 0u], CampValues);
    }

    [Fact]
    public void ComputersGoForAFreeHenThenANestOrTheCarrierWhoseKillIsCounted()
    {
        var players = Start(1, 2);
        Assert.Equal((Hen, 0, 50), GameTargetOf(players[0]));

        PickUpHen(players[0]);
        Assert.Equal((Mode.SpecialScoreAreaList[0], F(2), 15), GameTargetOf(players[0]));
        // The enemy's target is still the hen itself, not the player who carries it.
        Assert.Equal((Hen, F(5), 0), GameTargetOf(players[1]));

        Kill(players[0], by: players[1]);
        Assert.Equal(1, players[1].Stat.ModeStat.RobHens_KillCnt);
    }

    [Fact]
    public void AFreeHenFarOffOutweighsAnEnemyCarrierAFewCellsAway()
    {
        // Raw squared distance times raw health passes 64 bits here; a wrapped weight would make the carried hen the lightest.
        Battle.Map.FixedEntities.Add(new FixedEntityConfig { ResId = _config.ScoreEntResId, Pos = V(25, 15) });
        // The second hen has to be on the map's record before the battle starts.
        var players = Start(1, 2);
        PickUpHen(players[1]);
        Battle.Step();

        Assert.Equal((Mode.HensList[1], 0, 50), GameTargetOf(players[0]));
    }

    [Fact]
    public void AStepOfNoTimeIsRefused()
    {
        _config.AddScoreTimeMs = 0;
        AssertRefused("AddScoreTimeMs");
    }

    /// <summary>
    /// Takes the first hen in the list and needs a started battle in which the player's role
    /// exists.
    /// </summary>
    private void PickUpHen(BattlePlayer player) => player.RoleEntity!.GetComponent<ComCarryPackage>()!.Carry(Hen.GetComponent<ComCarryItem>()!);
}
