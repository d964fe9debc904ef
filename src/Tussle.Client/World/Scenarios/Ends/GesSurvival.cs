namespace Tussle.Client.World;

/// <summary>Shows the own place and the winner, until the player closes the window.</summary>
[GameMode(GameMode.Survival)]
public sealed class GesSurvival : GameEndScenario
{
    protected override IEnumerator RunCoroutine()
    {
        if (ResultData is { } result)
        {
            UIBattlePlayerFinish.ShowSelfFinish(result.GetRank(GameStuff.HostCamp) + 1);
            // A winner team without players has nobody to name, so only the own place is shown.
            if (result.GetTeamByRank(0) is { PlayerStat: [var winner, ..] } first)
            {
                UIBattlePlayerFinish.Instance.ShowFinish(first.Camp == GameStuff.HostCamp, winner);
            }
        }

        while (UIBattlePlayerFinish.HasInstance)
        {
            yield return null;
        }
    }

    protected override void OnStop()
    {
        UIBattlePlayerFinish.DestroyInstance();
    }
}
