/*
 * Moves a carriable item between its three states. Carry, Drop and ResetState first store what the
 * new state needs, such as owner, height or velocity, and then call SetState. That runs the exit
 * work of the old state, stores the new one, runs its entry work and tells the listeners last.
 */
namespace Tussle.Battle.Maps;

// The changes between lying, being carried and falling. Leaving a state undoes exactly what entering it did.
public partial class ComCarryItem
{
    /// <summary>For <see cref="ComCarryPackage.Carry"/>, which is what everybody else calls.</summary>
    public void Carry(Entity carrier)
    {
        if (State != CarryItemState.Carrying)
        {
            Entity.DirectOwner = carrier;
            SetState(CarryItemState.Carrying);
        }
    }

    /// <summary>
    /// From Carrying, the values set here survive the change, since only leaving Dropping clears
    /// them. An item that already falls just takes the new values, because SetState returns early.
    /// </summary>
    public void Drop(Entity? dropper, long height, Vector2d vel)
    {
        Transform.HeightPos = height;
        _vel = vel;
        _dropVel = 0;
        _dropper = dropper;
        SetState(CarryItemState.Dropping);
    }

    /// <summary>Puts the item on the ground, out of the air or out of its carrier's hands.</summary>
    public void ResetState()
    {
        if (State == CarryItemState.Carrying)
        {
            // Going through the package also clears its hold on the item. The item is then
            // Dropping, so the SetState below counts as a landing and runs FnDropDown.
            Entity.DirectOwner?.GetComponent<ComCarryPackage>()?.Drop();
        }

        SetState(CarryItemState.Default);
    }

    private void SetState(CarryItemState state)
    {
        var oldState = State;
        if (state == oldState)
        {
            return;
        }

        if (oldState == CarryItemState.Dropping)
        {
            // An item caught in the air goes to Carrying, which is no landing, so FnDropDown is
            // skipped.
            EndDrop(hasLanded: state == CarryItemState.Default);
        }
        else if (oldState == CarryItemState.Carrying)
        {
            EndCarry();
        }

        State = state;
        switch (state)
        {
            case CarryItemState.Dropping:
                Entity.Physics2D?.ModifyCategory(false, PhysicsLayer.Hole);
                break;
            case CarryItemState.Carrying:
                StartCarry(Entity.DirectOwner!);
                break;
            case CarryItemState.Default:
                Transform.HeightPos = 0;
                break;
        }

        _stateChangeListeners.Tell(this, oldState, state);
    }

    private void EndDrop(bool hasLanded)
    {
        if (hasLanded)
        {
            FunctionManager.ExecFunction(Meta.FnDropDown, Context, Entity, Dropper);
        }

        // Undoes the ModifyCategory call made on entering Dropping; the two must stay paired.
        Entity.Physics2D?.RevertCategory(false, PhysicsLayer.Hole);
        _dropper = default;
        _vel = Vector2d.Zero;
        _dropVel = 0;
        Transform.HeightPos = 0;
    }

    private void StartCarry(Entity carrier)
    {
        if (Has(CarryItemFlag.AdjustToOwnerCamp))
        {
            Entity.CampId = carrier.CampId;
        }

        Follow(carrier);
        carrier.Buff.AddBuff(BuffId, Entity.SkinId, Entity, 0);
        Entity.Physics2D?.AddDisable();
        FunctionManager.ExecFunction(Meta.FnCarry, Context, Entity, carrier);
    }

    private void EndCarry()
    {
        IsInvisable = false;
        // The owner is still needed here and for RemoveBuff, so DirectOwner is cleared only after
        // both.
        FunctionManager.ExecFunction(Meta.FnDrop, Context, Entity, Entity.DirectOwner);
        Entity.Physics2D?.RemoveDisable();
        Entity.DirectOwner?.Buff.RemoveBuff(BuffId, Entity);
        Entity.DirectOwner = null;

        if (Has(CarryItemFlag.AdjustToOwnerCamp))
        {
            Entity.CampId = 0;
        }

        // Starts the wait that TryAutoCarry checks before the item may be taken by touch again.
        _lastDropFrame = FrameSynchr.CurrentFrame;
    }
}
