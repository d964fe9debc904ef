namespace Tussle.Client.Widgets;

/// <summary>The backgrounds that stretch to any size.</summary>
public enum Surface
{
    /// <summary>A large part of a page.</summary>
    Panel,

    /// <summary>A row or a tile, on a panel or in a well.</summary>
    Card,
    CardBlue,
    CardGreen,
    CardRed,
    CardGold,

    /// <summary>A dark hollow, for lists and fields.</summary>
    Well,

    /// <summary>Translucent dark, for words over a picture or the battle.</summary>
    Shade,
    Pill,

    /// <summary>A tip or a menu that floats over everything.</summary>
    Bubble,

    /// <summary>White with round corners, to be coloured.</summary>
    Rounded,

    /// <summary>Like <see cref="Rounded"/>, with an outline.</summary>
    Tag,
}
