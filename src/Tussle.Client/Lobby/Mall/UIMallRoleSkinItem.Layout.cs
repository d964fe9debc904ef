/*
 * Builds the cell of a role or skin on sale: the figure's stage on the left, the name and
 * countdown beside it, and at the lower right the price area, prompt and owned badge. Those three
 * may overlap, because Init shows just one of them. BuyArea makes the two price buttons, whose
 * clicks go to OnClickBuy, while the cell itself leads to OnClickRole. Init writes to the fields
 * filled here, so the layout must be built first.
 */
using static Tussle.Client.Widgets.Kit;

namespace Tussle.Client.Lobby.Mall;

public sealed partial class UIMallRoleSkinItem
{
    public const float CellWidth = 300;
    public const float CellHeight = 236;
    private const float StageWidth = 120;
    private const float StageHeight = 140;

    public Node BuildLayout()
    {
        RoleNode = Roles.RoleLooks.CardFeet(lift: 16);
        RoleNode.LocalScale = new Vector3(Roles.RoleLooks.CardFigureScale);
        ImgSkinBg = IconSlot("SkinBack", StageWidth);
        Node stage = Stack(
            Plate("Backdrop", Surface.Well).Size(StageWidth, StageHeight),
            ImgSkinBg.Node.Size(StageWidth, StageHeight),
            Glow(StageWidth, Palette.Ink).Height(26).At(Alignment.LowerCenter, 0, 6),
            RoleNode).Named("Stage").Size(StageWidth, StageHeight).At(Alignment.MiddleLeft, 12, 0);

        // The clock and the text share one node, so hiding ObjTL when the time runs out removes
        // both.
        ObjTL = Row(Space.Tiny, Icon("Clock", 18), TxtTL = Text("Time", TextSize.Tiny).Colored(Palette.Gold)).Named("TimeLimit");
        // The stage starts at 12 and is 120 wide, so it ends at 132; starting the words at 140
        // leaves a gap of 8.
        Node words = Column(Space.Tiny,
            TxtName = Text("Name", TextSize.Heading).Width(150).Left(),
            ObjTL).Named("Words").Width(150).At(Alignment.UpperLeft, 140, -14);

        return Stack(
            stage,
            words,
            ImgSkinTag = IconSlot("SkinTag", 40).At(Alignment.UpperLeft, 6, -6),
            ObjDis = Badge(TxtDis = Text("Discount", TextSize.Tiny), Palette.Red).At(Alignment.UpperLeft, 70, -8),
            ImgExp = IconSlot("Trial", 40).At(Alignment.LowerLeft, 16, 16),
            BuyArea().At(Alignment.LowerRight, -10, 12),
            TxtTLPrompt = Paragraph("Prompt", TextSize.Small).Colored(Palette.Muted).Width(150).At(Alignment.LowerRight, -10, 24),
            ObjOwned = Badge(TxtOwned = Text("Owned", TextSize.Small), Palette.Green).Named("Owned").At(Alignment.LowerRight, -40, 30))
            .Named("UIMallRoleSkinItem").On(Surface.Card).Size(CellWidth, CellHeight).Clickable(OnClickRole).Node;
    }

    private Node BuyArea()
    {
        // The two names give only the usual tokens: ShowPrices hands this pair whichever prices
        // exist, which for a skin can include its pieces.
        FeeGold = MallLooks.PriceButton("Gold", ITEMTYPE.Money, OnClickBuy, ButtonKind.Secondary);
        FeeDiamond = MallLooks.PriceButton("Diamond", ITEMTYPE.Diamond, OnClickBuy, ButtonKind.Secondary);
        Node area = Column(2,
            FeeGold,
            TxtOr = Text("Or", TextSize.Tiny).Colored(Palette.Muted),
            FeeDiamond).Named("Buy").Width(150);
        // A canvas of its own lets DelayCreateRole stop drawing the price area for a frame without
        // deactivating its node. The raycaster goes with it, because a nested canvas needs one for
        // its buttons to receive clicks.
        BtnCanvas = area.Attach(new Canvas());
        area.Attach(new FilterGraphicRaycaster());
        return ObjBuyBtn = area;
    }
}
