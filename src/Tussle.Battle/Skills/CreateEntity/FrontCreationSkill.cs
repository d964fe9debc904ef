namespace Tussle.Battle.Skills;

/// <summary>Creates entities in front of the caster, inside the map and, if wished, on ground.</summary>
public abstract class FrontCreationSkill<TMeta> : SkillCreateEntity<TMeta>
    where TMeta : FrontCreationMeta, new()
{
    public override CastType CastType => CastType.Self;

    public override long CastDistance => Meta.Offset;

    protected override void CreateEntity()
    {
        var count = MakeRoom(Meta.EachCount);
        var pos = FindPlace();
        for (var i = 0; i < count; i++)
        {
            CreateAt(pos);
        }
    }

    private Vector2d FindPlace()
    {
        var map = Context.Map;
        var radius = ComTransform2D.GetEntityScale(Meta.EntityResId) / 2;
        var pos = map.CastPos(Transform.Direction, Transform.Pos + Transform.Direction.FixMul(Meta.Offset), radius);

        var cell = pos.ToIntVec2();
        if (!Meta.GroundCheck || map.CheckGridHasGroundSafe(cell.x, cell.y))
        {
            return pos;
        }

        return map.FindNearestPos(pos, map.CheckGridHasGroundSafe, radius);
    }
}

/// <summary>The settings of a skill that creates in front of the caster.</summary>
public abstract class FrontCreationMeta : CreateEntityMeta
{
    public int EachCount = 1;
    [Fixed] public long Offset = FixedMath.Half;

    /// <summary>Moves the place to the nearest cell with ground.</summary>
    public bool GroundCheck;
}
