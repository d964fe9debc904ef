namespace Tussle.Battle.Effects;

/// <summary>The settings of <see cref="TfSkillEntityCount"/>.</summary>
public sealed class TfSkillEntityCountMeta
{
    /// <summary>Counts only in the group that the skills share, not in their own.</summary>
    public bool OnlyDefault = true;

    /// <summary>When empty, every kind counts.</summary>
    [ResId(typeof(EntityRes))] public uint[] Ids = [];

    public ComparisonOperator Co = ComparisonOperator.Less;
    public int Val;
}

/// <summary>Compares the number of live entities that the source's skills have spawned with a number.</summary>
[ResMeta(typeof(TfSkillEntityCountMeta))]
public sealed class TfSkillEntityCount : TargetFilter<TfSkillEntityCountMeta>
{
    protected override bool Check(TfSkillEntityCountMeta meta, GameContext ctx, Entity? src, Entity? target)
    {
        return meta.Co.Check(src?.Skill is { } skills ? Count(meta, skills) : 0, meta.Val);
    }

    private static int Count(TfSkillEntityCountMeta meta, ComSkill skills)
    {
        var count = skills.EntityGroup.GetCount(meta.Ids);
        if (meta.OnlyDefault)
        {
            return count;
        }

        foreach (var skill in skills.Skills)
        {
            count += skill.PrivateEntityGroup?.GetCount(meta.Ids) ?? 0;
        }

        return count;
    }
}
