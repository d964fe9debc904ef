namespace Tussle.Battle.Sequences;

/// <summary>The settings of <see cref="FcHeightPosCtrl"/>.</summary>
public sealed class FcHeightPosCtrlMeta
{
    public FsParamIndex OwnerIndex = FsParamIndex.Param0;
    public CurveLine Curve = new();
    public FsLengthParam Mul = new() { Len = FixedMath.One };
}

/// <summary>Lifts an entity along a curve, and puts it back on the ground at the end.</summary>
[FunctionClipDesc("Placement", "Height pos ctrl")]
[ResMeta(typeof(FcHeightPosCtrlMeta))]
public sealed class FcHeightPosCtrl : FunctionClip<FcHeightPosCtrl, FcHeightPosCtrlMeta>
{
    private PoolObjectHandle<Entity> _ent;

    protected internal override void OnUpdate(int timeMs) => Apply(GetTimeRatio(timeMs));

    protected override void OnStart()
    {
        _ent = Param.GetEntity(Meta.OwnerIndex);
        Apply(0);
    }

    protected override void OnStop()
    {
        _ent.Value?.Transform2D.HeightPos = 0;
        _ent = default;
    }

    private void Apply(long ratio)
    {
        _ent.Value?.Transform2D.HeightPos = Meta.Curve.Evaluate(ratio).FixMul(Meta.Mul.GetLength(Param));
    }
}
