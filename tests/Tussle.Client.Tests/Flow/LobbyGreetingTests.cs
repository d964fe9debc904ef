using Tussle.Client.Flow;
using Tussle.Client.Lobby.Activities;
using Tussle.Client.Lobby.Results;
using Tussle.Client.Lobby.Rooms;
using Tussle.Client.World;

namespace Tussle.Client.Tests.Flow;

public sealed class LobbyGreetingTests : LobbyTest
{
    private readonly List<string> _lines = [];

    [Fact]
    public void TheFirstLobbyAfterALoginOpensTheNewsBoardAndSaysSoOnce()
    {
        Log.Written += Note;
        try
        {
            EnterLobbyWithPopups();
            Run(1);
        }
        finally
        {
            Log.Written -= Note;
        }

        Assert.True(UIHallActNotice.IsVisable);
        Assert.Single(_lines, "The news board is shown.");
    }

    [Fact]
    public void TheLobbyThatABattleReturnsToDoesNotOpenTheNewsBoardAgain()
    {
        Log.Written += Note;
        try
        {
            EnterLobbyWithPopups();
            Run(1);
            UIHallActNotice.Instance.Close();
            Run();

            PlayAStandardBattleBackToTheLobby();
        }
        finally
        {
            Log.Written -= Note;
        }

        Assert.Equal(nameof(HallMainState), HallScreen);
        Assert.False(UIHallActNotice.HasInstance);
        Assert.Single(_lines, "The news board is shown.");
    }

    private void PlayAStandardBattleBackToTheLobby()
    {
        Click("Standard");
        Run();
        Click(UIHallNewPvpMath.Instance.StartButton);
        StepUntil(() => BattleState.IsInstanceActive && GameStuff.GameCreateaInfo is not null, maxSeconds: 60);
        uint mapId = Server.Hall.Battles.FindBattleOf(UserId)!.Setup.Map.Id;

        Deliver(CSMsgID.NtfPvpStatus, new CSNtfBody { PvpStatus = Settlement(mapId) });
        HallState.ProcessEnterHall();
        StepUntil(() => UIBattleResultTeam.HasInstance, maxSeconds: 10);
        StepUntil(() => UIBattleResultTeam.Instance.ContinueNode.ActiveSelf, maxSeconds: 20);
        Click(UIBattleResultTeam.Instance.ContinueNode);
        StepUntil(() => UIBattleAwardExt.HasInstance, maxSeconds: 10);
        UIBattleAwardExt awards = UIBattleAwardExt.Instance;
        StepUntil(() => awards.ObjBtns.ActiveSelf, maxSeconds: 30);
        Click(awards.ObjBtns.Find("Back")!);
        Run();
    }

    private CSNtfPvpStatus Settlement(uint mapId) => new()
    {
        Status = 1,
        Mode = PVPMODE.Normal,
        PvpId = 1,
        MapId = mapId,
        Lvl = 1,
        Award = { new Award { Type = ITEMTYPE.Money, Para = { 50 } } },
        CampResult = new()
        {
            Camp =
            {
                new CSDTCampData { Camp = 1, WinType = WINTYPE.Win, PlayerStat = { new CSDTPvpPlayerStat { Id = UserId } } },
                new CSDTCampData { Camp = 2, WinType = WINTYPE.Fail, PlayerStat = { new CSDTPvpPlayerStat { Id = "AI_2" } } },
            },
        },
    };

    private void Note(LogEntry entry) => _lines.Add(entry.Message);
}
