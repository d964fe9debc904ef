using Tussle.Battle.Kernel;
using Tussle.Client.Flow;
using Tussle.Client.Hud;
using Tussle.Client.World;
using Tussle.Data.Connectors;
using Tussle.Server.Battles;
using Tussle.Tools.Matches;

namespace Tussle.Client.Tests.Flow;

/// <summary>
/// The client's links through the relay of <c>./tool match</c>, which loses and overtakes a fifth of the datagrams and delays
/// everything by 200 ms each way, on the test's clock.
/// </summary>
public sealed class RelayedBattleTests() : RelayedLobbyTest(BadLink)
{
    private static readonly LinkConditions BadLink = new(0.2, 0.2, TimeSpan.FromMilliseconds(200), Seed: 1);

    [Fact]
    public void AQuickStartIsPlayedThroughLossDelayAndACutLinkToItsSettlement()
    {
        BattleResult? result = null;
        Server.Hall.Battles.BattleEnded += ended => result = ended;
        EnterLobby();
        HallState.Instance.ReqPvpMatch(PVPMODE.ModeMain);
        StepUntil(() => BattleRunState.IsInstanceActive, maxSeconds: 60);
        GameContext context = GameStuff.GameContext!;
        ulong? endState = null;
        context.FinishCallback += () => endState = StateHash.Of(context);
        Run(20);

        Relay.CutTcp();
        StepUntil(() => BattleConnector.Instance.UdpNetwork.Logined && !BattleState.Instance.IsRequestingSeqs, maxSeconds: 60);
        StepUntil(() => UIBattleEndWin.HasInstance || UIBattleEndLose.HasInstance || UIBattleEndDraw.HasInstance, maxSeconds: 400);
        StepUntil(() => result is { Reports.Count: 1 }, maxSeconds: 30);

        // The server's replay of the battle played the same frames as the client, to the same state.
        Assert.Equal((true, 1), (result!.ReportsAgree, result.Reports.Count));
        Assert.Equal(endState, result.StateHash);
        Assert.Equal(6, result.Camps.Camp.Sum(camp => camp.PlayerStat.Count));
        Assert.True(Relay.LostDatagrams > 0 && Relay.ResentPieces > 0, $"{Relay.LostDatagrams} lost, {Relay.ResentPieces} resent");
        Assert.Equal(2, Relay.CutConnections);
    }
}
