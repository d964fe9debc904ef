/*
 * Drives one unit through the fall sequence taken from the game's own data, once with a pusher to
 * credit and once without. The constructor builds a battle with that sequence, one replaced map
 * cell and a victim; the test then starts the fall, steps until death, revives the player and
 * checks that no trace of the fall is left. xUnit builds a new instance for each case, so the two
 * cases share no battle.
 */
namespace Tussle.Battle.Tests.Sequences;

/// <summary>Plays the game's own record of the fall.</summary>
public sealed class HoleFallTests : IDisposable
{
    private readonly TestBattle _battle;
    private readonly BattlePlayer _victim;

    public HoleFallTests()
    {
        var fall = ResMetaManager<FunctionSeqRes>.Instance.GetRes(GameConfig.Instance.DropHoleFuncSeqResId)!;
        _battle = new TestBattle();
        _battle.Define(fall.ResId, fall);
        _battle.Map.GridCfgs[_battle.Map.GetGridIndex(8, 8)] = new GridConfig();
        _battle.DefineEntity(
            TestBattle.RoleId,
            Coms.Transform(),
            Coms.Circle(0.4, PhysicsLayer.Unit, pushedBy: PhysicsLayer.Block | PhysicsLayer.Hole),
            Coms.Of<ComMovement>(new ResMetaMovement { Speed = F(5) }),
            Coms.Of<ComPlayerUnit>(new ResPlayerUnit { MaxHp = F(100), DestroyOnDead = false }),
            Coms.Of<ComTerrainHandler>(new ResMetaTerrainHandler()));
        _victim = _battle.SpawnPlayer(camp: 1, V(5, 5));
    }

    public void Dispose() => _battle.Dispose();

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void AUnitShrinksIntoTheHoleDiesOnceAndComesBackWhole(bool pushed)
    {
        var pusher = _battle.SpawnPlayer(camp: 2, V(20, 20));
        var body = _victim.RoleEntity!;
        _battle.Step();
        body.Transform2D.SetPosition(V(8.5, 8.5), TransformType.Effect);
        body.TerrainHandler!.ProcessDrop(pushed ? pusher.RoleEntity : null, checkDepth: 1);
        // This second drop comes while the first is running and names no pusher. The counts below
        // show that it neither adds a death nor takes the kill from the pusher.
        body.TerrainHandler.ProcessDrop(null, checkDepth: 1);

        Assert.Equal(10, _battle.StepUntil(() => !body.Unit!.IsAlive));
        _battle.Step(5);
        Assert.Equal((V(8.5, 8.5), F(0.1)), (body.Transform2D.Pos, body.Transform2D.Scale));
        Assert.Equal((1, pushed ? 1 : 0), ((int)_victim.Stat.DeathNumber, (int)pusher.Stat.KillNumber));

        _victim.Revive(V(5, 5), FixedMath.One);
        _battle.Step();
        body = _victim.RoleEntity!;
        Assert.Equal((F(1), 0), (body.Transform2D.Scale, body.Transform2D.HeightPos));
        // Exactly one: the revived body reacts to holes again, and the fall has not left the
        // category missing or counted twice.
        Assert.Equal(1, body.Physics2D!.GetCategoryCount(PhysicsLayer.Hole));
    }
}
