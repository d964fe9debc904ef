namespace Tussle.Battle.Sequences;

/// <summary>The settings of <see cref="FcCheckTerrainMask"/>.</summary>
public sealed class FcCheckTerrainMaskMeta : ConditionClipMeta
{
    public FsPosParam Pos = new();
    public PhysicsLayer Mask;
}

/// <summary>Tests whether the terrain at a position is of one of some layers.</summary>
[FunctionClipDesc("Conditions", "Check terrain mask")]
[ResMeta(typeof(FcCheckTerrainMaskMeta))]
public sealed class FcCheckTerrainMask : ConditionClip<FcCheckTerrainMask, FcCheckTerrainMaskMeta>
{
    protected override bool Check() => PhysicsUtility.Check(Context.Map.GetTerrainMask(Meta.Pos.GetPos(Param)), Meta.Mask);
}
