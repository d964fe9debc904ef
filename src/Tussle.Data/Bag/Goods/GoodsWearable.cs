namespace Tussle.Data.Bag;

/// <summary>Something that the player takes into battle for show: a tombstone, a creature skin or an expression ("TCE").</summary>
public abstract class GoodsWearable : GoodsData
{
    protected GoodsWearable(ITEMTYPE type, CommonExpressionData? row)
    {
        BaseData = row;
        if (row is not null)
        {
            Describe(type, row.Id, row.Name, row.Desc);
        }
    }

    public CommonExpressionData? BaseData { get; }

    public bool Used { get; set; }
}
