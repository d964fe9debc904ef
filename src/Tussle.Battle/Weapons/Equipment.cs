namespace Tussle.Battle.Weapons;

/// <summary>
/// Something that a unit carries and works with a button and an aim. <see cref="ComWeaponCtrl"/> owns it. Weapons are
/// pooled by class, so <see cref="OnInitialize"/> must set every field that a kind keeps.
/// </summary>
[TypeRegister(typeof(Equipment), true)]
public abstract class Equipment : PoolObject, IFrameUpdator
{
    // The next three are set from Initialize to Uninitialize.
    private Entity _entity = null!;
    private IFrameSynchr _frameSynchr = null!;
    private EquipmentRes _res = null!;
    private bool _isEquipped;
    private bool _isPressed;
    private Vector2d _axis;

    /// <summary>The carrier.</summary>
    public Entity Entity => _entity;

    public IFrameSynchr FrameSynchr => _frameSynchr;

    public EquipmentRes Res => _res;

    public uint ResId => _res?.ResId ?? 0;

    /// <summary>The aim: a direction, or a share of the cast distance. Zero leaves the aiming to the equipment.</summary>
    public Vector2d Axis
    {
        get => _axis;
        set => _axis = value;
    }

    public bool IsEquipped
    {
        get => _isEquipped;
        set
        {
            if (_isEquipped == value)
            {
                return;
            }

            _isEquipped = value;
            if (value)
            {
                OnEquip();
            }
            else
            {
                OnUnequip();
            }
        }
    }

    public bool IsPressed
    {
        get => _isPressed;
        set
        {
            if (_isPressed == value)
            {
                return;
            }

            _isPressed = value;
            if (value)
            {
                OnPress();
            }
            else
            {
                OnRelease();
            }
        }
    }

    /// <summary>Whatever a hit sets off may take the equipment away, so code that goes on after one asks this.</summary>
    protected bool IsCarried => Entity is not null;

    public virtual void Initialize(Entity entity, EquipmentRes res)
    {
        _entity = entity;
        _frameSynchr = entity.GameContext.FrameSynchr;
        _res = res;
        _isEquipped = false;
        _isPressed = false;
        _axis = Vector2d.Zero;

        OnInitialize();
    }

    public virtual void Uninitialize()
    {
        IsEquipped = false;
        OnUninitialize();

        _res = null!;
        _entity = null!;
        _frameSynchr = null!;
    }

    /// <summary>Preloads what the settings name. Runs on an instance that has no carrier.</summary>
    public virtual void Warmup(object? resMeta, uint skinId)
    {
    }

    /// <summary>Makes the equipment as good as new, when its carrier is revived.</summary>
    public virtual void Refresh()
    {
    }

    public virtual void UpdateFrame()
    {
    }

    public virtual void ProcessInput(EquipmentInput input)
    {
    }

    protected virtual void OnInitialize()
    {
    }

    protected virtual void OnUninitialize()
    {
    }

    protected virtual void OnEquip()
    {
    }

    protected virtual void OnUnequip() => IsPressed = false;

    protected virtual void OnPress()
    {
    }

    protected virtual void OnRelease()
    {
    }

    protected virtual void OnActive()
    {
    }

    protected virtual void OnDeactive()
    {
    }
}

/// <summary>A button state together with its aim.</summary>
public readonly record struct EquipmentInput(bool Active, Vector2d Direction);
