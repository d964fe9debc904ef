/*
 * Puts a player whose name, guild and words come from HostileText before the lobby's own player,
 * screen by screen, and lets AssertShownAsWritten check the texts. The other player is made in one
 * of two ways: Hostile creates an account inside the seeding step of EnterLobby, while
 * LogInHostile returns a connected client that can join teams and send messages itself. Where a
 * text arrives from the server, a test first waits for it, often by looking for "HUGE", so that
 * the check does not run on a screen still empty. The atLeast argument is raised where several
 * such texts must be present.
 */
using Tussle.Client.Flow;
using Tussle.Client.Lobby.Chat;
using Tussle.Client.Lobby.Friends;
using Tussle.Client.Lobby.Guild;
using Tussle.Client.Lobby.Hub;
using Tussle.Client.Lobby.Profile;
using Tussle.Client.Lobby.Ranking;
using Tussle.Client.Lobby.Report;
using Tussle.Client.Lobby.Results;
using Tussle.Client.Lobby.Rooms;
using Tussle.Client.Tests.Lobby.Guild;
using Tussle.Data.Chat;
using Tussle.Data.Player;
using Tussle.Server.Hall;
using static Tussle.Client.Tests.Lobby.Results.ResultRecords;

namespace Tussle.Client.Tests.Lobby;

/// <summary>
/// Another player's name, guild and words show as they were written wherever they appear: the tags in them draw as letters.
/// Such texts may have been stored before the server refused markup in names, or come from a server that lets it through.
/// </summary>
public sealed class OtherPlayersTextTests : LobbyTest
{
    /// <summary>
    /// Looked up on each use, so its id and team are those of the player now in the lobby.
    /// </summary>
    private static SelfPlayerInfo Me => SelfPlayerInfo.Instance;

    [Fact]
    public void TheGuildsPagesAndTheQuestionBeforeAKickShowTheMembersNameAsWritten()
    {
        // The guild is seeded while the lobby is being entered, with the hostile account as its
        // second member, so it is already there when the page opens.
        EnterLobby((work, account) =>
        {
            account.Level = 10;
            GuildSeeds.Found(work, HostileText.Guild, account, (Hostile(work), CORPSMEMBERTYPE.Null));
        });
        Click("Guild");
        StepUntil(() => UIHallCorpsInfo.HasInstance);
        HostileText.AssertShownAsWritten(UIHallCorpsInfo.Instance);

        Click("Tab1");
        StepUntil(() => UIHallCorpsMembers.Instance.MemberItems.Any(row => row.Name.Value.Contains("HUGE")));
        HostileText.AssertShownAsWritten(UIHallCorpsMembers.Instance);

        // Each question is put and then dismissed with Btn2, so the member is still in the guild
        // for the next pass. The row and the menu are looked up again every time.
        foreach (string question in new[] { "Corps_KickOffPlayer", "Corps_SetCaptain" })
        {
            Click(UIHallCorpsMembers.Instance.MemberItems.First(row => row.Name.Value.Contains("HUGE")).ImgBg);
            // The menu entry is found by its displayed words, so the test does not depend on the
            // order of the entries.
            Click(UIPopupButtonMenu.Instance.BtnRoot.GetComponentsInChildren<Button>()
                .First(button => button.GetComponentInChildren<Text>()!.Value == Words(question)));
            StepUntil(() => UIPopupDialog.IsVisable);
            HostileText.AssertShownAsWritten(UIPopupDialog.Instance.Msg);
            Click(UIPopupDialog.Instance.Btn2);
        }
    }

    [Fact]
    public void TheTeamRoomAndItsNotesOfALeaverAndAKickShowTheMatesNameAsWritten()
    {
        WireClient mate = LogInHostile();
        EnterLobby((_, account) => account.Stat.CompetitionCnt = 24);
        HallNewPvpMatchState.Enter();
        Run();
        // The player's own request makes the room, and the answer carries the number that the mate
        // needs for joining.
        uint roomId = Ask(CSMsgID.ReqTeamGame, new CSReqBody { TeamGame = new() { Mode = PVPMODE.ModeMain } }).TeamGame.TeamId;
        // Kept for use twice, since the mate leaves and joins again before the kick.
        CSReqBody joining = new() { JoinTeam = new() { TeamId = roomId } };

        mate.Do(CSMsgID.ReqJoinTeam, joining);
        StepUntil(() => Me.TeamInfo.PlayerIdList.Contains(mate.Id));
        mate.Do(CSMsgID.ReqTeamMsg, new CSReqBody { TeamMsg = new() { Msg = HostileText.Words } });
        StepUntil(() => UIHallNewPvpMath.Instance.Room.LatestMsg.Value.Contains("HUGE"));
        // Two texts are expected: the mate's name and the message just sent.
        HostileText.AssertShownAsWritten(UIHallNewPvpMath.Instance, atLeast: 2);

        // The mate's leaving is told on the seat left, in a bubble.
        mate.Do(CSMsgID.ReqLeaveTeam);
        StepUntil(() => UIPopupTips.Instance.ObjItem.ActiveInHierarchy);
        Run();
        HostileText.AssertShownAsWritten(UIPopupTips.Instance.ObjItem);
        // Gives the bubble about the leaving time to go before the same mate comes back and the
        // next note is awaited.
        Run(seconds: 5);

        mate.Do(CSMsgID.ReqJoinTeam, joining);
        StepUntil(() => Me.TeamInfo.PlayerIdList.Contains(mate.Id));
        Run();
        // Grid item 1 is the mate's seat, so this removes the mate and not the player.
        Click(UIHallNewPvpMath.Instance.GetComponentsInChildren<UIRoomGridItem>()[1].KickButton);
        StepUntil(() => Toast is not null);
        HostileText.AssertShownAsWritten(UIPopupTips.Instance.Msg);
    }

    /// <summary>
    /// Here the roles are turned round: the hostile player makes the room and is its captain, and
    /// the lobby's player joins it.
    /// </summary>
    [Fact]
    public void TheTeamChatShowsItsCaptainsNameAndWordsAsWritten()
    {
        WireClient captain = LogInHostile();
        uint roomId = captain.Do(CSMsgID.ReqTeamGame, new CSReqBody { TeamGame = new() { Mode = PVPMODE.Normal } }).TeamGame.TeamId;
        EnterLobby();
        Me.TeamInfo.ReqJoinTeam(roomId);
        // The team must have arrived before the chat is opened on its team page.
        StepUntil(() => Me.TeamInfo.IsValid);
        UIChat.Show(eChatClassType.Team);
        StepUntil(() => UIHallTeamChat.Instance.TxtCap.Value.Contains("HUGE"));

        captain.Do(CSMsgID.ReqTeamMsg, new CSReqBody { TeamMsg = new() { Msg = HostileText.Words } });
        // Waits for the captain's message to become an entry of the panel, as the name alone is on
        // the screen earlier.
        StepUntil(() => UIHallTeamChat.Instance.ChatPanel.OtherMsgs.Count == 1);
        Run();
        HostileText.AssertShownAsWritten(UIChat.Instance, atLeast: 2);
    }

    [Fact]
    public void TheWeeklyChallengeBoardShowsARivalsNameAndGuildAsWritten()
    {
        WireClient rival = LogInHostile();
        // The rival's score and guild are stored before the player enters the lobby, so the board
        // finds them when it is opened.
        Server.Edit(rival.Id, (work, account) =>
        {
            account.Stat.EscapeMvpCnt = 3;
            GuildSeeds.Found(work, HostileText.Guild, account);
        });
        EnterLobby((_, account) => (account.Level, account.Stat.CompetitionCnt) = (7, 24));
        HallEscapeMatchState.Enter();
        Run();

        Click("Board");
        Run(seconds: 0.5f);
        HostileText.AssertShownAsWritten(UIHallChallengeMode.Instance, atLeast: 2);
    }

    /// <summary>
    /// The same follower is read twice, first as a row of the list with name and guild, then as a
    /// full profile that adds the signature.
    /// </summary>
    [Fact]
    public void TheFriendsListAndTheProfileShowAFollowersNameGuildAndSignatureAsWritten()
    {
        WireClient follower = LogInHostile();
        Server.Edit(follower.Id, (work, account) =>
        {
            GuildSeeds.Found(work, HostileText.Guild, account);
            account.Sign = HostileText.Words;
        });
        EnterLobby((work, account) =>
        {
            // A follow is recorded on both accounts, so both sides are written: the follower's
            // Follows and the player's Followers.
            work.GetAccount(follower.Id).Follows.Add(account.Id);
            account.Followers.Add(follower.Id);
        });
        Click("Friends");
        Click("Fans");
        // Index 2 is the fans' page, and the same index picks it from Pages below.
        StepUntil(() => UIFriends.Instance.Tab.CurIndex == 2);
        Run();
        HostileText.AssertShownAsWritten(UIFriends.Instance, atLeast: 2);

        // A list item can be active while its row is hidden, so the first one with a visible root
        // is taken.
        Click(UIFriends.Instance.Pages[2].SVF.ActiveItems.Cast<UIFriendsFollowerItem>().First(row => row.Root.ActiveSelf).ImgBg);
        StepUntil(() => UIHallPlayerInfo.HasInstance);
        Run();
        HostileText.AssertShownAsWritten(UIHallPlayerInfo.Instance, atLeast: 3);
    }

    [Fact]
    public void TheWorldChatShowsASpeakersNameGuildAndWordsAsWritten()
    {
        EnterLobby();
        // The message goes straight into the chat manager, so neither a second account nor the
        // server is involved.
        ChatMgr.Instance.AddWorldChatMsg("other", HostileText.Name, 1, 5, 0, 1, HostileText.Guild, HostileText.Words, false);
        Run();
        // The lobby's small chat is checked first, then the full window, which must show name,
        // guild and words.
        HostileText.AssertShownAsWritten(UIHallMain.Instance.MWC);

        Click("Chat");
        Run();
        HostileText.AssertShownAsWritten(UIWorldChat.Instance, atLeast: 3);
    }

    [Fact]
    public void TheRankedBoardShowsARivalsNameAndGuildAsWritten()
    {
        EnterLobby((work, _) =>
        {
            // The rival needs no connection here, as the board lists stored accounts. The rating
            // and the guild are set in the same seeding step.
            Account rival = Hostile(work);
            rival.Stat.MMR = 300;
            GuildSeeds.Found(work, HostileText.Guild, rival);
        });
        Click("Ranking");
        Run();
        HostileText.AssertShownAsWritten(UIRanking.Instance, atLeast: 2);
    }

    [Fact]
    public void TheResultScreensAndTheReportShowARivalsNameAsWritten()
    {
        // Filled by the seeding step inside EnterLobby, so the battle data that uses it can only
        // be built afterwards.
        string rival = "";
        EnterLobby((work, account) => rival = Hostile(work).Id);
        BattleEvalData data = new()
        {
            BattleId = 77,
            Mode = PVPMODE.Normal,
            TeamResult = [Camp(WINTYPE.Win, Player(Me.UserId, "Player")), Camp(WINTYPE.Fail, Player(rival, HostileText.Name))],
        };
        // Computed once, before either result window is given the data, because both read the same
        // record.
        data.Compute();
        UIBattleResultTeam window = ShowTeamResult(data);
        Run(4);
        HostileText.AssertShownAsWritten(window);

        Click(window.BtnDetail.Node);
        Run(1);
        HostileText.AssertShownAsWritten(window.Detail);
        // Player 1 is the rival, who stands in the second camp of TeamResult. Selecting that row
        // makes the report button refer to the rival.
        Click(window.Detail.Players[1].Node);
        Click(window.ObjODReport);
        HostileText.AssertShownAsWritten(UIHallReport.Instance);
        // The report and the team result are removed, so that the melee result is opened and read
        // without them.
        UIHallReport.DestroyInstance();
        UIBattleResultTeam.DestroyInstance();

        UIBattleResultMelee melee = UIBattleResultMelee.ShowPopup();
        melee.InitResult(data);
        Run();
        HostileText.AssertShownAsWritten(melee);
    }

    /// <summary>
    /// For callers that already hold the hall's work. The name is set through the server's SetName
    /// directly and not by a client's request, so the markup in it reaches the account.
    /// </summary>
    private static Account Hostile(HallWork work)
    {
        Account account = work.Hall.CreateAccount(work, deviceId: "hostile");
        NamingFeature.SetName(work, account, HostileText.Name);
        account.Level = 10;
        return account;
    }

    /// <summary>
    /// Gives the same name and level as Hostile, but to a player who is logged in and can send
    /// requests. The tests call it before EnterLobby, so the name is stored before any screen asks
    /// for it.
    /// </summary>
    private WireClient LogInHostile()
    {
        WireClient player = Server.LogIn("hostile");
        Server.Edit(player.Id, (work, account) =>
        {
            NamingFeature.SetName(work, account, HostileText.Name);
            account.Level = 10;
        });
        return player;
    }
}
