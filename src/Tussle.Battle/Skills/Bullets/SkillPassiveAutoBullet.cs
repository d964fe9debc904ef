namespace Tussle.Battle.Skills;

/// <summary>Fires by itself at the targets in range, again and again, while its owner lives and may use skills.</summary>
[ResMeta(typeof(SkillPassiveAutoBulletMeta))]
public sealed class SkillPassiveAutoBullet : AutoAimBulletSkill<SkillPassiveAutoBulletMeta>
{
    private int _timeMs;

    public override CastType CastType => CastType.None;

    protected override uint BulletSkinId => BulletCastType == CastType.Direction ? Entity.SkinId : SkinId;

    protected override void OnInitialize()
    {
        base.OnInitialize();
        _timeMs = 0;
    }

    protected override void UpdateReady()
    {
        if (!IsOwnerAlive || !Entity.Abnormity.CheckSelfCanSkill())
        {
            return;
        }

        if (_timeMs < Meta.EmitItvlMs)
        {
            _timeMs += FrameSynchr.MsPerFrame;
        }
        else if (FindTargets())
        {
            _timeMs -= Meta.EmitItvlMs;
            EmitBullet(Transform.Scale.FixMul(Meta.EmitHeight));
            ForgetTargets();
        }
    }
}

/// <summary>The settings of <see cref="SkillPassiveAutoBullet"/>.</summary>
public sealed class SkillPassiveAutoBulletMeta : AutoAimMeta
{
    [Fixed] public long EmitHeight;
    public int EmitItvlMs = 1000;
}
