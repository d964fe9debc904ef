namespace Tussle.Battle.Sequences;

/// <summary>The settings of <see cref="FcChangeAttrCurve"/>.</summary>
public sealed class FcChangeAttrCurveMeta
{
    public FsParamIndex OwnerIndex = FsParamIndex.Param0;
    public AttrType AttrType;
    public AttrParam ChangeParam;
    public CurveLine Curve = new();
    public FsLengthParam Scale = new() { Len = FixedMath.One };
}

/// <summary>Changes an attribute by the value of a curve: one value at a time, and none after the end.</summary>
[FunctionClipDesc("State", "Change attr curve")]
[ResMeta(typeof(FcChangeAttrCurveMeta))]
public sealed class FcChangeAttrCurve : FunctionClip<FcChangeAttrCurve, FcChangeAttrCurveMeta>
{
    private PoolObjectHandle<Entity> _ent;
    private long? _applied;

    protected internal override void OnUpdate(int timeMs)
    {
        Revert();

        // Taking a value back can end the sequence, through a death for one.
        if (IsRunning)
        {
            Apply(GetTimeRatio(timeMs));
        }
    }

    protected override void OnStart()
    {
        _ent = Param.GetEntity(Meta.OwnerIndex);
        Apply(0);
    }

    protected override void OnStop()
    {
        Revert();
        _ent = default;
    }

    private void Apply(long ratio)
    {
        var change = Meta.Curve.Evaluate(ratio).FixMul(Meta.Scale.GetLength(Param));
        _applied = change;
        _ent.Value?.Attr.ChangeAttr(Meta.AttrType, Meta.ChangeParam, change);
    }

    private void Revert()
    {
        if (_applied is { } change)
        {
            _applied = null;
            _ent.Value?.Attr.ChangeAttr(Meta.AttrType, Meta.ChangeParam, change, inverse: true);
        }
    }
}
