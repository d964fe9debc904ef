/*
 * Flies a star from a claimed achievement to the counter. DoMoveStar first shows the count without
 * the new star, waits until UIShowAwards is gone, then moves a copy of TraMoveStar along a curve.
 * On landing it plays the burst and the sound and raises the count by one. RefreshContent writes
 * the same counter through ShowStarCount.
 */
using System.Collections;
using System.Globalization;
using Tussle.Data.Achievements;

namespace Tussle.Client.Lobby.Achievements;

public sealed partial class UIHallAchievementOther
{
    private const float StarDelaySeconds = 0.1f;
    private const float StarFlightSeconds = 0.8f;
    private const float CurveSpread = 0.3f;
    private const int TestSpread = 50;

    /// <summary>Whether a star is on its way to the counter.</summary>
    public bool IsStarFlying { get; private set; }

    public void ShowMoveStar(Vector3 startPos) => StartCoroutine(DoMoveStar(startPos));

    /// <summary>A flight from somewhere near the middle, for trying out the curve.</summary>
    public void TestMove() =>
        ShowMoveStar(new Vector3(SceneRandom.Range(-TestSpread, TestSpread), SceneRandom.Range(-TestSpread, 0), 0));

    private void ShowStarCount(uint count)
    {
        TxtStarCnt.Value = count.ToString(CultureInfo.InvariantCulture);
        TxtStarWord.Value = Localization.GetCountText("Achi_Stars", count);
    }

    private IEnumerator DoMoveStar(Vector3 start)
    {
        IsStarFlying = true;
        // The manager's total is taken to include the new star: a total of 12 shows 11 during the
        // flight. The test for 0 keeps the unsigned count from wrapping.
        uint baseCount = Achievements.CurStarCnt == 0 ? 0 : Achievements.CurStarCnt - 1;
        ShowStarCount(baseCount);
        while (UIShowAwards.HasInstance)
        {
            yield return null;
        }

        // The copy flies and is destroyed at the end, so the template stays hidden and ready for
        // the next claim.
        Node star = TraMoveStar.Clone(TraMoveStar.Parent);
        star.LocalScale = TraMoveStar.LocalScale;
        star.SetActive(true);
        star.SiblingIndex = TraMoveStar.SiblingIndex + 1;

        Vector3 end = TraStar.Position;
        float distance = new Vector2(end.X - start.X, end.Y - start.Y).Length();
        float spread = CurveSpread * distance;
        // The bend is random, up to 0.3 of the distance either way on both axes: 60 for a flight
        // of 200.
        Vector3 control = start + new Vector3(SceneRandom.Range(-spread, spread), SceneRandom.Range(-spread, spread), 0);

        float elapsed = 0;
        while (elapsed < StarDelaySeconds + StarFlightSeconds)
        {
            elapsed += Clock.DeltaTime;
            // The target is read again each frame, so the star still lands on the counter if that
            // moves.
            end = TraStar.Position;
            // t stays 0 for the first 0.1 seconds and reaches 1 at 0.9. Squaring it makes the star
            // start slowly and speed up: halfway through the flight time, s is only 0.25.
            float t = Math.Clamp((elapsed - StarDelaySeconds) / StarFlightSeconds, 0, 1);
            float s = t * t;
            float u = 1 - s;
            star.SetActive(t > 0 && s < 1);
            // A quadratic Bézier curve whose three weights add up to 1: at s = 0.25 they are
            // 0.5625, 0.375 and 0.0625.
            star.Position = (start * u * u) + (control * 2 * s * u) + (end * s * s);
            yield return null;
        }

        PSStar.Node.SetActive(true);
        PSStar.Restart();
        AudioManager.Instance.PlaySound(PSAudio, 1);
        ShowStarCount(baseCount + 1);
        star.DestroyNow();
        IsStarFlying = false;
    }
}
