/*
 * Builds the widget tree of one recruitment row: poster, guild logo, details and an apply button.
 * The widgets go into fields that SetFillParam writes to, so BuildLayout must run before the first
 * fill. Clicks on the face, logo and button lead to OnClickPortrait, OnClickInfo and OnClickJoin.
 */
using Tussle.Client.Lobby.Guild;
using static Tussle.Client.Widgets.Kit;

namespace Tussle.Client.Lobby.Chat;

public sealed partial class UIRecruitChatItem
{
    public const float RowHeight = 96;

    /// <summary>
    /// Sets the length of AttrVals, and with it how many values SetFillParam writes, however many a
    /// post carries.
    /// </summary>
    private const int AttributeCount = 3;
    private const float FaceSize = 44;
    private const float LogoSize = 56;

    public Node BuildLayout()
    {
        Protrait = TextureSlot("Portrait", FaceSize * 0.86f).At(Alignment.MiddleCenter);
        PortraitBorder = IconSlot("Border", FaceSize).At(Alignment.MiddleCenter);
        TxtLv = Text("Level", TextSize.Tiny).Colored(Palette.Gold);
        TxtName = PlayerText("Name", TextSize.Small).Left().Grow();
        Node poster = Column(Space.None,
            Stack(Protrait, PortraitBorder).Named("Face").Size(FaceSize).Clickable(OnClickPortrait),
            Row(Space.None, Label("Chat_Lv", TextSize.Tiny), TxtLv)).Named("Poster").Width(64);

        ImgCorpsLogoBg = IconSlot("LogoBg", LogoSize).At(Alignment.MiddleCenter);
        // At 0.7 of 56 the foreground is 39.2 units, centred on the full-size background.
        ImgCorpsLogoFg = IconSlot("LogoFg", LogoSize * 0.7f).At(Alignment.MiddleCenter);
        Node logo = Stack(ImgCorpsLogoBg, ImgCorpsLogoFg).Named("Logo").Size(LogoSize).Clickable(OnClickInfo).ToNode();

        TxtCorpsName = PlayerText("CorpsName", TextSize.Body).Colored(Palette.Gold).Left().Grow();
        TxtCorpsLvl = Text("CorpsLvl", TextSize.Small);
        TxtCorpsJoinLvl = Text("JoinLvl", TextSize.Small);
        AttrVals = [.. Enumerable.Range(0, AttributeCount).Select(i => Text($"Attr{i}", TextSize.Tiny))];
        TxtMsg = PlayerText("Msg", TextSize.Small).Colored(Palette.Muted).Left().Grow();
        Time = Text("Time", TextSize.Tiny).Colored(Palette.Muted);
        // SelectMany passes each text with its index and flattens the pairs, so the row reads icon
        // 0, value 0, icon 1, value 1, icon 2, value 2.
        Node attributes = Row(Space.Tiny, AttrVals.SelectMany(AttributeWithIcon));
        Node details = Column(Space.None,
            Row(Space.Small, TxtName, Time),
            Row(Space.Small, TxtCorpsName, Label("Chat_GuildLv", TextSize.Tiny), TxtCorpsLvl, Label("Chat_JoinLv", TextSize.Tiny), TxtCorpsJoinLvl),
            Row(Space.Small, TxtMsg, attributes)).Grow();

        BtnJoin = Button("Join", "Chat_Apply", ButtonKind.Confirm, OnClickJoin).Small();
        return CardRow(poster, logo, details, BtnJoin).Named("UIRecruitChatItem").Height(RowHeight);
    }

    private static IEnumerable<EngineObject> AttributeWithIcon(Text value, int index)
    {
        Image icon = IconSlot($"AttrIcon{index}", 18);
        // The icon depends only on the position, so it is set once here and a refill changes just
        // the number beside it.
        icon.Sprite = UICorpsAttrPointItem.IconArt(index);
        return [icon, value];
    }
}
