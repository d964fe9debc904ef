namespace Tussle.Client.World;

/// <summary>Only names the objective, in a tip that hides itself.</summary>
public abstract class BriefOpening(string tipKey) : GameStartScenario
{
    protected override IEnumerator RunCoroutine()
    {
        BattleScreen.Hide();
        BattleScreen.ShowTip(tipKey, 3);
        yield return Wait.Seconds(0.5f);
    }

    protected override void OnStop() => BattleScreen.Show();
}

/// <summary>The opening of a survival battle.</summary>
[GameMode(GameMode.Survival)]
public sealed class GssSurvival() : BriefOpening("GameTargetTips_13");

/// <summary>The opening of a battle against monster waves.</summary>
[GameMode(GameMode.Defense)]
public sealed class GssDefense() : BriefOpening("GameTargetTips_14");
