namespace Tussle.Data.Shop;

/// <summary>The pages of the mall's recommendations that other screens lead to.</summary>
public enum eMallRecommendType
{
    Hot = 0,
    CZ = 1,
}
