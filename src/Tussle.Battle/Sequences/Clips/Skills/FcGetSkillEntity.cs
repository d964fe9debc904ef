namespace Tussle.Battle.Sequences;

/// <summary>The settings of <see cref="FcGetSkillEntity"/>.</summary>
public sealed class FcGetSkillEntityMeta : SkillEntityClipMeta
{
    public TargetFilterRes[] Filter = [];

    /// <summary>How often the search runs. Each time begins at the entity last found, and writes the same slot.</summary>
    public int Cnt = 1;

    public FsParamIndex StoreIndex = FsParamIndex.Invalid;

    public FcGetSkillEntityMeta()
    {
        Mode = SelectSkillEntityMode.CurrentSkill;
    }
}

/// <summary>Finds the first of a skill's spawned entities that passes filters.</summary>
[FunctionClipDesc("Skills", "Get skill entity")]
[ResMeta(typeof(FcGetSkillEntityMeta))]
public sealed class FcGetSkillEntity : FunctionClipTick<FcGetSkillEntity, FcGetSkillEntityMeta>
{
    protected override void OnTick()
    {
        if (Meta.StoreIndex < 0 || Meta.GetGroup(Param) is not { } group)
        {
            return;
        }

        var unit = Param.GetEntity(Meta.Target);
        var start = 0;
        for (var i = 0; i < Meta.Cnt; i++)
        {
            start = group.GetNextValidEntity(start, Meta.Filter, unit, out var found);
            Param.SetEntity(Meta.StoreIndex, found);
        }
    }
}
