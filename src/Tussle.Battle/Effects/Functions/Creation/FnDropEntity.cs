namespace Tussle.Battle.Effects;

/// <summary>The settings of <see cref="FnDropEntity"/>.</summary>
public sealed class FnDropEntityMeta() : SpawnMeta(EntitySelection.None, EntitySelection.Executer)
{
    [Fixed] public long Height = FixedMath.One;
    [Fixed] public long Radius;

    /// <summary>An entry with id 0 is the chance of dropping nothing.</summary>
    public EntityIdWeight[] RandList = [];
}

/// <summary>Creates one of several entities, drawn by weight, and tosses it to a random spot nearby.</summary>
[StartsAction(typeof(GaHitFly), typeof(GaHitFlyParam))]
[ResMeta(typeof(FnDropEntityMeta))]
public sealed class FnDropEntity : Function<FnDropEntityMeta>
{
    protected override bool Exec(FnDropEntityMeta meta, GameContext context, Entity? executor, Entity? target)
    {
        if (meta.PosType.GetPlaced(executor, target) is null)
        {
            return false;
        }

        var resId = WeightedChoice.GetRandId(meta.RandList, context.Random);
        if (resId == 0 || meta.Spawn(resId, 0, null, executor, target) is not { HasTransform: true } drop)
        {
            return false;
        }

        var param = context.AllocActionParam<GaHitFlyParam>();
        param.Source = executor;
        param.Entity = drop;
        param.FlyHeight = meta.Height;
        param.BackOffset = context.Random.NextPosInRadius(meta.Radius);

        context.AddAction<GaHitFly>(param);
        return true;
    }

    protected override void Warmup(FnDropEntityMeta meta, uint skinId)
    {
        foreach (var choice in meta.RandList)
        {
            Warmupper.WarmupEntity(choice.Id, skinId);
        }
    }
}
