namespace Tussle.Client.World;

/// <summary>Draws back until the map fills the screen.</summary>
public abstract class OverviewEnding(bool hidesModePanel = false) : CameraEnding
{
    protected override IEnumerable Play(GameResultData result)
    {
        var half = Shots.HalfMap;
        Look(Shots.MapCenter(0.5f, Screen.Aspect > half.X / half.Y ? half with { Y = 0 } : half with { X = 0 }));
        yield return Wait.Seconds(1.5f);

        if (hidesModePanel)
        {
            BattleScreen.Hide();
        }
    }
}

/// <summary>The close of a flag battle.</summary>
[GameMode(GameMode.Flag)]
public sealed class GesFlag() : OverviewEnding;

/// <summary>The close of a football match.</summary>
[GameMode(GameMode.Football)]
public sealed class GesFootball() : OverviewEnding(hidesModePanel: true);

/// <summary>The close of a rugby match.</summary>
[GameMode(GameMode.Rugby)]
public sealed class GesRugby() : OverviewEnding;

/// <summary>The close of a gem heist.</summary>
[GameMode(GameMode.Robbery)]
public sealed class GesRobbery() : OverviewEnding;

/// <summary>The close of a hen race.</summary>
[GameMode(GameMode.RobHens)]
public sealed class GesRobHens() : OverviewEnding(hidesModePanel: true);
