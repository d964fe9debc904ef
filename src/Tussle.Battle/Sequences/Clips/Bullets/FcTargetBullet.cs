/*
 * On each tick, fires from one shared start at the units found in consecutive entity slots, making
 * separate data for each bullet because its target differs.
 */
namespace Tussle.Battle.Sequences;

/// <summary>The settings of <see cref="FcTargetBullet"/>.</summary>
public sealed class FcTargetBulletMeta : AimedBulletClipMeta
{
    public FsParamIndex Target = FsParamIndex.Param0;
    public int Count = 1;
}

/// <summary>Fires one bullet at each of a run of units.</summary>
[FunctionClipDesc("Bullets", "Target bullet")]
[ResMeta(typeof(FcTargetBulletMeta))]
public sealed class FcTargetBullet : BulletClip<FcTargetBullet, FcTargetBulletMeta>
{
    protected override void OnTick()
    {
        if (Param.GetEntity(Meta.Owner) is not { } owner)
        {
            return;
        }

        var pos = Meta.Pos.GetPos(Param);
        var ignored = Param.GetEntity(Meta.IgnoreEnt)?.Unit;
        for (var i = 0; i < Meta.Count; i++)
        {
            // A slot without a unit is skipped but keeps its number: with three slots and the
            // second empty, bullets are stored under 0 and 2, in step with their targets.
            if (Param.GetEntity(Meta.Target + i)?.Unit is { } target)
            {
                var data = BulletDynamicData.CreateBulletData(Meta.AtkType, owner, target);
                Launch(BulletLauncher.Create(owner, Meta.ResId, pos, Meta.Height), data with { IgnoreTarget = ignored }, i);
            }
        }
    }
}
