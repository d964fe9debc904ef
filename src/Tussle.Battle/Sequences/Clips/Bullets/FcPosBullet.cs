/*
 * On each tick, throws a counted run of bullets from one shared start, where bullet i aims at the
 * target reference moved on by i slots and is stored under number i. Without an owner nothing is
 * fired.
 */
namespace Tussle.Battle.Sequences;

/// <summary>The settings of <see cref="FcPosBullet"/>.</summary>
public sealed class FcPosBulletMeta : AimedBulletClipMeta
{
    /// <summary>Walks with the bullets.</summary>
    public FsPosParam Target = new();

    public FsIntParam Cnt = new() { Int = 1 };
}

/// <summary>Throws one bullet at each of a run of positions.</summary>
[FunctionClipDesc("Bullets", "Pos bullet")]
[ResMeta(typeof(FcPosBulletMeta))]
public sealed class FcPosBullet : BulletClip<FcPosBullet, FcPosBulletMeta>
{
    protected override void OnTick()
    {
        if (Param.GetEntity(Meta.Owner) is not { } owner)
        {
            return;
        }

        var pos = Meta.Pos.GetPos(Param);
        var ignored = Param.GetEntity(Meta.IgnoreEnt)?.Unit;
        var count = Meta.Cnt.GetInt(Param);
        for (var i = 0; i < count; i++)
        {
            // A fixed target ignores i, so the whole run then goes to one point.
            var data = BulletDynamicData.CreateBulletData(Meta.AtkType, owner, Meta.Target.GetPos(Param, i));
            Launch(BulletLauncher.Create(owner, Meta.ResId, pos, Meta.Height), data with { IgnoreTarget = ignored }, i);
        }
    }
}
