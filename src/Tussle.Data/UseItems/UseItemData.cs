using Tussle.Data.Icons;
using Tussle.Engine.Rendering;

namespace Tussle.Data.UseItems;

/// <summary>A consumable that can be taken into a PvE or survival battle.</summary>
public sealed class UseItemData
{
    public uint Id { get; set; }

    public uint Count { get; set; }

    public uint ResId { get; set; }

    /// <summary>How many may be used in one battle.</summary>
    public uint UseCount { get; set; }

    public bool IsEquip { get; set; }

    public float SellCost { get; set; }

    public ItemSellType SellType { get; set; }

    /// <summary>The seconds between two uses.</summary>
    public float UseCdTime { get; set; }

    public string? Icon { get; set; }

    public string Name { get; set; } = "";

    public string Des { get; set; } = "";

    /// <summary>How the item is obtained.</summary>
    public string Gain { get; set; } = "";

    /// <summary>The name of the game mode that it belongs to.</summary>
    public string Mode { get; set; } = "";

    public Sprite? GetIconSprite() => string.IsNullOrEmpty(Icon) ? null : IconSpriteManager.Get(IconSpriteType.UseItem, "dj_" + Icon);
}
