/*
 * Branches on whether the entity in Tgt passes the filters with the one in Src as source. The base
 * class calls Check on its tick and runs Success or Fail.
 */
namespace Tussle.Battle.Sequences;

/// <summary>The settings of <see cref="FcCommonFilter"/>.</summary>
public sealed class FcCommonFilterMeta : ConditionClipMeta
{
    public FsParamIndex Src = FsParamIndex.Param0;
    public FsParamIndex Tgt = FsParamIndex.Param1;
    public TargetFilterRes[] Filter = [];
}

/// <summary>Tests an entity against target filters.</summary>
[FunctionClipDesc("Conditions", "Common filter")]
[ResMeta(typeof(FcCommonFilterMeta))]
public sealed class FcCommonFilter : ConditionClip<FcCommonFilter, FcCommonFilterMeta>
{
    protected override bool Check()
    {
        // Empty slots reach the filters as null.
        return TargetFilter.Check(Meta.Filter, Context, Param.GetEntity(Meta.Src), Param.GetEntity(Meta.Tgt));
    }
}
