/*
 * Reads one attribute of the player and compares it with the record's number, the attribute
 * standing on the left: with Less and 10, a value of 9 passes and 10 fails.
 */
namespace Tussle.Client.Guide;

public sealed class CondPlayerAttrValueMeta
{
    public PlayerAttrType Attr;
    public ComparisonOperator Opt;
    public int Val;
}

/// <summary>Passes when an attribute of the player compares with a number as the operator says.</summary>
[ResMeta(typeof(CondPlayerAttrValueMeta))]
public sealed class CondPlayerAttrValue : Condition<CondPlayerAttrValueMeta>
{
    public override bool Check(CondPlayerAttrValueMeta settings)
    {
        long value = SelfPlayerInfo.Instance.GetAttr(settings.Attr).Value;
        // Widened to long, so both sides are compared in the attribute's own range.
        long target = settings.Val;
        // An operator outside the five fails.
        return settings.Opt switch
        {
            ComparisonOperator.Less => value < target,
            ComparisonOperator.LessEqual => value <= target,
            ComparisonOperator.Equal => value == target,
            ComparisonOperator.GreaterEqual => value >= target,
            ComparisonOperator.Greater => value > target,
            _ => false,
        };
    }
}
