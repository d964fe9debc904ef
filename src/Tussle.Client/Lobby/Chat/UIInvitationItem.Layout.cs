/*
 * Builds the widget tree of one invitation row and stores its widgets in the fields that
 * SetFillParam and RefreshPlayerInfo later write to. Those fields hold null until BuildLayout has
 * run, so it must come before the first fill. A click on the face goes to OnClickPortrait and one
 * on the join button to InviteCallBack.
 */
using static Tussle.Client.Widgets.Kit;

namespace Tussle.Client.Lobby.Chat;

public sealed partial class UIInvitationItem
{
    /// <summary>
    /// The recycled list in UIInviteChat is given this same height, so its row spacing and the row
    /// built here stay equal.
    /// </summary>
    public const float RowHeight = 96;

    private const float FaceSize = 48;
    private const float LogoSize = 30;

    public Node BuildLayout()
    {
        Portrait = TextureSlot("Portrait", FaceSize * 0.86f).At(Alignment.MiddleCenter);
        PorTraitBorder = IconSlot("Border", FaceSize).At(Alignment.MiddleCenter);
        Level = Text("Level", TextSize.Tiny).Colored(Palette.Gold);
        Node poster = Column(Space.None,
            Stack(Portrait, PorTraitBorder).Named("Face").Size(FaceSize).Clickable(OnClickPortrait),
            Row(Space.None, Label("Chat_Lv", TextSize.Tiny), Level)).Named("Poster").Width(64);

        userName = PlayerText("Name", TextSize.Small);
        ImgCorpsLogoBg = IconSlot("LogoBg", LogoSize);
        ImgCorpsLogoFg = IconSlot("LogoFg", LogoSize * 0.7f).At(Alignment.MiddleCenter);
        // RefreshGuild switches only the background's node; with the foreground attached to it,
        // both disappear for a poster without a guild.
        ImgCorpsLogoBg.With(ImgCorpsLogoFg);
        CorpsName = PlayerText("CorpsName", TextSize.Tiny).Colored(Palette.Muted);
        DanSprite = IconSlot("Dan", 24);
        DanLv = Text("DanName", TextSize.Tiny).Colored(Palette.Muted);
        ModeTxt = Text("Mode", TextSize.Small).Colored(Palette.Cyan);
        SendTime = Text("Time", TextSize.Tiny).Colored(Palette.Muted);
        ItemMsgContent = PlayerText("Msg", TextSize.Small).Left().Grow();
        Node details = Column(Space.Tiny,
            Row(Space.Tiny, userName, ImgCorpsLogoBg, CorpsName, DanSprite, DanLv, Spacer(), ModeTxt, SendTime),
            Row(ItemMsgContent).Named("Bubble").On(Surface.Shade).Pad(new Padding(12, 6)).Grow()).Grow();

        BtnJoin = Button("Join", "Chat_Join", ButtonKind.Confirm, InviteCallBack).Small();
        return CardRow(poster, details, BtnJoin).Named("UIInvitationItem").Height(RowHeight);
    }
}
