/*
 * Trades shares rather than points, so each side keeps its own maximum, and names the executor's
 * root owner as the causer of both changes.
 */
namespace Tussle.Battle.Effects;

/// <summary>Swaps the shares of hit points that the executor's and the target's root owners have left.</summary>
public sealed class FnHpExchange : FunctionNoMeta
{
    protected override bool Exec(GameContext context, Entity? executor, Entity? target)
    {
        var causer = executor.GetOwnerEntity();
        if (GetLiveHp(causer) is not { } own || GetLiveHp(target.GetOwnerEntity()) is not { } other)
        {
            return false;
        }

        // Both ratios are read before either write: 80 of 100 and 50 of 200 become 25 of 100 and
        // 160 of 200.
        var ownRatio = own.ValueRatio;
        var otherRatio = other.ValueRatio;
        own.SetBaseValue(own.MaxValue.FixMul(otherRatio), causer);
        other.SetBaseValue(other.MaxValue.FixMul(ownRatio), causer);
        return true;
    }

    private static DynamicAttr? GetLiveHp(Entity? entity)
    {
        return entity?.Attr.GetAttr(AttrType.Hp) is DynamicAttr { Value: > 0 } hp ? hp : null;
    }
}
