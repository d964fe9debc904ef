namespace Tussle.Battle.Sequences;

/// <summary>The settings of <see cref="FcAbnormity"/>.</summary>
public sealed class FcAbnormityMeta
{
    public FsParamIndex OwnerIndex = FsParamIndex.Param0;
    public FsIntParam Cnt = new() { Int = 1 };
    public EntityAbnormityType[] Abnormities = [];
}

/// <summary>Holds state flags on a run of entities. The slots are read again at the end, so leave them alone meanwhile.</summary>
[FunctionClipDesc("State", "Abnormity")]
[ResMeta(typeof(FcAbnormityMeta))]
public sealed class FcAbnormity : FunctionClip<FcAbnormity, FcAbnormityMeta>
{
    private EntitySlotRun Targets => Param.GetEntities(Meta.OwnerIndex, Meta.Cnt.GetInt(Param));

    protected override void OnStart()
    {
        foreach (var entity in Targets)
        {
            foreach (var flag in Meta.Abnormities)
            {
                entity.Abnormity.Add(flag);
            }
        }
    }

    protected override void OnStop()
    {
        foreach (var entity in Targets)
        {
            foreach (var flag in Meta.Abnormities)
            {
                entity.Abnormity.Remove(flag);
            }
        }
    }
}
