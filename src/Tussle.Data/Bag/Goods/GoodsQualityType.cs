namespace Tussle.Data.Bag;

/// <summary>The grades of goods, the lowest first.</summary>
public enum GoodsQualityType
{
    White,
    Green,
    Blue,
    Purple,
    Orange,
    Red,
}
