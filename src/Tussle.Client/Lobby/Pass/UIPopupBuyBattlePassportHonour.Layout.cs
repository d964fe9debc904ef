/*
 * Builds the purchase popup's two views, one for the pass editions and one for levels, stacked in
 * the same frame with the level view hidden at first. The edition columns come from one method
 * called twice, which stores each column's controls in that edition's own fields. The level view's
 * list carries layout components that FillList switches on or off by the number of awards.
 */
using Tussle.Client.Lobby.Roles;

using static Tussle.Client.Widgets.Kit;

namespace Tussle.Client.Lobby.Pass;

public sealed partial class UIPopupBuyBattlePassportHonour
{
    private const float ColumnWidth = 300;
    private const float ColumnHeight = 250;

    public override Node BuildLayout()
    {
        Node root = Popup("BP_BuyTitle", 720, 500,
            ObjBuy = PassView().Named("BuyPass"),
            ObjLvUp = LevelView().Named("BuyLevels").Hidden());
        return root;
    }

    private Node PassView()
    {
        // Each column needs a line template and a closing hint of its own, since they are placed
        // inside that column's list.
        DesItem = Part<UIBuyBPDesItem>();
        LuxuryDesItem = Part<UIBuyBPDesItem>();
        ObjUpItem = Hint("BP_Buy_UpItem").Named("UpItem").Left().Node;
        ObjLuxuryUpItem = Hint("BP_Buy_UpItem").Named("UpItem").Left().Node;
        SRBase = ScrollList("BaseLines", DesItem.Node.Hidden(), ObjUpItem.Hidden());
        SRLuxury = ScrollList("LuxuryLines", LuxuryDesItem.Node.Hidden(), ObjLuxuryUpItem.Hidden());
        // The column lists are made ghostly so that the drag goes to the root scroll view stacked
        // over them.
        SRBase.Node.Ghostly();
        SRLuxury.Node.Ghostly();

        // One invisible scroll view takes the drag over both columns; the columns follow its content.
        SRRoot = ScrollList("Root").Bare();
        Node normal = Edition("Normal", "BP_Buy_Normal", SRBase, normal: true);
        Node luxury = Edition("Luxury", "BP_Buy_Luxury", SRLuxury, normal: false);
        // The root comes last in the stack and so lies over the columns. Its width is both columns
        // plus the gap between them, which must follow any change to ColumnWidth or the row's
        // spacing.
        return Stack(
            Row(Space.Medium, normal, luxury).Named("Editions"),
            SRRoot.Node.At(Alignment.UpperCenter, 0, -44).Size((ColumnWidth * 2) + Space.Medium, ColumnHeight)).Grow().Expand();
    }

    /// <summary>
    /// The flag picks the click handlers, the styling and the set of fields to fill. The discount
    /// row and badge start hidden in both editions.
    /// </summary>
    private Node Edition(string name, string titleKey, ScrollRect lines, bool normal)
    {
        Text disText = Text("DiscountLeft", TextSize.Small).Colored(Palette.Gold);
        Text badgeText = Text("Discount", TextSize.Tiny);
        Node badge = Badge(badgeText, Palette.Red).Named("DiscountBadge").Hidden();
        Node disRow = Row(Space.Tiny, Icon("Clock", 20), Label("BP_Buy_DisRemain", TextSize.Small), disText).Named("DiscountRow").Hidden();
        UIBuyButton money = PassLooks.MoneyButton("Money", normal ? OnClickRMBBuy : OnClickLuxuryRMBBuy);
        UIBuyButton diamonds = RoleLooks.PriceButton("Diamonds", ITEMTYPE.Diamond, normal ? OnClickDiamondBuy : OnClickLuxuryDiamondBuy);
        if (normal)
        {
            (ObjBuyDis, TxtBuyDisRemainTime, RMBBuy, DiamondBuy, ObjBaseDis, TxtBaseDis) = (disRow, disText, money, diamonds, badge, badgeText);
        }
        else
        {
            (ObjLuxuryBuyDis, TxtLuxuryBuyDisRemainTime, LuxuryRMBBuy, LuxuryDiamondBuy, ObjLuxDis, TxtLuxDis) = (disRow, disText, money, diamonds, badge, badgeText);
        }

        // The lines are 16 narrower than the column because the card pads 8 on each side: 300
        // leaves 284.
        return Column(Space.Small,
            Row(Space.Tiny, Icon(normal ? "Pass" : "Crown", 30), Label(titleKey).Colored(Palette.Gold)).Named("Title"),
            lines.Node.Size(ColumnWidth - 16, ColumnHeight),
            disRow,
            // The badge stands beside the money price rather than on it, where it hid the struck-out full price.
            Row(Space.Tiny, money.Node, badge, diamonds.Node).Named("Prices"))
            .Named(name).On(normal ? Surface.Card : Surface.CardGold).Pad(8).Width(ColumnWidth);
    }

    private Node LevelView()
    {
        OnceAwdItem = Part<UIBPShowAwardItem>();
        SVF = RecycledList("Awards", 80, OnceAwdItem, sideways: true);
        Node content = SVF.ScrollView!.Content!.Node;
        // These components centre a short list. FillList enables them for fewer than five cells
        // and disables them from five on, when the recycled list places its own cells, so they are
        // kept in fields.
        HLG = content.AddComponent(new HorizontalLayoutGroup { Spacing = 6, ChildAlignment = Alignment.MiddleCenter });
        CSF = content.AddComponent(new ContentSizeFitter { FitWidth = true });
        // Matches the size given to the list below, 600 by 120; change both together.
        LE = SVF.Node.AddComponent(new LayoutElement { PreferredWidth = 600, PreferredHeight = 120 });
        BtnDec = RoundButton("Less", "Minus", OnClickLvDec, ButtonKind.Secondary, size: 44);
        BtnAdd = RoundButton("More", "Plus", OnClickLvAdd, ButtonKind.Secondary, size: 44);
        DiamondBuyLv = RoleLooks.PriceButton("BuyLevels", ITEMTYPE.Diamond, OnClickBuyLv);
        // The fixed width of the level text keeps the two round buttons in place as the number
        // changes.
        return Column(Space.Medium,
            Hint("BP_BuyLv_Prompt"),
            Row(Space.Medium, BtnDec.Node, IFLv = Text("Levels", TextSize.Title).Colored(Palette.Gold).Width(200), BtnAdd.Node).Named("Count"),
            Hint("BP_BuyLv_Awards"),
            SVF.Node.Size(600, 120),
            DiamondBuyLv.Node).Grow().Expand();
    }
}
