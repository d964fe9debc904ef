/*
 * Feeds the rig on each presentation update. The attack direction is found before the movement,
 * because facing prefers the aim and falls back to the way the unit moves. The weapon's angle
 * comes last, eased with a velocity kept between frames.
 */
namespace Tussle.Client.World;

// From the unit's movement, weapon and skill to the inputs of its rig.
public partial class CharacterPerformer
{
    private float _weaponRotVel;

    public void UpdateAnimState()
    {
        // While paused, the rig keeps its last inputs.
        if (!Entity.IsValidEntity() || _pauseAnimCnt > 0)
        {
            return;
        }

        var weapon = Entity.WeaponCtrl?.CurrentWeapon;
        var atkDir = GetAtkDir(weapon);
        var (moveDir, isMoving) = GetMovement();
        var lookDir = atkDir.NotZero() ? atkDir : moveDir;
        if (lookDir.NotZero())
        {
            Face(left: lookDir.x < 0);
        }

        if (atkDir.IsZero() && moveDir.NotZero())
        {
            RigHelper.Dir = moveDir.ToVector2();
        }

        // The back shows only when the unit moves, looks up, and has a rig that supports it.
        RigHelper.Front = !isMoving || lookDir.y <= 0 || (RigHelper.AnimFlags & AnimFlag.SupportBackDir) == 0;
        RigHelper.IsMoving = isMoving;
        if (isMoving)
        {
            RigHelper.MoveSpeed = Entity.Attr.GetAttrValue(AttrType.MoveSpeed).FixToFloat();
        }

        RigHelper.IsAttacking = weapon is { IsAttacking: true };
        RigHelper.WeaponIndex = weapon?.AnimIdx ?? 0;
        Aim(atkDir);
    }

    private Vector2d GetAtkDir(Weapon? weapon)
    {
        if (weapon is { IsAttacking: true })
        {
            return weapon.CurAtkDir;
        }

        return Entity.Skill?.ActiveSkill is { } skill && (skill.DisplayFlag & DisplayFlag.CtrlWeaponDir) != 0
            ? skill.TargetDir
            : Vector2d.Zero;
    }

    /// <summary>
    /// A predictor, where there is one, decides alone, even when it reports standing still. Next
    /// come the entity's own movement and an interpolation still running; otherwise the unit
    /// stands, facing its transform's direction.
    /// </summary>
    private (Vector2d Dir, bool IsMoving) GetMovement()
    {
        if (Entity.Movable is { CanMove: true } movable)
        {
            if (Entity.PerformerCtrl.PrePerformer is { } predictor)
            {
                return (predictor.MoveDir, predictor.MoveDir.NotZero());
            }

            if (movable.IsMoving)
            {
                return (movable.MovingDir, true);
            }

            if (_moveInterpolation is { IsInterpolation: true })
            {
                return (_moveInterpolation.InterpolationDir, true);
            }
        }

        return (Entity.Transform2D.Direction, false);
    }

    private void Aim(Vector2d atkDir)
    {
        if (RigHelper.WeaponDirNode is null)
        {
            return;
        }

        // Clearing the velocity too lets the next aim start from rest at angle 0.
        if (atkDir.IsZero())
        {
            _weaponRotVel = 0;
            RigHelper.WeaponRotAngle = 0;
            return;
        }

        // The figure is mirrored to aim left, so the weapon only ever turns within the right half.
        var target = MathF.Atan2(atkDir.y, Math.Abs(atkDir.x));
        // With the frame's own length as smooth time, x is 2, so a turn from rest closes about 56%
        // of the gap in its first frame.
        RigHelper.WeaponRotAngle =
            Damping.Smooth(RigHelper.WeaponRotAngle, target, ref _weaponRotVel, Clock.DeltaTime, float.PositiveInfinity, Clock.DeltaTime);
    }
}
