using Tussle.Engine.Rendering;

namespace Tussle.Data.Bag;

/// <summary>One kind of item in the bag, with the number that the player has.</summary>
public class GoodsData
{
    public uint Id { get; set; }

    public string Name { get; set; } = "";

    public string Des { get; set; } = "";

    public uint Count { get; set; }

    public string? Icon { get; set; }

    public ITEMTYPE Type { get; set; }

    public GoodsQualityType Quality { get; set; }

    /// <summary>How the item is obtained.</summary>
    public string Gain { get; set; } = "";

    /// <summary>The player has seen it, so it carries no "new" mark.</summary>
    public bool IsShowed { get; set; }

    public virtual Sprite? GetIconSprite() => null;

    // No kind of goods can be merged into another.
    public virtual bool BeAbleToMerge() => false;

    public virtual bool CanMerge() => false;

    public virtual int CanMergeMax() => 0;

    public virtual List<GoodsData>? GetMergeList() => null;

    /// <summary>How many the bag holds, also when this record is not the bag's own.</summary>
    public uint GetHasCount() => BagDataMgr.Instance.GetGoodsCount(Id, Type);

    protected void Describe(ITEMTYPE type, uint id, string name, string description)
    {
        Type = type;
        Id = id;
        Name = name;
        Des = description;
    }
}
