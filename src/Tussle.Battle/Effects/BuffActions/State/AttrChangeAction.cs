/*
 * Derived actions choose the attribute and parameter and call Apply, which remembers the value so
 * that Revert can take back the same amount. To change the value midway, call Revert before Apply,
 * or the earlier modifier stays on the attribute.
 */
namespace Tussle.Battle.Effects;

/// <summary>
/// Holds one modifier on an attribute of the bearer, and marks the bearer as slowed when an enemy takes speed away.
/// </summary>
public abstract class AttrChangeAction<TMeta> : BuffAction<TMeta>
    where TMeta : class, new()
{
    private long _appliedValue;
    private bool _slowDown;

    protected abstract AttrType AttrType { get; }

    protected abstract AttrParam ChangeParam { get; }

    public override void OnStop()
    {
        if (_slowDown)
        {
            Owner.Abnormity.Remove(EntityAbnormityType.SlowDown);
            _slowDown = false;
        }

        Revert();
    }

    protected void Apply(long value)
    {
        _appliedValue = value;
        Owner.Attr.ChangeAttr(AttrType, ChangeParam, value, MainSource);
    }

    protected void Revert() => Owner.Attr.ChangeAttr(AttrType, ChangeParam, _appliedValue, MainSource, inverse: true);

    /// <summary>
    /// Call it at most once per run, since OnStop removes a single mark.
    /// </summary>
    protected void MarkSlowDown(long value)
    {
        _slowDown = AttrType == AttrType.MoveSpeed && MainSource is { } source && source.CampId != Owner.CampId && Lowers(value);
        if (_slowDown)
        {
            Owner.Abnormity.Add(EntityAbnormityType.SlowDown);
        }
    }

    /// <summary>
    /// A factor is neutral at One, so 0.8 lowers; an added value is neutral at 0, so -0.2 does.
    /// </summary>
    private bool Lowers(long value) => ChangeParam switch
    {
        AttrParam.Mul1 => value < FixedMath.One,
        AttrParam.Base or AttrParam.AddRatio1 or AttrParam.Add1 => value < 0,
        _ => false,
    };
}
