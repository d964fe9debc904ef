namespace Tussle.Battle.Skills;

/// <summary>Fires one volley the way the caster faces, after a delay in which the caster may go on attacking.</summary>
[ResMeta(typeof(SkillFrontBulletMeta))]
public sealed class SkillFrontBullet : VolleyBulletSkill<SkillFrontBulletMeta>
{
    public override CastType CastType => CastType.Self;

    public override long CastDistance => BulletRange;

    protected override void UpdateUsing()
    {
        if (CurStateLastTimeMs >= Meta.EmitDelayMs)
        {
            EmitBullet();
            ChangeState(SkillState.Cooldown);
        }
    }

    protected override void CreateDirBullet() => FireFan(FanAround(Transform.Direction.ToAngle()), Transform.Pos);

    // It never chooses a target, so a homing bullet is never fired, whatever target the skill last held.
    protected override void CreateTargetBullet()
    {
    }

    protected override void CreatePosBullet() => FireAtPos(Transform.Pos + Transform.Direction.FixMul(BulletRange));

    /// <summary>These bullets are created unturned; only their launch data tells them the way.</summary>
    protected override Entity? Fire(Vector2d pos, long height, long angle, BulletDynamicData data) =>
        base.Fire(pos, height, 0, data);
}

/// <summary>The settings of <see cref="SkillFrontBullet"/>.</summary>
public sealed class SkillFrontBulletMeta : VolleyMeta
{
    public int EmitDelayMs;
}
