namespace Tussle.Battle.Skills;

/// <summary>Fires one aimed shot after a delay. The caster does not attack during the cast.</summary>
[ResMeta(typeof(SkillBulletMeta))]
public sealed class SkillBullet : VolleyBulletSkill<SkillBulletMeta>
{
    public override SkillInteractionType InteractionType =>
        CastType == CastType.Direction ? SkillInteractionType.Body : SkillInteractionType.Foot;

    public override long CastHeight => CastType == CastType.Direction ? MuzzleHeight : 0;

    private long MuzzleHeight => Transform.Scale.FixMul(Meta.Height);

    // Bullets that fly at bodies start where the muzzle is drawn: further up the map.
    private Vector2d MuzzlePos => Transform.Pos + new Vector2d(0, MuzzleHeight);

    public override Vector2d? GetDefaultPos() => FindNearestTargetPos();

    protected override void Warmup(SkillBulletMeta meta, uint skinId)
    {
        base.Warmup(meta, skinId);
        Warmupper.WarmupFunction(meta.Funcs, skinId);
    }

    protected override void EnterUsing() => Entity.Abnormity.Add(EntityAbnormityType.PauseAttack);

    protected override void UpdateUsing()
    {
        if (Entity.Abnormity.Check(EntityAbnormityType.ForbidSkill))
        {
            ChangeState(SkillState.Cooldown);
            return;
        }

        if (TakeTurnToAct(Meta.EmitDelayMs, Meta.TimeMs))
        {
            EmitBullet();
            RunFunctions(Meta.Funcs, Entity);
        }

        CoolDownAfter(Meta.TimeMs);
    }

    protected override void ExitUsing() => Entity.Abnormity.Remove(EntityAbnormityType.PauseAttack);

    protected override void CreateDirBullet()
    {
        FireFan(FanAround(TargetDir.ToAngle(), mayCloseRing: true), MuzzlePos + TargetDir.FixMul(Meta.Offset), grouped: Meta.Group);
        Recoil(Meta.BackOffset, Meta.BackTimeMs);
    }

    protected override void CreateTargetBullet() => FireAtTarget(MuzzlePos);

    protected override void CreatePosBullet() => FireAtPos(TargetPos, MuzzleHeight);
}

/// <summary>The settings of <see cref="SkillBullet"/>.</summary>
public sealed class SkillBulletMeta : VolleyMeta
{
    /// <summary>The bullets of one fan hit each unit once between them.</summary>
    public bool Group;

    [Fixed] public long Height = FixedMath.One;

    /// <summary>How far ahead of the caster a fan starts.</summary>
    [Fixed] public long Offset;

    /// <summary>The recoil of a fan.</summary>
    [Fixed] public long BackOffset;

    public int BackTimeMs;
    public int EmitDelayMs;

    /// <summary>Run on the caster at the shot.</summary>
    public FunctionRes[]? Funcs;

    /// <summary>The length of the cast.</summary>
    public int TimeMs;
}
