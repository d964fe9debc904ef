using Tussle.Battle.Modes;

namespace Tussle.Client.Hud;

/// <summary>The panel of a mode in which two camps race for points.</summary>
public abstract class ScoreRacePanel<T> : TimedModePanel<T>
    where T : ScoreRacePanel<T>
{
    public Text[] ScoreText = [];

    protected int[] Scores { get; } = new int[Camps.Count];

    protected void RefreshScores(IScoreMonitor monitor)
    {
        for (var side = 0; side < Scores.Length; side++)
        {
            var score = monitor.GetCampScore(CampOf(side));
            if (score != Scores[side])
            {
                Scores[side] = score;
                ScoreText[side].ShowFigure(score);
                OnScoreChange(side);
            }
        }
    }

    protected void ShowProgress(Slider[] bars, int threshold)
    {
        for (var side = 0; side < Scores.Length; side++)
        {
            bars[side].Value = FloatMath.Clamp01((float)Scores[side] / threshold);
        }
    }

    protected virtual void OnScoreChange(int side)
    {
    }
}
