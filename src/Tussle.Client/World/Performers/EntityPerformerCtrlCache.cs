namespace Tussle.Client.World;

/// <summary>A looping animation that waits for a character to play it.</summary>
public readonly record struct AnimPlayCache(string? Name, AnimLayer Layer, AnimLayerMask Mask, int Priority);

/// <summary>An animation that is played in place of another.</summary>
public readonly record struct AnimOverrideInfo(string? Src, string? Dst);

/// <summary>
/// What an entity's character should play and how it is tinted, kept apart from the model, which comes late and may be swapped.
/// Loops that are asked for while there is no character wait here; other requests are dropped.
/// </summary>
public sealed class EntityPerformerCtrlCache
{
    public ColorMixer? ColorMixerList;

    private CharacterSkeletonCtrl? _csc;

    public List<AnimPlayCache> ApList { get; } = [];

    public List<AnimOverrideInfo> AoList { get; } = [];

    public CharacterSkeletonCtrl? Csc
    {
        get => _csc;
        set
        {
            if (_csc == value)
            {
                return;
            }

            _csc?.Cache = null;
            _csc = value;
            _csc?.Cache = this;
            Flush();
        }
    }

    public Color MixColor => ColorMixerList?.FinalColor ?? Color.Clear;

    public float MixAlpha => ColorMixerList?.FinalAlhpa ?? 1;

    public TrackEntry? PlayAnim(AnimPlayInfo info) => info.Layer == AnimLayer.Main
        ? PlayMainAnim(info.Name, info.Mode, info.Mask, info.Delay, info.Priority)
        : PlayAnim(info.Name, info.Mode, info.Layer, info.Delay);

    public TrackEntry? PlayMainAnim(
        string? animName, AnimMode mode, AnimLayerMask disableMask = AnimLayerMask.All, float delay = 0, int priority = 0) =>
        FindPlayerOrQueue(mode, new AnimPlayCache(animName, AnimLayer.Main, disableMask, priority))
            ?.PlayMainAnim(animName, mode, disableMask, delay, priority);

    public TrackEntry? PlayAnim(string? animName, AnimMode mode, AnimLayer layer, float delay = 0) =>
        FindPlayerOrQueue(mode, new AnimPlayCache(animName, layer, AnimLayerMask.None, Priority: 0))
            ?.PlayAnim(animName, mode, layer, delay);

    public void StopAnim(string? animName, AnimLayer layer)
    {
        _csc?.StopAnim(animName, layer);
        for (var i = 0; i < ApList.Count; i++)
        {
            if (ApList[i].Name == animName && ApList[i].Layer == layer)
            {
                ApList.RemoveAt(i);
                return;
            }
        }
    }

    public void AddAnimOverride(string? src, string? target)
    {
        AoList.Add(new AnimOverrideInfo(src, target));
        _csc?.RefreshAnimOverride();
    }

    public void RemoveAnimOverride(string? src, string? target)
    {
        if (AoList.Remove(new AnimOverrideInfo(src, target)))
        {
            _csc?.RevertAnimOverride(src, target);
        }
    }

    /// <summary>Applies the overrides in the order of their adding, each to the result of those before.</summary>
    public string? GetRealAnimName(string? animName)
    {
        foreach (var (src, dst) in AoList)
        {
            animName = src == animName ? dst : animName;
        }

        return animName;
    }

    /// <summary>Plays what has been waiting, without its delay.</summary>
    public void Flush()
    {
        if (_csc is null)
        {
            return;
        }

        if (AoList.Count > 0)
        {
            _csc.RefreshAnimOverride();
        }

        foreach (var (name, layer, mask, priority) in ApList)
        {
            if (layer == AnimLayer.Main)
            {
                _csc.PlayMainAnim(name, AnimMode.Loop, mask, delay: 0, priority);
            }
            else
            {
                _csc.PlayAnim(name, AnimMode.Loop, layer, delay: 0);
            }
        }

        ApList.Clear();
    }

    public void Clear()
    {
        Csc = null;
        ApList.Clear();
        AoList.Clear();
    }

    private CharacterSkeletonCtrl? FindPlayerOrQueue(AnimMode mode, AnimPlayCache request)
    {
        if (_csc is null && mode == AnimMode.Loop)
        {
            ApList.Add(request);
        }

        return mode == AnimMode.Loop || _csc is { IsActiveAndEnabled: true } ? _csc : null;
    }
}
