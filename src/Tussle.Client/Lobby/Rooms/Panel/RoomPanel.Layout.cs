using static Tussle.Client.Widgets.Kit;

namespace Tussle.Client.Lobby.Rooms;

public sealed partial class RoomPanel
{
    /// <summary>
    /// The room number and the ways to other rooms, for the page's header. A window that names its own handlers for the world
    /// invitation and the join by number passes them; they do what <see cref="OnClickInviteWorld"/> and
    /// <see cref="OnClickAddRoom"/> do.
    /// </summary>
    public Node BuildRoomLine(Action? inviteWorld = null, Action? addRoom = null) =>
        Row(12,
            RoomIdTxt = Text("RoomId").Colored(Palette.Gold),
            InviteWorldBtn = Button("InviteWorld", "Room_InviteWorld", ButtonKind.Plain, inviteWorld ?? OnClickInviteWorld, "Globe").Small(),
            Button("AddRoom", "Room_Join", ButtonKind.Plain, addRoom ?? OnClickAddRoom, "Search").Small()).Named("Room");

    /// <summary>The players to invite, under a friends and a guild tab; a window that names its own tab handler passes it.</summary>
    public Node BuildInviteList(Action<int>? onTab = null)
    {
        FriendItemFiller = RecycledList("Players", cellSize: 62, Part<UIPlayerInviteItem>());
        FriendItemFiller.With(
            TxtNoFollow = EmptyNote("TM_NO_Follow", "Friends").Fill().Hidden(),
            TxtNoCorps = EmptyNote("TM_NO_Corps", "Guild").Fill().Hidden());

        return Panel(
            Tabs = Kit.Tabs("Tabs", onTab ?? OnTab, Tab("Friends", "Fri_Tab_Follow", "Friends"), Tab("Corps", "Room_Guild", "Guild")),
            FriendItemFiller,
            InviteAllBtn = Button("InviteAll", "Room_InviteAll", ButtonKind.Secondary, OnClickInviteAll)
                .TellsBesideWhenOff("NoInviteList", eTipsPos.Above, UIPopupTips.BubbleWidth))
            .Named("Invite").Pad(new Padding(12, 12, 12, 18)).Width(296).GrowDown();
    }

    /// <summary>The page's bottom row: quick phrases, the latest chat line and the window's own match button.</summary>
    public Node BuildBottomRow(Button matchButton) =>
        Row(Space.Small,
            IconButton("Quick", "Chat", OnClickQuickButton, ButtonKind.Secondary),
            Row(LatestMsg = Text("LatestMsg", TextSize.Small).Left().Grow())
                .Named("Chat").On(Surface.Well).Pad(new Padding(12, 0)).Height(46).Grow().Clickable(OnClickChat),
            matchButton).Named("Bottom").Grow();

    /// <summary>The phrase list, which lies over the whole page, above the bottom row's button.</summary>
    public Node BuildQuickList()
    {
        Quick = Part<QuickPhrases>();
        Quick.TraSVQuick.Width(180).At(Alignment.LowerLeft, 16, 80);
        return Quick.Node;
    }
}
