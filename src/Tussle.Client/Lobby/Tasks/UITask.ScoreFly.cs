/*
 * Flies a star from a claimed task's score to the day's total, so that the bar grows only when the
 * star lands. ShowScoreFly starts ScoreFlyImpl for a claim; it first adds the score to
 * _toAddScore, which RefreshTaskBox leaves out of the day's bar, waits its turn and for the award
 * popup, flies, then takes the score off again.
 */
using System.Collections;

namespace Tussle.Client.Lobby.Tasks;

public sealed partial class UITask
{
    private const float ScoreStartSeconds = 0.2f;
    private const float FlightSeconds = 1;
    private const float CurveBend = 0.35f;

    /// <summary>Waits out the award popup before the refresh is heard.</summary>
    public IEnumerator DelayShowPS()
    {
        while (TaskPopups.AwardPopupExists())
        {
            yield return null;
        }

        AudioManager.Instance.PlaySound(AudioRefresh, refreshVolume);
    }

    private IEnumerator ScoreFlyImpl(uint taskId)
    {
        UITaskItem? row = _taskItems.FirstOrDefault(item => item.Node.ActiveSelf && item.Data?.Id == taskId);
        if (row?.Data is not { } task)
        {
            yield break;
        }

        uint score = task.Score;
        _toAddScore += score;
        RefreshTaskBox();

        ScoreFlyEffect.Position = row.ScoreStartPs.Node.Position;
        Vector3 start = ScoreFlyEffect.LocalPosition;
        Vector3 dest = ScoreFlyEffect.Parent!.InverseTransformPoint(ScoreAddPs.Node.Position);
        float distance = Vector3.Distance(dest, start);
        float angle = SceneRandom.Range(0, MathF.Tau);
        // The bend point lies in a random direction from the start, at 0.35 of the distance: 70
        // away for a flight of 200.
        Vector3 control = start + (new Vector3(MathF.Sin(angle), MathF.Cos(angle), 0) * distance * CurveBend);

        while (_isScoreFlying)
        {
            yield return null;
        }

        // No yield stands between the wait's end and this line, so of several waiting flights just
        // one takes the turn.
        _isScoreFlying = true;
        yield return null;

        while (TaskPopups.AwardPopupShows())
        {
            yield return null;
        }

        row.ScoreStartPs.Restart();
        yield return Wait.Seconds(ScoreStartSeconds);

        ScoreFlyEffect.SetActive(true);
        float t = 0;
        while (t < FlightSeconds)
        {
            yield return null;
            t += Clock.DeltaTime;
            // The last frame may pass the full second; the cap at 1 ends the star on its target.
            ScoreFlyEffect.LocalPosition = Bezier(start, control, dest, Math.Min(1, t / FlightSeconds));
        }

        ScoreFlyEffect.SetActive(false);
        ScoreAddPs.Restart();
        AudioManager.Instance.PlaySound(ScoreAddAudio, 1);
        _toAddScore -= score;
        RefreshTaskBox();
        _isScoreFlying = false;
    }

    private static Vector3 Bezier(Vector3 start, Vector3 control, Vector3 dest, float p)
    {
        float q = 1 - p;
        return (start * q * q) + (control * 2 * p * q) + (dest * p * p);
    }
}
