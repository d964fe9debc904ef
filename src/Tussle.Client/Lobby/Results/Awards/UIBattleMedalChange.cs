using Tussle.Data.Dans;

namespace Tussle.Client.Lobby.Results;

/// <summary>The parts of a ranked battle's change of score, as a set of flags.</summary>
[Flags]
public enum eValueChgType
{
    Null = 0,
    General = 1,
    Award = 2,
    Append = 4,
}

/// <summary>
/// Counts a ranked battle's change into the rank bar, part by part, with a promotion or demotion where a part crosses a
/// threshold. The award window holds one and waits for its continue; <see cref="Show"/> opens one of its own that closes itself.
/// </summary>
[ResourceConfig("UI/Hall/UIBattleMedalChange")]
public sealed partial class UIBattleMedalChange : UIMenu<UIBattleMedalChange>
{
    private const float FillOffset = 0.089f;
    private const float FillSpan = 0.826f;
    private const float CountFillOffset = 0.08f;
    private const float CountFillSpan = 0.84f;
    private const float BlinkFadeSeconds = 0.25f;
    private const float BlinkWaitSeconds = 0.75f;

    // A player without a score has Dan level 0, which the Dan table has no row for; it is shown as the first Dan.
    private const int FirstDan = 1;

    public string AudioEnter = UISound.Click;
    public string AudioUpgrade = UISound.Click;
    public string AudioDrop = UISound.Click;
    public string AudioChg = UISound.Click;
    public string AudioChgEnd = UISound.Click;
    public float enterVolume = 1;
    public float upgradeVolume = 1;
    public float dropVolume = 1;
    public float chgVolume = 1;
    public float chgEndVolume = 1;
    public float OnceMaxTime = 3;
    public float OnceMinTime = 1;
    public float MaxChangeValue = 30;

    private string _aniDanEnter = "UIBattleAwardExt_duanwei1";
    private string _aniDanUpgrade = "UIBattleAwardExt_duanwei2_1";
    private string _aniDanDrop = "UIBattleAwardExt_duanwei2_2";

    private int _preDanLv;
    private int _curDanLv;
    private int _preMMRValue;
    private int _curMMRValue;
    private int _mmrChgValue;
    private int _mmrAwdValue;
    private int _mmrAppValue;
    private Action? _finishCallback;
    private BattleEvalData? _bed;
    private bool _bBySelf;
    private bool _bDoShowFinish;
    private bool _bFinish;
    private eValueChgType _needShow;
    private eValueChgType _curShow;
    private Coroutine? _tmpCor;
    private Coroutine? _enterCor;
    private uint _tmpShowDanLv;
    private int _tmpShowMMR;
    private int _tmpStart;
    private int _tmpNeedCnt = 1;
    private int _tmpCur;
    private bool _bAdd;
    private bool _bMax;

    // What the running value step leaves behind, so that a skip can put it there at once.
    private uint _stepEndDanLv;
    private int _stepEndMMR;
    private uint _chgAudioHandle;

    public bool IsFinish => _bFinish;

    protected override void Initialize()
    {
        base.Initialize();
        Utility.Warmup(Node);
    }

    /// <summary>The rank score behind the bar and the count text.</summary>
    public int TmpCur
    {
        get => _tmpCur;
        set
        {
            _tmpCur = value;
            int above = value - _tmpStart;
            if (_bMax)
            {
                TxtMedal.Value = $"{above}";
                return;
            }

            (_bAdd ? ImgPec0 : ImgPec1).FillAmount = ((float)above / _tmpNeedCnt * CountFillSpan) + CountFillOffset;
            TxtMedal.Value = $"{above}/{_tmpNeedCnt}";
        }
    }

    /// <summary>Opens a panel of its own, which calls back when done and then closes itself.</summary>
    public static void Show(
        int preDanLv, int curDanLv, int preMMRValue, int curMMRValue, int mmrchg, int mmrapp, int mmrawd, Action? callback)
    {
        CreateInstance();
        Instance.SetValues(preDanLv, curDanLv, preMMRValue, curMMRValue, mmrchg, mmrapp, mmrawd);
        Instance._finishCallback = callback;
        Instance.Begin();
    }

    /// <summary>Starts the panel inside another window from a battle's evaluation; the continue control finishes it.</summary>
    public void ShowNow(BattleEvalData bed)
    {
        SetValues(bed.PreDanLv, bed.CurDanLv, bed.PreMMRValue, bed.CurMMRValue, bed.MMRChgValue, (int)bed.MMRDanAdd, (int)bed.MMRAppAwd);
        _bed = bed;
        _finishCallback = null;
        _bFinish = false;
        _bBySelf = true;
        Begin();
    }

    public void ShowNow(
        int preDanLv, int curDanLv, int preMMRValue, int curMMRValue, int mmrchg, int mmrapp, int mmrawd, Action? callback)
    {
        SetValues(preDanLv, curDanLv, preMMRValue, curMMRValue, mmrchg, mmrapp, mmrawd);
        _finishCallback = callback;
        _bFinish = false;
        _bBySelf = true;
        Begin();
    }

    /// <summary>Hides the bar and the continue control, for the window that takes over.</summary>
    public void SetObjsHide()
    {
        ImgPec0.Node.SetActive(false);
        ImgPec1.Node.SetActive(false);
        ObjContinue.SetActive(false);
    }

    public void OnClickClose()
    {
        if (_bDoShowFinish)
        {
            _bFinish = true;
        }
    }

    /// <summary>Skips to the next part, leaving the bar where the skipped one would have ended.</summary>
    public void OnClickNext()
    {
        if (!_bDoShowFinish)
        {
            DoNext();
        }
    }

    protected override void Uninitialize()
    {
        StopChgAudio();
        base.Uninitialize();
    }

    private void SetValues(int preDanLv, int curDanLv, int preMMRValue, int curMMRValue, int mmrchg, int mmrapp, int mmrawd)
    {
        _preDanLv = Math.Max(FirstDan, preDanLv);
        _curDanLv = Math.Max(FirstDan, curDanLv);
        _preMMRValue = preMMRValue;
        _curMMRValue = curMMRValue;
        _mmrChgValue = mmrchg;
        _mmrAppValue = mmrapp;
        _mmrAwdValue = mmrawd;
    }

    private void Begin()
    {
        StopAllCoroutines();
        StopChgAudio();
        this.KillTweens();
        _tmpCor = null;
        _enterCor = null;
        ObjDim.SetActive(!_bBySelf);
        ObjContinue.SetActive(false);
        BtnSkip.Node.SetActive(true);
        ImgPec0.Node.SetActive(true);
        ImgPec1.Node.SetActive(true);
        ImgPec1.Alpha = 1;
        _bDoShowFinish = false;

        string prompt = "";
        if (_preDanLv < _curDanLv)
        {
            prompt = "BMC_Up_Prompt";
            UIHallEvaluate.WantShow = true;
        }
        else if (_curDanLv < _preDanLv)
        {
            prompt = "BMC_Down_Prompt";
        }

        TxtUpPrompt.Value = prompt.Length > 0 ? Localization.GetText(prompt) : "";
        TxtUpPrompt.Node.SetActive(false);
        KVAdd.Key.Value = Localization.GetText("BMC_Add_Lab");
        KVApp.Key.Value = Localization.GetText("BMC_AppAdd_Lab");
        KVAwd.Key.Value = Localization.GetText("BMC_AwdAdd_Lab");

        _tmpShowDanLv = (uint)Math.Max(0, _preDanLv);
        _tmpShowMMR = _preMMRValue;
        KVAdd.Node.SetActive(false);
        KVApp.Node.SetActive(false);
        KVAwd.Node.SetActive(false);

        // Without a row for the Dan there is nothing to count in: the panel only offers its continue.
        bool hasDan = DanRow(_tmpShowDanLv) is not null;
        ObjDan.SetActive(hasDan);
        if (hasDan)
        {
            RefreshDanUI(_tmpShowDanLv, _tmpShowMMR);
        }

        _needShow = eValueChgType.Null;
        if (hasDan && _mmrChgValue != 0)
        {
            _needShow |= eValueChgType.General;
        }

        if (hasDan && _mmrAwdValue != 0)
        {
            _needShow |= eValueChgType.Award;
        }

        if (hasDan && _mmrAppValue != 0)
        {
            _needShow |= eValueChgType.Append;
        }

        if (_needShow == eValueChgType.Null)
        {
            DoNext();
            return;
        }

        Ani.Restart(_aniDanEnter);
        AudioManager.Instance.PlaySound(AudioEnter, enterVolume);
        _enterCor = StartCoroutine(DoNextAfter(Ani.GetLength(_aniDanEnter)));
    }

    private IEnumerator DoNextAfter(float seconds)
    {
        yield return Wait.Seconds(seconds);
        _enterCor = null;
        DoNext();
    }

    private void DoNext()
    {
        if (_enterCor is not null)
        {
            StopCoroutine(_enterCor);
            _enterCor = null;
        }

        if (_tmpCor is not null)
        {
            StopCoroutine(_tmpCor);
            _tmpCor = null;
            EndSkippedStep();
        }

        _curShow = eValueChgType.Null;
        foreach (eValueChgType part in (ReadOnlySpan<eValueChgType>)[eValueChgType.General, eValueChgType.Award, eValueChgType.Append])
        {
            if (_needShow.HasFlag(part))
            {
                _curShow = part;
                _needShow &= ~part;
                break;
            }
        }

        if (_curShow == eValueChgType.Null)
        {
            TxtUpPrompt.Node.SetActive(true);
            StartCoroutine(DoFinishi());
            return;
        }

        int value = _curShow switch
        {
            eValueChgType.General => _mmrChgValue,
            eValueChgType.Award => _mmrAwdValue,
            _ => _mmrAppValue,
        };
        _tmpCor = StartCoroutine(ShowMMRValueChg(value));
    }

    /// <summary>A skipped step stops its count and sound, and shows the Dan, bar and label where it would have ended.</summary>
    private void EndSkippedStep()
    {
        StopChgAudio();
        this.KillTweens();
        Ani.Stop();
        ImgPec1.Alpha = 1;
        _tmpShowDanLv = _stepEndDanLv;
        _tmpShowMMR = _stepEndMMR;
        RefreshDanUI(_tmpShowDanLv, _tmpShowMMR);
        ShowLabel(_curShow);
    }

    private IEnumerator DoFinishi()
    {
        BtnSkip.Node.SetActive(false);
        if (_bed is { SeasonSkinAwd.Count: > 0 })
        {
            UIPopupAward.ShowSeasonAward(_bed.SeasonSkinAwd);
            while (UIPopupAward.HasInstance)
            {
                yield return null;
            }
        }

        _bDoShowFinish = true;
        ObjContinue.SetActive(true);
        Action? callback = _finishCallback;
        _finishCallback = null;
        callback?.Invoke();
        yield return null;
        if (!_bBySelf)
        {
            _bFinish = true;
            Close();
        }
    }

    private static CupData? DanRow(uint danLv) => DanDataMgr.Instance.GetDataByLv(danLv);

    /// <summary>The Dan's icon and name, and the bar and count of a score in it; below the threshold counts as empty.</summary>
    private void RefreshDanUI(uint danLv, int score)
    {
        ShowDan(danLv);
        int start = (int)(DanRow(danLv)?.Score ?? 0);
        int above = Math.Max(0, score - start);
        if (DanRow(danLv + 1) is not { } next)
        {
            TxtMedal.Value = $"{above}";
            return;
        }

        int width = (int)next.Score - start;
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
        for (int i = 0; i < 4; i++)
        {
            ImgPec1.TweenAlpha(i % 2 == 0 ? 0 : 1, BlinkFadeSeconds);
            yield return Wait.Seconds(BlinkFadeSeconds);
        }
    }

    private IEnumerator Blink()
    {
        StartCoroutine(PecImgBlink());
        yield return Wait.Seconds(BlinkWaitSeconds);
    }

    /// <summary>Counts an amount into the bar up to a score, for as long as its size asks.</summary>
    private IEnumerator Count(int amount, int target)
    {
        float seconds = Math.Clamp(Math.Abs(amount) / MaxChangeValue, OnceMinTime, OnceMaxTime);
        StopChgAudio();
        _chgAudioHandle = AudioManager.Instance.PlayLoopSound(AudioChg, chgVolume);
        this.TweenInt(TmpCur, target, seconds, value => TmpCur = value);
        yield return Wait.Seconds(seconds);
        TmpCur = target;
        StopChgAudio();
        AudioManager.Instance.PlaySound(AudioChgEnd, chgEndVolume);
    }

    private void StopChgAudio()
    {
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
        CupData? prev = _tmpShowDanLv > 0 ? DanRow(_tmpShowDanLv - 1) : null;
        CupData cur = DanRow(_tmpShowDanLv)!;
        CupData? next = DanRow(_tmpShowDanLv + 1);
        int sum = _tmpShowMMR + value;
        PlanStepEnd(value);
        RefreshDanUI(_tmpShowDanLv, _tmpShowMMR);
        yield return Blink();

        int segment = value;
        bool promotion = false;
        bool demotion = false;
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
        ShowDan(_tmpShowDanLv);
        yield return Wait.Seconds(0.14f * length);
        yield return null;
        if (!_bMax)
        {
            TxtMedal.Value = $"0/{next!.Score - cur.Score}";
        }
    }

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

    private void ShowLabel(eValueChgType part)
    {
        switch (part)
        {
            case eValueChgType.General:
                KVAdd.Node.SetActive(true);
                KVAdd.Value.Value = _mmrChgValue > 0 ? $"+{_mmrChgValue}" : $"{_mmrChgValue}";
                break;
            case eValueChgType.Award:
                KVAwd.Node.SetActive(true);
                KVAwd.Value.Value = $"+{_mmrAwdValue}";
                break;
            case eValueChgType.Append:
                KVApp.Node.SetActive(true);
                KVApp.Value.Value = $"+{_mmrAppValue}";
                break;
        }
    }
}
