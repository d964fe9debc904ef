/*
 * Builds the page of the ticket modes: a mode card on the left, the tickets, room line and places
 * beside it, and two drawers for invitations and the leaderboard. The parts are stored in the
 * class's fields while the tree is put together, and most texts stay blank here. RefreshContent
 * and OnLateUpdate fill them once the mode is known, so a part left out of the layout would be
 * missing there.
 */
using static Tussle.Client.Widgets.Kit;

namespace Tussle.Client.Lobby.Rooms;

public sealed partial class UIHallChallengeMode
{
    public override Node BuildLayout()
    {
        // The room panel comes first because the room line, bottom row, invite list and quick list
        // are all built by it.
        Room = new RoomPanel { Options = new(InviteSource.Challenge, LineLength: 41) { OpensWithPrompt = true } };
        BtnInvite = Button("InviteFriends", "Room_Invite", ButtonKind.Secondary, OnClickInviteBtn, "AddFriend").Small();
        LeftTickets = CurrencyPill("Tickets", ITEMTYPE.Ticket, OnClickBuyTickets);
        // The label and price start empty; the label changes with the hours and the player's part
        // in the room, the price with the mode.
        BtnStart = Button("BtnStart", ButtonKind.Main, OnClickMatch,
            TxtBtnStart = Text("Label"), _priceIcon = TicketIcon(), TxtNeedTickets = Text("Price")).Large();

        Button board = Button("Board", "RM_Board", ButtonKind.Secondary, OnClickRank, "Ranking").Small();
        // The header has no room for the room line beside the ticket pill, so it heads the places.
        RoomRoot = Room.BuildRoomLine(InviteWorldCallBack, AddRoomCallBack).Grow();
        Node root = Page(titleKey: null, Room.OnGoBack, header: [BtnInvite, board, LeftTickets],
            BuildModeCard(),
            Column(12, BuildFreeTickets(), RoomRoot, RoomGrid = Row(12).Named("Places").Expand(), Room.BuildBottomRow(BtnStart))
                .Expand());

        // Each drawer gets the same handler as the button that opens it, so either one slides it
        // in or out.
        InvitePanel = SlidingDrawer.Build("InvitePanel", width: 296, height: 468, Room.BuildInviteList(OnClickInviteTab), OnClickInviteBtn);
        RankPanel = SlidingDrawer.Build("RankPanel", width: 380, height: 468, BuildLeaderboard(), OnClickRank);
        // The room panel is attached to the page's own node, and the drawers are added to the root
        // instead of the columns.
        return root.With(Room.BuildQuickList(), InvitePanel, RankPanel).Attach(Room).Node;
    }

    private Node BuildLeaderboard()
    {
        // The row template is kept apart, as RefreshBoard gives it back to the filler on every
        // refresh.
        rankRowFiller = RecycledList("Board", cellSize: 54, Part<UIWeekChallengeRankItem>()).WhenEmpty("Rank_Empty", "Ranking");
        ObjOneCell = rankRowFiller.Template!;
        // This text is only a start value, which RefreshContent replaces with the one for the
        // mode.
        TipsWeekAward = HelpButton("Challenge_WeekAward", "Challenge_AwardDesc_2");
        return Panel(
            Row(TxtRankTitle = Text("Title", TextSize.Heading).Colored(Palette.Gold).Left().Grow(), TipsWeekAward).Named("Head"),
            rankRowFiller.ToNode().Expand(),
            CardRow(Label("RM_MyRank"), Spacer(), TxtSelfRank = Text("SelfRank").Colored(Palette.Gold)).Named("Self"))
            .Named("Leaderboard").Pad(new Padding(12, 12, 12, 16));
    }

    /// <summary>
    /// Makes a new icon at each call, as the start button and the free tickets card both need one.
    /// </summary>
    private static Image TicketIcon()
    {
        Image icon = IconSlot("Ticket", 40);
        icon.Sprite = TokenArt(ITEMTYPE.Ticket);
        return icon;
    }

    private Node BuildModeCard()
    {
        // The order matters: RefreshContent takes sprite 0 for survival and sprite 1 for the Pve
        // mode.
        ModeBgSprites = [Art(Surface.CardRed), Art(Surface.CardGreen)];
        Node card = Card(
            ImgMode = IconSlot("Mode", 160),
            TxtGoal = Paragraph("Goal").Width(256),
            SpacerDown(),
            Well(
                Row(TxtRankScoreTitle = Text("ScoreTitle", TextSize.Small), Spacer(), TxtRankValue = Text("Score")).Grow(),
                Row(Label("Challenge_WeekEnds", TextSize.Small), Spacer(), AwardCountdownTxt = Text("Week", TextSize.Small)).Grow()),
            TxtOpenTimer = Text("OpenTimer", TextSize.Small).Height(28),
            UseToolRoot = Button("UseTools", "PvUseItem", ButtonKind.Secondary, SettingUseToolCall, "Bag").Small().Node,
            RoundButton("Desc", "Help", OnClickDesc).At(Alignment.UpperRight, -10, -10));
        // The card's own image is kept so that its background can change with the mode.
        ModeBg = card.GetComponent<Image>()!;
        return card.Pad(Space.Medium).Width(296).GrowDown();
    }

    /// <summary>
    /// The collect button and the waiting time are both built, and RefreshFreeTickets shows one of
    /// them at a time.
    /// </summary>
    private Node BuildFreeTickets() =>
        CardRow(
            TicketIcon(),
            Label("Challenge_FreeTickets"),
            TxtFreeTicketCnt = Text("Count").Colored(Palette.Gold),
            Spacer(),
            ObjFreeTicket = Button("FreeTickets", "Challenge_Collect", ButtonKind.Confirm, OnClickFreeTickets).Small(),
            ObjFreeTicketTime = Row(Icon("Clock", 26), TxtFreeTicketTime = Text("Time")));
}
