namespace Tussle.Client.World;

// Animations that are asked for by name. One on the main layer claims lower layers, with a priority.
public partial class CharacterSkeletonCtrl
{
    private const int DeathPriority = 1;

    private AnimLayerMask _disableAnimLayers;
    // Made with the copy: copies made while a battle loads play their first one-off clips in mid-battle.
    private readonly TrackHandler _onMainAnimFinish;
    private readonly TrackHandler _onNormalAnimFinish;
    private int _mainAnimPriority;

    /// <summary>0 while nothing claims the main layer.</summary>
    public int MainAnimPriority => _mainAnimPriority;

    /// <summary>Null, with no change, when a higher priority plays or the rig has no such clip.</summary>
    public TrackEntry? PlayMainAnim(
        string? animName, AnimMode mode, AnimLayerMask disableMask = AnimLayerMask.All, float delay = 0, int priority = 0)
    {
        // The animation that is replaced gives up its claim inside this call, so the new one is written after it.
        if (priority < _mainAnimPriority || DoPlayAnim(AnimLayer.Main, animName, mode == AnimMode.Loop, delay) is not { } entry)
        {
            return null;
        }

        _disableAnimLayers = disableMask & EveryLayer;
        _dirtyAnimLayers |= _disableAnimLayers;
        _mainAnimPriority = priority;
        for (var layer = AnimLayer.Foot; layer < AnimLayer.Main; layer++)
        {
            if (Has(disableMask, layer))
            {
                State?.ClearTrack((int)layer);
            }
        }

        if (mode == AnimMode.Once)
        {
            entry.Ended += _onMainAnimFinish;
        }

        return entry;
    }

    public TrackEntry? PlayAnim(AnimPlayInfo info) => info.Layer == AnimLayer.Main
        ? PlayMainAnim(info.Name, info.Mode, info.Mask, info.Delay, info.Priority)
        : PlayAnim(info.Name, info.Mode, info.Layer, info.Delay);

    public TrackEntry? PlayAnim(string? animName, AnimMode mode, AnimLayer layer, float delay = 0)
    {
        var entry = Has(_disableAnimLayers, layer) ? null : DoPlayAnim(layer, animName, mode == AnimMode.Loop, delay);
        if (entry is not null && mode == AnimMode.Once)
        {
            entry.Ended += _onNormalAnimFinish;
        }

        return entry;
    }

    /// <summary>With a name, it leaves the layer alone while another animation plays there.</summary>
    public void StopAnim(string? animName, AnimLayer layer)
    {
        if (State is not { } state
            || (!string.IsNullOrEmpty(animName) && GetAnim(layer) is { } current && current.Name != GetRealAnimName(animName)))
        {
            return;
        }

        state.ClearTrack((int)layer);
        if (layer == AnimLayer.Main)
        {
            ReleaseClaim();
            UpdateAnimations();
        }
    }

    /// <summary>Swings for <paramref name="maxTime"/> seconds over any main animation, while the legs go on.</summary>
    public TrackEntry? PlayAttackAnim(int atkIdx, float maxTime)
    {
        StopAnim(null, AnimLayer.Main);

        var attacks = AtkAnimTable[_curWeapon];
        var entry = atkIdx + 1 < attacks.Length ? PlayMainAnim(attacks[atkIdx + 1], AnimMode.Once, AnimLayerMask.Body) : null;
        entry?.TimeScale = maxTime > 0 ? entry.Duration / maxTime : 1;
        return entry;
    }

    public TrackEntry? PlayDeathAnim() => PlayMainAnim(DeadAnimName, AnimMode.Clamp, priority: DeathPriority);

    public void PlayBornAnim() => PlayMainAnim(BornAnimName, AnimMode.Once);

    public virtual void ResetAnims()
    {
        ReleaseClaim();
        _dirtyAnimLayers = EveryLayer;
        _paused = false;
    }

    /// <summary>With a delay, it takes over that long after the start of the layer's last animation.</summary>
    public TrackEntry? DoPlayAnim(AnimLayer layer, string? animName, bool loop, float delay) => delay > 0
        ? State?.QueueAnimation((int)layer, GetRealAnimName(animName), loop, delay)
        : State?.SetAnimation((int)layer, GetRealAnimName(animName), loop);

    public TrackEntry? GetAnim(AnimLayer layer) => State?.GetCurrent((int)layer);

    private void OnMainAnimFinish(RigState state, int trackIndex) => ReleaseClaim();

    private void OnNormalAnimFinish(RigState state, int trackIndex) => _dirtyAnimLayers |= MaskOf((AnimLayer)trackIndex);

    private void ReleaseClaim()
    {
        _disableAnimLayers = AnimLayerMask.None;
        _mainAnimPriority = 0;
    }
}
