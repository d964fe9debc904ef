namespace Tussle.Client.Lobby.Results;

public sealed partial class UIBattleAwardExt
{
    private const string MaxText = "MAX";
    private const float BurstSeconds = 0.6f;

    private uint NeedOf(uint level) => Pass.GetBPLvData(level)?.UpgradeNeedMedal ?? 0;

    /// <summary>
    /// The pass bar: a medal flies into it, the last level fills up and its popup opens when the level rose, then the current
    /// level fills to the medals held now.
    /// </summary>
    private IEnumerator ShowBattlePassport()
    {
        ObjBP.SetActive(true);
        bool lvChanged = Pass.IsBPLvChange;
        uint top = Pass.MaxLv;
        ImgBPLvBg.Sprite = SprBPLvBgs[Pass.IsHonour ? 1 : 0];
        ImgBPLvBg.SetNativeSize();
        int medals = _awdMedalCnt;
        if (medals >= 1)
        {
            ShowFlightStart(lvChanged, top, medals);
            yield return FlyMedal();
        }

        if (lvChanged)
        {
            yield return FillPreviousLevel();
            UIPopupBPLvUp.ShowLvUp(Pass.PreLv, Pass.CurLv, Pass.BPLvUpAwds, false, false);
            while (UIPopupBPLvUp.HasInstance || UIPopupAward.HasInstance)
            {
                yield return null;
            }

            Pass.IsBPLvChange = false;
        }

        yield return FillCurrentLevel(lvChanged, top, medals);
        ShowFinish();
    }

    private void ShowFlightStart(bool lvChanged, uint top, int medals)
    {
        uint level = lvChanged ? Pass.PreLv : Pass.CurLv;
        long count = lvChanged ? Pass.PreMedalCnt : (long)Pass.CurMedalCnt - medals;
        if (Pass.GetBPLvData(level) is null)
        {
            return;
        }

        ShowBar(level, count, NeedOf(level));
        if (level >= top)
        {
            ShowTopOfPass();
        }
    }

    /// <summary>
    /// The medal sets off just over the medal counter's own medal, wherever the counters before it leave that counter, so that
    /// its glow lies on no other counter's words; standing higher than the pass's badge, it arcs over the counter's figure and
    /// limit down into the badge instead of sliding across them.
    /// </summary>
    private IEnumerator FlyMedal()
    {
        // The pass card has only just been shown: it and the counters stand where they will once they are laid out.
        LayoutRebuilder.RebuildNow();
        Vector3 token = Medals.Token.Node.Position;
        // A medal's height over the counter's top: half of it to stand on the top, and as much again for the arc's low end,
        // where it comes down to the badge past the counter's last words.
        float overTheCounter = Medals.Node.RectTransform.WorldRect.YMax + PsMedalFly.RectTransform.WorldRect.Height;
        PsMedalStart.Position = new Vector3(token.X, overTheCounter, token.Z);
        PsMedalStart.SetActive(false);
        PsMedalStart.SetActive(true);
        PsMedalFly.SetActive(true);
        Vector3 start = PsMedalStart.Position;
        Vector3 end = PsMedalAdd.Position;
        Vector3 control = ((start + end) * 0.5f) + new Vector3(0, (start.Y - end.Y) * 0.8f, 0);
        PsMedalFly.Position = start;
        float began = Clock.Time;
        while (Clock.Time - began < FlightSeconds)
        {
            float r = (Clock.Time - began) / FlightSeconds;
            PsMedalFly.Position = ((1 - r) * (1 - r) * start) + (2 * r * (1 - r) * control) + (r * r * end);
            yield return null;
        }

        PsMedalFly.SetActive(false);
        PsMedalStart.SetActive(false);
        PsMedalAdd.SetActive(false);
        PsMedalAdd.SetActive(true);
        CallLater(EndMedalBurst, BurstSeconds);
    }

    private void EndMedalBurst() => PsMedalAdd.SetActive(false);

    private IEnumerator FillPreviousLevel()
    {
        uint level = Pass.PreLv;
        TxtBPLv.Value = $"{level}";
        if (Pass.GetBPLvData(level) is null)
        {
            yield break;
        }

        uint need = NeedOf(level);
        ShowBar(level, Pass.PreMedalCnt, need);
        _tmpMedalProg = (int)Pass.PreMedalCnt;
        _tmpMaxMedalProg = (int)need;
        yield return Fill((int)need, 1);
    }

    private IEnumerator FillCurrentLevel(bool lvChanged, uint top, int medals)
    {
        uint level = Pass.CurLv;
        if (Pass.GetBPLvData(level) is not { } record)
        {
            ObjBP.SetActive(false);
            yield break;
        }

        bool atTop = record.Lv >= top;
        long start = !lvChanged && !atTop ? (long)Pass.CurMedalCnt - medals : 0;
        uint need = NeedOf(level);
        ShowBar(level, start, need);
        _tmpMedalProg = (int)start;
        if (atTop)
        {
            ShowTopOfPass();
            yield break;
        }

        if (medals < 1)
        {
            yield break;
        }

        _tmpMaxMedalProg = (int)need;
        yield return Fill((int)Pass.CurMedalCnt, need == 0 ? 1 : (float)Pass.CurMedalCnt / need);
    }

    private void ShowBar(uint level, long count, uint need)
    {
        TxtBPLv.Value = $"{level}";
        SliBP.Value = count == 0 || need == 0 ? 0 : (float)count / need;
        TxtBPPro.Value = $"{count}/{need}";
    }

    private void ShowTopOfPass()
    {
        TxtBPPro.Value = MaxText;
        SliBP.Value = 1;
    }

    private IEnumerator Fill(int toCount, float toValue)
    {
        this.TweenInt(_tmpMedalProg, toCount, FillSeconds, count => TmpMedalProg = count);
        SliBP.TweenValue(toValue, FillSeconds);
        uint sound = AudioManager.Instance.PlaySound(AudioTaskProcess, 1);
        AniMedalChg.Restart();
        yield return Wait.Seconds(FillSeconds);
        AudioManager.Instance.StopSound(sound);
        AniMedalChg.Stop();
    }
}
