namespace Tussle.Battle.Tests.Entities;

/// <summary>The game's own monsters, lane soldiers and guard bees find an enemy near them and hurt it.</summary>
public sealed class ShippedUnitTests : IDisposable
{
    private readonly TestBattle _battle = new();

    public ShippedUnitTests()
    {
        _battle.UseContent();
    }

    public void Dispose() => _battle.Dispose();

    [Theory]
    [InlineData(5301)]
    [InlineData(5302)]
    [InlineData(5303)]
    [InlineData(5304)]
    [InlineData(5305)]
    [InlineData(5306)]
    [InlineData(5310)]
    [InlineData(5311)]
    [InlineData(4552)]
    [InlineData(10714)]
    public void AFighterHurtsAnEnemyThatStandsNearby(uint resId)
    {
        var owner = _battle.Spawn(_battle.DefineEntity(Coms.Dummy()), V(8, 10), camp: 2);
        var enemy = _battle.Spawn(_battle.DefineEntity(Target()), V(13, 10), camp: 1);
        _battle.Spawn(resId, V(10, 10), camp: 2, owner);

        _battle.StepUntil(() => enemy.Hp() < F(100), maxFrames: 250);
    }

    /// <summary>A tower with a body as tall as a role's, which bullets that aim at bodies hit.</summary>
    private static ComResData[] Target()
    {
        var body = new ResMetaPhysics2D
        {
            Def = ShapeDefine.From(new ShapeCircleDefine { Radius = F(0.4) }),
            Mask = PhysicsLayer.Unit,
            AddBody = true,
        };

        return [Coms.Transform(height: 1.4), Coms.Of<ComPhysics2D>(body), Coms.Of<ComTowerUnit>(new ResMetaGameUnit())];
    }
}
