/*
 * Builds the card of one VIP level and fills the fields that Init, RefreshState and OnClickGet
 * work on, so BuildLayout has to run before them. Four award cells are made up front; ShowAwards
 * later hides the spare ones and moves the second and third to the spots that suit the count.
 */
using static Tussle.Client.Widgets.Kit;

namespace Tussle.Client.Lobby.Charge;

public sealed partial class UIAccumulativeChargeItem
{
    public const float CellWidth = 200;
    /// <summary>
    /// Half the distance between neighbouring centres: cells of size 46 stand 50 apart, which
    /// leaves a gap of 4.
    /// </summary>
    private const float AwardStep = 25;
    private static readonly AwardCellLook CellLook = new() { Size = 46 };

    public Node BuildLayout()
    {
        SprBgs = [Art("Vip"), Art("Crown")];
        AwdItems = [.. Enumerable.Range(0, 4).Select(i => AwardCell(i))];
        // ShowAwards indexes SprBgs, Pos2 and Pos3 alike: 0 for three awards, 1 for four. With
        // three, the third cell goes to x = 0, midway between the first two at -25 and 25; with
        // four it takes its grid place at -25.
        Pos2 = [Spot("Pos2_3", AwardStep, AwardStep), Spot("Pos2_4", AwardStep, AwardStep)];
        Pos3 = [Spot("Pos3_3", 0, -AwardStep), Spot("Pos3_4", -AwardStep, -AwardStep)];
        Place(AwdItems[0], -AwardStep, AwardStep);
        Place(AwdItems[1], AwardStep, AwardStep);
        Place(AwdItems[2], -AwardStep, -AwardStep);
        Place(AwdItems[3], AwardStep, -AwardStep);
        // Grey until the level is reached and again once claimed; a press then says which.
        BtnGet = Button("Get", key: null, ButtonKind.Main, OnClickGet).Small().TellsWhenOff(OnClickGet);
        TxtBtn = BtnGet.Caption;
        ImgBg = IconSlot("Badge", 40);
        // AddLine spawns the further benefit lines into DesItem's parent, so DesItem needs a
        // column to itself.
        return Card(
            Row(Space.Tiny, ImgBg, TxtVipLv = Text("Level", TextSize.Heading).Colored(Palette.Gold)).Named("Head"),
            Column(2, DesItem = Paragraph("Benefit", TextSize.Tiny).Left().Grow()).Named("Benefits").Height(112).Align(Alignment.UpperLeft),
            Row(Space.Tiny, Icon("Icons/Token/6_m", 22), TxtChargeValue = Text("Charge", TextSize.Small).Colored(Palette.Cyan)).Named("Charge"),
            Stack([.. AwdItems.Select(cell => cell.Node), .. Pos2, .. Pos3]).Named("Awards").Size(CellWidth - 24, 98),
            BtnGet.Node.Width(CellWidth - 40)).Named("UIAccumulativeChargeItem").Width(CellWidth);
    }

    private static UIAccumulativeAwardCellItem AwardCell(int i)
    {
        UIAwardItem award = UIAwardItem.Build<UIAwardItem>($"Award{i}", CellLook);
        return award.Node.Attach(new UIAccumulativeAwardCellItem { AwdItem = award });
    }

    private static void Place(UIAccumulativeAwardCellItem cell, float x, float y) => cell.Node.CenteredAt(Alignment.MiddleCenter, x, y);

    /// <summary>An invisible mark where an award cell goes when the level has three or four.</summary>
    private static Node Spot(string name, float x, float y) => Anchor(name).CenteredAt(Alignment.MiddleCenter, x, y).Hidden();
}
