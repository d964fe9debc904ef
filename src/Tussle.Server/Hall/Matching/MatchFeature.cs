/*
 * Keeps the searching parties in one list, in order of arrival. Start checks a request, then
 * either launches a custom room's battle at once or appends a Party. Update seats the parties of
 * each mode in a fresh Lineup and passes it to BattleLauncher when it is full or the oldest party
 * has waited long enough. Otherwise a party leaves the list through CancelSearchOf, which a cancel
 * request, a login or a disconnect of any member sets off.
 */
using Tussle.Server.Hall.Rooms;

namespace Tussle.Server.Hall.Matching;

/// <summary>The search for a battle. Parties of one mode meet in order of arrival; computers take the places left over.</summary>
public sealed class MatchFeature : HallFeature
{
    public const uint WaitSeconds = 3;

    private readonly List<Party> _parties = [];

    public override IEnumerable<(CSMsgID Id, Action<HallRequest> Handle)> Handlers =>
    [
        (CSMsgID.ReqPvp, Start),
        (CSMsgID.ReqPvpMatchCancel, request => Refuse.Unless(CancelSearchOf(request.Work, request.Account.Id))),
    ];

    public bool IsSearching(string userId) => FindPartyOf(userId) is not null;

    /// <summary>Ends the search of the player's whole party; false when there was none.</summary>
    public bool CancelSearchOf(HallWork work, string userId)
    {
        if (FindPartyOf(userId) is not { } party)
        {
            return false;
        }

        _parties.Remove(party);
        work.Notify(party.Members, CSMsgID.NtfPvpMatchCancel, new CSNtfBody { PvpMatchCancel = new() { Id = userId } });
        return true;
    }

    /// <summary>Calls a player back into a battle that is still on.</summary>
    public override void OnLogin(HallWork work, Account account, CSRspLogin login)
    {
        // A search left over from before this login ends here, for the whole party.
        CancelSearchOf(work, account.Id);
        if (work.Hall.Battles.FindBattleOf(account.Id) is not { } battle)
        {
            return;
        }

        CSNtfPvpStatus running = new() { Mode = battle.Setup.Mode, PvpId = battle.Setup.Id, MapId = battle.Setup.Map.Id };
        (running.PvpTCPSvrAddr, running.PvpUDPSvrAddr) = BattleLauncher.Admit(work, battle, account.Id);
        work.Notify(account.Id, CSMsgID.NtfPvpStatus, new CSNtfBody { PvpStatus = running });
    }

    public override void OnDisconnected(HallWork work, Account account) => CancelSearchOf(work, account.Id);

    public override void Update(HallWork work)
    {
        // Parties are appended, so the first of each mode is its oldest. ToList takes a snapshot,
        // as the loop removes from the list being read.
        foreach (Party oldest in _parties.DistinctBy(party => party.Mode).ToList())
        {
            Lineup lineup = new(oldest.Mode);
            // The filter itself seats the parties. One that does not fit is skipped, and later
            // ones may still get in: with two camps of three, parties of 2, 2, 3 and 1 seat all
            // but the 3.
            List<Party> matched = _parties.FindAll(party => party.Mode == oldest.Mode && lineup.TryAdd(party));
            if (lineup.IsFull || work.Clock.ElapsedMs - oldest.SinceMs >= WaitSeconds * 1000)
            {
                // Removed before the launch, so a party whose launch fails is not tried again at
                // each update. A line-up not launched is simply dropped and built anew next time.
                _parties.RemoveAll(matched.Contains);
                lineup.FillWithRobots();
                BattleLauncher.Launch(work, lineup, MAPTYPE.Null);
            }
        }
    }

    private static void StartCustomBattle(HallWork work, Room? room)
    {
        // Without a room the comparison is false, so this refuses a missing room too.
        Refuse.Unless(room?.Mode == PVPMODE.Custom);
        Lineup lineup = Lineup.OfCustomRoom(room);
        // Both sides need somebody, but a robot is enough.
        Refuse.If(lineup.Places.DistinctBy(place => place.Camp).Count() < 2, RESULT.TeamNotReady);

        BattleLauncher.Launch(work, lineup, room.MapType);
    }

    private Party? FindPartyOf(string userId) => _parties.Find(party => party.Members.Contains(userId));

    private void Start(HallRequest request)
    {
        (HallWork work, Account account, CSReqBody body) = request;
        PVPMODE mode = body.Pvp.OrRefuse().Mode;
        Refuse.Unless(mode is >= 0 and < PVPMODE.ModeMax);
        Refuse.If(IsSearching(account.Id), RESULT.TeamMatching);

        work.Hall.Feature<RoomFeature>().LeaveForgottenRoom(work, account.Id);
        Room? room = work.Hall.Rooms.FindRoomOf(account.Id);
        // A player without a room is a party of one and passes the next check; in a room, only the
        // first member may start.
        List<string> members = [.. room?.Members ?? [account.Id]];
        Refuse.Unless(members[0] == account.Id);
        Refuse.If(members.Any(member => work.Hall.Battles.FindBattleOf(member) is not null), RESULT.TeamPvping);
        Refuse.If(room is { IsReady: false } || !members.All(work.Hall.Sessions.IsOnline), RESULT.TeamNotReady);

        if (mode == PVPMODE.Custom)
        {
            StartCustomBattle(work, room);
            return;
        }

        Party party = new(mode, room?.Id ?? 0, members, work.Clock.ElapsedMs);
        // Tried on an empty line-up: a party too big for the mode, such as four in Pve, could
        // never be seated by Update and would search without end.
        Refuse.Unless(new Lineup(mode).TryAdd(party), RESULT.TeamPlayersFull);
        Refuse.Unless(members.All(member => work.GetAccount(member).CanPay(BattleLauncher.EntryFeeOf(work, mode))), RESULT.NotEnoughMoney);

        _parties.Add(party);
        CSNtfPvpMatch news = new() { Mode = mode, ExceptSecs = WaitSeconds, Captain = account.Id };
        work.Notify(members, CSMsgID.NtfPvpMatch, new CSNtfBody { PvpMatch = news });
    }
}
