namespace Tussle.Battle.Sequences;

/// <summary>The settings of <see cref="FcIncSkillStore"/>.</summary>
public sealed class FcIncSkillStoreMeta
{
    public FsParamIndex SkillIdx = FsParamIndex.Param0;
    public int IncCount = 1;

    /// <summary>0 adds charges once, at the start. A negative interval never does.</summary>
    public int ExecIntervalMs;
}

/// <summary>Gives a skill charges, once or at an interval.</summary>
[FunctionClipDesc("Skills", "Inc skill store")]
[ResMeta(typeof(FcIncSkillStoreMeta))]
public sealed class FcIncSkillStore : FunctionClip<FcIncSkillStore, FcIncSkillStoreMeta>
{
    private int _accTimeMs;

    protected internal override void OnUpdate(int timeMs)
    {
        if (Meta.ExecIntervalMs < 1)
        {
            return;
        }

        _accTimeMs += MsPerFrame;
        while (_accTimeMs >= Meta.ExecIntervalMs)
        {
            DoInc();
            _accTimeMs -= Meta.ExecIntervalMs;
        }
    }

    protected override void OnStart()
    {
        _accTimeMs = 0;
        if (Meta.ExecIntervalMs == 0)
        {
            DoInc();
        }
    }

    private void DoInc() => Param.GetObject<Skill>(Meta.SkillIdx)?.IncStoreCount(Meta.IncCount);
}
