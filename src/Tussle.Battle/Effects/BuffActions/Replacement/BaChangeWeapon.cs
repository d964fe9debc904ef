namespace Tussle.Battle.Effects;

/// <summary>The settings of <see cref="BaChangeWeapon"/>.</summary>
public sealed class BaChangeWeaponMeta
{
    [ResId(typeof(EquipmentRes))] public uint WeaponId;

    /// <summary>Makes the weapon for the occasion, instead of taking one that the bearer carries.</summary>
    public bool Create;

    public int Priority = 1;

    /// <summary>When above 0, the main source's share in the buff ends after that many attacks.</summary>
    public int AttackCnt;
}

/// <summary>Puts another weapon in the bearer's hand.</summary>
[ResMeta(typeof(BaChangeWeaponMeta))]
public sealed class BaChangeWeapon : BuffAction<BaChangeWeaponMeta>
{
    private readonly Action _onAttackEnd;
    private Weapon? _weapon;
    private int _atkCnt;

    public BaChangeWeapon()
    {
        _onAttackEnd = OnAttackEnd;
    }

    public override void OnStart()
    {
        var weapons = Owner.WeaponCtrl;
        _atkCnt = 0;
        _weapon = Meta.Create ? weapons?.AddWeapon(Meta.WeaponId) : weapons?.GetWeaponByResId(Meta.WeaponId);
        if (_weapon is null)
        {
            return;
        }

        weapons?.ReplaceWeapon(_weapon, Meta.Priority);
        if (Meta.AttackCnt > 0)
        {
            _weapon.AttackEndCallback += _onAttackEnd;
        }
    }

    public override void OnRefresh() => _atkCnt = 0;

    public override void OnStop()
    {
        if (_weapon is null)
        {
            return;
        }

        _weapon.AttackEndCallback -= _onAttackEnd;
        Owner.WeaponCtrl?.RevertWeapon(_weapon, Meta.Priority);
        if (Meta.Create)
        {
            Owner.WeaponCtrl?.RemoveWeapon(_weapon);
        }

        _weapon = null;
    }

    private void OnAttackEnd()
    {
        _atkCnt++;
        if (IsBound && _atkCnt >= Meta.AttackCnt)
        {
            Owner.Buff.RemoveBuff(Buff.ResId, MainSource);
        }
    }
}
