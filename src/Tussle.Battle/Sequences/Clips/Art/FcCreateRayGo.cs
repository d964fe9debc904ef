namespace Tussle.Battle.Sequences;

/// <summary>The settings of <see cref="FcCreateRayGo"/>.</summary>
public sealed class FcCreateRayGoMeta : SingleEffectClipMeta
{
    // Across the ray, and along it.
    public FsLengthParam ScaleW = new() { Len = FixedMath.One };
    public FsLengthParam ScaleL = new() { Len = FixedMath.One };
}

/// <summary>Shows an effect that is stretched along a direction.</summary>
[FunctionClipDesc("Art", "Create ray go")]
[ResMeta(typeof(FcCreateRayGoMeta))]
public sealed class FcCreateRayGo : SingleEffectClip<FcCreateRayGo, FcCreateRayGoMeta>
{
    protected override void Shape(IEffectView effect)
    {
        effect.SetScale(Meta.ScaleL.GetLength(Param).FixToFloat(), Meta.ScaleW.GetLength(Param).FixToFloat());
        effect.Face(DirMode.Rotate, Meta.Dir.GetAngle(Param), mirrored: false);
    }
}
