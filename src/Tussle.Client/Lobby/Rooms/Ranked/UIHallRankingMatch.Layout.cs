/*
 * Puts together the ranked window from a RoomPanel, a RankContent and the window's own match
 * button. The two components come first, since the page, its handlers and both drawers are built
 * from them.
 */
using static Tussle.Client.Widgets.Kit;

namespace Tussle.Client.Lobby.Rooms;

public sealed partial class UIHallRankingMatch
{
    public override Node BuildLayout()
    {
        Room = new RoomPanel { Options = new(InviteSource.Standard, LineLength: 36) { OpensWithPrompt = true, QuickListHidesInSearch = true } };
        Rank = new RankContent { ReleasesLockOnClose = false };
        // Has no text key because RefreshRoomInfo writes the caption, which depends on whether the
        // player is captain.
        BtnMatch = Button("BtnMatch", key: null, ButtonKind.Main, OnClickMatch).Large();
        TxtMatch = BtnMatch.Caption;

        Node root = Page("RM_Title1", OnClickClose,
            header:
            [
                Button("InviteFriends", "Room_Invite", ButtonKind.Secondary, OnClickInvite, "AddFriend").Small(),
                Button("Board", "RM_Board", ButtonKind.Secondary, OnClickRank, "Ranking").Small(),
            ],
            Rank.BuildDanCard(Rank.OnClickDes),
            Column(12, RoomGrid = Row(12).Named("Places").Expand(), Room.BuildBottomRow(BtnMatch)).Expand());
        // Frame is read only after Page has built the window; RankContent shares the title so that
        // SetState can write it.
        TxtTitle = Frame.Title!;
        Rank.TxtTitle = TxtTitle;
        TxtLastMsg = Room.LatestMsg;
        Frame.Body.With(Rank.BuildDescription());

        InvitePanel = SlidingDrawer.Build("InvitePanel", width: 296, height: 468, Room.BuildInviteList(), OnClickInvite);
        RankPanel = SlidingDrawer.Build("RankPanel", width: 360, height: 468, Rank.BuildLeaderboard(), OnClickRank);
        // Rank has to be attached as a component, as it starts its page switch as a coroutine.
        return root.With(Room.BuildQuickList(), InvitePanel, RankPanel).Attach(Room).Attach(Rank).Node;
    }
}
