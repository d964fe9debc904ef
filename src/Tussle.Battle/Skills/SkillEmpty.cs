namespace Tussle.Battle.Skills;

/// <summary>Fills a slot and does nothing.</summary>
public sealed class SkillEmpty : Skill
{
    public override CastType CastType => CastType.None;
}
