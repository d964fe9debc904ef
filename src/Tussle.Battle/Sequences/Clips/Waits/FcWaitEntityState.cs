namespace Tussle.Battle.Sequences;

/// <summary>The settings of <see cref="FcWaitEntityState"/>.</summary>
public sealed class FcWaitEntityStateMeta : IWaitMeta
{
    public FsParamIndex Index = FsParamIndex.Invalid;
    public EntityCheckType CheckType;

    /// <summary>The answer to wait for.</summary>
    public bool Value = true;

    public FsAction Success = new();
    public FsAction Fail = new();

    public FsAction SuccessAction => Success;

    public FsAction FailAction => Fail;
}

/// <summary>
/// Waits until an entity exists, lives or is switched on, or no longer. Unless that holds at once, it runs out its time.
/// </summary>
[FunctionClipDesc("Waits", "Wait entity state")]
[ResMeta(typeof(FcWaitEntityStateMeta))]
public sealed class FcWaitEntityState : WaitClip<FcWaitEntityState, FcWaitEntityStateMeta>
{
    protected internal override void OnUpdate(int timeMs)
    {
        if (IsWaiting && Check())
        {
            Succeed(finish: false);
        }
    }

    protected override void BeginWait()
    {
        if (Check())
        {
            Succeed();
        }
    }

    private bool Check() => Meta.CheckType.Check(Param.GetEntity(Meta.Index)) == Meta.Value;
}
