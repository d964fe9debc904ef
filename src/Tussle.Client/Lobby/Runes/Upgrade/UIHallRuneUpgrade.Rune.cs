/*
 * Plays the rise of one rune by one level. ShowRune sets the panel to the level before the rise
 * and starts PlayRune, which drains the piece bar, raises the level number, unfolds the old and
 * new effects and counts up the experience gained. The count texts change through the TmpRuneCount
 * and TmpPlayerExp setters, which the tweens call by way of SetRuneCount and SetPlayerExp.
 * _curRuneLv stays at the old level throughout, so each step that shows the new one adds 1.
 */
namespace Tussle.Client.Lobby.Runes;

public sealed partial class UIHallRuneUpgrade
{
    private const float PulseScale = 1.2f;
    private const float PulseSeconds = 0.5f;
    private const float UnfoldSeconds = 0.25f;
    private const float ExpCountSeconds = 0.5f;

    private void ShowRune(uint runeId, uint curLv, uint addPlayerExp)
    {
        StopAllCoroutines();
        _showFinish = false;
        BtnSkip2.Node.SetActive(true);
        ObjRune.SetActive(true);
        ObjGen.SetActive(false);
        _runeId = runeId;
        _curRuneLv = curLv;

        _runeData = new RuneData(runeId) { Lv = curLv };
        // Without a base record there is nothing to present: the window closes and PlayRune, which
        // relies on _runeData being usable, is not started.
        if (_runeData.BaseData is not { } row)
        {
            Close();
            _showFinish = true;
            return;
        }

        int quality = (int)_runeData.Quality;
        int need = (int)_runeData.UpgradeNeedChipCount;
        SliRune.Value = 1;
        // The maximum must be set before the count, because the TmpRuneCount setter writes both
        // into the text. A need of 20 reads "20/20".
        _tmpRuneMaxCount = need;
        TmpRuneCount = need;

        ImgRuneBack.Sprite = _runeData.GetBackSprite(sel: false);
        ImgRuneIcon.Sprite = _runeData.GetRuneSprite();
        ImgRuneIcon.Color = GlobalConfig.Instance.GetRuneIconColor(quality);
        TxtRuneLv.Value = Localization.GetText("Common_Lv_1", curLv);
        TxtRuneName.Value = row.Name;
        RuneLooks.PaintName(TxtRuneName, quality);
        if (RuneLooks.EffectAt(runeId, curLv) is { } effect)
        {
            TxtRuneAttr.Value = effect;
        }

        for (int i = 0; i < PSRunes2.Length; i++)
        {
            // Index 0 belongs to quality 1. A quality outside 1 to 3 leaves every glow hidden.
            PSRunes2[i].Node.SetActive(i + 1 == quality);
        }

        TxtRuneAttr.Node.SetActive(false);
        ImgRuneArrow.Node.SetActive(false);
        TxtRuneNewAttr.Node.SetActive(false);
        ShowPlayerExp(false);
        StartCoroutine(PlayRune(addPlayerExp));
    }

    private IEnumerator PlayRune(uint addPlayerExp)
    {
        int quality = (int)_runeData!.Quality;

        TxtContinue.Node.SetActive(false);
        StartLoop(AudioRunePro, RuneProVolume);
        TmpRuneCount = _tmpRuneMaxCount;
        // The count and the bar fall together: with a need of 20 the text runs from "20/20" to
        // "0/20" while the bar goes from 1 to 0. The wait below has the same length.
        this.TweenInt(_tmpRuneMaxCount, 0, RuneSliDur, SetRuneCount);
        SliRune.TweenValue(0, RuneSliDur);
        yield return Wait.Seconds(RuneSliDur);

        StopLoop();
        ImgRuneS.Node.SetActive(false);
        Audio.PlaySound(AudioRuneUp);
        TxtRuneLv.Value = Localization.GetText("Common_Lv_1", _curRuneLv + 1);
        TxtRuneLv.Node.TweenScale(PulseScale, PulseSeconds).Yoyo(2);
        ShowPiecesTowardsTheNextLevel();
        // A quality without a burst, 0 included, gives null here rather than an exception, and the
        // sequence goes on without sparks.
        if (PSRunes.ElementAtOrDefault(quality - 1) is { } burst)
        {
            RuneLooks.Replay(burst);
        }

        yield return Wait.Seconds(0.75f);

        AniRuneFinish.Stop();
        AniRuneFinish.Restart(_aniMove);
        // Waits for 0.8 of the card's half-second clip, 0.4 seconds, so the old effect begins to
        // unfold just before the card has settled.
        yield return Wait.Seconds(AniRuneFinish.GetLength(_aniMove) * 0.8f);

        Audio.PlaySound(AudioAttr);
        Unfold(TxtRuneAttr.Node);
        if (RuneLooks.EffectAt(_runeId, _curRuneLv + 1) is { } effect)
        {
            TxtRuneNewAttr.Value = effect;
        }

        yield return Wait.Seconds(0.75f);

        ImgRuneArrow.Node.SetActive(true);
        // The arrow is made transparent in the same frame in which its node is shown, so it fades
        // in rather than flashing up.
        ImgRuneArrow.Color = Color.White.WithAlpha(0);
        ImgRuneArrow.TweenAlpha(1, UnfoldSeconds);
        yield return Wait.Seconds(UnfoldSeconds);

        Audio.PlaySound(AudioAttr);
        Unfold(TxtRuneNewAttr.Node);
        bool hasExp = addPlayerExp != 0;
        // Starts the text at "+0" before its row is shown; without experience the row stays hidden
        // and the count is left out.
        TmpPlayerExp = 0;
        ShowPlayerExp(hasExp);
        if (hasExp)
        {
            this.TweenValue(TmpPlayerExp, addPlayerExp, ExpCountSeconds, SetPlayerExp);
            StartLoop(AudioPlayerExp, 1);
            yield return Wait.Seconds(ExpCountSeconds);
            StopLoop();
        }

        UIPopupTips.Show(Localization.GetText("Rune_Upgrade_Success", _runeData.BaseData?.Name));
        TxtContinue.Node.SetActive(true);
        // From here a click closes the window, although the clock and the skip button are put back
        // only after the wait that follows.
        _showFinish = true;
        yield return Wait.Seconds(1.75f);

        Clock.TimeScale = 1;
        BtnSkip2.Node.SetActive(false);
        yield return null;
    }

    /// <summary>
    /// Once risen, the bar no longer drains the pieces spent: it counts the pieces still held towards the level after the
    /// new one, as the rune pages do, and reads "MAX" at the top level.
    /// </summary>
    private void ShowPiecesTowardsTheNextLevel()
    {
        // The drain may have its last frame still to run.
        this.KillTweens();
        // The bar's tween was started on the slider and not on this window, so it has to be
        // stopped separately.
        SliRune.KillTweens();
        var risen = new RuneData(_runeId) { Lv = _curRuneLv + 1 };
        uint need = risen.UpgradeNeedChipCount;
        // Testing for a need of 0 also keeps the division below from dividing by zero.
        if (risen.IsMaxLv || need == 0)
        {
            SliRune.TweenValue(1, PulseSeconds);
            TxtRunePro.Value = "MAX";
            return;
        }

        int held = (int)RuneDataMgr.Instance.GetRuneChipCount(_runeId);
        _tmpRuneMaxCount = (int)need;
        this.TweenInt(0, held, PulseSeconds, SetRuneCount);
        // Holding 5 of 20 fills a quarter of the bar. Holding 30 of 20 reads "30/20", while the
        // bar stops at full.
        SliRune.TweenValue(Math.Min(1, (float)held / need), PulseSeconds);
    }

    private static void Unfold(Node node)
    {
        node.SetActive(true);
        // Starts almost flat and grows in height only; width and depth stay at 1.
        node.LocalScale = new Vector3(1, 0.001f, 1);
        node.TweenScaleY(1, UnfoldSeconds);
    }

    private void SetRuneCount(int count) => TmpRuneCount = count;

    /// <summary>
    /// The tween yields fractions, which are rounded to whole points for the text.
    /// </summary>
    private void SetPlayerExp(float exp) => TmpPlayerExp = (uint)MathF.Round(exp);

    /// <summary>The experience row comes with its count, after the new effect has unfolded.</summary>
    private void ShowPlayerExp(bool show)
    {
        TxtPlayerExpLab.Node.SetActive(show);
        ImgPlayerExp.Node.SetActive(show);
        TxtPlayerExp.Node.SetActive(show);
    }
}
