namespace Tussle.Client.World;

/// <summary>
/// Turns a few plain inputs (facing, walking, attacking, weapon, aim, tint) into the clips on a character's rig.
/// Setting an input only marks layers; they are worked out once per frame.
/// </summary>
public partial class CharacterSkeletonCtrl : Component
{
    private const AnimLayerMask EveryLayer = (AnimLayerMask)byte.MaxValue;

    private readonly MaterialPropertyBlock _mpb = new();
    private RigAnimator? _meshRenderer;
    private AnimLayerMask _dirtyAnimLayers;
    private bool _paused;
    private bool _front = true;
    private bool _isMoving;
    private float _moveSpeed = 1;
    private bool _isAttking;
    private byte _curWeapon;
    private float _weaponRotAngle;

    public CharacterSkeletonCtrl()
    {
        _onMainAnimFinish = OnMainAnimFinish;
        _onNormalAnimFinish = OnNormalAnimFinish;
    }

    /// <summary>Unless set, the one on this node.</summary>
    public RigAnimator? RigAnim { get; set; }

    /// <summary>Is turned by <see cref="WeaponRotAngle"/>.</summary>
    public Node? WeaponDirNode { get; set; }

    /// <summary>Overrides that hold only while <see cref="InBattle"/>.</summary>
    public List<AnimOverrideItem> BattleAo { get; } = [];

    /// <summary>The move speed at which the legs run as they were animated.</summary>
    public float DefaultSpeed { get; set; } = 3;

    /// <summary>How many weapons the rig has clips for, from 1 to 4.</summary>
    public int AtkAnimCnt { get; set; } = 1;

    public AnimFlag AnimFlags { get; set; } = AnimFlag.SupportBackDir;

    /// <summary>Set by the cache that binds this control.</summary>
    public EntityPerformerCtrlCache? Cache { get; set; }

    public bool InBattle { get; set; }

    /// <summary>The way that the character walks, which its footsteps are turned by.</summary>
    public Vector2 Dir { get; set; }

    public bool Paused
    {
        get => _paused;
        set
        {
            if (Change(ref _paused, value) && RigAnim is { State: { } state })
            {
                RigAnim.TimeScale = value ? 0 : 1;

                // A state that was made during a pause began stopped.
                state.TimeScale = 1;
            }
        }
    }

    public bool Front
    {
        get => _front;
        set
        {
            if (Change(ref _front, value))
            {
                RefreshFrontBack();
            }
        }
    }

    public bool IsMoving
    {
        get => _isMoving;
        set
        {
            if (Change(ref _isMoving, value))
            {
                MarkGaitDirty();
            }
        }
    }

    public float MoveSpeed
    {
        get => _moveSpeed;
        set
        {
            if (Change(ref _moveSpeed, value) && _isMoving)
            {
                MarkGaitDirty();
            }
        }
    }

    public int WeaponIndex
    {
        get => _curWeapon;
        set
        {
            if (Change(ref _curWeapon, (byte)Math.Clamp(value, 0, AtkAnimCnt - 1)))
            {
                RefreshWeapon();
                _dirtyAnimLayers |= AnimLayerMask.Body;
            }
        }
    }

    public bool IsAttacking
    {
        get => _isAttking;
        set
        {
            if (Change(ref _isAttking, value))
            {
                _dirtyAnimLayers |= AnimLayerMask.Body;
            }
        }
    }

    /// <summary>In radians.</summary>
    public float WeaponRotAngle
    {
        get => _weaponRotAngle;
        set
        {
            if (Change(ref _weaponRotAngle, value))
            {
                TurnWeapon();
            }
        }
    }

    public Color Color
    {
        get => Skeleton?.Color ?? Color.White;
        set => Skeleton?.Color = value;
    }

    public float Alpha
    {
        get => Color.A;
        set => Color = Color.WithAlpha(value);
    }

    /// <summary>The figure is blended towards this colour by its alpha.</summary>
    public Color MixColor
    {
        set
        {
            _mpb.SetColor(ShaderProperty.BlendColor, value);
            _meshRenderer?.SetPropertyBlock(value.A > 0 ? _mpb : null);
        }
    }

    private Skeleton? Skeleton => RigAnim?.Skeleton;

    private RigState? State => RigAnim?.State;

    /// <summary>Poses the figure now, so that the first frame drawn of it is right.</summary>
    public void ForceRefresh()
    {
        UpdateAnimations();
        RigAnim?.UpdateNow();
        RigAnim?.RebuildMesh();
    }

    public void OnSkeletonReset(RigAnimator animator)
    {
        RefreshFrontBack();
        RefreshWeapon();
        ResetAnimNodes();
        _dirtyAnimLayers = EveryLayer;
        TurnWeapon();
    }

    public void OnAnimStateReset(RigAnimator animator)
    {
        ListenTo(animator.State);
        animator.State?.TimeScale = _paused ? 0 : 1;
    }

    protected override void OnCreate()
    {
        _meshRenderer = GetComponent<RigAnimator>();
        _meshRenderer?.ReservePropertyBlock();
        _footEffectPool = FootNode.Count > 0 ? GameObjectPoolMgr.GetPool(GameConfig.Instance.FootEffectRes) : null;
        RigAnim ??= GetComponent<RigAnimator>();
        if (RigAnim is null)
        {
            return;
        }

        RigAnim.StateRecreated += OnAnimStateReset;
        RigAnim.SkeletonRebuilt += OnSkeletonReset;
        OnSkeletonReset(RigAnim);
        OnAnimStateReset(RigAnim);
    }

    protected override void OnLateUpdate() => UpdateAnimations();

    protected override void OnDestroy()
    {
        RigAnim?.StateRecreated -= OnAnimStateReset;
        RigAnim?.SkeletonRebuilt -= OnSkeletonReset;
        ListenTo(null);
    }

    private static bool Change<T>(ref T stored, T value)
        where T : IEquatable<T>
    {
        var differs = !stored.Equals(value);
        stored = value;
        return differs;
    }

    private void MarkGaitDirty() => _dirtyAnimLayers |= _isAttking ? AnimLayerMask.Foot : AnimLayerMask.Foot | AnimLayerMask.Body;

    private void TurnWeapon() => WeaponDirNode?.LocalAngle = _weaponRotAngle * FloatMath.RadToDeg;
}
