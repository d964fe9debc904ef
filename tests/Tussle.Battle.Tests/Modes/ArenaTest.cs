namespace Tussle.Battle.Tests.Modes;

/// <summary>The base of the tests of a mode whose players are all there from the first frame, and stand still.</summary>
public abstract class ArenaTest<TContext>(GameMode mode) : IDisposable
    where TContext : GameContext
{
    protected TestBattle Battle { get; } = new(mode);

    protected TContext Mode => (TContext)Battle.Context;

    protected uint[] CampValues => Mode.CollectResultData().CampValues;

    public void Dispose()
    {
        Battle.Dispose();
        GC.SuppressFinalize(this);
    }

    /// <summary>Starts the battle with a player in each of the camps given. They stand in a row from (4, 15), 3 apart.</summary>
    protected BattlePlayer[] Start(params uint[] camps)
    {
        Battle.Map.ModifyOption = true;
        Battle.Map.Option = new GameOptions { RoleChooseType = RoleChooseType.RandomOnStart };
        Array.ForEach(camps, camp => Battle.AddPlayer(camp));

        BattlePlayer[] players = [.. Battle.Start().PlayerMgr.PlayerList];
        for (var i = 0; i < players.Length; i++)
        {
            players[i].RoleEntity!.Transform2D.Pos = V(4 + (3 * i), 15);
        }

        Battle.Step();
        return players;
    }

    /// <summary>Kills a player and waits until the mode has dealt with the death.</summary>
    protected void Kill(BattlePlayer victim, BattlePlayer? by = null)
    {
        victim.Hit(1000, by);
        Battle.StepUntil(() => victim.RoleEntity?.Unit is not { UnitState: < UnitState.DieEnd } || Mode.Finished);
    }

    protected void StepTo(int timeMs) => Battle.StepMs(timeMs - (int)Battle.Synchr.CurrentTimeMs);

    protected uint DefineMarker() => Battle.DefineEntity(Coms.Transform());

    protected uint DefineCarryItem() => Battle.DefineEntity(
        Coms.Transform(),
        Coms.Circle(0.5, PhysicsLayer.MapObj, listensTo: PhysicsLayer.Unit, flag: ColliderFlag.Trigger),
        Coms.Of<ComCarryItem>(new ResCarryItem()));

    protected (Entity? Target, long Radius, int Priority) GameTargetOf(BattlePlayer player)
    {
        Mode.GetGameTargetInfo(player.RoleEntity!, out var target, out var radius, out var priority);
        return (target, radius, priority);
    }

    protected void AssertRefused(string setting) => Assert.Contains(setting, Assert.Throws<BattleLoadException>(() => Battle.Start()).Message);
}
