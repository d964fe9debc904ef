namespace Tussle.Data.Bag;

/// <summary>An experience card: using it starts a trial.</summary>
public abstract class GoodsCard : GoodsData
{
    protected GoodsCard(ITEMTYPE type, ExperienceCardData? row)
    {
        BaseData = row;
        if (row is not null)
        {
            Describe(type, row.Id, row.Name, row.Desc);
        }
    }

    public ExperienceCardData? BaseData { get; }
}
