/*
 * Lays out the roles page: a purse in the header and an empty container, into which CreateView
 * later loads the roster or the detail.
 */
using static Tussle.Client.Widgets.Kit;

namespace Tussle.Client.Lobby.Roles;

public sealed partial class UIHallRoleInfo
{
    public override Node BuildLayout()
    {
        Node root = Page("Role_Title", OnClickClose,
            header: [Purse()],
            Container = Stack().Named("Container"));
        // Read after Page has run, since the title belongs to the frame of the page;
        // RefreshContent hides it while the detail shows.
        ObjTitle = Frame.Title.Node;
        return root;
    }

    /// <summary>
    /// Keeps each pill's amount for OnAttrChg to write, and its icon as the place where the
    /// currency's tip appears.
    /// </summary>
    private Node Purse()
    {
        PriceTag gold = CurrencyPill("Gold", ITEMTYPE.Money);
        PriceTag diamonds = CurrencyPill("Diamonds", ITEMTYPE.Diamond, OnClickDiamond);
        PriceTag pieces = CurrencyPill("SkinPieces", ITEMTYPE.SkinPiece);
        PriceTag atma = CurrencyPill("Atma", ITEMTYPE.SoulCrystal);
        gold.Clickable(OnClickGold);
        pieces.Clickable(OnClickSkinChip);
        atma.Clickable(OnClickAtma);

        (TxtGold, TxtDiamond, TxtSkinChip, TxtAtma) = (gold.Amount, diamonds.Amount, pieces.Amount, atma.Amount);
        (ObjIconMoney, ObjIconDiamond, ObjIconSC, ObjIconAtma) = (gold.Icon.Node, diamonds.Icon.Node, pieces.Icon.Node, atma.Icon.Node);
        return Row(Space.Small, gold, diamonds, pieces, atma).Named("Purse");
    }
}
