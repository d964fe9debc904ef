namespace Tussle.Battle.Entities;

/// <summary>Carries a unit's weapons, keeps one of them in hand, and passes the aim and the fire button on to it.</summary>
[ResMeta(typeof(ResMetaWeaponCtrl))]
public partial class ComWeaponCtrl : ComBase, IFrameUpdator
{
    private const int WeaponRoom = 4;

    // A pooled control is made while the battle loads, and its lists with room for a role's weapons, so that its first role
    // in mid-battle allocates nothing.
    private readonly List<Weapon> _weaponList = new(WeaponRoom);

    // Removed weapons go back to their pool only once no code of theirs can be running.
    private readonly List<Weapon> _removedWeapons = new(WeaponRoom);
    private readonly ReplacementList<Weapon> _replaceDatas = new();
    private readonly Action<ComGameUnit> _onUnitRevive;
    private Weapon? _currentWeapon;
    private bool _isPressed;
    private bool _takerCover;
    private Vector2d _weaponDir;

    public ComWeaponCtrl()
    {
        _onUnitRevive = OnUnitRevive;
    }

    /// <summary>Raised at each shot of any of the unit's weapons.</summary>
    public event Action<Weapon>? AtkOnShotCallback;

    public Weapon? CurrentWeapon => _currentWeapon;

    public Weapon? DefaultWeapon => _weaponList.Count > 0 ? _weaponList[0] : null;

    /// <summary>Whether the unit is taking cover. Leaving the bush ends it.</summary>
    public bool TakeCover
    {
        get => _takerCover;
        set => _takerCover = value;
    }

    /// <summary>The fire button. During auto attack it is only remembered.</summary>
    public bool IsPressed
    {
        get => _isPressed;
        set
        {
            if (_isPressed != value)
            {
                _isPressed = value;
                ForwardInput();
            }
        }
    }

    /// <summary>The aim. During auto attack it is only remembered.</summary>
    public Vector2d WeaponDir
    {
        get => _weaponDir;
        set
        {
            _weaponDir = value;
            if (!EnableAutoAttack)
            {
                CurrentWeapon?.Axis = value;
            }
        }
    }

    public override void Warmup(object? resMeta, uint skinId)
    {
        foreach (var equipId in (resMeta as ResMetaWeaponCtrl)?.WeaponList ?? [])
        {
            Warmupper.WarmupEquip(equipId, skinId);
        }
    }

    /// <summary>Adds a weapon without taking it in hand. Returns null when the id names no weapon.</summary>
    public Weapon? AddWeapon(uint resId)
    {
        if (ResMetaManager<EquipmentRes>.Instance.GetRes(resId) is not { } res
            || WeaponManager.CreateWeapon(Entity, res) is not { } weapon)
        {
            return null;
        }

        _weaponList.Add(weapon);
        return weapon;
    }

    /// <summary>Revert the weapon's replacement first: this does not choose another one.</summary>
    public void RemoveWeapon(Weapon? weapon)
    {
        if (weapon is not null && _weaponList.Remove(weapon))
        {
            Uninitialize(weapon);
            _removedWeapons.Add(weapon);
        }
    }

    /// <summary>The id 0 stands for the default weapon.</summary>
    public Weapon? GetWeaponByResId(uint resId)
    {
        foreach (var weapon in _weaponList)
        {
            if (resId == 0 || weapon.ResId == resId)
            {
                return weapon;
            }
        }

        return null;
    }

    /// <summary>Replacing with null disarms the unit until that is reverted.</summary>
    public void ReplaceWeapon(Weapon? weapon, int priority)
    {
        if (_replaceDatas.Push(weapon, priority))
        {
            RefreshWeaponSelection();
        }
    }

    public void RevertWeapon(Weapon? weapon, int priority)
    {
        _replaceDatas.Remove(weapon, priority);
        if (weapon == CurrentWeapon)
        {
            RefreshWeaponSelection();
        }
    }

    public void RefreshWeaponSelection()
    {
        var wanted = _replaceDatas.TopOr(DefaultWeapon);
        if (wanted == CurrentWeapon)
        {
            return;
        }

        PutWeaponAway();
        _currentWeapon = wanted;
        wanted?.IsEquipped = true;
        ForwardInput();
    }

    /// <summary>Stops every weapon and fills its clip.</summary>
    public void ResetWeapon()
    {
        for (var i = 0; i < _weaponList.Count; i++)
        {
            _weaponList[i].Refresh();
        }
    }

    public void NotifyAtkOnShot(Weapon weapon) => AtkOnShotCallback?.Invoke(weapon);

    public void UpdateFrame()
    {
        if (_takerCover && Entity.Transform2D.Grid?.HiddenLayer is null && !Entity.Abnormity.Check(EntityAbnormityType.Hidden))
        {
            _takerCover = false;
        }

        // By index: a shot may add or remove weapons.
        for (var i = 0; i < _weaponList.Count; i++)
        {
            var each = _weaponList[i];
            var start = AllocationSites.Enter();
            each.UpdateFrame();
            AllocationSites.Leave(each, nameof(each.UpdateFrame), start);
        }

        if (EnableAutoAttack && CurrentWeapon is { } weapon)
        {
            UpdateAutoAttack(weapon);
        }

        RecycleRemovedWeapons();
    }

    public override void HashState(ref StateHash hash)
    {
        hash.Add(CurrentWeapon?.ResId ?? 0);
        CurrentWeapon?.HashState(ref hash);
        hash.Add(_isPressed);
        hash.Add(_weaponDir);
        hash.Add(EnableAutoAttack);
        hash.Add(TakeCover);
    }

    protected override void OnInitialize(object? resMeta, EntityCreateInfo createInfo)
    {
        Entity.WeaponCtrl = this;
        AtkOnShotCallback = null;
        _takerCover = false;
        ResetAutoAttack();

        var held = createInfo.GetMeta<DynWeaponCtrlData>();
        _weaponDir = held?.WeaponDir ?? Vector2d.Zero;
        _isPressed = held?.IsUsing ?? false;

        foreach (var equipId in (resMeta as ResMetaWeaponCtrl)?.WeaponList ?? [])
        {
            AddWeapon(equipId);
        }

        RefreshWeaponSelection();
        Entity.Unit?.ReviveCallback += _onUnitRevive;
    }

    protected override void OnUninitialize()
    {
        Entity.Unit?.ReviveCallback -= _onUnitRevive;
        PutWeaponAway();
        _currentWeapon = null;
        _replaceDatas.Clear();

        for (var i = 0; i < _weaponList.Count; i++)
        {
            Uninitialize(_weaponList[i]);
            _removedWeapons.Add(_weaponList[i]);
        }

        _weaponList.Clear();
        RecycleRemovedWeapons();
        Entity.WeaponCtrl = null;
    }

    protected override void OnEnable() => StartUpdating(FrameUpdatePriority.Common, this);

    private static void Uninitialize(Weapon weapon)
    {
        var start = AllocationSites.Enter();
        weapon.Uninitialize();
        AllocationSites.Leave(weapon, nameof(weapon.Uninitialize), start);
    }

    protected override void OnDisable()
    {
        IsPressed = false;
        StopUpdating();
    }

    private void ForwardInput()
    {
        if (!EnableAutoAttack && CurrentWeapon is { } weapon)
        {
            weapon.Axis = _weaponDir;
            weapon.IsPressed = _isPressed;
        }
    }

    private void RecycleRemovedWeapons()
    {
        for (var i = 0; i < _removedWeapons.Count; i++)
        {
            WeaponManager.Recycle(_removedWeapons[i]);
        }

        _removedWeapons.Clear();
    }

    private void PutWeaponAway()
    {
        if (CurrentWeapon is { } weapon)
        {
            weapon.IsPressed = false;
            weapon.IsEquipped = false;
        }
    }

    private void OnUnitRevive(ComGameUnit unit)
    {
        CurrentWeapon?.IsPressed = false;
        ResetWeapon();
    }
}

/// <summary>The settings of <see cref="ComWeaponCtrl"/>.</summary>
public sealed class ResMetaWeaponCtrl
{
    /// <summary>The first is the default weapon.</summary>
    [ResId(typeof(EquipmentRes))] public uint[] WeaponList = [];
}

/// <summary>
/// The fire button and aim that a new unit starts with, so that a player keeps firing through a change of role. It is read
/// while the unit is made, so a player keeps one and sets it before each new role.
/// </summary>
public sealed class DynWeaponCtrlData
{
    public bool IsUsing { get; set; }

    public Vector2d WeaponDir { get; set; }
}
