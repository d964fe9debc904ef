namespace Tussle.Client.World;

// The animations that the simulation asks for. They go through the cache, because the model may not exist yet.
public sealed partial class EntityPerformerCtrl
{
    private EntityPerformerCtrlCache? _cache;

    // How long the main animation that was asked for last will play; 0 when it does not play.
    private float _mainAnimSeconds;
    private float _attackTimeScale = 1;

    /// <summary>Asking does not make the model: a character performer binds its control to the cache when it is bound itself.</summary>
    public EntityPerformerCtrlCache Cache
    {
        get
        {
            if (_cache is null)
            {
                _cache = ObjectPool<EntityPerformerCtrlCache>.DefaultAlloc();
                _cache.Csc = (performerObj as CharacterPerformer)?.RigHelper;
            }

            return _cache;
        }
    }

    public override void PlayAnim(string? animName, AnimMode mode, AnimLayer layer = AnimLayer.Main, float delay = 0) =>
        NoteStarted(layer, Cache.PlayAnim(animName, mode, layer, delay));

    public override void PlayAnim(AnimPlayInfo info) => NoteStarted(info.Layer, Cache.PlayAnim(info));

    public override void PlayMainAnim(
        string? animName, AnimMode mode, AnimLayerMask disableMask = AnimLayerMask.All, float delay = 0, int priority = 0) =>
        NoteStarted(AnimLayer.Main, Cache.PlayMainAnim(animName, mode, disableMask, delay, priority));

    public override void QueueMainAnim(string? animName, AnimMode mode) => PlayMainAnim(animName, mode, delay: _mainAnimSeconds);

    public override void StopAnim(string? animName, AnimLayer layer = AnimLayer.Main)
    {
        NoteStarted(layer, entry: null);
        Cache.StopAnim(animName, layer);
    }

    public override void AddAnimOverride(string? src, string? target) => Cache.AddAnimOverride(src, target);

    public override void RemoveAnimOverride(string? src, string? target) => Cache.RemoveAnimOverride(src, target);

    public override void PlayAttackAnim(int index, float duration) =>
        _attackTimeScale = Cache.Csc?.PlayAttackAnim(index, duration)?.TimeScale ?? 1;

    public override void SetBoneVisible(string? boneName, bool visible) => Cache.Csc?.SetBoneSlotsVisable(boneName, visible);

    private void NoteStarted(AnimLayer layer, TrackEntry? entry)
    {
        if (layer == AnimLayer.Main)
        {
            _mainAnimSeconds = entry is { Loop: false } ? entry.Duration : 0;
        }
    }

    private void ReleaseCache()
    {
        if (_cache is not null)
        {
            _cache.Clear();
            ObjectPool<EntityPerformerCtrlCache>.DefaultRecycle(_cache);
            _cache = null;
        }

        _mainAnimSeconds = 0;
        _attackTimeScale = 1;
    }
}
