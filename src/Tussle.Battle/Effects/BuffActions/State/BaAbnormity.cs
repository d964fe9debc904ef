namespace Tussle.Battle.Effects;

/// <summary>The settings of <see cref="BaAbnormity"/>.</summary>
public sealed class BaAbnormityMeta
{
    public EntityAbnormityType Type;
}

/// <summary>Holds a control effect or special state on the bearer.</summary>
[ResMeta(typeof(BaAbnormityMeta))]
public sealed class BaAbnormity : BuffAction<BaAbnormityMeta>
{
    public override void OnStart() => Owner.Abnormity.Add(Meta.Type);

    public override void OnStop() => Owner.Abnormity.Remove(Meta.Type);
}
