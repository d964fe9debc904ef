namespace Tussle.Client.World;

/// <summary>Shows where the weapon's attack will go while the player aims it.</summary>
public class WeaponIndicator : Component
{
    private const float ManualAimLength = 0.5f;

    /// <summary>The weapon shown; the subclasses' hooks run only while it is set.</summary>
    protected Weapon? _weapon;

    protected Vector2 _axis;

    /// <summary>The aim that the stick gives, both for the command and for the indicator. Zero leaves it to the weapon.</summary>
    public static Vector2 GetWeaponDirAxis(Weapon weapon, Joystick stick)
    {
        var isManual = weapon.AimMode == WeaponAimMode.Manual;
        var axis = stick.CurrentAxis;
        if (weapon.CastType == WeaponCastType.Direction)
        {
            return isManual || axis.Length() >= ManualAimLength ? axis.Normalized() : Vector2.Zero;
        }

        return isManual || stick.DragStarted ? axis : Vector2.Zero;
    }

    public void UpdateWeapon(Weapon? weapon, Vector2 axis)
    {
        _axis = axis;
        if (weapon != _weapon)
        {
            ChangeWeapon(weapon);
        }

        if (weapon is not null)
        {
            Node.Position = weapon.Entity.PerformerCtrl.RootNode.Position + Aiming.Lift(weapon.CastHeight);
            OnUpdateAim();
        }
    }

    protected virtual void OnInitWeapon()
    {
    }

    protected virtual void OnUninitWeapon()
    {
    }

    /// <summary>The indicator already stands at the weapon.</summary>
    protected virtual void OnUpdateAim()
    {
    }

    private void ChangeWeapon(Weapon? weapon)
    {
        if (_weapon is not null)
        {
            OnUninitWeapon();
        }

        _weapon = weapon;
        if (weapon is not null)
        {
            OnInitWeapon();
        }
    }
}
