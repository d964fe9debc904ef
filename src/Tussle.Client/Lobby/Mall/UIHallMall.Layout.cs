/*
 * Builds the mall window: the currency pills, the row of main tabs and below them an empty content
 * area. A tap on a tab calls OnTab, and RefreshPage fills the content area with one page at a
 * time.
 */
using static Tussle.Client.Widgets.Kit;

namespace Tussle.Client.Lobby.Mall;

public sealed partial class UIHallMall
{
    /// <summary>
    /// The order must match the numbers of eMallType: BuildLayout picks the lottery and top-up tabs
    /// by that enum, and RefreshPage casts the tab's index back to it. A row moved here alone would
    /// open another tab's page.
    /// </summary>
    private static readonly (string Key, string Icon)[] TabLooks =
    [
        ("Mall_Tab_Recommend", "Gift"),
        ("Mall_Tab_Role", "Roles"),
        ("Mall_Tab_Skin", "Skin"),
        ("Mall_Tab_Lottery", "Dice"),
        ("Mall_Tab_IAP", "Vip"),
    ];

    public override Node BuildLayout()
    {
        TabButton[] tabs = [.. TabLooks.Select((look, i) => LiftingTab($"Tab{i}", look.Key, look.Icon))];
        ObjLottery = tabs[(int)eMallType.Lottery].Node;
        ObjIAP = tabs[(int)eMallType.IAP].Node;
        Tabs = Kit.Tabs("Tabs", OnTab, tabs);

        PriceTag diamond = CurrencyPill("Diamond", ITEMTYPE.Diamond, OnClickIconDiamond);
        PriceTag gold = CurrencyPill("Gold", ITEMTYPE.Money);
        PriceTag skinChip = CurrencyPill("SkinChip", ITEMTYPE.SkinPiece);
        PriceTag atma = CurrencyPill("Atma", ITEMTYPE.SoulCrystal);
        (TxtDiamond, TxtGold, TxtSkinChip, TxtAtma) = (diamond.Amount, gold.Amount, skinChip.Amount, atma.Amount);
        ObjIconDiamond = diamond.Icon.Node;
        ObjIconMoney = gold.Icon.Clickable(OnClickIconMoney).Node;
        ObjIconSC = skinChip.Icon.Clickable(OnClickIconSC).Node;
        ObjIconAtma = atma.Icon.Clickable(OnClickAtma).Node;

        return Page("Mall_Title", OnClickClose, [atma, skinChip, gold, diamond],
            Column(Space.Small,
                Tabs.Node,
                contentTra = Stack().Named("Content").Grow().Expand()).Grow().Expand());
    }
}
