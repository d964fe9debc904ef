/*
 * Plays rooms and matchmaking over the wire against a running test server: invitations, readiness,
 * captaincy, seats, reconnects, and the computers that fill a battle. Players send requests with
 * Do, or with Ask where the error code is checked, and the outcome is read from the notifications
 * that reach the other members. Take and TakeAll consume those notifications, so their order
 * matters. Server.Wait lets the server's timers run between steps. Where the wire doesn't show
 * enough, the hall's own state is read directly.
 */
using Tussle.Server.Hall;
using Tussle.Server.Hall.Rooms;

namespace Tussle.Server.Tests.Hall;

public sealed class RoomTests : ServerTest
{
    private readonly WireClient _ann;
    private readonly WireClient _bob;

    /// <summary>
    /// xUnit builds a new instance for each case, and the base constructor has made the server by
    /// now, so Ann and Bob are logged in anew each time.
    /// </summary>
    public RoomTests()
    {
        _ann = Server.LogIn("ann");
        _bob = Server.LogIn("bob");
    }

    [Fact]
    public void AnInvitationOpensARoomThatStartsOnlyWhenItsMembersAreReady()
    {
        _ann.Do(CSMsgID.ReqInviteJoinTeam, new CSReqBody { InviteJoinTeam = new() { Ids = { _bob.Id }, Mode = PVPMODE.Normal } });
        uint roomId = _bob.Take(CSMsgID.NtfInviteJoinTeam).InviteJoinTeam.TeamId;

        // Ann is already in the room that her invitation opened, so she comes first in the list
        // and Bob after her.
        Assert.Equal([_ann.Id, _bob.Id], _bob.Do(CSMsgID.ReqJoinTeam, Join(roomId)).JoinTeam.Ids);
        Assert.Equal(_bob.Id, _ann.Take(CSMsgID.NtfPlayerJoinTeam).PlayerJoinTeam.Id);
        // Bob has joined but has not said he is ready, and that alone holds the search back.
        Assert.Equal(RESULT.TeamNotReady, _ann.Ask(CSMsgID.ReqPvp, Search(PVPMODE.Normal)).ErrCode);

        // Whoever the request names, it acts for its sender.
        _bob.Do(CSMsgID.ReqTeamReady, new CSReqBody { TeamReady = new() { Id = _ann.Id, IsReady = true } });
        Assert.Equal(_bob.Id, _bob.Take(CSMsgID.NtfTeamReady).TeamReady.Id);
        // Both are ready now, so the refusal is no longer TeamNotReady: Bob is not the captain and
        // may not start the search.
        Assert.Equal(RESULT.Fail, _bob.Ask(CSMsgID.ReqPvp, Search(PVPMODE.Normal)).ErrCode);
        _ann.Do(CSMsgID.ReqPvp, Search(PVPMODE.Normal));
        // Two members leave a place free in a normal room, so Cat is refused because of the search
        // and not for want of room.
        Assert.Equal(RESULT.TeamMatching, Server.LogIn("cat").Ask(CSMsgID.ReqJoinTeam, Join(roomId)).ErrCode);

        _bob.Do(CSMsgID.ReqPvpMatchCancel);
        // Other cases here have their match after 3200 ms. Waiting 5000 ms makes the missing
        // NtfPvp mean that Bob's cancel stopped the search, not that it was still going on.
        Server.Wait(5000);
        Assert.Equal(_bob.Id, _ann.Take(CSMsgID.NtfPvpMatchCancel).PvpMatchCancel.Id);
        Assert.Empty(_ann.TakeAll(CSMsgID.NtfPvp));
    }

    [Fact]
    public void OnlyTheCaptainRemovesMembersAndALeavingCaptainHandsOver()
    {
        WireClient cat = Server.LogIn("cat");
        uint roomId = TeamUp(PVPMODE.Normal, _ann, _bob, cat);
        CSReqBody removeCat = new() { KickOffTeamPlayer = new() { Id = cat.Id } };

        // Three members fill a normal room, so a fourth player is turned away.
        Assert.Equal(RESULT.TeamPlayersFull, Server.LogIn("dan").Ask(CSMsgID.ReqJoinTeam, Join(roomId)).ErrCode);
        // The same request is refused here and accepted below. Between the two only the captaincy
        // has changed hands.
        Assert.Equal(RESULT.Fail, _bob.Ask(CSMsgID.ReqKickoffTeamPlayer, removeCat).ErrCode);
        _ann.Do(CSMsgID.ReqLeaveTeam);
        // The notice of a leave also names the captain who holds the room afterwards.
        Assert.Equal(_bob.Id, cat.Take(CSMsgID.NtfPlayerLeaveTeam).PlayerLeaveTeam.Captain);
        _bob.Do(CSMsgID.ReqKickoffTeamPlayer, removeCat);
        Assert.Equal(cat.Id, cat.Take(CSMsgID.NtfKickoffTeamPlayer).KickOffTeamPlayer.KickId);
    }

    // The lobby's invitation popup joins straight from the player's own room and counts on this: a room that is gone or full
    // leaves the player where they were, and one that lets them in takes them out of the old room as a leave would.
    [Fact]
    public void AMemberOfARoomLeavesItForAnotherOnlyOnceTheOtherLetsThemIn()
    {
        uint ownRoom = TeamUp(PVPMODE.Normal, _ann, _bob);
        uint fullRoom = TeamUp(PVPMODE.Normal, Server.LogIn("cat"), Server.LogIn("dan"), Server.LogIn("eve"));
        WireClient gus = Server.LogIn("gus");
        uint openRoom = TeamUp(PVPMODE.Normal, gus);
        WireClient hal = Server.LogIn("hal");
        uint closedRoom = TeamUp(PVPMODE.Normal, hal);
        // Hal was alone in the room, so his leaving closes it, and its id answers TeamDismissed
        // below.
        hal.Do(CSMsgID.ReqLeaveTeam);

        Assert.Equal(RESULT.TeamPlayersFull, _ann.Ask(CSMsgID.ReqJoinTeam, Join(fullRoom)).ErrCode);
        Assert.Equal(RESULT.TeamDismissed, _ann.Ask(CSMsgID.ReqJoinTeam, Join(closedRoom)).ErrCode);
        // A refused join must not have taken Ann out first: Bob has heard of no leave, and the
        // server still has her in the old room.
        Assert.Empty(_bob.TakeAll(CSMsgID.NtfPlayerLeaveTeam));
        Assert.Equal(ownRoom, RoomOf(_ann));

        Assert.Equal([gus.Id, _ann.Id], _ann.Do(CSMsgID.ReqJoinTeam, Join(openRoom)).JoinTeam.Ids);
        CSNtfPlayerLeaveTeam left = _bob.Take(CSMsgID.NtfPlayerLeaveTeam).PlayerLeaveTeam;
        // Ann was captain of the old room, so its notice names her as the one who left and Bob as
        // the new captain.
        Assert.Equal((ownRoom, _ann.Id, _bob.Id), (left.TeamId, left.Id, left.Captain));
        Assert.Equal(_ann.Id, gus.Take(CSMsgID.NtfPlayerJoinTeam).PlayerJoinTeam.Id);
        Assert.Equal(openRoom, RoomOf(_ann));
    }

    /// <summary>
    /// Logging in again does not claim the seat; only the join request does. With it Ann hears of
    /// no leave once the grace time is over, without it of exactly one.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void ASeatIsKeptOnlyForAMemberWhoAsksForItAgain(bool rejoins)
    {
        uint roomId = TeamUp(PVPMODE.Normal, _ann, _bob);
        _bob.Dispose();
        Server.Wait(1000);

        WireClient bob = Server.LogIn("bob");
        if (rejoins)
        {
            bob.Do(CSMsgID.ReqJoinTeam, Join(roomId));
        }

        // One second more than the grace time, so that a seat due to be given up has been given up
        // by the check.
        Server.Wait(RoomFeature.ReconnectGraceMs + 1000);
        Assert.Equal(rejoins ? 0 : 1, _ann.TakeAll(CSMsgID.NtfPlayerLeaveTeam).Count);
    }

    // A member whose game was started anew during a custom battle comes back into the battle, and to the room after it: its
    // seat stays while the battle runs, however long, and is its own again when it asks after the battle.
    [Fact]
    public void AMemberStartedAnewDuringTheRoomsBattleKeepsItsSeatUntilItAsksAgain()
    {
        uint roomId = TeamUp(PVPMODE.Custom, _ann, _bob);
        // A custom room does not start while nobody plays on the other side, so a computer takes a
        // place there.
        _ann.Do(CSMsgID.ReqAddAiToTeam, new CSReqBody { AddTeamAI = new() { Dir = SLOTDIRTYPE.Down } });
        _ann.Do(CSMsgID.ReqPvp, Search(PVPMODE.Custom));
        BattlePeer.Join(Server, _ann, _ann.Take(CSMsgID.NtfPvp).Pvp);
        // Noted while Bob is still connected, to compare with the seat he is given when he asks
        // again.
        uint seat = Server.Hall.Rooms.Find(roomId)!.SeatOf(_bob.Id);
        _bob.Dispose();
        Server.Wait(1000);

        WireClient bob = Server.LogIn("bob");
        // Outside a battle this wait would cost Bob his seat. Here the battle still runs and Ann
        // must hear of no leave.
        Server.Wait(RoomFeature.ReconnectGraceMs + 1000);
        Assert.NotNull(Server.Hall.Battles.FindBattleOf(bob.Id));
        Assert.Empty(_ann.TakeAll(CSMsgID.NtfPlayerLeaveTeam));
        // Throws away the notice of Bob's first joining, so that the check at the end sees only
        // what his return causes.
        _ann.TakeAll(CSMsgID.NtfPlayerJoinTeam);

        CSRspJoinTeam back = bob.Do(CSMsgID.ReqJoinTeam, Join(roomId)).JoinTeam;
        Assert.Equal((roomId, seat), (back.TeamId, back.SelfSlot));
        // Taking back one's own seat is no new arrival, so the others are not told of one.
        Assert.Empty(_ann.TakeAll(CSMsgID.NtfPlayerJoinTeam));
    }

    [Fact]
    public void ACustomRoomPlaysItsChosenModeInItsSeats()
    {
        TeamUp(PVPMODE.Custom, _ann, _bob);
        // Bob is ready, so this refusal comes from the empty other side. The search is accepted
        // further down, once a computer sits there.
        Assert.Equal(RESULT.TeamNotReady, _ann.Ask(CSMsgID.ReqPvp, Search(PVPMODE.Custom)).ErrCode);
        _ann.Do(CSMsgID.ReqAddAiToTeam, new CSReqBody { AddTeamAI = new() { Dir = SLOTDIRTYPE.Down } });
        _ann.Do(CSMsgID.ReqSetMapMode, new CSReqBody { SetTeamMapMode = new() { Type = MAPTYPE.Rugby } });
        // Seat 5 is free, so Bob moves at once. When Ann asks for it later it is taken, and her
        // request becomes an offer to exchange that Bob must agree to.
        _bob.Do(CSMsgID.ReqChangeSlot, Seat(5));

        // The first request for Bob's seat expires; he agrees to the second.
        CSReqBody agree = new() { AgreeChangeSlot = new() { IsAgree = true } };
        _ann.Do(CSMsgID.ReqChangeSlot, Seat(5));
        // The offer's own time and the extra time for a late answer must both run out before an
        // agreement is answered with Timeout.
        Server.Wait((SeatFeature.ExchangeSeconds + SeatFeature.LateAnswerSeconds) * 1000);
        Assert.Equal(RESULT.Timeout, _bob.Ask(CSMsgID.ReqAgreeChangeSlot, agree).ErrCode);
        _ann.Do(CSMsgID.ReqChangeSlot, Seat(5));
        _bob.Do(CSMsgID.ReqAgreeChangeSlot, agree);
        _ann.Do(CSMsgID.ReqPvp, Search(PVPMODE.Custom));

        CSRspPvpLogin battle = BattlePeer.Join(Server, _ann, _ann.Take(CSMsgID.NtfPvp).Pvp).Login;
        Assert.Equal(MAPTYPE.Rugby, Server.Hall.Tables.Maps.First(map => map.Id == battle.MapId).Type);
        // The exchange gave Bob the seat Ann had, in camp 1, and put Ann into seat 5, in camp 2
        // with the computer.
        Assert.Equal([(_bob.Id, 1u), ("AI_2", 2u), (_ann.Id, 2u)], battle.Players.Select(player => (player.Id, player.Camp)));
    }

    /// <summary>
    /// The numbers are the places in the battle, its camps, and the entries in the match's
    /// Consumes. Two humans leave 4, 4, 1 and 18 places to computers.
    /// </summary>
    [Theory]
    [InlineData(PVPMODE.ModeMain, 6, 2, 0)]
    [InlineData(PVPMODE.ModeRank, 6, 2, 0)]
    [InlineData(PVPMODE.Pve, 3, 1, 1)]
    [InlineData(PVPMODE.ModeEscapeKill, 20, 20, 1)]
    public void StrangersMeetAndComputersFillTheRest(PVPMODE mode, int places, int camps, int fees)
    {
        _ann.Do(CSMsgID.ReqPvp, Search(mode));
        _bob.Do(CSMsgID.ReqPvp, Search(mode));
        Server.Wait(3200);

        CSNtfPvp match = _ann.Take(CSMsgID.NtfPvp).Pvp;
        // Bob enters with the notification that Ann received. Only if both landed in the same
        // match are exactly places - 2 players robots.
        IList<PvpPlayerData> players = BattlePeer.Join(Server, _bob, match).Login.Players;
        Assert.Equal(Enumerable.Range(1, places), players.Select(player => (int)player.Index));
        // OrderBy keeps equal elements in their order, so this holds only if the list already
        // comes sorted by camp.
        Assert.Equal(players.OrderBy(player => player.Camp), players);
        Assert.Equal(camps, players.DistinctBy(player => player.Camp).Count());
        Assert.Equal(places - 2, players.Count(player => player.IsRobot && player.Id.StartsWith("AI_")));
        Assert.Equal(fees, match.Consumes.Count);

        // Computers bear the server's names for players, each its own.
        List<string> robotNames = [.. players.Where(player => player.IsRobot).Select(player => player.UsrName)];
        HashSet<string> nickNames = [.. Server.Hall.Tables.NickNames.Select(row => row.NickName_)];
        Assert.Equal(robotNames.Count, robotNames.Distinct().Count());
        Assert.All(robotNames, name => Assert.Contains(name, nickNames));
    }

    [Fact]
    public void NoComputerBearsTheNameOfAHumanInItsBattle()
    {
        // Two names far apart in the list: eighteen computers in a row would need at least one of them.
        IReadOnlyList<NickName> names = Server.Hall.Tables.NickNames;
        // The first name is taken in lower case, so a computer with the list's own spelling would
        // clash too; the check below ignores case for that reason.
        string[] taken = [names[0].NickName_.ToLowerInvariant(), names[names.Count / 2].NickName_];
        Server.Edit(_ann.Id, (work, account) => NamingFeature.SetName(work, account, taken[0]));
        Server.Edit(_bob.Id, (work, account) => NamingFeature.SetName(work, account, taken[1]));

        _ann.Do(CSMsgID.ReqPvp, Search(PVPMODE.ModeEscapeKill));
        _bob.Do(CSMsgID.ReqPvp, Search(PVPMODE.ModeEscapeKill));
        Server.Wait(3200);

        IList<PvpPlayerData> players = BattlePeer.Join(Server, _ann, _ann.Take(CSMsgID.NtfPvp).Pvp).Login.Players;
        List<string> robotNames = [.. players.Where(player => player.IsRobot).Select(player => player.UsrName)];
        // Twenty places less the two humans.
        Assert.Equal(18, robotNames.Count);
        Assert.Empty(robotNames.Intersect(taken, StringComparer.OrdinalIgnoreCase));
        Assert.Equal(18, robotNames.Distinct().Count());
    }

    [Fact]
    public void NoComputerBearsTheNameThatAHumanOfItsBattleBoreBeforeARename()
    {
        IReadOnlyList<NickName> names = Server.Hall.Tables.NickNames;
        string[] former = [names[0].NickName_, names[names.Count / 2].NickName_];
        // Each player first takes a name from the list and then another, so the listed name is no
        // longer a current one when the match is made.
        Server.Edit(_ann.Id, (work, account) => NamingFeature.SetName(work, account, former[0]));
        Server.Edit(_ann.Id, (work, account) => NamingFeature.SetName(work, account, former[0] + "Bold"));
        Server.Edit(_bob.Id, (work, account) => NamingFeature.SetName(work, account, former[1]));
        Server.Edit(_bob.Id, (work, account) => NamingFeature.SetName(work, account, "Zed"));

        _ann.Do(CSMsgID.ReqPvp, Search(PVPMODE.ModeEscapeKill));
        _bob.Do(CSMsgID.ReqPvp, Search(PVPMODE.ModeEscapeKill));
        Server.Wait(3200);

        IList<PvpPlayerData> players = BattlePeer.Join(Server, _ann, _ann.Take(CSMsgID.NtfPvp).Pvp).Login.Players;
        List<string> robotNames = [.. players.Where(player => player.IsRobot).Select(player => player.UsrName)];
        Assert.Equal(18, robotNames.Count);
        Assert.Empty(robotNames.Intersect(former, StringComparer.OrdinalIgnoreCase));
    }

    /// <summary>
    /// Asks the hall itself, as no notification tells where a player is now; null means in no room.
    /// The captured variable is returned straight after Run, so this relies on Run finishing the
    /// work before it returns.
    /// </summary>
    private uint? RoomOf(WireClient player)
    {
        uint? roomId = null;
        Server.Hall.Run(work => roomId = work.Hall.Rooms.FindRoomOf(player.Id)?.Id);
        return roomId;
    }

    private static CSReqBody Join(uint roomId) => new() { JoinTeam = new() { TeamId = roomId } };

    private static CSReqBody Seat(uint seat) => new() { ChangeTeamSlot = new() { Slot = seat } };
}
