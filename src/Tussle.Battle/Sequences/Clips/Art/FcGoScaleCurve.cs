/*
 * Each update multiplies the curve's value at the clip's elapsed share by the base scale and sets
 * the product as both scales of an effect that another clip stored; the effect is neither created
 * nor released here.
 */
namespace Tussle.Battle.Sequences;

/// <summary>The settings of <see cref="FcGoScaleCurve"/>.</summary>
public sealed class FcGoScaleCurveMeta
{
    public FsParamIndex GoIdx = FsParamIndex.Param0;
    public FsLengthParam BaseScale = new() { Len = FixedMath.One };
    public CurveLine Curve = new();
}

/// <summary>Scales an effect along a curve.</summary>
[FunctionClipDesc("Art", "Go scale curve")]
[ResMeta(typeof(FcGoScaleCurveMeta))]
public sealed class FcGoScaleCurve : FunctionClip<FcGoScaleCurve, FcGoScaleCurveMeta>
{
    private IEffectView? _go;

    protected internal override void OnUpdate(int timeMs)
    {
        var scale = Meta.Curve.Evaluate(GetTimeRatio(timeMs)).FixToFloat() * Meta.BaseScale.GetLength(Param).FixToFloat();
        _go?.SetScale(scale, scale);
    }

    /// <summary>
    /// The slot is read only here, so an effect stored in it later is not picked up.
    /// </summary>
    protected override void OnStart() => _go = Param.GetGameObject(Meta.GoIdx);

    protected override void OnStop() => _go = null;
}
