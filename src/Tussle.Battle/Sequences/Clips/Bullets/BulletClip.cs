namespace Tussle.Battle.Sequences;

/// <summary>The settings that all clips which fire bullets share.</summary>
public abstract class BulletClipMeta : FunctionClipTickMeta
{
    public AttackType AtkType = AttackType.Skill;
    public FsPosParam Pos = new();
    [ResId(typeof(EntityRes))] public uint ResId;

    /// <summary>The first of the entity slots that receive the bullets.</summary>
    public FsParamIndex StoreIndex = FsParamIndex.Invalid;
}

/// <summary>The settings of the clips that aim each bullet by itself.</summary>
public abstract class AimedBulletClipMeta : BulletClipMeta
{
    public FsParamIndex Owner = FsParamIndex.Param0;
    public FsParamIndex IgnoreEnt = FsParamIndex.Invalid;
    [Fixed] public long Height;
}

/// <summary>A clip that fires bullets in an entity's name.</summary>
public abstract class BulletClip<T, MetaT> : FunctionClipTick<T, MetaT>
    where T : FunctionClip, new()
    where MetaT : BulletClipMeta, new()
{
    /// <summary>Arms the clip's bullet of that number, if it could be made, and stores it.</summary>
    protected void Launch(ComBullet? bullet, BulletDynamicData data, int index)
    {
        if (bullet is not null)
        {
            bullet.InitBullet(data);
            Param.StoreEntity(Meta.StoreIndex, index, bullet.Entity);
        }
    }

    protected sealed override void Warmup(MetaT meta, uint skinId) => Warmupper.WarmupEntity(meta.ResId, skinId);
}
