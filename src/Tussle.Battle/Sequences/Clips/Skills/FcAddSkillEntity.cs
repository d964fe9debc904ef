namespace Tussle.Battle.Sequences;

/// <summary>The settings of <see cref="FcAddSkillEntity"/>.</summary>
public sealed class FcAddSkillEntityMeta : SkillEntityClipMeta
{
    public FsParamIndex Ent = FsParamIndex.Param1;
    public FsIntParam Cnt = new() { Int = 1 };
}

/// <summary>Counts a run of entities among those that a skill has spawned.</summary>
[FunctionClipDesc("Skills", "Add skill entity")]
[ResMeta(typeof(FcAddSkillEntityMeta))]
public sealed class FcAddSkillEntity : FunctionClipTick<FcAddSkillEntity, FcAddSkillEntityMeta>
{
    protected override void OnTick()
    {
        var group = Meta.GetGroup(Param);
        foreach (var entity in Param.GetEntities(Meta.Ent, Meta.Cnt.GetInt(Param)))
        {
            group?.AddEntity(entity);
        }
    }
}
