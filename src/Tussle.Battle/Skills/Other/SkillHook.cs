/*
 * Launches a hook entity in the aimed direction and then only watches it. EnterUsing fills the
 * launch data, creates the hook and hides the bone; UpdateUsing starts the cooldown once the hook
 * is no longer active; ExitUsing shows the bone again. The reach comes from the hook entity's own
 * settings, which OnInitialize looks up.
 */
namespace Tussle.Battle.Skills;

/// <summary>Throws a grappling hook. The cast lasts until the hook, which flies and pulls by itself, is gone.</summary>
[ResMeta(typeof(SkillHookMeta))]
public sealed class SkillHook : Skill<SkillHookMeta>
{
    /// <summary>
    /// One object serves each throw. EnterUsing has to write the direction before it hands the
    /// object to the new entity.
    /// </summary>
    private readonly ComHookDynMeta _launch = new();
    private ResMetaHook? _hookMeta;
    private PoolObjectHandle<Entity> _hookEnt;

    /// <summary>
    /// Matches the single AddMeta call in EnterUsing.
    /// </summary>
    public SkillHook() => ReserveOwnedEntityMetas(1);

    public override CastType CastType => CastType.Direction;

    public override CampTypeMask CampType => Meta.DefaultCamp;

    public override TargetTypeMask TargetType => Meta.DefaultType;

    /// <summary>
    /// Grows with the caster: at scale 2 and the default height of one half, the hook starts 1
    /// above the caster's position.
    /// </summary>
    public override long CastHeight => Transform.Scale.FixMul(Meta.Height);

    /// <summary>
    /// Zero as long as no hook settings have been found.
    /// </summary>
    public override long CastDistance => _hookMeta?.MaxDistance ?? 0;

    public override long CastRadius => ComPhysics2D.GetPhysicsRadius(Meta.HookResId);

    public override Vector2d GetDefaultDirection() =>
        FindDefaultTarget(Transform.Pos) is { } target ? DirectionTo(target) : GetMoveDirection();

    protected override long? RateDefaultTarget(ComGameUnit unit, Vector2d center)
    {
        // A unit with something of the BulletBlock layer in between gets null instead of a rating,
        // since the hook is thrown in a straight direction.
        return HasClearLineTo(unit.Entity, PhysicsLayer.BulletBlock) ? base.RateDefaultTarget(unit, center) : null;
    }

    protected override void Warmup(SkillHookMeta meta, uint skinId) => Warmupper.WarmupEntity(meta.HookResId, skinId);

    protected override void OnInitialize()
    {
        _hookMeta = ComBase.GetComMeta<ResMetaHook>(Meta.HookResId);
        _launch.Dir = Vector2d.Zero;
        _launch.LockTarget = default;
        _hookEnt = default;
    }

    protected override void EnterUsing()
    {
        _launch.Dir = TargetDir;
        var info = OwnedEntity(Meta.HookResId, Transform.Pos + new Vector2d(0, CastHeight), SkinId);
        info.AddMeta(_launch);
        _hookEnt = Context.EntityMgr.CreateEntity(info);
        Entity.Performer.SetBoneVisible(Meta.HookBone, false);
    }

    protected override void UpdateUsing()
    {
        if (!_hookEnt.IsActiveEntity())
        {
            ChangeState(SkillState.Cooldown);
        }
    }

    protected override void ExitUsing()
    {
        // Only forgets the hook and does not destroy it. In the normal course it is already gone
        // here.
        _hookEnt = default;
        Entity.Performer.SetBoneVisible(Meta.HookBone, true);
    }
}

/// <summary>The settings of <see cref="SkillHook"/>.</summary>
public sealed class SkillHookMeta
{
    [ResId(typeof(EntityRes))] public uint HookResId;
    [Fixed] public long Height = FixedMath.Half;

    /// <summary>The bone that holds the hook, which is hidden while the hook is out.</summary>
    public string? HookBone;

    // What the automatic aim looks for.
    public CampTypeMask DefaultCamp = CampTypeMask.EnemyCamp;
    public TargetTypeMask DefaultType = TargetTypeMask.AllUnit;
}
