namespace Tussle.Client.World;

/// <summary>Shows how far the team got, in place of a victory or defeat.</summary>
[GameMode(GameMode.Defense)]
public sealed class GesDefense : GameEndScenario
{
    protected override IEnumerator RunCoroutine() => UIBattleEndDefense.ShowUntilFinished().GetEnumerator();

    protected override void OnStop()
    {
        UIBattleEndDefense.DestroyInstance();
    }
}
