/*
 * Works out whether a human steers the player and keeps what their commands last set. The setters
 * of IsOnline and IsHangUp lead to RefreshCtrl, which compares the combined flags with IsCtrling
 * and acts only when the result differs. Weapon input and the attack type are stored here and also
 * passed to the weapon control of the current role entity, if there is one.
 */
namespace Tussle.Battle.Kernel;

// Whether a human is in control, and the sticks and settings that their commands set.
public sealed partial class BattlePlayer
{
    private bool _isOnline = true;
    private bool _isHangup;

    /// <summary>Raised when human control starts (true) or ends (false).</summary>
    public event Action<BattlePlayer, bool>? CtrlChangeCallback;

    /// <summary>Whether a human controls the player now: they are online and have not hung up.</summary>
    public bool IsCtrling { get; private set; }

    /// <summary>Setting it to true also ends a hang-up.</summary>
    public bool IsOnline
    {
        get => _isOnline;
        set
        {
            if (_isOnline != value)
            {
                _isOnline = value;
                RefreshCtrl();
            }

            // Stands outside the change check, so reporting online again also ends a hang-up. When
            // both flags change, the refresh above still sees the hang-up, and control starts
            // once, from the IsHangUp setter.
            if (value)
            {
                IsHangUp = false;
            }
        }
    }

    /// <summary>Whether the human has handed the player over to the computer.</summary>
    public bool IsHangUp
    {
        get => _isHangup;
        set
        {
            if (_isHangup != value)
            {
                _isHangup = value;
                RefreshCtrl();
            }
        }
    }

    public Vector2d MoveDirection { get; set; }

    public bool IsUsingWeapon
    {
        get;
        set
        {
            // Only a change is passed on; without a role entity the value is merely kept.
            if (field != value)
            {
                field = value;
                RoleEntity?.WeaponCtrl?.IsPressed = value;
            }
        }
    }

    public Vector2d WeaponDir
    {
        get;
        set
        {
            if (field != value)
            {
                field = value;
                RoleEntity?.WeaponCtrl?.WeaponDir = value;
            }
        }
    }

    public WeaponAtkType WeaponAtkType { get; private set; }

    public TargetFilterRule TargetMode { get; private set; }

    public void ChangeSetting(List<KeyValuePair<SETTYPE, int>> settings)
    {
        foreach (var (type, value) in settings)
        {
            switch (type)
            {
                case SETTYPE.Attacktype:
                    WeaponAtkType = ToWeaponAtkType(value);
                    ApplyWeaponAtkType(RoleEntity);
                    break;
                case SETTYPE.SeqtypeTargettype:
                    TargetMode = (TargetFilterRule)value;
                    break;
            }
        }
    }

    public void RefreshCtrl()
    {
        // IsCtrling begins as false, so the first call for an online human who has not hung up
        // counts as a start of control.
        var controlling = !IsComputer && !_isHangup && _isOnline;
        if (controlling == IsCtrling)
        {
            return;
        }

        // Set before the handlers and the event run, so that they already read the new state.
        IsCtrling = controlling;
        if (controlling)
        {
            OnBeginCtrl();
        }
        else
        {
            OnEndCtrl();
        }

        CtrlChangeCallback?.Invoke(this, controlling);
    }

    /// <summary>
    /// While the config disables auto attack, whatever setting arrives becomes Mannual.
    /// </summary>
    private static WeaponAtkType ToWeaponAtkType(int setting) =>
        GameConfig.Instance.EnableAutoAttack ? (WeaponAtkType)setting : WeaponAtkType.Mannual;

    private void ApplyWeaponAtkType(Entity? entity) =>
        entity?.WeaponCtrl?.SetAutoAttack(WeaponAtkType == WeaponAtkType.Auto, null, 0);

    private void OnBeginCtrl() => RecordBeginUseRole();

    private void OnEndCtrl()
    {
        RecordEndUseRole();
        // A player left without a role when human control ends gets a random valid one, provided
        // choosing is still allowed.
        if (RoleId == 0 && CanChooseRole())
        {
            AiRandomChangeValidRole();
        }
    }
}
