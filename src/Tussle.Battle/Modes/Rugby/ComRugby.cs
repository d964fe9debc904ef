/*
 * Moves a ball between lying free, being held and falling. UpdateFrame drives it: a held ball
 * follows its holder, and otherwise a touching role may take it before it falls further. Hold and
 * Drop store their data first and then call SetState, which undoes the old state before it enters
 * the new one. The holder's buff and the entity's direct owner are set and cleared together along
 * that path.
 */
namespace Tussle.Battle.Modes;

/// <summary>A ball that the first player to touch it holds until death. The holder is its entity's direct owner.</summary>
[ResMeta(typeof(ResMetaRugby))]
[RequireCom(typeof(ComTransform2D), typeof(ComPhysics2D))]
public sealed class ComRugby : ComBase, IFrameUpdator
{
    private ResMetaRugby _meta = null!;
    private PoolObjectHandle<Entity> _dropper;
    private Vector2d _vel;
    private long _dropVel;

    public RugbyState State { get; private set; }

    private ComTransform2D Transform => Entity.Transform2D;

    public void Hold(Entity holder)
    {
        // The owner must be set before the state changes, because SetState reads it to place the
        // ball and give the buff.
        Entity.DirectOwner = holder;
        SetState(RugbyState.Holding);
    }

    /// <summary>
    /// The values are stored first and survive EndHold, which touches just the buff and the owner.
    /// A ball that is already dropping stays in that state and simply takes the new height,
    /// velocity and dropper.
    /// </summary>
    public void Drop(Entity? dropper, long height, Vector2d vel)
    {
        Transform.HeightPos = height;
        _vel = vel;
        _dropVel = 0;
        _dropper = dropper;
        SetState(RugbyState.Dropping);
    }

    public void SetState(RugbyState state)
    {
        if (state == State)
        {
            return;
        }

        // The old state is ended while State still names it. Ending a hold clears the owner, but
        // ending a drop leaves it, so a catch in mid-air keeps the holder that Hold has just set.
        if (State == RugbyState.Dropping)
        {
            EndDrop();
        }
        else if (State == RugbyState.Holding)
        {
            EndHold();
        }

        State = state;
        if (state == RugbyState.Holding && Entity.DirectOwner is { } holder)
        {
            Entity.PlaceOver(holder);
            holder.Buff.AddBuff(_meta.BuffId, Entity.SkinId, Entity, 0);
        }
    }

    public void UpdateFrame()
    {
        if (State == RugbyState.Holding)
        {
            FollowHolder();
        }
        else if (FindCatcher() is { } catcher)
        {
            Hold(catcher);
        }
        else if (State == RugbyState.Dropping)
        {
            Fall();
        }
    }

    public override void HashState(ref StateHash hash)
    {
        hash.Add((int)State);
        hash.Add(_dropVel);
    }

    protected override void OnInitialize(object? resMeta, EntityCreateInfo createInfo)
    {
        _meta = resMeta as ResMetaRugby ?? new ResMetaRugby();
        // Set directly rather than through SetState, so no leftover hold or drop is ended with the
        // new settings.
        State = RugbyState.Default;
        ForgetDrop();
    }

    protected override void OnUninitialize()
    {
        // Must come before the settings are cleared, since ending a hold reads the buff id from
        // them.
        SetState(RugbyState.Default);
        _meta = null!;
    }

    protected override void OnEnable() => StartUpdating(FrameUpdatePriority.GamePlay, this);

    protected override void OnDisable() => StopUpdating();

    private Entity? FindCatcher()
    {
        if (Entity.Physics2D?.MainCollider is not { } collider)
        {
            return null;
        }

        foreach (var other in collider.GetContactObjects<Entity>())
        {
            // The dropper cannot catch its own ball while it falls. Landing forgets the dropper,
            // who may then pick it up like others. Among several roles in contact, the first one
            // listed gets it.
            if (other != _dropper.Value && other.IsLivingRole())
            {
                return other;
            }
        }

        return null;
    }

    private void FollowHolder()
    {
        // A missing owner fails this test as well as a dead one. The ball then falls straight down
        // from its present height.
        if (Entity.DirectOwner is { Unit.IsAlive: true } holder)
        {
            Entity.PlaceOver(holder);
        }
        else
        {
            Drop(Entity.DirectOwner, Transform.HeightPos, Vector2d.Zero);
        }
    }

    private void Fall()
    {
        var seconds = FrameSynchr.FixedSecondPerFrame();
        // Upward speed is positive. With a pull of 10 and frames of 0.05 s, a ball dropped at rest
        // has -0.5 after one frame and sinks 0.025.
        _dropVel -= GameConfig.Instance.Gravity.FixMul(_meta.GravityRatio).FixMul(seconds);
        // Tested before the move, so a ball may dip below the ground for one frame; EndDrop then
        // sets its height to 0. A ball that still rises does not land.
        if (_dropVel <= 0 && Transform.HeightPos <= 0)
        {
            SetState(RugbyState.Default);
            return;
        }

        Transform.HeightPos += _dropVel.FixMul(seconds);
        Transform.ChangePosition(_vel.FixMul(seconds), TransformType.Move, _dropper.Value);
    }

    private void EndHold()
    {
        // The buff must go before the owner is cleared, as the owner is the way to reach it.
        Entity.DirectOwner?.Buff.RemoveBuff(_meta.BuffId, Entity);
        Entity.DirectOwner = null;
    }

    private void EndDrop()
    {
        ForgetDrop();
        Transform.HeightPos = 0;
        Entity.MoveToOpenGround();
    }

    private void ForgetDrop()
    {
        _dropper = null;
        _vel = Vector2d.Zero;
        _dropVel = 0;
    }
}
