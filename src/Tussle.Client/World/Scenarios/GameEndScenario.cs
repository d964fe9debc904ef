namespace Tussle.Client.World;

/// <summary>Closes a battle. By itself it hides the controls and shows the banner; a mode may play something first.</summary>
[TypeRegister(typeof(GameEndScenario), true)]
public class GameEndScenario : Scenario
{
    public GameResultData? ResultData { get; set; }

    public PlayerResultData? PlayerData { get; set; }

    public static GameEndScenario Create(GameMode mode) => ModeClasses<GameEndScenario>.Create(mode) ?? new GameEndScenario();

    // What the battle was announcing no longer holds once it has ended: an over-time's "hold on" would stand under the
    // victory banner for the rest of its seconds. The mode's bar, left alone, tells the final score whole from now on.
    protected static void HideBattleUI()
    {
        BattleScreen.HideControls();
        BattleScreen.HideAnnouncements();
        BattleScreen.ShowTheEnd(true);
    }

    protected static void HideBattleResultUI()
    {
        BattleScreen.ShowTheEnd(false);
        UIBattleEndWin.DestroyInstance();
        UIBattleEndLose.DestroyInstance();
        UIBattleEndDraw.DestroyInstance();
    }

    /// <summary>Shows the banner until the player has gone past it.</summary>
    protected static IEnumerable ShowBattleResultUI(uint winCamp)
    {
        if (winCamp == 0)
        {
            return UIBattleEndDraw.ShowUntilFinished();
        }

        return winCamp == GameStuff.HostCamp ? UIBattleEndWin.ShowUntilFinished() : UIBattleEndLose.ShowUntilFinished();
    }

    /// <summary>What is played before the banner.</summary>
    protected virtual IEnumerable Play(GameResultData result) => Array.Empty<object>();

    protected override void OnStart() => HideBattleUI();

    protected override void OnStop()
    {
        BattleScreen.Show();
        HideBattleResultUI();
    }

    protected override IEnumerator RunCoroutine()
    {
        if (ResultData is not { } result)
        {
            yield break;
        }

        foreach (var wait in Play(result))
        {
            yield return wait;
        }

        foreach (var wait in ShowBattleResultUI(result.WinCamp))
        {
            yield return wait;
        }
    }
}
