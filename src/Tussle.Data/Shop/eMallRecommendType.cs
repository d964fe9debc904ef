namespace Tussle.Data.Shop;

/// <summary>The sub-pages of the mall's recommendations; other screens lead to them by this number.</summary>
public enum eMallRecommendType
{
    Hot = 0,
    New = 1,
    Newer = 2,
    CZ = 3,
}
