namespace Tussle.Client.Widgets;

/// <summary>The text keys of the counted goods, which are all shown and explained alike.</summary>
public static class TokenTexts
{
    /// <summary>The key of the good's name; its explanation is under the same key with "_Des" after it. Null for other goods.</summary>
    public static string? NameKey(ITEMTYPE type) => type switch
    {
        ITEMTYPE.Money => "Tips_Gold",
        ITEMTYPE.Diamond => "Tips_Diamond",
        ITEMTYPE.SkinPiece => "Tips_Skinchip",
        ITEMTYPE.Ticket => "Tips_Ticket",
        ITEMTYPE.SoulStone => "Tips_Wraithstone",
        ITEMTYPE.LotteryTicket => "Tips_LotteryTicket",
        ITEMTYPE.SoulCrystal => "Tips_Atma",
        ITEMTYPE.Medal => "Tips_BP_Medal",
        ITEMTYPE.BattlestageHelicopter => "Tips_BP_Quick",
        ITEMTYPE.RandRoleTicket => "Tips_RoleRandom",
        _ => null,
    };
}
