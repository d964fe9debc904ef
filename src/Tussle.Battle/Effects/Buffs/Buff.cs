namespace Tussle.Battle.Effects;

/// <summary>
/// A lasting effect on an entity. Several sources can hold it at once; the actions of the main source's level run.
/// Buffs are pooled: let go of one on <see cref="BuffContainer.BuffRemoveDelg"/>, or hold it in a handle.
/// </summary>
public sealed partial class Buff : PoolObject
{
    private PoolObjectHandle<Entity> _owner;
    private PoolObjectHandle<Entity> _latestSource;
    private IFrameSynchr _framSynchr = null!;
    private BuffRes _buffRes = null!;
    private uint _soundHandle;
    private bool _uninitialized;

    /// <summary>Raised after every change of the main source or its level, and after every refresh.</summary>
    public event Action? RefreshCallback;

    public BuffRes Res => _buffRes;

    public uint ResId => Res.ResId;

    public uint SkinId { get; private set; }

    /// <summary>The entity that bears the buff. Null only once the buff has ended.</summary>
    public Entity Owner => _owner.Value!;

    /// <summary>The entity that was the main source last, while it exists.</summary>
    public Entity? MainSource => _latestSource.Value;

    public IFrameSynchr FrameSynchr => _framSynchr;

    public int StartFrame { get; private set; }

    public bool Removable => Res.Removable;

    public int LvlCnt => Res.Acts.Length;

    public int Lvl => _mainSource?.Lvl ?? 0;

    /// <summary>The time since the buff began, which no refresh restarts.</summary>
    public int LastTimeMs => MsSince(StartFrame);

    public int LifeTimeMs => _mainSource?.LifeTimeMs ?? 0;

    public int LeftTimeMs => _mainSource is { } main ? main.LifeTimeMs - MsSince(main.RefreshFrame) : 0;

    /// <summary>Set once the container has begun to remove the buff. Nothing prolongs it after that.</summary>
    internal bool IsEnding { get; set; }

    /// <summary>How many buffs the container had made before this one.</summary>
    internal int Serial { get; set; }

    internal void Initialize(Entity? source, Entity target, BuffRes res, uint skinId, int lvl)
    {
        _owner = target;
        _latestSource = default;
        _uninitialized = false;
        IsEnding = false;
        RefreshCallback = null;
        _buffRes = res;
        SkinId = skinId;
        _framSynchr = target.GameContext.FrameSynchr;
        StartFrame = _framSynchr.CurrentFrame;

        var entry = AddSource(source);
        RefreshSourceInfo(entry, lvl);

        _soundHandle = string.IsNullOrEmpty(res.Audio) ? 0 : BattleHost.View.PlaySound(res.Audio, 0, ViewPlace.On(target));
        SetSource(entry, force: false);
    }

    internal void Uninitialize()
    {
        if (_soundHandle != 0)
        {
            BattleHost.View.StopSound(_soundHandle);
            _soundHandle = 0;
        }

        _uninitialized = true;
        SetSource(null, force: false);
    }

    internal void UpdateFrame()
    {
        CallActions(static action => action.UpdateFrame());

        if (!IsEnding && IsEffectDue())
        {
            CallActions(static action => action.OnEffect());
        }

        if (!IsEnding)
        {
            RemoveExpiredSources();
        }
    }

    internal void HashState(ref StateHash hash)
    {
        hash.Add(ResId);
        hash.Add(StartFrame);
        hash.Add(Lvl);

        for (var entry = SourceList; entry is not null; entry = entry.Next)
        {
            hash.Add(entry.Entity.Value?.ID ?? 0);
            hash.Add(entry.Lvl);
            hash.Add(entry.RefreshFrame);
        }
    }

    // Periods count from the buff's creation, and a frame has at most one effect.
    private bool IsEffectDue()
    {
        var interval = Res.EffectIntervalMs;
        var previousMs = LastTimeMs - FrameSynchr.MsPerFrame;
        return interval > 0 && previousMs >= 0 && previousMs / interval < LastTimeMs / interval;
    }

    private int MsSince(int frame) => (FrameSynchr.CurrentFrame - frame) * FrameSynchr.MsPerFrame;

    private void Recycle()
    {
        while (_sourceList is { } entry)
        {
            DropSource(entry);
        }

        _owner = default;
        RefreshCallback = null;
        _framSynchr = null!;
        ObjectPool<Buff>.DefaultRecycle(this);
    }
}
