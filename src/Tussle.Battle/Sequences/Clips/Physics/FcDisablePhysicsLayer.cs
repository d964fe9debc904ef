namespace Tussle.Battle.Sequences;

/// <summary>The settings of <see cref="FcDisablePhysicsLayer"/>.</summary>
public sealed class FcDisablePhysicsLayerMeta
{
    public FsParamIndex OwnerIndex = FsParamIndex.Param0;
    public PhysicsLayer Layer;
}

/// <summary>Lets an entity pass through some layers while it runs.</summary>
[FunctionClipDesc("Physics", "Disable physics layer")]
[ResMeta(typeof(FcDisablePhysicsLayerMeta))]
public sealed class FcDisablePhysicsLayer : FunctionClip<FcDisablePhysicsLayer, FcDisablePhysicsLayerMeta>
{
    protected override void OnStart() => Param.GetEntity(Meta.OwnerIndex)?.Physics2D?.ModifyCategory(false, Meta.Layer);

    protected override void OnStop() => Param.GetEntity(Meta.OwnerIndex)?.Physics2D?.RevertCategory(false, Meta.Layer);
}
