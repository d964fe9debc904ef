/*
 * Brings the hook home after a catch or a flight that ran out. StartHookBack enters the Backward
 * state, restrains whoever is to be pulled and sets a frame limit; UpdateBackward then closes the
 * gap to the owner through Reel, frame by frame. EndHookBack frees the pulled entity, runs the end
 * functions and destroys the hook. The action must stay the same from Restrain to Release, because
 * it decides which flags are added and later removed.
 */
using static Tussle.Battle.Entities.EntityAbnormityType;

namespace Tussle.Battle.Weapons;

public sealed partial class ComHook
{
    private static readonly EntityAbnormityType[] PulledTargetFlags = [ForbidMove, ForbidAttack, ForbidSkill];
    private static readonly EntityAbnormityType[] PulledOwnerFlags = [PauseMove, PauseAttack, PauseSkill];

    // Whom the hook restrains, so that it frees the same entity even if it has changed hands meanwhile.
    private PoolObjectHandle<Entity> _pulled;

    /// <summary>
    /// A flight that caught nothing has no action and counts as a plain return.
    /// </summary>
    private HookActionType ActionType => _action?.Type ?? HookActionType.HookBack;

    private EntityAbnormityType[] PulledFlags => ActionType == HookActionType.PullOwner ? PulledOwnerFlags : PulledTargetFlags;

    private static bool HasColliderFlag(Entity entity, ColliderFlag flag) => entity.Physics2D?.MainCollider?.Has(flag) ?? false;

    private static bool CanBePulled(Entity target) => !HasColliderFlag(target, ColliderFlag.Static) && !target.Abnormity.Check(IgnoreCtrl);

    private static bool PassesThroughUnits(Entity target)
    {
        // An entity without a main collider has mask 0 and so counts as passing through.
        return !PhysicsUtility.Check(target.Physics2D?.MainCollider?.CMask ?? 0, PhysicsLayer.Unit);
    }

    private void StartHookBack(HookAction? action, Entity? target, Vector2d pos)
    {
        // Set before any function runs, so that a collision reported meanwhile can't start a
        // second catch.
        _state = HookState.Backward;
        _action = action;
        _hookTarget = target;
        _hookPos = target?.Transform2D.BodyCenterPos ?? pos;
        Transform.Pos = pos;

        if (ActionType == HookActionType.PullOwner)
        {
            Restrain(Owner);
        }
        else if (ActionType == HookActionType.PullTarget && target is not null)
        {
            if (!HasColliderFlag(target, ColliderFlag.Static) && PassesThroughUnits(target))
            {
                CenterOn(target, Transform.BodyCenterPos);
            }

            Restrain(target);
        }

        // Half as long again as the way back should take.
        var frames = FramesToCover(Transform.Pos.Distance(Owner.Transform2D.Pos), _meta.PullSpeed);
        // For 6 units at 12 per second and 50 ms frames, 10 frames become (30 + 3) / 2 = 16. A
        // distance of 0 still gives 1, which ends the return at the next update.
        _leftFrame = ((3 * frames) + 3) / 2;

        FunctionManager.ExecFunction(action?.Fn, Context, Entity, target);
        if (target is not null)
        {
            HookEntityCallback?.Invoke(this, target);
        }
    }

    private void UpdateBackward()
    {
        _leftFrame--;
        // The limit ends the return even if nothing can move, as when the one to be pulled ignores
        // control. It also keeps the divisor below above 0.
        if (_leftFrame <= 0)
        {
            EndHookBack();
            return;
        }

        var target = _hookTarget.Value;
        // The hook sticks to a target that moves by other means. In a plain return it leaves the
        // target behind.
        if (target is not null && ActionType != HookActionType.HookBack)
        {
            _hookPos = target.Transform2D.BodyCenterPos;
            Transform.SetPosition(_hookPos, TransformType.Lock, Entity);
        }

        var reach = GetReach(target);
        var rope = Transform.Pos - Owner.Transform2D.BodyCenterPos;
        var length = rope.Magnitude();
        var frameSeconds = FrameSynchr.FixedSecondPerFrame();
        var neededSpeed = FixedMath.FixDiv(length, _leftFrame * frameSeconds);
        // With 15 frames of 50 ms left, 6 units need a speed of 8, so a pull speed of 12 holds; if
        // the owner has run off to 12 units, 16 is needed and used.
        var step = Math.Max(_meta.PullSpeed, neededSpeed).FixMul(frameSeconds);

        if (length > reach)
        {
            Reel(rope.GetNormalizeTo(Math.Min(step, length - reach)), target);
        }

        // The length is the one before this frame's move: with reach 1 and step 0.6, a length of
        // 1.5 was closed by moving 0.5.
        if (length <= step + reach)
        {
            EndHookBack();
        }
    }

    // The distance from the owner at which the return is over.
    private long GetReach(Entity? target)
    {
        // A trigger is drawn right to the owner's center; others stop where the two radii meet.
        if (target is not null && HasColliderFlag(target, ColliderFlag.Trigger))
        {
            return 0;
        }

        return (Owner.Physics2D?.Radius ?? 0) + (target?.Physics2D?.Radius ?? 0);
    }

    // The delta points from the owner to the hook.
    private void Reel(Vector2d delta, Entity? target)
    {
        if (ActionType == HookActionType.PullOwner)
        {
            if (!Owner.Abnormity.Check(IgnoreCtrl))
            {
                Owner.Transform2D.ChangePosition(delta, TransformType.Lock, Entity);
            }
        }
        else if (ActionType == HookActionType.HookBack || target is null)
        {
            Transform.ChangePosition(-delta, TransformType.Move);
        }
        else if (CanBePulled(target))
        {
            Transform.ChangePosition(-delta, TransformType.Move);
            CenterOn(target, Transform.Pos);
        }
    }

    private void EndHookBack()
    {
        // Leaving Backward first keeps OnUninitialize from ending the return again. The action is
        // cleared only after Release and the end functions, which need it.
        _state = HookState.Finish;
        if (_pulled.Value is { } pulled)
        {
            Release(pulled);
        }

        FunctionManager.ExecFunction(_action?.FnEnd, Context, Entity, _hookTarget.Value);

        _action = null;
        _hookTarget = null;
        _pulled = null;
        _hookPos = Vector2d.Zero;
        Entity.DestroySelf();
    }

    private void CenterOn(Entity target, Vector2d pos)
    {
        target.Transform2D.SetPosition(pos - target.Transform2D.BodyCenterOffset, TransformType.Lock, Entity);
    }

    private void Restrain(Entity entity)
    {
        _pulled = entity;
        entity.Physics2D?.ModifyCategory(false, PhysicsLayer.Hole);
        foreach (var flag in PulledFlags)
        {
            entity.Abnormity.Add(flag);
        }
    }

    private void Release(Entity entity)
    {
        // Moved before the hole layer is restored, so that the drop below is judged at the final
        // place.
        if (ActionType == HookActionType.PullTarget && PassesThroughUnits(entity))
        {
            entity.Transform2D.SetPosition(Owner.Transform2D.Pos, TransformType.Lock, Entity);
        }

        entity.Physics2D?.RevertCategory(false, PhysicsLayer.Hole);
        foreach (var flag in PulledFlags)
        {
            entity.Abnormity.Remove(flag);
        }

        if (_action is { Drop: true })
        {
            entity.TerrainHandler?.ProcessDrop(Entity, checkDepth: 1);
        }
    }
}
