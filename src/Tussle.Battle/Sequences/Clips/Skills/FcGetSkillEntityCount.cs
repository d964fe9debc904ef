namespace Tussle.Battle.Sequences;

/// <summary>The settings of <see cref="FcGetSkillEntityCount"/>.</summary>
public sealed class FcGetSkillEntityCountMeta : SkillEntityClipMeta
{
    /// <summary>The kinds that count; all, when empty.</summary>
    [ResId(typeof(EntityRes))] public uint[] EntResIds = [];

    public FsParamIndex StoreIdx = FsParamIndex.Param0;
}

/// <summary>Writes the number of a skill's spawned entities to a long slot.</summary>
[FunctionClipDesc("Skills", "Get skill entity count")]
[ResMeta(typeof(FcGetSkillEntityCountMeta))]
public sealed class FcGetSkillEntityCount : FunctionClipTick<FcGetSkillEntityCount, FcGetSkillEntityCountMeta>
{
    protected override void OnTick() => Param.SetLong(Meta.StoreIdx, Meta.GetGroup(Param)?.GetCount(Meta.EntResIds) ?? 0);
}
