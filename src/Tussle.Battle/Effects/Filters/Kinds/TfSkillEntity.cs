namespace Tussle.Battle.Effects;

/// <summary>The settings of <see cref="TfSkillEntity"/>.</summary>
public sealed class TfSkillEntityMeta
{
    /// <summary>Looks only in the group that the skills share, not in their own.</summary>
    public bool OnlyDefault = true;

    public TargetFilterRes[]? Filter;
}

/// <summary>Passes when one of the live entities that the source's skills have spawned passes further filters.</summary>
[ResMeta(typeof(TfSkillEntityMeta))]
public sealed class TfSkillEntity : TargetFilter<TfSkillEntityMeta>
{
    protected override bool Check(TfSkillEntityMeta meta, GameContext ctx, Entity? src, Entity? target)
    {
        if (src?.Skill is not { } skills)
        {
            return false;
        }

        var found = skills.EntityGroup.GetFirstValidEntity(meta.Filter, src);
        for (var i = 0; i < skills.Skills.Count && found is null && !meta.OnlyDefault; i++)
        {
            found = skills.Skills[i].PrivateEntityGroup?.GetFirstValidEntity(meta.Filter, src);
        }

        return found is not null;
    }
}
