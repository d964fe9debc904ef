namespace Tussle.Battle.Sequences;

/// <summary>The settings of <see cref="FcWaitGrouppState"/>.</summary>
public sealed class FcWaitGrouppStateMeta : WaitClipMeta
{
    public int[] GroupIds = [];

    /// <summary>Whether to wait for enabled clips or for disabled ones.</summary>
    public bool State;

    /// <summary>One clip in that state is enough. Otherwise all must be in it.</summary>
    public bool Any = true;
}

/// <summary>Waits until groups of its own sequence are switched on or off.</summary>
[FunctionClipDesc("Waits", "Wait groupp state")]
[ResMeta(typeof(FcWaitGrouppStateMeta))]
public sealed class FcWaitGrouppState : WaitClip<FcWaitGrouppState, FcWaitGrouppStateMeta>
{
    private readonly Action _onUpdateGroup;

    public FcWaitGrouppState()
    {
        _onUpdateGroup = OnUpdateGroup;
    }

    protected override void BeginWait()
    {
        Sequnece.GroupUpdateCallback += _onUpdateGroup;
        OnUpdateGroup();
    }

    protected override void EndWait() => Sequnece.GroupUpdateCallback -= _onUpdateGroup;

    private void OnUpdateGroup()
    {
        if (IsWaiting && Check())
        {
            Succeed();
        }
    }

    private bool Check() => Meta.Any ? HasClip(Meta.State) : !HasClip(!Meta.State);

    private bool HasClip(bool enabled)
    {
        foreach (var clip in Sequnece.ClipList)
        {
            if (clip.Enabled == enabled && Meta.GroupIds.Contains(clip.Res.Group))
            {
                return true;
            }
        }

        return false;
    }
}
