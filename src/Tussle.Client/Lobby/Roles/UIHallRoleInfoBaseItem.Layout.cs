/*
 * Builds the node tree of one roster card and ties it to a card component. Build creates the
 * component first, because the helper methods fill its fields and bind its click handlers while
 * the tree is put together, and attaches it to the finished root. The areas for buying, lottery
 * and upgrading each get a canvas, which the card switches off for a frame when its content is
 * refreshed.
 */
using Tussle.Client.Guide;
using static Tussle.Client.Widgets.Kit;

namespace Tussle.Client.Lobby.Roles;

public sealed partial class UIHallRoleInfoBaseItem
{
    public const float CardWidth = 292;
    /// <summary>
    /// The roster takes its row height and list spacing from this value, so a change here moves
    /// them too.
    /// </summary>
    public const float CardHeight = 176;

    /// <summary>The card, inside the row sample that the roster clones cards from.</summary>
    public static UIHallRoleInfoBaseItem Build()
    {
        var card = new UIHallRoleInfoBaseItem();
        // Several parts share a corner, and Init keeps them apart: the tick is for an owned role
        // and the discount for one not owned, while the prices give way to the lottery button.
        return Stack(
            card.Stage(),
            card.Words().At(Alignment.UpperLeft, 128, -10),
            card.ObjHasRole = Icon("Check", 26).At(Alignment.UpperRight, -8, -8).Node,
            card.ObjDis = Badge(card.TxtDis = Text("Discount", TextSize.Tiny), Palette.Red).At(Alignment.UpperRight, -8, -8),
            card.Markers().At(Alignment.UpperLeft, 8, -8),
            card.BuyArea().At(Alignment.LowerRight, -8, 8),
            card.LotteryArea().At(Alignment.LowerRight, -8, 8),
            card.UpgradeArea().At(Alignment.LowerRight, -8, 8),
            card.ObjOwned = Badge(card.TxtOwned = Label("Common_Owned", TextSize.Tiny), Palette.Green).Hidden())
            .Named("RoleItem").On(Surface.Card).Size(CardWidth, CardHeight).Clickable(card.OnClickRole).Node.Attach(card);
    }

    /// <summary>
    /// Fills RoleNode, the parent under which DelayCreateRole later builds the figure, and
    /// ImgRoleBg, which Init tints white for an owned role and black otherwise.
    /// </summary>
    private Node Stage()
    {
        RoleNode = RoleLooks.CardFeet(lift: 14);
        RoleNode.LocalScale = new Vector3(RoleLooks.CardFigureScale);
        ImgRoleBg = Plate("Backdrop", Surface.Well).Size(112, 156);
        return Stack(
            ImgRoleBg,
            Glow(120, Palette.Ink).Height(26).At(Alignment.LowerCenter, 0, 4),
            RoleNode).Named("Stage").Size(112, 156).At(Alignment.MiddleLeft, 10, 0);
    }

    private Node Words() =>
        Column(Space.Tiny,
            // The name stops short of the owned mark in the corner, and shrinks to fit.
            Row(Space.Tiny, ImgRoleType = IconSlot("Type", 28), TxtName = Text("Name", TextSize.Heading).Width(94).Left())
                .Align(Alignment.MiddleLeft).Width(152),
            TxtLv = Text("Level", TextSize.Small).Colored(Palette.Gold).Width(152).Left()).Align(Alignment.UpperLeft);

    /// <summary>
    /// Init shows at most one of the two badges, as a trial suppresses the free mark.
    /// </summary>
    private Node Markers() =>
        Row(Space.Tiny,
            ImgExp = Badge(Label("Role_Trial", TextSize.Tiny), Palette.Blue).Named("Trial").GetComponent<Image>()!,
            ImgFree = Badge(Label("Role_Free", TextSize.Tiny), Palette.Green).Named("Free").GetComponent<Image>()!);

    private Node BuyArea()
    {
        // Both price buttons call the same handler, which passes no chosen currency on to the
        // shop.
        FeeGold = RoleLooks.PriceButton("Gold", ITEMTYPE.Money, OnClickBuy, ButtonKind.Secondary);
        FeeDiamond = RoleLooks.PriceButton("Diamond", ITEMTYPE.Diamond, OnClickBuy, ButtonKind.Secondary);
        Node area = Column(2,
            FeeGold,
            TxtOr = Text("Or", TextSize.Tiny).Colored(Palette.Muted),
            FeeDiamond).Named("Buy").Width(148);
        BtnCanvas = WithCanvas(area);
        return ObjBuyBtn = area;
    }

    private Node LotteryArea()
    {
        // One button with two faces: ShowWaysToGet shows ObjLot for a role with a SoulStone price
        // and ObjBP for one awarded by the pass, and a click on either runs OnClickLottery.
        Button button = Button("Lottery", ButtonKind.Confirm, OnClickLottery,
            ObjLot = Row(RoleLooks.TokenIcon(ITEMTYPE.SoulStone, 24), Label("Role_17", TextSize.Small)).Named("Lot"),
            ObjBP = Row(Icon("Pass", 24), Label("Role_GetInPass", TextSize.Small)).Named("BP")).Small();
        LotteryCanvas = WithCanvas(button.Node);
        return ObjLottery = button.Node;
    }

    private Node UpgradeArea()
    {
        ObjExpNode = Column(Space.None,
            Hint("Role_Exp"),
            SldExp = Bar("Exp", text: TxtExp = Text("Value", TextSize.Tiny), height: 18)).Named("ExpNode").Width(148);
        // The guide mark starts disabled; Init enables it only on the card of the guide's role.
        BtnUpgrade = Button("Upgrade", ButtonKind.Main, OnClickUpgrade,
            TxtUpgradeTitle = Label("Role_Upgrade", TextSize.Small),
            RoleLooks.TokenIcon(ITEMTYPE.SoulCrystal),
            TxtUpgradeFee = Text("Fee", TextSize.Small)).Small().GuideMark(GuideIds.RoleLevel, 2, enabled: false);
        // Has to follow the GuideMark call above, which supplies the component looked up here.
        LevelUpMark = BtnUpgrade.GetComponent<GuideNode>()!;
        Node area = Column(Space.Tiny, ObjExpNode, BtnUpgrade, PsUpgrade = RoleLooks.LevelUpBurst(180).CenteredAt(Alignment.MiddleCenter)).Named("UpgradeArea");
        UpgradeCanvas = WithCanvas(area);
        return area;
    }

    /// <summary>Gives an area a canvas of its own, which can be switched off to hide it for a frame.</summary>
    private static Canvas WithCanvas(Node area)
    {
        Canvas canvas = area.Attach(new Canvas());
        // The area holds buttons, so its canvas gets a raycaster of its own for clicks.
        area.Attach(new FilterGraphicRaycaster());
        return canvas;
    }
}
