/*
 * Scatters up to EachCount entities around the caster, each at its own random point between
 * MinRadius and MaxRadius. The base class times the cast and calls CreateEntity once its delay is
 * over.
 */
namespace Tussle.Battle.Skills;

/// <summary>Creates entities at random points of a ring around the caster.</summary>
[ResMeta(typeof(SkillCreateEntityAroundMeta))]
public sealed class SkillCreateEntityAround : SkillCreateEntity<SkillCreateEntityAroundMeta>
{
    public override CastType CastType => CastType.Self;

    public override CampTypeMask CampType => CampTypeMask.EnemyCamp;

    protected override int CastTimeMs => Meta.TimeMs;

    protected override void CreateEntity()
    {
        // MakeRoom runs once, before the loop: with MaxCount 5, four alive and no destroying, a
        // wanted 3 becomes 1.
        for (var left = MakeRoom(Meta.EachCount); left > 0; left--)
        {
            CreateAt(Transform.Pos + Context.Random.NextPosInRadius(Meta.MinRadius, Meta.MaxRadius));
        }
    }
}

/// <summary>The settings of <see cref="SkillCreateEntityAround"/>.</summary>
public sealed class SkillCreateEntityAroundMeta : CreateEntityMeta
{
    public int EachCount = 1;
    [Fixed] public long MinRadius;
    [Fixed] public long MaxRadius = FixedMath.One;
    public int TimeMs;
}
