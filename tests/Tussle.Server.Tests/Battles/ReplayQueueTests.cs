/*
 * Starts three battles on a server limited to one replay process and checks that they get the
 * process, end and settle in the order they were started, with the results gathered by a
 * BattleEnded handler that has to be attached before the waiting begins.
 */
using Tussle.Server.Battles;

namespace Tussle.Server.Tests.Battles;

/// <summary>A server that may replay one battle at a time: the battles beyond it wait for the process, and none goes unsettled.</summary>
public sealed class ReplayQueueTests() : ServerTest(new TestServer(maxReplayProcesses: 1))
{
    [Fact]
    public void BattlesBeyondTheReplayProcessesWaitInOrderAndAreAllSettledFromTheirReplays()
    {
        WireClient[] players = [Server.LogIn("ann"), Server.LogIn("bob"), Server.LogIn("cid")];
        uint[] battleIds = [.. players.Select(player => StartBattle(PVPMODE.Normal, player)[0].Login.PvpId)];
        List<BattleResult> results = [];
        Server.Hall.Battles.BattleEnded += results.Add;

        Server.Wait(5_000);
        Assert.Equal([true, false, false], battleIds.Select(id => Server.Hall.Battles.Find(id)!.ReplayProcessId is not null));

        for (long waited = 0; results.Count < battleIds.Length; waited += 1000)
        {
            // Three battles that share one process get three full battle lengths between them, so
            // a queue that stalls fails here instead of looping for good.
            Assert.True(waited < 3 * Tussle.Server.Battles.Battle.MaxGameSeconds * 1000, $"{results.Count} battles ended.");
            Server.Wait(1000);
        }

        Assert.Equal(battleIds, results.Select(result => result.Setup.Id));
        foreach (WireClient player in players)
        {
            CSNtfPvpStatus settlement = player.Take(CSMsgID.NtfPvpStatus).PvpStatus;
            BattleResult result = results.Single(each => each.Setup.Id == settlement.PvpId);
            Assert.Equal(result.DurationSeconds, settlement.Duration);
            Assert.True(result.SequenceCount > 0 && result.DurationSeconds > 5);
        }
    }
}
