using Tussle.Battle.Kernel;
using Tussle.Client.Flow;
using Tussle.Data.Connectors;
using Tussle.Data.Utilities;
using Tussle.Net.Framing;
using Tussle.Net.Links;

namespace Tussle.Client.Tests.Flow;

public sealed class BattleStateTests : LobbyTest
{
    private static BattleConnector Connector => BattleConnector.Instance;

    [Fact]
    public void ALocalBattleOfComputersLoadsWithoutTheBattleLinkAndAnEmptyEndLeadsBackToTheLobby()
    {
        EnterLobby();

        BattleState.Enter(ComputersOnly(GameMode.Kill));
        StepUntil(() => BattleRunState.IsInstanceActive);
        Run(5);

        Assert.All(BattleLoadingState.Instance.PlayerList, computer => Assert.Equal(0, computer.PredictReadyIndex));
        Assert.All(BattleLoadingState.Instance.PlayerList, computer => Assert.Equal(0, computer.PredictReadyTime));
        Assert.Equal((NetworkState.Disconnected, 0), (Connector.TcpNetwork.State, Connector.ReloginCnt));

        CSTcpMsg end = new(CSMsgID.NtfPvpEnd) { Ntf = { PvpEnd = new() { CampResult = new() } } };
        Connector.TcpNetwork.HandleMsg(CSMsgID.NtfPvpEnd, end);
        Run();

        Assert.Equal(HallMainState.Name, HallScreen);
        Assert.Null(GameStuff.GameContext);
    }

    [Fact]
    public void AFirstBattleLoginThatFailsSaysWhyAndOnlyTheRetryQuestionCanEndTheSession()
    {
        const uint missingMap = 999_999;
        EnterLobby();
        BattleState battle = BattleState.Instance;

        battle.OnLoginResult(new CSRspPvpLogin { MapId = missingMap, Players = { new PvpPlayerData { Id = UserId } } }, RESULT.Success);
        Run();
        Assert.Equal((Words("LoadBattleMapFail", missingMap), HallMainState.Name), (Toast, HallScreen));

        battle.OnLoginResult(null, RESULT.Dirtyword);
        Assert.Equal(Words("PvpLoginFail") + GameUtil.GetErrorCodeMsg(RESULT.Dirtyword), Toast);

        battle.OnLoginResult(null, RESULT.Success);
        Run();
        Assert.Equal(Words("PvpLoginFailRetry"), BoxMessage);
        Click(UIPopupDialog.Instance.Btn2);
        StepUntil(() => LoginState.IsInstanceActive);
    }

    /// <summary>Not all are ready, so that the loading screen guesses when the computers will be.</summary>
    private static GameCreateInfo ComputersOnly(GameMode mode)
    {
        var info = new GameCreateInfo
        {
            BattleId = 7,
            MapConfig = ResMetaManager<MapConfig>.Instance.GetRes(((uint)mode * 100) + 1)!,
            ValidRoles = [.. BattleHost.Tables.RoleList],
        };

        for (uint id = 1; id <= 6; id++)
        {
            info.PlayerDatas.Add(new BattlePlayerData
            {
                ID = id,
                CampId = GameCreateInfo.GetCampIdByPlayerId(mode, id),
                UserId = $"AI_{id}",
                UserName = $"CPU {id}",
                IsComputer = true,
                AiLvl = 8,
                ValidRoles = [.. info.ValidRoles.Select(roleId => new RoleData { Id = roleId })],
            });
        }

        return info;
    }
}
