namespace Tussle.Battle.Tests.Maps;

/// <summary>A battle whose roles feel the ground, as the game's roles do.</summary>
public abstract class MapTest : IDisposable
{
    protected MapTest()
    {
        Battle.DefineEntity(TestBattle.RoleId, Role());
    }

    protected TestBattle Battle { get; } = new();

    /// <summary>Reading it starts the battle.</summary>
    protected Map Map => Battle.Context.Map;

    public void Dispose()
    {
        Battle.Dispose();
        GC.SuppressFinalize(this);
    }

    protected static ComResData[] Role(params ComResData[] extras) =>
    [
        Coms.Transform(),
        Coms.Circle(0.4, PhysicsLayer.Unit, listensTo: PhysicsLayer.Bush, pushedBy: PhysicsLayer.Block | PhysicsLayer.Hole),
        .. Coms.Role()[2..],
        Coms.Of<ComTerrainHandler>(),
        .. extras,
    ];

    /// <summary>The components of something that notices the units on it.</summary>
    protected static ComResData[] Sensor(ComResData behaviour, PhysicsLayer mask = PhysicsLayer.MapObj) =>
        [Coms.Transform(), Coms.Circle(0.5, mask, listensTo: PhysicsLayer.Unit, flag: ColliderFlag.Trigger), behaviour];

    protected Entity SpawnRole(double x, double y, uint camp = 1) => Battle.SpawnPlayer(camp, V(x, y)).RoleEntity!;

    /// <summary>Warps an entity, and waits for the collision world to notice.</summary>
    protected void Warp(Entity entity, double x, double y)
    {
        entity.Transform2D.Pos = V(x, y);
        Battle.Step(3);
    }
}
