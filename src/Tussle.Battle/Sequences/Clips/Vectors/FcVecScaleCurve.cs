namespace Tussle.Battle.Sequences;

/// <summary>The settings of <see cref="FcVecScaleCurve"/>.</summary>
public sealed class FcVecScaleCurveMeta
{
    public FsParamIndex Vec = FsParamIndex.Param0;
    public CurveLine Curve = new();
    public FsParamIndex StoreIndex = FsParamIndex.Invalid;
}

/// <summary>Keeps writing a vector times the value of a curve, and leaves it at the curve's end.</summary>
[FunctionClipDesc("Vectors", "Vec scale curve")]
[ResMeta(typeof(FcVecScaleCurveMeta))]
public sealed class FcVecScaleCurve : FunctionClip<FcVecScaleCurve, FcVecScaleCurveMeta>
{
    protected internal override void OnUpdate(int timeMs) => Apply(GetTimeRatio(timeMs));

    protected override void OnStart() => Apply(0);

    protected override void OnStop() => Apply(FixedMath.One);

    private void Apply(long ratio)
    {
        Param.SetVector(Meta.StoreIndex, Param.GetVector(Meta.Vec).FixMul(Meta.Curve.Evaluate(ratio)));
    }
}
