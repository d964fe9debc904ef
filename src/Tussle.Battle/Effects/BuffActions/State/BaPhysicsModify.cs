namespace Tussle.Battle.Effects;

/// <summary>The settings of <see cref="BaPhysicsModify"/>.</summary>
public sealed class BaPhysicsModifyMeta
{
    /// <summary>Whether the layers are granted or withdrawn.</summary>
    public bool Add;

    public PhysicsLayer Mask;
}

/// <summary>Changes which layers the bearer collides with.</summary>
[ResMeta(typeof(BaPhysicsModifyMeta))]
public sealed class BaPhysicsModify : BuffAction<BaPhysicsModifyMeta>
{
    public override void OnStart() => Owner.Physics2D?.ModifyCategory(Meta.Add, Meta.Mask);

    public override void OnStop() => Owner.Physics2D?.RevertCategory(Meta.Add, Meta.Mask);
}
