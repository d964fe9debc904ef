/*
 * Builds a chat row in two mirrored forms, with the face at the edge, the header beside it and the
 * bubble below the header. Init later sizes the bubble to its text, and RefreshSender fills in the
 * sender and picks the bubble's sprite.
 */
using static Tussle.Client.Widgets.Kit;

namespace Tussle.Client.Lobby.Chat;

public sealed partial class UIChatMsgItem
{
    private const float FaceSize = 44;
    private const float Inset = 10;
    /// <summary>
    /// The face with an inset on either side: 44 + 2 * 10 = 64.
    /// </summary>
    private const float BubbleIndent = FaceSize + (2 * Inset);
    private const float NameLineHeight = 20;

    /// <summary>An own line sits on the right, mirrored; another player's on the left.</summary>
    public Node BuildLayout(bool own)
    {
        Alignment side = own ? Alignment.UpperRight : Alignment.UpperLeft;
        // Turns a distance from the row's own edge into an x offset: the indent of 64 becomes -64
        // on an own line.
        float inward = own ? -1 : 1;

        Portrait = TextureSlot("Portrait", FaceSize * 0.86f).At(Alignment.MiddleCenter);
        Border = IconSlot("Border", FaceSize).At(Alignment.MiddleCenter);
        Node face = Stack(Portrait, Border).Named("Face").Size(FaceSize).At(side, inward * Inset, 0);

        Level = Text("Level", TextSize.Tiny).Colored(Palette.Gold);
        Name = PlayerText("Name", TextSize.Small);
        CorpsName = PlayerText("CorpsName", TextSize.Tiny).Colored(Palette.Muted);
        Node header = (own
                ? Row(Space.Tiny, Spacer(), CorpsName, Name, Label("Chat_Lv", TextSize.Tiny), Level)
                : Row(Space.Tiny, Label("Chat_Lv", TextSize.Tiny), Level, Name, CorpsName, Spacer()))
            .Named("Header").Height(NameLineHeight).Width(360).At(side, inward * BubbleIndent, 0);

        MsgBg = Plate("MsgBg", Surface.CardBlue);
        MsgBgTrans = MsgBg.At(side, inward * BubbleIndent, -NameLineHeight - 2).ToNode().RectTransform;
        MsgText = Paragraph("MsgText", TextSize.Small).Left();
        // Markup typed by a player shows as plain characters.
        MsgText.RichText = false;

        // The bubble is measured in the usual type: a word longer than its width breaks there rather than shrink the line.
        MsgText.BestFit = false;
        // Twice this padding equals BgBorderWidth and BgBorderHeight (40 and 20), which Init adds
        // to the measured text; change them together.
        MsgBg.With(MsgText.Fill(new Padding(20, 10)));
        // RefreshSender picks by index: 0 own, 1 another player's, 2 a month-card holder's.
        MsgBgs = [Art(Surface.CardGreen), Art(Surface.CardBlue), Art(Surface.CardGold)];

        return Layer(own ? "UIChatMsgItem1" : "UIChatMsgItem2", face, header, MsgBg);
    }
}
