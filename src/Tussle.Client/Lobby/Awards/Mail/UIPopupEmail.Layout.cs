/*
 * Builds the window of one mail and fills the fields that ShowEmail and ShowAttachments later
 * write to. The collect button and the collected badge share the last row, where ShowEmail
 * switches them by CanGet and IsGot, and the attachment cells are put into TraFJCon at run time.
 */
using static Tussle.Client.Widgets.Kit;

namespace Tussle.Client.Lobby.Awards;

public sealed partial class UIPopupEmail
{
    // The letter opens over the mail list: as large as the list, it covers the list's frame and close button whole.
    private const float Width = 640;
    private const float Height = 480;

    public override Node BuildLayout()
    {
        TxtContent = Paragraph("Content").Left();
        ObjHyper = Button("Link", ButtonKind.Plain, OnClickHyper, Kit.Icon("Globe", 26), TxtHyper = Text("Url", TextSize.Small))
            .Small().ToNode();
        ObjFJTitle = Heading("Email_Attachments");
        TraFJCon = Row(Space.Small).Named("Attachments").Height(80);
        BtnFun = Button("Collect", "Email_Collect", ButtonKind.Main, OnClickFun, "Gift");
        TxtGot = Badge("Email_Collected", Palette.Green).Named("Collected");
        Node root = Popup(null, Width, Height,
            TxtTime = Text("Age", TextSize.Small).Colored(Palette.Muted).Left(),
            ScrollList("Text", TxtContent).GrowDown(),
            ObjHyper,
            ObjFJTitle,
            TraFJCon,
            Row(Space.Medium, Spacer(), TxtGot, BtnFun.Node).Height(56));
        // Popup gets null for its title, so the text is taken from the frame once Popup has run.
        TxtEmailTitle = Frame.Title;
        return root;
    }
}
