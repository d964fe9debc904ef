/*
 * Starts a battle from a finished line-up. Launch picks the map, checks that every human can pay,
 * opens the battle, and then admits, charges and notifies the humans one by one; if there is no
 * map or somebody lacks the money, it only reports the failure. DescribePlayers turns the places
 * into battle players, humans through the hall's features and robots from the humans' lowest
 * values. Admit also serves a player who logs in again while the battle is on.
 */
using System.Net;
using Tussle.Server.Battles;
using Tussle.Server.Hall.Rooms;

namespace Tussle.Server.Hall.Matching;

/// <summary>Turns a line-up into a battle on the battle server, and sends its players there.</summary>
internal static class BattleLauncher
{
    private const uint RobotHeadPic = 10000;

    /// <summary>
    /// The search's start, the check at launch and the payment all ask here, so they agree on the
    /// price. Modes not named are free.
    /// </summary>
    public static IEnumerable<Consume> EntryFeeOf(HallWork work, PVPMODE mode) => mode switch
    {
        PVPMODE.ModeEscapeKill => work.Tables.Common.EscapeConsumes,
        PVPMODE.Pve => work.Tables.Common.PveConsumes,
        _ => [],
    };

    public static void Launch(HallWork work, Lineup lineup, MAPTYPE chosenType)
    {
        // A robot's place has a null user id, which OfType drops, so only humans are looked up.
        List<Account> humans = [.. lineup.Places.Select(place => place.UserId).OfType<string>().Select(work.GetAccount)];
        MapData? map = MapPicker.Pick(work, lineup.Mode, chosenType, humans);
        // Everyone is checked before anyone pays, because money may have been spent during the
        // search. One player short of it stops the battle for all, with nobody charged. A missing
        // map is reported first, even when money is short too.
        if (map is null || !humans.All(human => human.CanPay(EntryFeeOf(work, lineup.Mode))))
        {
            CSNtfPvp failure = new() { Mode = lineup.Mode, Result = map is null ? RESULT.FunctionNotOpen : RESULT.NotEnoughMoney };
            work.Notify(humans.Select(human => human.Id), CSMsgID.NtfPvp, new CSNtfBody { Pvp = failure });
            return;
        }

        uint battleId = DrawBattleId(work);
        Battles.Battle battle = work.Hall.Battles.Open(new BattleSetup
        {
            Id = battleId,
            Mode = lineup.Mode,
            Map = map,
            Players = DescribePlayers(work, lineup, humans, new RobotNames(work.Tables.NickNames, battleId, humans)),
            FreeRoles = [.. HoldingsFeature.FreeRoles(work)],
            CreateTime = work.Clock.Now,
            UtcOffsetSeconds = work.Clock.UtcOffsetSeconds,
        });

        foreach (Account human in humans)
        {
            // Set only after the pick above, which prefers maps that none of these players had
            // last.
            human.LastMapId = map.Id;
            work.Hall.Rooms.FindRoomOf(human.Id)?.ResetForNextBattle();
            (string tcpAddress, string udpAddress) = Admit(work, battle, human.Id);
            CSNtfPvp news = new()
            {
                Mode = lineup.Mode,
                PvpId = battle.Setup.Id,
                MapId = map.Id,
                PvpTCPSvrAddr = tcpAddress,
                PvpUDPSvrAddr = udpAddress,
                Consumes = { work.Pay(human, EntryFeeOf(work, lineup.Mode)) },
            };
            work.Notify(human.Id, CSMsgID.NtfPvp, new CSNtfBody { Pvp = news });
        }
    }

    /// <summary>Lets the player's hall session into the battle, and names the battle's addresses.</summary>
    public static (string Tcp, string Udp) Admit(HallWork work, Battles.Battle battle, string userId)
    {
        // A player without a session is not admitted, yet the battle goes on without waiting;
        // MatchFeature.OnLogin calls this again when the player logs in.
        Session? session = work.Hall.Sessions.Find(userId);
        if (session is not null)
        {
            work.Hall.Battles.Admit(battle, userId, session.Connection.Address, session.Key);
        }

        // The host comes from the player's own connection, so two players of one battle can be
        // given different hosts. Without a session it is loopback.
        IPAddress host = session?.Connection.ServerAddress ?? IPAddress.Loopback;
        return ($"{host}:{work.Hall.Battles.TcpPortNumber}", $"{host}:{work.Hall.Battles.UdpPortNumber}");
    }

    /// <summary>The id also seeds the battle's generator.</summary>
    private static uint DrawBattleId(HallWork work)
    {
        uint battleId;
        do
        {
            // The upper bound is exclusive, so ids run from 1 to 2147483646 and are never 0. An id
            // that a known battle bears is drawn again.
            battleId = (uint)work.Random.Next(1, int.MaxValue);
        }
        while (work.Hall.Battles.Find(battleId) is not null);

        return battleId;
    }

    private static List<PvpPlayerData> DescribePlayers(HallWork work, Lineup lineup, List<Account> humans, RobotNames names)
    {
        List<PvpPlayerData> players = [];
        foreach (Lineup.Place place in lineup.Places)
        {
            // Index 0 is the server's own.
            uint index = (uint)players.Count + 1;
            // Only a robot takes a name from the list, so humans leave no gaps in it.
            PvpPlayerData player = place.UserId is null ? DescribeRobot(work, index, humans, names.Next()) : DescribeHuman(work, place.UserId);
            player.Index = index;
            player.Camp = place.Camp;
            player.TeamId = place.RoomId;
            player.TeamPlayerNum = (uint)place.PartySize;
            players.Add(player);
        }

        return players;
    }

    private static PvpPlayerData DescribeHuman(HallWork work, string userId)
    {
        Account account = work.GetAccount(userId);
        PvpPlayerData player = new() { Id = userId };
        foreach (HallFeature feature in work.Hall.Features)
        {
            // Each feature gets the same object and can fill in its share of the player.
            feature.OnEnterBattle(work, account, player);
        }

        // The copy keeps the battle from sharing objects that a feature may have put in straight
        // from the account.
        return player.Clone();
    }

    /// <summary>
    /// A robot is as far on as the humans, and named like a player. It owns the roles that accounts do not start with, so that
    /// a robot team mate, which takes its role as it comes in, leaves a newcomer the role it framed.
    /// </summary>
    private static PvpPlayerData DescribeRobot(HallWork work, uint index, List<Account> humans, string name) => new()
    {
        Id = Room.RobotPrefix + index,
        UsrName = name,
        IsRobot = true,
        HeadPic = RobotHeadPic,
        Lvl = humans.Min(human => human.Level),
        MMR = humans.Min(human => human.Stat.MMR),
        Cup = humans.Min(human => human.Stat.Cup),
        Set = new CSDTSet(),
        Role = new CSDTRole
        {
            Roles =
            {
                work.Tables.Roles.Where(role => !HoldingsFeature.StartingRoles.Contains(role.Id)).Select(role => Goods.NewRole(role.Id)),
            },
        },
    };
}
