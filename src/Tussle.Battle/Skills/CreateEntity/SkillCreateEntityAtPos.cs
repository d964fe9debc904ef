namespace Tussle.Battle.Skills;

/// <summary>Creates one entity at the aimed point.</summary>
[ResMeta(typeof(SkillCreateEntityAtPosMeta))]
public sealed class SkillCreateEntityAtPos : SkillCreateEntity<SkillCreateEntityAtPosMeta>
{
    private long _entRadius;

    public override CastType CastType => CastType.Pos;

    public override long CastDistance => Meta.Radius;

    public override long CastRadius => _entRadius;

    protected override int CastTimeMs => Meta.TimeMs;

    protected override bool MayGoOn => !Entity.Abnormity.Check(EntityAbnormityType.ForbidSkill);

    private bool IsFull => Meta.MaxCount > 0 && !Meta.DestroyOldWhenFull && EntityGroup.ValidEntityCount >= Meta.MaxCount;

    public override SkillInputResult ProcessInput(SkillInput input)
    {
        return GetRefusal() ?? (State == SkillState.Ready && !IsFull ? Cast(input) : SkillInputResult.Invalid);
    }

    protected override void OnInitialize() => _entRadius = ComPhysics2D.GetPhysicsRadius(Meta.EntityResId);

    // The limit was tested when the input came, so an accepted cast always creates.
    protected override void CreateEntity()
    {
        MakeRoom(1);
        CreateAt(TargetPos);
    }
}

/// <summary>The settings of <see cref="SkillCreateEntityAtPos"/>.</summary>
public sealed class SkillCreateEntityAtPosMeta : CreateEntityMeta
{
    /// <summary>The range of the cast.</summary>
    [Fixed] public long Radius = FixedMath.One;

    public int TimeMs;
}
