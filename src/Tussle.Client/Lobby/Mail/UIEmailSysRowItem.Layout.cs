/*
 * Builds one mail row and sets up the sprites and colours that RefreshContent chooses from.
 */
using static Tussle.Client.Widgets.Kit;

namespace Tussle.Client.Lobby.Mail;

public sealed partial class UIEmailSysRowItem
{
    public const float RowHeight = 70;

    private const float IconSize = 48;

    public Node BuildLayout()
    {
        SprOpened = Art("MailOpen");
        SprClose = Art("Mail");
        // In BgSprs and TitleCols alike, index 0 is a read mail and 1 an unread one;
        // RefreshContent uses one index for both.
        BgSprs = [Art(Surface.Card), Art(Surface.CardBlue)];
        TitleCols = [Palette.Muted, Palette.White];
        // OnCreate finds the button to listen to by the name i_back, so the two must change
        // together.
        ImgBack = Plate("i_back", Surface.CardBlue).Fill();
        ImgBack.Clickable();
        ObjState = RedDot().Named("New").ToNode();
        return Stack(
            ImgBack,
            Row(Space.Medium,
                Stack(ImgIcon = IconSlot("Icon", IconSize), ObjState).Size(IconSize + 8),
                Column(Space.None,
                    TxtTitle = PlayerText("Title").Left().Grow(),
                    TxtPassDay = Text("PassDay", TextSize.Small).Colored(Palette.Muted).Left().Grow()).Grow(),
                ObjFJ = Icon("Gift", 40).Named("Award").Pulsing().ToNode())
                .Named("Line").Pad(new Padding(14, 8, 18, 8)).Fill()).Height(RowHeight);
    }
}
