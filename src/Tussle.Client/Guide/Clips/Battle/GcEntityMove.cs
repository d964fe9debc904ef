/*
 * Gives the entities their movement orders in OnStart and either stops at once or stays running.
 * With WaitFinish, OnUpdate looks up the same id each time and stops once none of its entities is
 * moving.
 */
namespace Tussle.Client.Guide;

public enum MoveMode
{
    /// <summary>
    /// The order matters: OnStart tests for Direction or lower, so None (0) and Direction (1) never
    /// wait, as neither has a place to arrive at.
    /// </summary>
    None,
    Direction,
    Position,
    Entity,
}

public sealed class GcEntityMoveMeta
{
    public uint MapEntId;
    public MoveMode Mode;
    public Vector2d VecParam;
    /// <summary>
    /// Map entity id of the target, read in Entity mode only; the first entity found under it is
    /// used.
    /// </summary>
    public uint UParam;
    public bool WaitFinish;
}

/// <summary>Moves the entities of an id along a direction, to a place or towards another entity, or stops them.</summary>
[ResMeta(typeof(GcEntityMoveMeta))]
public sealed class GcEntityMove : GuideClip<GcEntityMoveMeta>
{
    public override void OnStart()
    {
        var settings = Settings;
        if (GameStuff.GameContext is null)
        {
            Stop();
            return;
        }

        Entity? target = settings.Mode == MoveMode.Entity ? FirstOf(GetMapListEntities(settings.UParam)) : null;
        foreach (Entity entity in GetMapListEntities(settings.MapEntId))
        {
            if (entity.Movable is ComMovement movement)
            {
                Order(movement, settings, target);
            }
        }

        if (!settings.WaitFinish || settings.Mode <= MoveMode.Direction)
        {
            Stop();
        }
    }

    public override void OnUpdate()
    {
        if (!IsRunning)
        {
            return;
        }

        foreach (Entity entity in GetMapListEntities(Settings.MapEntId))
        {
            // One moving entity is enough to go on waiting; those without a ComMovement do not
            // count.
            if (entity.Movable is ComMovement { IsMoving: true })
            {
                return;
            }
        }

        Stop();
    }

    private static void Order(ComMovement movement, GcEntityMoveMeta settings, Entity? target)
    {
        switch (settings.Mode)
        {
            case MoveMode.Direction:
                movement.MoveDirection(settings.VecParam);
                break;
            case MoveMode.Position:
                movement.MoveToPosition(settings.VecParam);
                break;
            // With no target found the guard fails and the default case stops the entity instead.
            case MoveMode.Entity when target is not null:
                movement.MoveToTarget(target);
                break;
            default:
                movement.StopMove();
                break;
        }
    }

    private static Entity? FirstOf(IEnumerable<Entity> entities) => entities.FirstOrDefault();
}
