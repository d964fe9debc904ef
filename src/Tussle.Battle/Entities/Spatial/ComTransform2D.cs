namespace Tussle.Battle.Entities;

/// <summary>The size of an entity kind, before scaling.</summary>
public sealed class ResMetaTransform2D
{
    [Fixed] public long HudHeight = 2 * FixedMath.One;
    [Fixed] public long Height;
    [Fixed] public long Scale = FixedMath.One;
}

/// <summary>Where an entity is, which way it faces and how large it is. Every change of place goes through here.</summary>
[ResMeta(typeof(ResMetaTransform2D))]
public sealed class ComTransform2D : ComBase, IFrameUpdator
{
    private static readonly ResMetaTransform2D DefaultMeta = new();

    private readonly Action<long, long, Entity?> _onScaleChange;
    private readonly Listeners<Action> _frameChangeListeners = new();
    private readonly Listeners<Action<Vector2d, Vector2d, TransformType, object?>> _posChangeListeners = new(leaveAsTold: true);
    private BaseAttr _scaleAttr = null!;
    private Vector2d _pos;
    private Vector2d _dir;
    private long _angle;
    private long _heightPos;
    private bool _dirDirty;
    private bool _frameChanged;

    public ComTransform2D()
    {
        _onScaleChange = OnScaleChange;
    }

    public event Action<long>? HeightPosChangeDelg;

    /// <summary>
    /// Raised with the new position, the step taken, its cause and the causer. A unit's parts, what it carries and its view
    /// hear it, and join as each of them is made, so its listeners keep their room.
    /// </summary>
    public event Action<Vector2d, Vector2d, TransformType, object?>? PosChangeDelg
    {
        add => _posChangeListeners.Add(value);
        remove => _posChangeListeners.Remove(value);
    }

    /// <summary>Raised with the new angle and the causer.</summary>
    public event Action<long, object?>? AngleChangeDelg;

    /// <summary>
    /// Raised once at the close of a frame in which position, angle or scale changed. The entity's body and its view both hear
    /// it, and entities come and go all battle, so its listeners keep their room.
    /// </summary>
    public event Action? FrameChangeCallback
    {
        add => _frameChangeListeners.Add(value);
        remove => _frameChangeListeners.Remove(value);
    }

    /// <summary>
    /// Called with every step taken, for bullets that are carried along. They come and go with each shot, which on an event
    /// would make garbage.
    /// </summary>
    internal List<Action<Vector2d>> Riders { get; } = [];

    public ResMetaTransform2D Meta { get; private set; } = DefaultMeta;

    /// <summary>Setting it is a warp.</summary>
    public Vector2d Pos
    {
        get => _pos;
        set => SetPosition(value, TransformType.Warp);
    }

    /// <summary>The facing in radians, from 0 up to a full turn.</summary>
    public long Angle
    {
        get => _angle;
        set => SetAngle(value);
    }

    /// <summary>The unit vector of <see cref="Angle"/>.</summary>
    public Vector2d Direction
    {
        get
        {
            if (_dirDirty)
            {
                _dir = Vector2d.CreateRotation(_angle);
                _dirDirty = false;
            }

            return _dir;
        }

        set => SetDirection(value);
    }

    /// <summary>The height above the ground.</summary>
    public long HeightPos
    {
        get => _heightPos;
        set
        {
            if (_heightPos != value)
            {
                _heightPos = value;
                PosVersion++;
                HeightPosChangeDelg?.Invoke(value);
            }
        }
    }

    public Vector3d Pos3D => new(_pos.x, _pos.y, _heightPos);

    public MapGrid? Grid { get; private set; }

    public uint LandId => Grid?.LandId ?? 0;

    public PhysicsLayer TerrainMask => Grid?.Mask ?? Context.Map.Config.EdgeMask;

    public long Scale => _scaleAttr.Value;

    public Vector2d Scale2D => new(Scale, Scale);

    public long LocalScale => Meta.Scale;

    public long RelativeScale => Meta.Scale == 0 ? 0 : FixedMath.FixDiv(Scale, Meta.Scale);

    public long LocalHeight => Meta.Height;

    public long Height => FixedMath.FixMul(Meta.Height, Scale);

    public long LocalHudHeight => Meta.HudHeight;

    public Vector2d BodyCenterOffset => new(0, Height / 2);

    public Vector2d BodyCenterPos => _pos + BodyCenterOffset;

    public Vector2d FrameStartPos { get; private set; }

    public Vector2d FrameMove => _pos - FrameStartPos;

    public Vector2d LastFrameMove { get; private set; }

    public Vector2d LastFrameVelocity => LastFrameMove * 1000 / FrameSynchr.MsPerFrame;

    public int LastWarpFrame { get; private set; }

    public ushort PosVersion { get; private set; }

    public ushort ScaleVersion { get; private set; }

    /// <summary>Differs after any change, so that a reader can tell with one comparison.</summary>
    public uint Version => PosVersion | ((uint)ScaleVersion << 16);

    public static long GetEntityScale(uint resId) => GetComMeta<ResMetaTransform2D>(resId)?.Scale ?? 0;

    public void SetPosition(Vector2d value, TransformType type, object? causer = null)
    {
        if (type == TransformType.Warp)
        {
            LastWarpFrame = FrameSynchr.CurrentFrame;
            FrameStartPos = value;
        }

        if (value == _pos)
        {
            return;
        }

        var delta = value - _pos;
        _pos = value;
        _frameChanged = true;
        PosVersion++;

        var oldGrid = Grid;
        Grid = FindGrid();
        if (Grid != oldGrid)
        {
            Grid?.EntityEnterGridCallback?.Invoke(Entity);
        }

        _posChangeListeners.Tell(value, delta, type, causer);
        for (var i = 0; i < Riders.Count; i++)
        {
            Riders[i](delta);
        }
    }

    public void ChangePosition(Vector2d delta, TransformType type, object? causer = null) => SetPosition(_pos + delta, type, causer);

    public void SetAngle(long angle, object? causer = null)
    {
        angle = FixedMath.Repeat(angle, FixedMath.TwoPi);
        if (angle == _angle)
        {
            return;
        }

        _angle = angle;
        _dirDirty = true;
        _frameChanged = true;
        PosVersion++;
        AngleChangeDelg?.Invoke(angle, causer);
    }

    public void SetDirection(Vector2d dir, object? causer = null) => SetAngle(FixedMath.FixAtan2(dir.y, dir.x), causer);

    /// <summary>Closes the frame's movement.</summary>
    public void UpdateFrame()
    {
        if (!_frameChanged)
        {
            LastFrameMove = Vector2d.Zero;
            return;
        }

        _frameChanged = false;
        LastFrameMove = FrameMove;
        FrameStartPos = _pos;
        TellFrameChange();
    }

    public override void HashState(ref StateHash hash)
    {
        hash.Add(_pos);
        hash.Add(_angle);
        hash.Add(_heightPos);
    }

    protected override void OnInitialize(object? resMeta, EntityCreateInfo createInfo)
    {
        Entity.Transform2D = this;
        Meta = resMeta as ResMetaTransform2D ?? DefaultMeta;

        _scaleAttr = Entity.Attr.InitAttrAttr(AttrType.Scale, FixedMath.FixMul(Meta.Scale, createInfo.Scale));
        _scaleAttr.ValueUpdateDelg += _onScaleChange;

        _pos = createInfo.Pos;
        _heightPos = createInfo.HeightPos;
        _angle = FixedMath.Repeat(createInfo.Angle, FixedMath.TwoPi);
        _dirDirty = true;
        _frameChanged = false;
        Grid = FindGrid();

        PosVersion = 0;
        ScaleVersion = 0;
        LastFrameMove = Vector2d.Zero;
        FrameStartPos = _pos;
        LastWarpFrame = FrameSynchr.CurrentFrame;
    }

    protected override void OnUninitialize()
    {
        HeightPosChangeDelg = null;
        _posChangeListeners.Clear();
        Riders.Clear();
        AngleChangeDelg = null;
        _frameChangeListeners.Clear();

        _scaleAttr.ValueUpdateDelg -= _onScaleChange;
        _scaleAttr = null!;
        Grid = null;
        Entity.Transform2D = null!;
    }

    protected override void OnEnable()
    {
        LastFrameMove = Vector2d.Zero;
        FrameStartPos = _pos;
        StartUpdating(FrameUpdatePriority.Transform, this);
    }

    protected override void OnDisable() => StopUpdating();

    private MapGrid? FindGrid() => Context.Map.GetGrid(FixedMath.FixFloorToInt(_pos.x), FixedMath.FixFloorToInt(_pos.y));

    private void TellFrameChange()
    {
        var listeners = _frameChangeListeners.BeginTelling();
        try
        {
            foreach (var listener in listeners)
            {
                listener();
            }
        }
        finally
        {
            _frameChangeListeners.EndTelling();
        }
    }

    private void OnScaleChange(long oldScale, long newScale, Entity? causer)
    {
        _frameChanged = true;
        ScaleVersion++;
    }
}
