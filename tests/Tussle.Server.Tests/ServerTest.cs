using Tussle.Server.Battles;

namespace Tussle.Server.Tests;

/// <summary>The base of a test against a fresh server. Any error that the server logs fails it.</summary>
public abstract class ServerTest : IDisposable
{
    private const int ReplayStepMs = 1000;

    private readonly LogCapture _log = new();
    private readonly List<string> _expectedErrors = [];

    protected ServerTest()
        : this(new TestServer())
    {
    }

    /// <param name="server">A server set up otherwise than by default.</param>
    protected ServerTest(TestServer server) => Server = server;

    protected TestServer Server { get; }

    public void Dispose()
    {
        Server.Dispose();
        _log.Dispose();
        Assert.DoesNotContain(_log.Errors, error => !_expectedErrors.Exists(error.Contains));
    }

    /// <summary>The errors logged so far.</summary>
    protected IReadOnlyList<string> LoggedErrors => _log.Errors;

    /// <summary>Lets the test pass although errors that contain the words are logged.</summary>
    protected void ExpectErrors(string words) => _expectedErrors.Add(words);

    /// <summary>Lets the battles run until the replay of one has decided its end, which it answers.</summary>
    protected BattleResult PlayToTheEnd()
    {
        BattleResult? result = null;
        void Take(BattleResult ended) => result ??= ended;
        Server.Hall.Battles.BattleEnded += Take;
        for (long waited = 0; result is null; waited += ReplayStepMs)
        {
            Assert.True(waited < Tussle.Server.Battles.Battle.MaxGameSeconds * 1000, "No battle ended.");
            Server.Wait(ReplayStepMs);
        }

        Server.Hall.Battles.BattleEnded -= Take;
        return result;
    }

    protected static CSReqBody Search(PVPMODE mode) => new() { Pvp = new CSReqPvp { Mode = mode } };

    /// <summary>Puts the players into one room, the first as captain and the others ready.</summary>
    protected static uint TeamUp(PVPMODE mode, params WireClient[] players)
    {
        uint roomId = players[0].Do(CSMsgID.ReqTeamGame, new CSReqBody { TeamGame = new() { Mode = mode } }).TeamGame.TeamId;
        foreach (WireClient member in players.Skip(1))
        {
            member.Do(CSMsgID.ReqJoinTeam, new CSReqBody { JoinTeam = new() { TeamId = roomId } });
            member.Do(CSMsgID.ReqTeamReady, new CSReqBody { TeamReady = new() { IsReady = true } });
        }

        return roomId;
    }

    /// <summary>Matches the players as a team and logs each in to the battle.</summary>
    protected BattlePeer[] EnterBattle(PVPMODE mode, params WireClient[] players)
    {
        TeamUp(mode, players);
        players[0].Do(CSMsgID.ReqPvp, Search(mode));
        Server.Wait(3200);
        return [.. players.Select(player => BattlePeer.Join(Server, player, player.Take(CSMsgID.NtfPvp).Pvp))];
    }

    /// <summary>A battle that has just begun to run.</summary>
    protected BattlePeer[] StartBattle(PVPMODE mode, params WireClient[] players)
    {
        BattlePeer[] peers = EnterBattle(mode, players);
        Array.ForEach(peers, peer => peer.Link.Do(CSMsgID.ReqPvpPlayerReady));
        Array.ForEach(peers, peer => peer.Link.Do(CSMsgID.ReqPvpClientReady));
        return peers;
    }
}
