using System.Globalization;

namespace Tussle.Client.Lobby.Showcase;

/// <summary>What the showcase windows say about a skin: its first bonus, as its row lists them.</summary>
internal static class SkinLooks
{
    /// <summary>The first bonus type in the row's order and its value, or null for a skin without bonuses.</summary>
    public static (uint Type, uint Value)? FirstBonus(SkinData skin)
    {
        Dictionary<uint, uint>? bonuses = [];
        skin.GetSkinAttrInc(ref bonuses, 0, onlyShow: true);
        if (bonuses.Count == 0 || skin.BaseData is not { } row)
        {
            return null;
        }

        uint type = row.AttrInc[0].Type;
        return (type, bonuses[type]);
    }

    /// <summary>A bonus in hundredths of a percent, written as a percentage with a plus.</summary>
    public static string Percent(uint value, string format) =>
        $"+{(value / 100f).ToString(format, CultureInfo.InvariantCulture)}%";
}
