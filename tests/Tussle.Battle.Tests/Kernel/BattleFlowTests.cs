/*
 * Runs whole battles through TestBattle, stepping frame by frame and checking what the clock, a
 * command and a wall do.
 */
namespace Tussle.Battle.Tests.Kernel;

public sealed class BattleFlowTests
{
    [Fact]
    public void ABattleSpawnsItsPlayersAndFinishesOnceAtTheTimeLimit()
    {
        using var battle = new TestBattle();
        battle.Map.GameTimeSec = 180;
        battle.AddPlayer(camp: 1);
        battle.AddPlayer(camp: 2, isComputer: true);
        List<int> finishFrames = [];
        battle.Context.FinishCallback += () => finishFrames.Add(battle.Frame);

        Assert.InRange(battle.Context.GetPlayerReviveTimeMs(2), 2000, 7999);
        battle.StepUntil(() => battle.Player(1).RoleEntity is not null);
        Assert.Equal(8000, battle.Synchr.CurrentTimeMs);

        battle.Context.UpdateLogic(600);

        // 180 s at 40 ms per frame is frame 4500. The frame count staying there shows that the
        // battle stops advancing once it has finished.
        Assert.Equal([4500], finishFrames);
        Assert.Equal(4500, battle.Frame);
    }

    [Fact]
    public void AMoveCommandMovesTheRoleUntilAWallStopsIt()
    {
        using var battle = new TestBattle();
        var player = battle.SpawnPlayer(camp: 1, V(5, 5));
        var role = player.RoleEntity!.Transform2D;
        battle.Spawn(V(9, 5), Coms.Transform(), Coms.Wall(2, 6));

        battle.Send(player, new CommandMove { Dir = Vector2d.Right });
        battle.Step(5);
        AssertNear(V(0.2, 0), role.LastFrameMove);

        // At 0.2 per frame, 50 more frames would add 10 units, so the wall around x = 9 is what
        // keeps the role below 7.9.
        battle.Step(50);
        Assert.InRange(role.Pos.x, F(7.2), F(7.9));
    }
}
