using static Tussle.Client.Widgets.Kit;

namespace Tussle.Client.Lobby.Pass;

public sealed partial class UIHallBattlePassportAward
{
    public Node BuildLayout()
    {
        AwdItem = Part<UIBattlePassportAwardItem>();
        SVF = RecycledList("Levels", UIBattlePassportAwardItem.CellWidth, AwdItem, sideways: true);
        ObjLeftArrow = Icon("Back", 30).Named("LeftArrow").At(Alignment.MiddleLeft, 4, 0).Ghostly().Hidden().Node;
        ObjRightArrow = Icon("Next", 30).Named("RightArrow").At(Alignment.MiddleRight, -4, 0).Ghostly().Hidden().Node;
        return Column(Space.Small,
            Row(Space.Small,
                Tracks(),
                Stack(SVF.Node.Fill(), ObjLeftArrow, ObjRightArrow).Named("List").Grow().Expand()).Grow().Expand(),
            Footer()).Named("UIHallBattlePassportAward").Fill();
    }

    private Node Tracks()
    {
        ObjHonourLock = Icon("Lock", 24).Named("HonourLock").At(Alignment.UpperRight, -4, -4).Node;
        ObjHonourBtnFun = Hint("BP_HonourLocked").Named("HonourHint").Node;
        return Column(Space.Small,
            Spacer().Height(36),
            Column(Space.Tiny, Icon("Gift", 44), Label("BP_9", TextSize.Small))
                .Named("FreePassport").On(Surface.CardGreen).Size(112, 128).Clickable(OnClickFreePassport).Node,
            Stack(
                Column(Space.Tiny, Icon("Crown", 44), Label("BP_10", TextSize.Small), ObjHonourBtnFun).CenteredAt(Alignment.MiddleCenter),
                ObjHonourLock)
                .Named("HonourPassport").On(Surface.CardGold).Size(112, 128).Clickable(OnClickHonorPassport).Node)
            .Named("Tracks").Width(112).Align(Alignment.UpperCenter);
    }

    private Node Footer()
    {
        // The sale badge stands on the unlock button after its words, which widens the button while it shows: laid over the
        // button's corner it hid the crown, and out past its edges it lay on the levels' grid above or the level purchase
        // beside it. It swings about its middle, which keeps it clear of the words and within the footer.
        ObjHonourDisPrompt = Badge("BP_DiscountPrompt", Palette.Red).Named("DiscountPrompt").Hidden();
        ObjBuyHornour = Button("BuyHonour", ButtonKind.Main, OnClickUnlock,
            Icon("Crown", 28), Text("Label").Keyed("BP_BuyHonour"), ObjHonourDisPrompt).ToNode();
        ObjBtnBuyLv = Button("BuyLevel", "BP_BuyLevel", ButtonKind.Secondary, OnClickBuyLevel, "Upgrade").ToNode();
        ObjValueUnlock = Paragraph("ValueUnlock", TextSize.Small).Keyed("BP_ValueUnlock").Colored(Palette.Muted).Left().Grow().Node;
        return Row(Space.Medium, ObjValueUnlock, ObjBtnBuyLv, ObjBuyHornour).Named("Footer").Height(52);
    }
}
