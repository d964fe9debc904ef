namespace Tussle.Data.Shop;

/// <summary>The page of the mall that an answer is meant for. The mall hands it to whichever page is current.</summary>
public enum eMallType
{
    Recommend = 0,
    Role = 1,
    Skin = 2,
    Lottery = 3,
    IAP = 4,
}
