namespace Tussle.Battle.Maps;

/// <summary>A pit.</summary>
public sealed class TerrainHole : Terrain
{
    public override PhysicsLayer PhysicsMask => PhysicsLayer.Hole;

    public override bool HasGround => false;

    public override void Recycle() => ObjectPool<TerrainHole>.DefaultRecycle(this);
}

/// <summary>A wall, which stops units and bullets.</summary>
public sealed class TerrainBlock : Terrain
{
    public override PhysicsLayer PhysicsMask => PhysicsLayer.Block | PhysicsLayer.BulletBlock;

    public override bool HasGround => false;

    public override void Recycle() => ObjectPool<TerrainBlock>.DefaultRecycle(this);
}

/// <summary>A fence, which bullets fly over.</summary>
public sealed class TerrainLowBlock : Terrain
{
    public override PhysicsLayer PhysicsMask => PhysicsLayer.Block;

    public override bool HasGround => false;

    public override void Recycle() => ObjectPool<TerrainLowBlock>.DefaultRecycle(this);
}

/// <summary>Growth that hides whoever stands in it.</summary>
public sealed class TerrainBush : Terrain
{
    public override PhysicsLayer PhysicsMask => PhysicsLayer.Bush;

    public override void Recycle() => ObjectPool<TerrainBush>.DefaultRecycle(this);
}

/// <summary>A patch that gives a buff.</summary>
public sealed class TerrainBuff : Terrain
{
    public override void Recycle() => ObjectPool<TerrainBuff>.DefaultRecycle(this);
}

/// <summary>A patch of ground, whatever the surface under it.</summary>
public sealed class TerrainGround : Terrain
{
    public override void Recycle() => ObjectPool<TerrainGround>.DefaultRecycle(this);
}

/// <summary>A conveyor belt. It differs from the base in nothing, so belts are made as plain <see cref="Terrain"/>.</summary>
public sealed class TerrainConveyorBelt : Terrain;
