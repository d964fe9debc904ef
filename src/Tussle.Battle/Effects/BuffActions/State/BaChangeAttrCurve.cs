namespace Tussle.Battle.Effects;

/// <summary>What gives the position on a buff's curve.</summary>
public enum CurveEvaluateMode
{
    /// <summary>The buff's age as a share of its life time. A refresh does not restart it.</summary>
    LastTimeRatio,

    /// <summary>The share of the life time that is left.</summary>
    LeftTimeRatio,

    /// <summary>The buff's age in seconds.</summary>
    LastTime,
}

/// <summary>The settings of <see cref="BaChangeAttrCurve"/>.</summary>
public sealed class BaChangeAttrCurveMeta
{
    public AttrType AttrType;
    public AttrParam ChangeParam = AttrParam.Base;
    public CurveLine Curve = new();
    public CurveEvaluateMode Mode = CurveEvaluateMode.LastTimeRatio;
}

/// <summary>Changes an attribute of the bearer along a curve over the buff's time.</summary>
[ResMeta(typeof(BaChangeAttrCurveMeta))]
public sealed class BaChangeAttrCurve : AttrChangeAction<BaChangeAttrCurveMeta>
{
    protected override AttrType AttrType => Meta.AttrType;

    protected override AttrParam ChangeParam => Meta.ChangeParam;

    public override void OnStart()
    {
        Apply(Meta.Curve.Evaluate(0));
        if (Meta.Curve.Frames is [var first, ..])
        {
            MarkSlowDown(first.Value);
        }
    }

    public override void UpdateFrame()
    {
        Revert();
        Apply(Meta.Curve.Evaluate(GetCurvePosition()));
    }

    private long GetCurvePosition() => Meta.Mode switch
    {
        CurveEvaluateMode.LastTimeRatio => ShareOfLifeTime(Buff.LastTimeMs),
        CurveEvaluateMode.LeftTimeRatio => ShareOfLifeTime(Buff.LeftTimeMs),
        CurveEvaluateMode.LastTime => FixedMath.Create(Buff.LastTimeMs, 1000),
        _ => 0,
    };

    // A level that never expires stays at the start of its curve.
    private long ShareOfLifeTime(int timeMs) => Buff.LifeTimeMs > 0 ? FixedMath.Create(timeMs, Buff.LifeTimeMs) : 0;
}
