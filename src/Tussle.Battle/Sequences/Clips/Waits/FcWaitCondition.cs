namespace Tussle.Battle.Sequences;

/// <summary>The settings of <see cref="FcWaitCondition"/>.</summary>
public sealed class FcWaitConditionMeta : WaitClipMeta
{
    public FsParamIndex Source = FsParamIndex.Param0;
    public FsParamIndex Target = FsParamIndex.Param1;
    public FsIntParam Cnt = new() { Int = 1 };

    /// <summary>One passing target is enough. Otherwise all must pass.</summary>
    public bool Any = true;

    public TargetFilterRes[] Cond = [];
}

/// <summary>Waits until a run of entity slots passes filters.</summary>
[FunctionClipDesc("Waits", "Wait condition")]
[ResMeta(typeof(FcWaitConditionMeta))]
public sealed class FcWaitCondition : WaitClip<FcWaitCondition, FcWaitConditionMeta>
{
    protected internal override void OnUpdate(int timeMs) => Poll();

    protected override void BeginWait() => Poll();

    private void Poll()
    {
        if (IsWaiting && Check())
        {
            Succeed();
        }
    }

    private bool Check()
    {
        var source = Param.GetEntity(Meta.Source);
        var count = Meta.Cnt.GetInt(Param);
        for (var i = 0; i < count; i++)
        {
            // One pass settles "any", and one failure "all".
            if (TargetFilter.Check(Meta.Cond, Context, source, Param.GetEntity(Meta.Target + i)) == Meta.Any)
            {
                return Meta.Any;
            }
        }

        return !Meta.Any;
    }
}
