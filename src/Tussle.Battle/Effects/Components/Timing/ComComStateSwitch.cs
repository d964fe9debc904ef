namespace Tussle.Battle.Effects;

/// <summary>The settings of <see cref="ComComStateSwitch"/>.</summary>
public sealed class ResComStateSwitch
{
    /// <summary>The class of the switched component, which must be listed before the switch.</summary>
    public string? ComType;

    /// <summary>Whether the first phase is the enabled one.</summary>
    public bool InitState;

    public int DisableTimeMs = 1000;
    public int EnableTimeMs = 1000;
}

/// <summary>Lengthens the first phase of one placed entity's switch, to stagger a row of them.</summary>
public sealed class DynComStateSwitch : DynMeta
{
    public int DelayMs;
}

/// <summary>Switches another component of its entity on and off in a fixed rhythm.</summary>
[ResMeta(typeof(ResComStateSwitch))]
[DynMeta(typeof(DynComStateSwitch))]
public sealed class ComComStateSwitch : CommonUpdateCom
{
    private static readonly ResComStateSwitch DefaultMeta = new();

    private ResComStateSwitch _meta = DefaultMeta;
    private ComBase? _com;
    private int _timeMs;
    private bool _comEnable;

    public override void UpdateFrame()
    {
        _timeMs += FrameSynchr.MsPerFrame;
        RefreshComState();
    }

    public override void HashState(ref StateHash hash) => hash.Add(_timeMs);

    protected override void OnInitialize(object? resMeta, EntityCreateInfo createInfo)
    {
        _meta = resMeta as ResComStateSwitch ?? DefaultMeta;
        _com = Entity.GetComponent(_meta.ComType);
        _timeMs = -createInfo.GetMeta<DynComStateSwitch>()?.DelayMs ?? 0;
        _comEnable = true;
    }

    protected override void OnUninitialize()
    {
        _com = null;
        _meta = DefaultMeta;
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        RefreshComState();
    }

    private void RefreshComState()
    {
        if (_com is null)
        {
            return;
        }

        // During the delay, and for good when there is no rhythm, the first phase holds.
        var wanted = _meta.InitState;
        var periodMs = _meta.DisableTimeMs + _meta.EnableTimeMs;
        if (_timeMs >= 0 && periodMs > 0)
        {
            _timeMs %= periodMs;
            wanted = _meta.InitState ? _timeMs < _meta.EnableTimeMs : _timeMs >= _meta.DisableTimeMs;
        }

        if (wanted != _comEnable)
        {
            _comEnable = wanted;
            _com.ModifySelfEnable(wanted);
        }
    }
}
