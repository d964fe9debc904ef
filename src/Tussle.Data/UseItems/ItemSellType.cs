namespace Tussle.Data.UseItems;

/// <summary>The currency that a battle item sells for.</summary>
public enum ItemSellType : byte
{
    None,
    Gold,
    Diamond,
    Max,
}
