using Tussle.Battle.Modes;

namespace Tussle.Client.Hud;

/// <summary>The panel of a mode in which two camps race for points.</summary>
public abstract class ScoreRacePanel<T> : TimedModePanel<T>
    where T : ScoreRacePanel<T>
{
    public Text[] ScoreText = [];

    protected int[] Scores { get; } = new int[Camps.Count];

    private FigureTexts? _timeLeftTexts;
    private int _shownSecondsLeft = -1;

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

    /// <summary>
    /// With no clock on the screen, the words that say who wins when time runs out count the time left themselves, so that a
    /// player can tell how soon that comes. Their texts are made for every second of the battle while it loads.
    /// </summary>
    protected void PrepareTimeLeft(Func<int, string> wordsForSecondsLeft)
    {
        _timeLeftTexts = new FigureTexts(wordsForSecondsLeft);
        _timeLeftTexts.Prepare(GameTimeSec);
        _shownSecondsLeft = -1;
    }

    protected void ShowTimeLeft(Text words)
    {
        if (_timeLeftTexts is null)
        {
            return;
        }

        var seconds = UITimeCounter.WholeSeconds(LeftTimeMs);
        if (seconds != _shownSecondsLeft)
        {
            _shownSecondsLeft = seconds;
            words.Value = _timeLeftTexts.For(seconds);
        }
    }

    protected virtual void OnScoreChange(int side)
    {
    }
}
