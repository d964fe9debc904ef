/*
 * Builds the row shared by the friends lists: a background plate, and over it the face, the
 * player's details, the status and the buttons. Subclasses supply Buttons and may add lines
 * through UnderStatus. The fields set here are filled later by RefreshInfo, when a player is
 * assigned to Info.
 */
using static Tussle.Client.Widgets.Kit;

namespace Tussle.Client.Lobby.Friends;

public abstract partial class UIFriendsItem
{
    public const float RowHeight = 66;

    private const float FaceSize = 50;

    public Node BuildLayout()
    {
        // RefreshInfo picks between these two by the row's index: even rows take SprBSig, odd ones
        // SprBDou.
        SprBSig = Art(Surface.Card);
        SprBDou = Art(Surface.CardBlue);
        ImgBg = Plate("i_back", Surface.Card).Fill();
        ImgBg.Clickable(OnClick);
        // The portrait is 50 * 0.86 = 43 wide, centred in the 50 border, which leaves 3.5 on each
        // side.
        Portrait = TextureSlot("Portrait", FaceSize * 0.86f).At(Alignment.MiddleCenter);
        ImgBorder = IconSlot("Border", FaceSize).At(Alignment.MiddleCenter);
        Name = PlayerText("Name", TextSize.Small).Left();
        CorpsName = PlayerText("CorpsName", TextSize.Tiny).Colored(Palette.Muted);
        Level = Text("Level", TextSize.Tiny).Colored(Palette.Gold);
        State = Text("Status", TextSize.Tiny).Left();
        ImgDan = IconSlot("Dan", 26);
        TxtDan = Text("DanName", TextSize.Tiny).Colored(Palette.Muted);

        Node details = Column(Space.None,
            Row(Space.Tiny, Name, CorpsName, Spacer()),
            Row(Space.Tiny, Label("Chat_Lv", TextSize.Tiny), Level, ImgDan, TxtDan, Spacer())).Width(250);
        // Buttons runs here, once per build; the follower row also sets its own button fields in
        // it, which its RefreshInfo needs.
        Root = Row(Space.Small,
                [Stack(Portrait, ImgBorder).Named("Face").Size(FaceSize), details, StatusColumn().Grow(), .. Buttons()])
            .Named("Root").Pad(new Padding(12, 12, 6, 6)).Fill();
        // The plate stays outside Root because Info's setter hides Root while the row has no
        // player.
        return Stack(ImgBg, Root).Named(GetType().Name).Height(RowHeight);
    }

    /// <summary>Lines that a kind of row shows under the player's status.</summary>
    protected virtual IEnumerable<EngineObject?> UnderStatus() => [];

    /// <summary>The row's own buttons, at its right end.</summary>
    protected abstract IEnumerable<EngineObject?> Buttons();

    private Node StatusColumn() => Column(Space.None, [State, .. UnderStatus()]).Named("StatusColumn");

    protected Button TalkButton() => IconButton("Talk", "Chat", OnClickTalk, ButtonKind.Secondary, size: 44);

    protected Button UnfollowButton() => Button("Unfollow", "Relation_Unfollow", ButtonKind.Danger, OnClickUnfollow).Small();
}
