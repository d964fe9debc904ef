namespace Tussle.Battle.Effects;

/// <summary>Whose past a recorder keeps, and how much of it.</summary>
public class RecorderMeta
{
    /// <summary>Records the direct owner instead of the entity itself.</summary>
    public bool Parent;

    public int TimeMs = 5000;
    public bool ResetOnRevive = true;
}

/// <summary>Keeps a record of an entity for each of the last frames, so that it can be put back as it was.</summary>
public abstract class RecorderCom<TMeta> : CommonUpdateCom
    where TMeta : RecorderMeta, new()
{
    private static readonly TMeta DefaultMeta = new();

    private readonly Action<ComGameUnit> _onRevive;
    private PoolObjectHandle<ComGameUnit> _watchedUnit;

    // A ring that stays with the pooled component, and only grows.
    private long[] _records = [];
    private int _startIdx;
    private int _recordCnt;
    private int _maxRecordCnt;

    protected RecorderCom()
    {
        _onRevive = _ => ClearHistory();
    }

    protected TMeta Meta { get; private set; } = DefaultMeta;

    /// <summary>The number of values in one record.</summary>
    protected abstract int RecordLen { get; }

    private Entity? Recorded => Meta.Parent ? Entity.DirectOwner : Entity;

    /// <summary>Goes back that many milliseconds, or as far as the history does. The history stays as it is.</summary>
    public void RevertAttr(int timeOffset)
    {
        var framesBack = Math.Min(_recordCnt, timeOffset / FrameSynchr.MsPerFrame);
        if (framesBack > 0 && Recorded is { } recorded)
        {
            Restore(recorded, GetRecord(_recordCnt - framesBack));
        }
    }

    public override void UpdateFrame()
    {
        if (Recorded is not { } recorded)
        {
            return;
        }

        Capture(recorded, GetRecord(_recordCnt));
        if (_recordCnt < _maxRecordCnt)
        {
            _recordCnt++;
        }
        else
        {
            _startIdx = (_startIdx + 1) % _maxRecordCnt;
        }
    }

    public override void HashState(ref StateHash hash) => hash.Add(_recordCnt);

    protected abstract void Capture(Entity recorded, Span<long> record);

    protected abstract void Restore(Entity recorded, ReadOnlySpan<long> record);

    protected override void OnInitialize(object? resMeta, EntityCreateInfo createInfo)
    {
        Meta = resMeta as TMeta ?? DefaultMeta;
        _maxRecordCnt = Math.Max(Meta.TimeMs / FrameSynchr.MsPerFrame, 1);
        if (_records.Length < _maxRecordCnt * RecordLen)
        {
            _records = new long[_maxRecordCnt * RecordLen];
        }

        ClearHistory();
        _watchedUnit = Meta.ResetOnRevive ? Recorded?.Unit : null;
        _watchedUnit.Value?.ReviveCallback += _onRevive;
    }

    protected override void OnUninitialize()
    {
        _watchedUnit.Value?.ReviveCallback -= _onRevive;
        _watchedUnit = default;
        Meta = DefaultMeta;
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        ClearHistory();
    }

    private Span<long> GetRecord(int fromOldest)
    {
        return _records.AsSpan((_startIdx + fromOldest) % _maxRecordCnt * RecordLen, RecordLen);
    }

    private void ClearHistory()
    {
        _startIdx = 0;
        _recordCnt = 0;
    }
}
