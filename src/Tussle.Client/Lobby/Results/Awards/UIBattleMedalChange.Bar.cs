/*
 * Animates one part of a rank score change in the panel. ShowMMRValueChg drives it: it plans the
 * end state, draws the current Dan, blinks, counts up to a threshold at most, plays Promote or
 * Demote if that threshold is crossed, counts the rest and then calls DoNext. Count moves the bar
 * through the TmpCur setter, which reads _tmpStart, _tmpNeedCnt, _bAdd and _bMax, so those must be
 * set before a count starts. PlanStepEnd stores the end state in advance, which lets a skip jump
 * there from any point of the step.
 */
using Tussle.Data.Dans;

namespace Tussle.Client.Lobby.Results;

// The rank bar and the Dan above it, and the counting of one part of the change into them.
public sealed partial class UIBattleMedalChange
{
    private const float FillOffset = 0.089f;
    private const float FillSpan = 0.826f;
    private const float CountFillOffset = 0.08f;
    private const float CountFillSpan = 0.84f;
    private const float BlinkFadeSeconds = 0.25f;
    private const float BlinkWaitSeconds = 0.75f;

    private int _tmpStart;
    private int _tmpNeedCnt = 1;
    private int _tmpCur;
    private bool _bAdd;
    private bool _bMax;

    // What the running value step leaves behind, so that a skip can put it there at once.
    private uint _stepEndDanLv;
    private int _stepEndMMR;
    private uint _chgAudioHandle;

    /// <summary>The rank score behind the bar and the count text.</summary>
    public int TmpCur
    {
        get => _tmpCur;
        set
        {
            // With _tmpStart 100 and _tmpNeedCnt 50, a value of 125 gives 25 above, a fill of 0.5
            // * 0.84 + 0.08 = 0.5 and the text "25/50". In the highest Dan there is no width to
            // divide by, so just the text changes.
            _tmpCur = value;
            int above = value - _tmpStart;
            if (_bMax)
            {
                TxtMedal.Value = $"{above}";
                return;
            }

            (_bAdd ? ImgPec0 : ImgPec1).FillAmount = ((float)above / _tmpNeedCnt * CountFillSpan) + CountFillOffset;
            // One fill moves while the other stays where RefreshDanUI or the rank change put it;
            // the gap between them shows the size of the gain or loss.
            TxtMedal.Value = $"{above}/{_tmpNeedCnt}";
        }
    }

    private static CupData? DanRow(uint danLv) => DanDataMgr.Instance.GetDataByLv(danLv);

    /// <summary>The Dan's icon and name, and the bar and count of a score in it; below the threshold counts as empty.</summary>
    private void RefreshDanUI(uint danLv, int score)
    {
        ShowDan(danLv);
        int start = (int)(DanRow(danLv)?.Score ?? 0);
        int above = Math.Max(0, score - start);
        // Without a next Dan the fills keep their present amounts and the text shows the points
        // above the threshold alone.
        if (DanRow(danLv + 1) is not { } next)
        {
            TxtMedal.Value = $"{above}";
            return;
        }

        int width = (int)next.Score - start;
        // Two Dans with the same threshold would divide by zero, so the bar is shown full instead.
        if (width == 0)
        {
            ImgPec0.FillAmount = 1;
            ImgPec1.FillAmount = 1;
        }
        else
        {
            ImgPec0.FillAmount = ((float)above / width * FillSpan) + FillOffset;
            ImgPec1.FillAmount = ImgPec0.FillAmount;
        }

        TxtMedal.Value = $"{above}/{width}";
    }

    private void ShowDan(uint danLv)
    {
        var dan = new DanData(danLv);
        ImgDan.Sprite = dan.GetDanIconSprite(big: true);
        ImgDan.SetNativeSize();
        TxtDan.Value = dan.BaseData?.Name ?? "";
    }

    private IEnumerator PecImgBlink()
    {
        ImgPec1.Alpha = 1;
        // Four fades of 0.25 s, out and in twice, end at full alpha after one second.
        for (int i = 0; i < 4; i++)
        {
            ImgPec1.TweenAlpha(i % 2 == 0 ? 0 : 1, BlinkFadeSeconds);
            yield return Wait.Seconds(BlinkFadeSeconds);
        }
    }

    private IEnumerator Blink()
    {
        // The wait is 0.75 s against one second of blinking, so the count begins while the last
        // fade-in is still running.
        StartCoroutine(PecImgBlink());
        yield return Wait.Seconds(BlinkWaitSeconds);
    }

    /// <summary>Counts an amount into the bar up to a score, for as long as its size asks.</summary>
    private IEnumerator Count(int amount, int target)
    {
        // The amount sets just the duration: with the default fields 45 points take 45 / 30 = 1.5
        // s, 10 points are raised to 1 s and 300 are cut to 3 s.
        float seconds = Math.Clamp(Math.Abs(amount) / MaxChangeValue, OnceMinTime, OnceMaxTime);
        StopChgAudio();
        _chgAudioHandle = AudioManager.Instance.PlayLoopSound(AudioChg, chgVolume);
        this.TweenInt(TmpCur, target, seconds, value => TmpCur = value);
        yield return Wait.Seconds(seconds);
        // Set once more after the wait, so that the count ends on the exact score whatever the
        // tween's last tick was.
        TmpCur = target;
        StopChgAudio();
        AudioManager.Instance.PlaySound(AudioChgEnd, chgEndVolume);
    }

    private void StopChgAudio()
    {
        // A handle of 0 means that no loop is playing, which makes repeated calls harmless.
        if (_chgAudioHandle != 0)
        {
            AudioManager.Instance.StopSound(_chgAudioHandle);
            _chgAudioHandle = 0;
        }
    }

    private IEnumerator ShowMMRValueChg(int value)
    {
        bool gain = value > 0;
        ImgPec0.Sprite = gain ? SprWhiteYellow : SprRed;
        ImgPec1.Sprite = SprYellow;
        // The level is unsigned, so level 0 must not be decremented: it would wrap round to a huge
        // number.
        CupData? prev = _tmpShowDanLv > 0 ? DanRow(_tmpShowDanLv - 1) : null;
        CupData cur = DanRow(_tmpShowDanLv)!;
        CupData? next = DanRow(_tmpShowDanLv + 1);
        int sum = _tmpShowMMR + value;
        // Must come before the first wait and before _tmpShowDanLv changes, because a skip can
        // arrive during any wait and the plan starts from the old level.
        PlanStepEnd(value);
        RefreshDanUI(_tmpShowDanLv, _tmpShowMMR);
        yield return Blink();

        int segment = value;
        bool promotion = false;
        bool demotion = false;
        // With thresholds 100 and 150, a score of 140 and +20, the sum 160 passes 150: the segment
        // is 10, the level rises and the other 10 are counted after the promotion. Landing exactly
        // on 150 does not promote. One step crosses one threshold at most.
        if (gain && next is not null && sum >= 0 && sum > next.Score)
        {
            segment = (int)next.Score - _tmpShowMMR;
            promotion = true;
            _tmpShowDanLv += 1;
        }
        else if (!gain && (sum < cur.Score || sum < 0))
        {
            segment = (int)cur.Score - _tmpShowMMR;
            if (prev is not null)
            {
                demotion = true;
                _tmpShowDanLv -= 1;
            }
        }

        _tmpStart = (int)cur.Score;
        if (next is not null)
        {
            _tmpNeedCnt = (int)(next.Score - cur.Score);
        }

        _bAdd = gain;
        _bMax = next is null;
        int end = _tmpShowMMR + segment;
        // Written to the field and not the property, so that the bar is not redrawn before the
        // count starts.
        _tmpCur = _tmpShowMMR;
        _tmpShowMMR += segment;
        if (segment != 0)
        {
            yield return Count(segment, end);
        }

        int rest = value - segment;
        if (promotion)
        {
            yield return Promote(cur: next!);
        }
        else if (demotion)
        {
            yield return Demote(cur: prev!, next: cur);
        }

        if (rest != 0)
        {
            yield return Blink();
            yield return Count(rest, end + rest);
        }

        _tmpShowMMR += rest;
        ShowLabel(_curShow);
        yield return null;
        // Cleared before DoNext, which would otherwise take this finished step for a skipped one,
        // stop it and put the planned end on screen.
        _tmpCor = null;
        DoNext();
    }

    /// <summary>Where a step of this value leaves the Dan and the score, by the same rules as the step itself.</summary>
    private void PlanStepEnd(int value)
    {
        _stepEndDanLv = _tmpShowDanLv;
        _stepEndMMR = _tmpShowMMR + value;
        CupData cur = DanRow(_tmpShowDanLv)!;
        if (value > 0 && DanRow(_tmpShowDanLv + 1) is { } next && _stepEndMMR > next.Score)
        {
            _stepEndDanLv += 1;
        }
        else if (value < 0 && (_stepEndMMR < cur.Score || _stepEndMMR < 0) && _tmpShowDanLv > 0 && DanRow(_tmpShowDanLv - 1) is not null)
        {
            _stepEndDanLv -= 1;
        }
    }

    private IEnumerator Promote(CupData cur)
    {
        // The caller has already raised _tmpShowDanLv, so this is the Dan after the new one, and
        // cur is the new one.
        CupData? next = DanRow(_tmpShowDanLv + 1);
        _bMax = next is null;
        Ani.Stop();
        Ani.Restart(_aniDanUpgrade);
        AudioManager.Instance.PlaySound(AudioUpgrade, upgradeVolume);
        float length = Ani.GetLength(_aniDanUpgrade);
        yield return Wait.Seconds(0.4f * length);
        if (next is not null)
        {
            ImgPec0.FillAmount = 0;
            ImgPec1.FillAmount = 0;
            _tmpNeedCnt = (int)(next.Score - cur.Score);
        }
        else
        {
            ImgPec0.FillAmount = 1;
            ImgPec1.FillAmount = 1;
            TxtMedal.Value = "0";
        }

        _tmpStart = (int)cur.Score;
        _tmpCur = (int)cur.Score;
        yield return Wait.Seconds(0.46f * length);
        // The icon is swapped after 0.4 + 0.46 = 0.86 of the clip, about 1.03 s of 1.2 s, which is
        // when the clip has shrunk it to nothing.
        ShowDan(_tmpShowDanLv);
        yield return Wait.Seconds(0.14f * length);
        yield return null;
        if (!_bMax)
        {
            TxtMedal.Value = $"0/{next!.Score - cur.Score}";
        }
    }

    /// <summary>
    /// Here cur is the lower Dan being entered and next the one being left, whose threshold is the
    /// top of the new bar.
    /// </summary>
    private IEnumerator Demote(CupData cur, CupData next)
    {
        Ani.Stop();
        Ani.Restart(_aniDanDrop);
        AudioManager.Instance.PlaySound(AudioDrop, dropVolume);
        float length = Ani.GetLength(_aniDanDrop);
        yield return Wait.Seconds(0.45f * length);
        ImgPec0.FillAmount = 0;
        ImgPec1.FillAmount = 1;
        yield return Wait.Seconds(0.3f * length);
        // The swap falls at 0.45 + 0.3 = 0.75 of the clip, 0.9 s of 1.2 s, where the icon's scale
        // is zero.
        ShowDan(_tmpShowDanLv);
        yield return Wait.Seconds(0.25f * length);
        yield return Wait.Seconds(0.5f);
        _bMax = false;
        int width = (int)(next.Score - cur.Score);
        TxtMedal.Value = $"{width}/{width}";
        ImgPec0.FillAmount = 1;
        ImgPec1.FillAmount = 1;
        _tmpStart = (int)cur.Score;
        _tmpNeedCnt = width;
    }
}
