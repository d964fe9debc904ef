namespace Tussle.Battle.Sequences;

/// <summary>The settings of <see cref="FcEnsureSkillEntityCount"/>.</summary>
public sealed class FcEnsureSkillEntityCountMeta : SkillEntityClipMeta
{
    public int Count = 1;

    /// <summary>The kinds that count; all, when empty.</summary>
    [ResId(typeof(EntityRes))] public uint[] EntResIds = [];
}

/// <summary>Destroys all but the newest of a skill's spawned entities.</summary>
[FunctionClipDesc("Skills", "Ensure skill entity count")]
[ResMeta(typeof(FcEnsureSkillEntityCountMeta))]
public sealed class FcEnsureSkillEntityCount : FunctionClipTick<FcEnsureSkillEntityCount, FcEnsureSkillEntityCountMeta>
{
    protected override void OnTick() => Meta.GetGroup(Param)?.EnsureMaxCount(Meta.Count, Meta.EntResIds);
}
