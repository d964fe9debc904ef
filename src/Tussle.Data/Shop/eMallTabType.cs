namespace Tussle.Data.Shop;

/// <summary>The tabs of the shop's gift pages, as the shop table numbers them.</summary>
public enum eMallTabType : uint
{
    Newer = 1,
    Hot = 2,
    Tombstone = 3,
    Plumling = 4,
    Expression = 5,
    LotteryGift = 6,
    SpcGift_1 = 7,
    SpcGift_2 = 8,
}
