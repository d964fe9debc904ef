/*
 * Listens to its entity's position changes while enabled, and moves each rider by the same delta.
 */
namespace Tussle.Battle.Maps;

/// <summary>Carries along whatever stands on its entity.</summary>
[RequireCom(typeof(ComPhysics2D))]
public sealed class ComPlatform : StatelessCom
{
    private readonly Action<Vector2d, Vector2d, TransformType, object?> _onPosChange;

    public ComPlatform()
    {
        // Kept in a field so that subscribing and unsubscribing use one delegate and no new one is
        // allocated.
        _onPosChange = OnPosChange;
    }

    protected override void OnEnable() => Entity.Transform2D.PosChangeDelg += _onPosChange;

    protected override void OnDisable() => Entity.Transform2D.PosChangeDelg -= _onPosChange;

    private static bool Rides(Entity entity, SimCollider platform)
    {
        // An entity without a main collider counts as fixed and is not carried.
        var isFixed = entity.Physics2D?.MainCollider?.Has(ColliderFlag.Static) ?? true;
        // For an entity with a terrain handler, touching is not enough: the platform must be its
        // current ground.
        return !isFixed && (entity.TerrainHandler is null || entity.TerrainHandler.CurrentGround == platform);
    }

    private void OnPosChange(Vector2d pos, Vector2d delta, TransformType type, object? causer)
    {
        if (Entity.Physics2D?.MainCollider is not { } platform)
        {
            return;
        }

        foreach (var other in platform.GetRobustContactObjects<Entity>())
        {
            // The platform itself is passed over, as it has already moved by this delta.
            if (other != Entity && Rides(other, platform))
            {
                other.Transform2D.ChangePosition(delta, TransformType.Effect, Entity);
            }
        }
    }
}
