namespace Tussle.Battle.Skills;

/// <summary>Leaves a trail of entities behind the owner.</summary>
[ResMeta(typeof(SkillCreateEntityOnMoveMeta))]
public sealed class SkillCreateEntityOnMove : Skill<SkillCreateEntityOnMoveMeta>
{
    private long _dist;

    public override CastType CastType => CastType.None;

    protected override void Warmup(SkillCreateEntityOnMoveMeta meta, uint skinId) => Warmupper.WarmupEntity(meta.EntResId, skinId);

    protected override void OnInitialize() => _dist = 0;

    protected override void UpdateReady()
    {
        // Skills update before anything walks, so the move of this frame is still to come.
        _dist += Transform.LastFrameMove.Magnitude();
        if (_dist >= Meta.DistItvl)
        {
            _dist = 0;
            Context.EntityMgr.CreateEntity(OwnedEntity(Meta.EntResId, Transform.Pos, Entity.SkinId));
        }
    }
}

/// <summary>The settings of <see cref="SkillCreateEntityOnMove"/>.</summary>
public sealed class SkillCreateEntityOnMoveMeta
{
    [ResId(typeof(EntityRes))] public uint EntResId;

    /// <summary>The way that the owner covers between two entities.</summary>
    [Fixed] public long DistItvl = FixedMath.One;
}
