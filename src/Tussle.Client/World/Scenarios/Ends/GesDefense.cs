namespace Tussle.Client.World;

/// <summary>Shows how far the team got, in place of a victory or defeat.</summary>
[GameMode(GameMode.Defense)]
public sealed class GesDefense : GameEndScenario
{
    protected override IEnumerator RunCoroutine()
    {
        Pending.Call("UIBattleEndDefense: create it and wait for Finish");
        yield break;
    }

    protected override void OnStop()
    {
        Pending.Call("UIBattleEndDefense.DestroyInstance()");
    }
}
