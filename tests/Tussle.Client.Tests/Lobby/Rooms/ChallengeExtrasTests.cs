/*
 * Drives the Survival and Last Stand rooms, with their item pick, weekly board, chat line, tickets
 * and invitations, through a client and a test server. Most tests go in by EnterChallenge, which
 * sets up the account and returns the open window; the others seed the account themselves where
 * they need an empty balance or another player's room. Account data is written before the window
 * that shows it opens. After a click or a request the test must run frames, or step until a
 * condition holds, before it reads what the server's answer changed.
 */
using Tussle.Client.Flow;
using Tussle.Client.Lobby.Rooms;
using Tussle.Data.Chat;
using Tussle.Data.Player;
using Tussle.Data.Teams;
using Tussle.Data.UseItems;
using Tussle.Server.Hall;

namespace Tussle.Client.Tests.Lobby.Rooms;

public sealed class ChallengeExtrasTests : LobbyTest
{
    private static SelfPlayerInfo Me => SelfPlayerInfo.Instance;

    [Fact]
    public void TheItemPickOfTheLastStandShowsTheTappedItem()
    {
        EnterChallenge(pve: true);
        UseItemData brew = new() { Icon = "01", Name = "Brew", Des = "Heals", Mode = "Last Stand", Count = 3, UseCount = 1 };
        // Goes in at the front, before the window is created, so that the cell Item0 is this one
        // whatever else the list holds.
        UseItemMgr.Instance.GetCurModeItems(ItemUseMode.Pve)!.Insert(0, brew);
        UIHallUseTools.CreateInstance();
        Run();
        UIHallUseTools window = UIHallUseTools.Instance;
        Assert.Equal(Words("PvUseItemPve"), window.Title.Value);
        // One item still gives four rows, the least that RowCount returns.
        Assert.Equal(4, window.filler.ItemsParams!.Count);

        Click("Item0");

        // Count and UseCount differ on purpose: 3 must land in ItemNum and 1 in ItemUseMax, so
        // swapped fields would fail.
        Assert.Equal(["Brew", "Heals", "Last Stand", "3", "1"],
            [window.ItemName.Value, window.ItemDes.Value, window.ItemMode.Value, window.ItemNum.Value, window.ItemUseMax.Value]);
    }

    [Fact]
    public void TheSurvivalItemPickIsEmptyAndARecycledRowForgetsItsItems()
    {
        EnterChallenge(pve: false);
        UIHallUseTools.CreateInstance();
        Run();
        UIHallUseTools window = UIHallUseTools.Instance;
        Assert.Equal(Words("PvUseItemEscape"), window.Title.Value);
        UseItemRowItem row = window.GetComponentsInChildren<UseItemRowItem>()[0];

        // The window is already open, so the row is filled again by hand, as the recycling list
        // would do it. SetFillParam reads the mode's list anew each time, which is why a change to
        // that list shows without a new window.
        UseItemMgr.Instance.GetCurModeItems(ItemUseMode.Escape)!.Add(new UseItemData { Name = "Smoke", Count = 2 });
        row.SetFillParam(0, 0);
        Assert.Equal("2", row.Items[0].ItemNum.Value);
        UseItemMgr.Instance.GetCurModeItems(ItemUseMode.Escape)!.Clear();
        row.SetFillParam(0, 0);

        // A refill from the emptied list has to wipe the earlier Smoke and its 2, while the cell
        // itself stays visible as an empty place.
        Assert.Null(row.Items[0].baseData);
        Assert.Equal("", row.Items[0].ItemNum.Value);
        Assert.True(row.Items[0].Node.ActiveSelf);
        UIHallUseTools.DestroyInstance();
        // There is no assertion after this: the test passes if a click on an empty cell, with its
        // window already destroyed, throws nothing.
        row.Items[0].ClickIcon();
    }

    /// <summary>
    /// The step from 20 items to 21 fits five cells a row, rounded up: 21 / 5 gives 5 rows. With no
    /// items the floor of four holds.
    /// </summary>
    [Theory]
    [InlineData(0, 4)]
    [InlineData(20, 4)]
    [InlineData(21, 5)]
    public void TheItemGridHasAtLeastFourRows(int items, int rows) => Assert.Equal(rows, UIHallUseTools.RowCount(items));

    [Fact]
    public void TheWeeklyBoardMarksTheOwnRowAndTheFirstPlace()
    {
        // Bob's 3 wins against the player's 5 fix the order: row 0 is both the player's own and
        // the first place, row 1 is neither. Both scores must be on the server before the board is
        // asked for.
        WireClient bob = Server.LogIn("bob");
        Server.Edit(bob.Id, (work, account) =>
        {
            NamingFeature.SetName(work, account, "Bob");
            account.Stat.EscapeMvpCnt = 3;
        });
        UIHallChallengeMode window = EnterChallenge(pve: false, ownWins: 5);

        Click("Board");
        Run(seconds: 0.5f);
        List<UIWeekChallengeRankItem> rows = window.GetComponentsInChildren<UIWeekChallengeRankItem>();

        Assert.Equal("1", window.TxtSelfRank.Value);
        // The two marks are independent sprites: the background tells the own row from others, the
        // rank's backing tells first place from the rest.
        Assert.Equal(rows[0].SprBSelf, rows[0].BgImg.Sprite);
        Assert.Equal(rows[0].SprRankOne, rows[0].RankBg.Sprite);
        Assert.Equal(rows[1].SprBSig, rows[1].BgImg.Sprite);
        Assert.Equal(rows[1].SprRankOther, rows[1].RankBg.Sprite);
        Assert.Equal(["5", "3"], rows.Select(row => row.RankValueTxt.Value));
        Assert.True(rows[0].Awd.Node.ActiveSelf);
        Assert.False(rows[1].TxtCorps.Node.ActiveSelf);
    }

    [Fact]
    public void TheWeeklyBoardWithNobodyOnItSaysSo()
    {
        UIHallChallengeMode window = EnterChallenge(pve: true);

        Click("Board");
        Run(seconds: 0.5f);

        // The note hangs on the list's own node, so it is reached through the filler and must be
        // visible in the hierarchy, not merely active itself.
        Node note = window.rankRowFiller.Node.GetComponent<EmptyListNote>()!.Note;
        Assert.True(note.ActiveInHierarchy);
        Assert.Contains(Words("Rank_Empty"), note.GetComponentsInChildren<Text>().Select(text => text.Value));
    }

    [Fact]
    public void TheSurvivalAwardNoteExplainsTheWeek()
    {
        EnterLobby();
        UISurvivalAwardDesc.CreateInstance();
        Run();

        Assert.Equal(Words("Suvival_WeekAward_Desc"), UISurvivalAwardDesc.Instance.Content.Value);
    }

    [Fact]
    public void OutsideATeamTheLatestLineIsTheNewestWorldLineShownLiterally()
    {
        UIHallChallengeMode window = EnterChallenge(pve: false);
        // A precondition: the world line is expected here only because the player has no team.
        // Until a message comes, the bar shows its prompt to chat.
        Assert.False(Me.TeamInfo.IsValid);
        Assert.Equal(Words("ClickChat"), window.Room.LatestMsg.Value);

        // The message carries markup of its own. Only the colour tags around the name may act as
        // markup; the message must come out escaped, so that players read the tags as typed.
        ChatMgr.Instance.AddWorldChatMsg("other", "Other", 1, 5, 0, 1, "", "<b>hi</b>", false);
        Run();

        Assert.Equal("<color=#ddbf8f>Other</color> : " + TextMarkup.Escape("<b>hi</b>"), window.Room.LatestMsg.Value);
    }

    [Theory]
    [InlineData(false, PVPMODE.ModeEscapeKill)]
    [InlineData(true, PVPMODE.Pve)]
    public void EachChallengeSeatsItsTeamSizeAndShowsTheRoomLineOnlyForTheTeamMode(bool pve, PVPMODE mode)
    {
        UIHallChallengeMode window = EnterChallenge(pve);

        // The board arrives after opening and refreshes the content again; the places stay as many.
        Run(seconds: 1.5f);
        // The expected number comes from the game's own table of places, so the test follows a
        // change of team size. A mode with a single place has nobody to invite, hence no invite
        // button.
        int places = HallTeamInfo.GetPlaceCount(mode);
        Assert.Equal(places, window.RoomGrid.GetComponentsInChildren<UIRoomGridItem>().Count);
        Assert.Equal(places > 1, window.BtnInvite.Node.ActiveSelf);
        Assert.Equal(pve, window.RoomRoot.ActiveSelf);
        Assert.Equal(Words($"Challenge_Title_{(pve ? 1 : 0)}"), window.Frame.Title!.Value);
    }

    [Fact]
    public void WithoutATicketTheSearchIsRefusedInTheServersWordsAndTheRoomStaysUsable()
    {
        // Everything but the ticket balance matches EnterChallenge, so the missing ticket is what
        // the refusal is about.
        EnterLobby((_, account) =>
        {
            (account.Level, account.Stat.CompetitionCnt) = (7, 24);
            account.Balances[ITEMTYPE.Ticket] = 0;
        });
        HallEscapeMatchState.Enter();
        Run();
        UIHallChallengeMode window = UIHallChallengeMode.Instance;

        Click(window.BtnStart);
        Run();

        // The refusal must leave no trace: no search running, the same screen in front and Start
        // ready for another press.
        Assert.Contains(Words($"ErrorCode_{(int)RESULT.NotEnoughMoney}"), Toast);
        Assert.False(Me.MatchingInfo.IsMathcing);
        Assert.Equal(nameof(HallEscapeMatchState), HallScreen);
        Assert.True(window.BtnStart.Interactable);
        Assert.Equal("0", window.LeftTickets.Amount.Value);
    }

    // A guest's "Cancel ready" once showed the ticket price beside it, which reads as paying again to take the ready back.
    [Fact]
    public void AGuestSeesTheTicketPriceOnReadyButNotOnCancelReady()
    {
        WireClient captain = Server.LogIn("bob");
        uint roomId = captain.Do(CSMsgID.ReqTeamGame, new CSReqBody { TeamGame = new() { Mode = PVPMODE.Pve } }).TeamGame.TeamId;
        EnterLobby((_, account) => (account.Level, account.Stat.CompetitionCnt) = (7, 24));
        // The guest never enters a challenge state by hand: joining opens the window and marks the
        // guest ready. Both arrive with later frames, so the test steps until they hold.
        Me.TeamInfo.ReqJoinTeam(roomId);
        StepUntil(() => UIHallChallengeMode.HasInstance && Me.TeamInfo.IsReady(UserId));
        Run();
        UIHallChallengeMode window = UIHallChallengeMode.Instance;

        Assert.Equal(Words("PvpCancelReady"), window.TxtBtnStart.Value);
        Assert.False(window.TxtNeedTickets.Node.ActiveInHierarchy);

        // The same button takes the ready back. The wait is on the team's state, and the extra run
        // lets the window draw it.
        Click(window.BtnStart);
        StepUntil(() => !Me.TeamInfo.IsReady(UserId));
        Run();

        Assert.Equal(Words("PvpReady"), window.TxtBtnStart.Value);
        Assert.True(window.TxtNeedTickets.Node.ActiveInHierarchy);
    }

    // The first invitation from the Last Stand room opens the room on the server; the sender is told at once that it went,
    // however long the friend's game then holds it (the server's answer says nothing of that).
    [Fact]
    public void AFriendInvitedFromTheLastStandRoomIsToldOfAndTheSenderToldItWent()
    {
        WireClient bob = Server.LogIn("bob");
        UIHallChallengeMode window = EnterChallenge(pve: true);
        // Bob gets the player's own version of the game, since a friend on another version can't
        // be invited.
        string ownVersion = "";
        Server.Edit(UserId, (_, account) => ownVersion = account.AppVersion);
        Server.Edit(bob.Id, (_, account) => account.AppVersion = ownVersion);
        Me.ReqFollow(bob.Id);
        // Gives the follow and Bob's record time to arrive; without his row there would be no
        // invite button to press.
        Run(seconds: 4);

        Click(window.BtnInvite);
        Run(seconds: 0.5f);
        UIPlayerInviteItem invited = window.GetComponentInChildren<UIPlayerInviteItem>()!;
        Click(invited.InviteBtn);
        // Read before any further frame runs, so the words can't depend on the server's answer.
        Assert.Equal(Words("AlreayInvite"), invited.State.Value);
        Run();

        // No room was made beforehand, so a valid team here shows that the invitation created it.
        // Bob's notice must name that same room and mode.
        Assert.True(Me.TeamInfo.IsValid);
        CSNtfInviteJoinTeam invitation = bob.Take(CSMsgID.NtfInviteJoinTeam).InviteJoinTeam;
        Assert.Equal((Me.TeamInfo.TeamId, PVPMODE.Pve), (invitation.TeamId, invitation.Mode));
    }

    /// <summary>
    /// Enters the state directly instead of clicking through the lobby. The level and competition
    /// count are seeded for entry, and ownWins goes into EscapeMvpCnt, the figure that the weekly
    /// board ranks by.
    /// </summary>
    private UIHallChallengeMode EnterChallenge(bool pve, uint ownWins = 0)
    {
        EnterLobby((_, account) => (account.Level, account.Stat.CompetitionCnt, account.Stat.EscapeMvpCnt) = (7, 24, ownWins));
        if (pve)
        {
            HallPveMatchState.Enter();
        }
        else
        {
            HallEscapeMatchState.Enter();
        }

        Run();
        return UIHallChallengeMode.Instance;
    }
}
