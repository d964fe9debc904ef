/*
 * Looks each frame for a first contact that passes the filter and turns the inherited switch on in
 * its name. With no such contact the inherited check of the first target may hold the switch on,
 * and only when that fails too does it go off.
 */
namespace Tussle.Battle.Maps;

/// <summary>The settings of <see cref="ComCollisionSwitch"/>.</summary>
public sealed class ResCollisionSwitch : ResSwitch
{
    /// <summary>Who presses it.</summary>
    public TargetFilterRes[] Filter = [];
}

/// <summary>A switch that is on while somebody stands on it.</summary>
[ResMeta(typeof(ResCollisionSwitch))]
[RequireCom(typeof(ComPhysics2D))]
public sealed class ComCollisionSwitch : ComSwitch
{
    public override void UpdateFrame()
    {
        if (FindPresser() is { } presser)
        {
            // Called in each frame of a press, but SetSwitchState returns early on an unchanged
            // state, so sound and triggers run once per change.
            SetSwitchState(true, presser);
        }
        else if (!SyncTargetState())
        {
            SetSwitchState(false, Entity);
        }
    }

    private Entity? FindPresser()
    {
        if (Entity.Physics2D?.MainCollider is not { } collider)
        {
            return null;
        }

        foreach (var other in collider.GetContactObjects<Entity>())
        {
            // The cast gives null when the settings are a plain ResSwitch, as the base class makes
            // when it gets none; the check then receives a null filter.
            if (TargetFilter.Check((Meta as ResCollisionSwitch)?.Filter, Context, Entity, other))
            {
                return other;
            }
        }

        return null;
    }
}
