namespace Tussle.Battle.Effects;

/// <summary>The settings of <see cref="ComAttrCurve"/>.</summary>
public sealed class ResAttrCurve
{
    public AttrCurve[] Curves = [];
}

/// <summary>A modifier on one attribute that follows a curve.</summary>
public sealed class AttrCurve
{
    public AttrType AttrType;
    public AttrParam AttrParam = AttrParam.Mul1;

    /// <summary>The age at which the curve's position is 1.</summary>
    public int TimeMs = 1000;

    public CurveLine Curve = new();

    internal long Evaluate(long ageMs) => Curve.Evaluate(TimeMs == 0 ? FixedMath.One : FixedMath.Create(ageMs, TimeMs));
}

/// <summary>Changes attributes of its entity along curves over the entity's life. While disabled, the last values stay.</summary>
[ResMeta(typeof(ResAttrCurve))]
public sealed class ComAttrCurve : CommonUpdateCom
{
    private AttrCurve[] _curveMeta = [];
    private int _startFrame;
    private int _lastEffectFrame;

    public override void UpdateFrame()
    {
        ChangeAttrs(inverse: true);
        _lastEffectFrame = FrameSynchr.CurrentFrame - _startFrame;
        ChangeAttrs(inverse: false);
    }

    protected override void OnInitialize(object? resMeta, EntityCreateInfo createInfo)
    {
        _curveMeta = (resMeta as ResAttrCurve)?.Curves ?? [];
        _startFrame = FrameSynchr.CurrentFrame;
        _lastEffectFrame = 0;
        ChangeAttrs(inverse: false);
    }

    protected override void OnUninitialize()
    {
        ChangeAttrs(inverse: true);
        _curveMeta = [];
    }

    private void ChangeAttrs(bool inverse)
    {
        var ageMs = (long)_lastEffectFrame * FrameSynchr.MsPerFrame;
        foreach (var curve in _curveMeta)
        {
            Entity.Attr.ChangeAttr(curve.AttrType, curve.AttrParam, curve.Evaluate(ageMs), Entity, inverse);
        }
    }
}
