using static Tussle.Client.Widgets.Kit;

namespace Tussle.Client.Lobby.Charge;

public sealed partial class UIHallChargeFB
{
    private const int AwardCells = 3;
    private const int Qualities = 4;

    /// <summary>The height of the shop button, which the foot keeps while the button is hidden.</summary>
    private const float FootHeight = 48;

    public override Node BuildLayout()
    {
        SprRQuaBack = [.. Enumerable.Range(1, Qualities).Select(quality => QualityArt(quality))];
        SprRSkins = [.. Enumerable.Range(1, Qualities).Select(quality => Art($"Icons/Skin/mt{quality}"))];
        ObjId1 = Hint("CFB_FirstHint").Node;
        ObjFirst = Column(Space.Tiny,
            Row(Space.Tiny, Label("CFB_First", TextSize.Heading).Colored(Palette.Gold)),
            Row(Space.Tiny, Label("CFB_Charge"), Price(TxtFRmb = Text("FirstRmb", TextSize.Heading).Colored(Palette.Cyan))),
            ObjId1).Named("First").Hidden();
        ObjId2 = Column(Space.Tiny,
            Label("CFB_Second", TextSize.Heading).Colored(Palette.Gold),
            Row(Space.Tiny, Label("CFB_Charge"), Price(TxtFRmb2 = Text("SecondRmb", TextSize.Heading).Colored(Palette.Cyan)))).Named("Second").Hidden();
        ImgRQuaBacks = [Picture("UI/Kit/Cell1").Named("QualityBack").Size(64)];
        ImgRSkin = Picture("Icons/Skin/mt1").Named("QualityMark");
        ObjRecharge = Row(Space.Small,
            Stack(ImgRQuaBacks[0].Node.CenteredAt(Alignment.MiddleCenter), ImgRSkin.Node.CenteredAt(Alignment.MiddleCenter)).Named("Quality").Size(64),
            Column(Space.Tiny,
                Label("CFB_Recharge", TextSize.Heading).Colored(Palette.Gold),
                Row(Space.Tiny, Label("CFB_Charge"), Price(TxtRRmb = Text("RechargeRmb", TextSize.Heading).Colored(Palette.Cyan))),
                Row(Space.Tiny, Label("CFB_Equal", TextSize.Small), Icon("Icons/Token/6_m", 20), TxtRDiamond = Text("Diamonds", TextSize.Small).Colored(Palette.Cyan))))
            .Named("Recharge").Hidden();
        ObjFirstShow = [Ribbon(Label("CFB_Double")).Named("FirstBadge")];
        Items = [.. Enumerable.Range(0, AwardCells).Select(_ => Part<UIHallChargeFBItem>())];
        ObjSkip = Button("Shop", "CFB_Shop", ButtonKind.Main, OnClickSkipToShop).Node;
        ObjPickOne = Hint("CFB_PickOne").Named("PickOne").Node;
        return Popup("CFB_Title", 760,
            Row(Space.Medium, ObjFirst, ObjId2, ObjRecharge, ObjFirstShow[0]).Named("Head"),
            Row(Space.Medium, Items.Select(item => item.Node)).Named("Awards"),
            // The window stands as tall whether its award can be claimed or not: shorter, its edge lay across the words of the
            // lobby's bottom bar, whose feet showed under it as a line of the window cut off.
            Row(Space.Medium, ObjPickOne, ObjSkip).Named("Foot").AtLeast(height: FootHeight));
    }

    /// <summary>The figure between its currency's signs, which touch it as they do in a price text.</summary>
    private static Node Price(Text figure) => Row(Space.None, Currency(before: true), figure, Currency(before: false)).Named("Price");

    /// <summary>
    /// The currency's sign, taken from the price text on its side of the figure, so that a charge reads as every other price
    /// of the language does; a side without a sign is hidden.
    /// </summary>
    private static Text Currency(bool before)
    {
        string[] sides = Localization.GetText("Mall_0").Split("{0}");
        string sign = (before ? sides[0] : sides.ElementAtOrDefault(1) ?? "").Trim();
        Text text = Text(before ? "Currency" : "CurrencyAfter", value: sign);
        text.Node.SetActive(sign.Length > 0);
        return text;
    }
}
