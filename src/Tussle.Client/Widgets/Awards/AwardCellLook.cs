namespace Tussle.Client.Widgets;

/// <summary>How a template presents its award cells: their size, which texts they carry and how much they say.</summary>
public sealed record AwardCellLook
{
    /// <summary>A square cell with the count on it, as in lists and rows of prizes.</summary>
    public static readonly AwardCellLook Plain = new();

    /// <summary>The name under the cell, and the count written "x5".</summary>
    public static readonly AwardCellLook Named = new() { TagShowName = true, ShowLongName = true, HasName = true };

    /// <summary>A large cell that shows roles and skins as figures, and names even the currencies.</summary>
    public static readonly AwardCellLook Big =
        new() { Size = 132, BigMode = true, TagShowName = true, ShowLongName = true, HasName = true, IconSize = eGerneralIconSize.Big };

    /// <summary>A cell of goods on sale, named even for the currencies, since they are bought for what they are.</summary>
    public static readonly AwardCellLook Goods = Named with { BigMode = true, Size = 88 };

    public float Size { get; init; } = 72;

    public bool BigMode { get; init; }

    public bool TagShowName { get; init; }

    public bool ShowLongName { get; init; }

    /// <summary>Whether the cell has a name text at all.</summary>
    public bool HasName { get; init; }

    /// <summary>Name and count stand in one column under the cell, so that a lone count takes the name's place.</summary>
    public bool CountUnder { get; init; }

    public eGerneralIconSize IconSize { get; init; } = eGerneralIconSize.Middle;
}
