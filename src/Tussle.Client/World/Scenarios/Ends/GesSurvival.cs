namespace Tussle.Client.World;

/// <summary>Shows the own place and the winner, until the player closes the window.</summary>
[GameMode(GameMode.Survival)]
public sealed class GesSurvival : GameEndScenario
{
    protected override IEnumerator RunCoroutine()
    {
        Pending.Call("UIBattlePlayerFinish: ShowSelfFinish(own rank + 1), ShowFinish(the winner, if any); wait until it is gone");
        yield break;
    }

    protected override void OnStop()
    {
        Pending.Call("UIBattlePlayerFinish.DestroyInstance()");
    }
}
