namespace Tussle.Data.Offers;

/// <summary>The managers whose offers are polled.</summary>
public enum eGoodsBuyDataSource
{
    Role,
    Skin,
    Gift,
}
