/*
 * Builds a chat row that contains two complete, mirrored versions of a line: another player's on
 * the left and the player's own on the right. Layout makes one version and returns its widgets as
 * a WorldChatItemData, whose Obj is the root node of that version.
 */
using static Tussle.Client.Widgets.Kit;

namespace Tussle.Client.Lobby.Chat;

public sealed partial class UIWorldChatItem
{
    public const float RowHeight = 72;

    private const float FaceSize = 48;
    private const float Inset = 8;
    /// <summary>
    /// The face is 48 wide with an inset of 8 on either side, so the text starts 64 from the row's
    /// edge.
    /// </summary>
    private const float TextIndent = FaceSize + (2 * Inset);
    private const float LineWidth = 520;

    public Node BuildLayout()
    {
        // The order matters: index 0 is the other player's version and index 1 the own one.
        wcids = [Layout(own: false), Layout(own: true)];
        MsgBgs = [Art(Surface.CardGreen), Art(Surface.CardBlue), Art(Surface.CardGold)];
        return Layer("UIWorldChatItem", wcids[0].Obj, wcids[1].Obj).Height(RowHeight);
    }

    private WorldChatItemData Layout(bool own)
    {
        Alignment side = own ? Alignment.UpperRight : Alignment.UpperLeft;
        // Offsets count from the anchored side, so the sign turns them into the row: the face sits
        // at 8 from the left or -8 from the right.
        float inward = own ? -1 : 1;
        WorldChatItemData data = new()
        {
            Protrait = TextureSlot("Portrait", FaceSize * 0.86f).At(Alignment.MiddleCenter),
            PortraitBorder = IconSlot("Border", FaceSize).At(Alignment.MiddleCenter),
            TxtLv = Text("Level", TextSize.Tiny).Colored(Palette.Gold),
            TxtName = PlayerText("Name", TextSize.Small),
            TxtCorps = PlayerText("Corps", TextSize.Tiny).Colored(Palette.Muted),
            TxtMsg = PlayerText("Msg", TextSize.Small),
        };
        Node face = Stack(data.Protrait, data.PortraitBorder).Named("Face").Size(FaceSize).At(side, inward * Inset, -4).Clickable(OnClickInfo).ToNode();
        Node level = Row(Space.None, Label("Chat_Lv", TextSize.Tiny), data.TxtLv);
        // The own header reverses the order and puts the spacer first, which pushes the level to
        // the right, next to the face.
        Node header = (own
                ? Row(Space.Tiny, Spacer(), data.TxtCorps, data.TxtName, level)
                : Row(Space.Tiny, level, data.TxtName, data.TxtCorps, Spacer()))
            .Named("Header").Size(LineWidth, 20).At(side, inward * TextIndent, -2);
        // The header starts 2 down and is 20 high, ending at 22, so a bubble at 26 leaves a gap of
        // 4.
        Node bubble = Row(data.TxtMsg).Named("MsgBg").On(Surface.CardBlue).Pad(new Padding(14, 6)).FitContent().At(side, inward * TextIndent, -26);
        data.MsgBg = bubble.GetComponent<Image>()!;
        data.Obj = Layer(own ? "Own" : "Other", face, header, bubble);
        return data;
    }
}
