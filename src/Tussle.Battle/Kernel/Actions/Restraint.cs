using static Tussle.Battle.Entities.EntityAbnormityType;

namespace Tussle.Battle.Kernel;

/// <summary>What a game action takes from an entity while it runs: its own will, and some of what it collides with.</summary>
internal sealed class Restraint(PhysicsLayer layers, params EntityAbnormityType[] extraFlags)
{
    private const PhysicsLayer Terrain = PhysicsLayer.Block | PhysicsLayer.Hole | PhysicsLayer.Bush;

    public static readonly Restraint KnockedBack = new(PhysicsLayer.Hole);
    public static readonly Restraint Thrown = new(Terrain, IgnoreCollision, ForbidSelection);
    public static readonly Restraint SweptUp = new(PhysicsLayer.Block | PhysicsLayer.Hole, IgnoreDamage);
    public static readonly Restraint Dropped = new(Terrain, IgnoreDamage, IgnoreCollision, ForbidSelection);

    private readonly EntityAbnormityType[] _flags = [ForbidMove, ForbidAttack, ForbidSkill, .. extraFlags];

    public void Apply(Entity entity)
    {
        foreach (var flag in _flags)
        {
            entity.Abnormity.Add(flag);
        }

        entity.Physics2D?.ModifyCategory(false, layers);
    }

    /// <summary>Gives everything back. An entity that finds itself over a hole then falls in.</summary>
    public void Release(Entity entity, Entity? causer)
    {
        foreach (var flag in _flags)
        {
            entity.Abnormity.Remove(flag);
        }

        entity.Physics2D?.RevertCategory(false, layers);
        entity.TerrainHandler?.ProcessDrop(causer, checkDepth: 1);
    }
}
