using System.Collections;

using Tussle.Client.Lobby.Awards;
using Tussle.Data.Pass;

namespace Tussle.Client.Lobby.Pass;

public sealed partial class UIHallBattlePassport
{
    private const float StartBurstSeconds = 0.2f;
    private const float FlightSeconds = 1;
    private const float FillSeconds = 1;
    private const float CurveBend = 0.35f;
    private const float FlightDepth = -1;

    /// <summary>
    /// The medals of a claimed task fly from its row to the level bar. After a level-up the bar first runs full for the old
    /// level and the level-up popup is shown and closed; then the bar runs from empty to the medals held at the new level.
    /// </summary>
    private IEnumerator ShowMedalFly(Vector3 startPos, uint medalCnt)
    {
        PSFly.Position = startPos;
        Vector3 start = PSFly.LocalPosition;
        Vector3 end = PSFly.Parent!.InverseTransformPoint(PSAdd.Node.Position);
        float dist = Vector3.Distance(end, start);
        float angle = SceneRandom.Range(0, MathF.Tau);
        Vector3 control = start + (new Vector3(MathF.Sin(angle), MathF.Cos(angle), 0) * dist * CurveBend);

        while (_isScoreFlying)
        {
            yield return null;
        }

        _isScoreFlying = true;
        yield return null;

        while (UIPopupAward.IsVisable)
        {
            yield return null;
        }

        PSStart.Node.Position = startPos;
        PSStart.Restart();
        yield return Wait.Seconds(StartBurstSeconds);

        yield return Fly(start, control, end);
        PSFly.SetActive(false);
        PSAdd.Restart();
        AudioManager.Instance.PlaySound(MedalAddAudio, 1);
        _isScoreFlying = false;

        bool changed = Pass.IsBPLvChange;
        uint maxLv = Pass.MaxLv;
        if (changed)
        {
            yield return FillPreviousLevel();
            UIPopupBPLvUp.ShowLvUp(Pass.PreLv, Pass.CurLv, Pass.BPLvUpAwds, false, false);
            while (UIPopupBPLvUp.HasInstance)
            {
                yield return null;
            }

            RefreshBase();
            Pass.BPLvUpAwds = null;
            Pass.IsBPLvChange = false;
        }

        yield return FillCurrentLevel(changed, maxLv, medalCnt);
        RefreshBase();
        RefreshContent();
    }

    private IEnumerator Fly(Vector3 start, Vector3 control, Vector3 end)
    {
        PSFly.SetActive(true);
        float t = 0;
        while (true)
        {
            t += Clock.DeltaTime;
            float p = Math.Min(1, t);
            float q = 1 - p;
            Vector3 point = (start * q * q) + (control * 2 * p * q) + (end * p * p);
            PSFly.LocalPosition = point with { Z = FlightDepth };
            if (t >= FlightSeconds)
            {
                yield break;
            }

            yield return null;
        }
    }

    private IEnumerator FillPreviousLevel()
    {
        if (Pass.GetBPLvData(Pass.PreLv) is not { } previous)
        {
            yield break;
        }

        uint need = previous.UpgradeNeedMedal;
        uint medals = Pass.PreMedalCnt;
        SliLvPro.Value = Ratio(medals, need);
        TxtLvPro.Value = Progress(medals, need);
        _tmpMedalProg = (int)medals;
        _tmpMaxMedalProg = (int)need;
        yield return Fill((int)need, 1);
    }

    /// <summary>
    /// Runs the bar to the medals held now. Without a level-up it starts from the medals before the claim; the popup of a
    /// level-up may already have cleared the flag, so a start below 0 is taken as 0.
    /// </summary>
    private IEnumerator FillCurrentLevel(bool changed, uint maxLv, uint medalCnt)
    {
        uint lv = Pass.CurLv;
        if (Pass.GetBPLvData(lv) is not { } data)
        {
            yield break;
        }

        bool isMax = data.Lv >= maxLv;
        uint need = data.UpgradeNeedMedal;
        long held = Pass.CurMedalCnt;
        long from = !changed && !isMax ? Math.Max(0, held - medalCnt) : 0;
        float fromRatio = !changed && !isMax ? Ratio(from, need) : 0;
        _tmpMedalProg = (int)from;

        TxtCurLv.Value = lv.ToString(System.Globalization.CultureInfo.InvariantCulture);
        SliLvPro.Value = fromRatio;
        TxtLvPro.Value = Progress(_tmpMedalProg, need);
        if (isMax)
        {
            ShowFullBar();
            yield break;
        }

        if (medalCnt == 0)
        {
            yield break;
        }

        _tmpMaxMedalProg = (int)need;
        yield return Fill((int)held, Ratio(held, need));
    }

    private IEnumerator Fill(int toNumber, float toRatio)
    {
        this.TweenInt(_tmpMedalProg, toNumber, FillSeconds, count => TmpMedalProg = count);
        SliLvPro.TweenValue(toRatio, FillSeconds);
        uint sound = AudioManager.Instance.PlaySound(AudioTaskProcess, 1);
        yield return Wait.Seconds(FillSeconds);
        AudioManager.Instance.StopSound(sound);
    }
}
