/*
 * Builds the overlay that the currency icons fly across: a landing target for each currency,
 * measured from the upper right corner, and a pool of hidden icons under ObjsRoot. The targets are
 * used only when a caller passes no end node, and StartShow takes the pool's child count as the
 * upper limit of a flight.
 */
using static Tussle.Client.Widgets.Kit;

namespace Tussle.Client.Lobby.Awards;

public sealed partial class UIPopupAwardGold
{
    /// <summary>
    /// At ten units per icon, a gain of 120 or more uses the whole pool.
    /// </summary>
    private const int IconPool = 12;
    private const float IconSize = 34;

    // The lobby's purse sits in the upper right corner: gold first, then diamonds.
    private const float PurseY = -36;

    public override Node BuildLayout()
    {
        GoldIcon = Art("Icons/Token/1_m");
        DiamondIcon = Art("Icons/Token/6_m");
        RoleChipIcon = Art("Icons/Token/8_m");
        SkinChipIcon = Art("Icons/Token/8_m");
        GoldAudio = "AbRes/Audio/UI/ui_coin_land";
        DiamondAudio = "AbRes/Audio/UI/ui_gem_land";
        RoleChipAudio = "AbRes/Audio/UI/ui_piece_land";
        SkinChipAudio = "AbRes/Audio/UI/ui_piece_land";
        ObjGold = Target("GoldTarget", -330);
        ObjDiamond = Target("DiamondTarget", -190);
        ObjRoleChip = Target("RoleChipTarget", -330);
        ObjSkinChip = Target("SkinChipTarget", -330);
        ObjsRoot = Layer("Icons", Enumerable.Range(0, IconPool).Select(i => IconSlot($"Icon{i}", IconSize).Hidden()));
        return Overlay(WindowOrder.Marquee, ObjGold, ObjDiamond, ObjRoleChip, ObjSkinChip, ObjsRoot.Ghostly());
    }

    private static Node Target(string name, float x) => Anchor(name).At(Alignment.UpperRight, x, PurseY);
}
