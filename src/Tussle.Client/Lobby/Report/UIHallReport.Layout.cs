/*
 * Builds the report popup and hands its controls to the fields the window's logic uses.
 * BuildLayout makes the name, the comment box and the button, and Reason makes one tickable box
 * per reason. Captions stay empty here, since InitUI writes them each time the window is shown.
 */
using static Tussle.Client.Widgets.Kit;

namespace Tussle.Client.Lobby.Report;

public sealed partial class UIHallReport
{
    private const float Width = 560;
    /// <summary>
    /// Reason k needs a text under ReasonPrefix + k and is sent as REPORTTYPE value k, so raising
    /// this count needs both.
    /// </summary>
    private const int ReasonCount = 4;
    private const int CommentLimit = 100;

    // Enough lines for a comment as long as the field takes in Japanese or Chinese, whose letters are the widest.
    private const int CommentLines = 4;

    public override Node BuildLayout()
    {
        TxtName = Text("Name", TextSize.Heading).Colored(Palette.Gold);
        TxtID = Text("Id", TextSize.Small).Colored(Palette.Muted);
        Node reasons = Grid(2, 250, 56, Enumerable.Range(1, ReasonCount).Select(Reason)).Named("Reasons");
        IFMsg = Input("Comment", "Report_Placeholder", CommentLimit, lines: CommentLines).SaysWhenCut("Report_TooLong");
        BtnReport = Button("Report", "Report_Confirm", ButtonKind.Danger, OnClickReport, "Send");
        Node root = Popup(null, Width,
            Row(Space.Small, Icon("Player", 32), TxtName, TxtID, Spacer()).Named("Player"),
            Hint("Report_Reason"),
            reasons,
            IFMsg,
            Row(BtnReport).Named("Foot"));
        TxtTitle = Frame.Title;
        return root;
    }

    /// <summary>
    /// Runs once for each number as the grid takes its children, and appends to Togs as it goes, so
    /// reason k lands at index k - 1, the place InitUI and ReportType count on.
    /// </summary>
    private Node Reason(int k)
    {
        Toggle toggle = CheckBox("Reason" + k, null);
        Image back = Plate("Back", Surface.Card).Fill();
        Text label = toggle.Node.GetComponentInChildren<Text>()!;
        Togs = [.. Togs, new UIReportItem
        {
            ImgBack = back,
            SprSel = Art(Surface.CardRed),
            SprUnsel = Art(Surface.Card),
            Txt = label,
            ColSel = Palette.White,
            ColUnsel = Palette.Muted,
            Tog = toggle,
        }];
        return Stack(back, Row(toggle).Pad(new Padding(12, 12, 0, 0)).Align(Alignment.MiddleLeft).Fill()).Named("Reason" + k);
    }
}
