/*
 * Runs the whole rank change panel, from taking in the values to reporting that it is done. Show
 * and both ShowNow overloads store the values and call Begin, which resets the panel, collects the
 * non-zero parts as flags in _needShow and plays the entry clip. DoNext then takes one flag at a
 * time and starts its step as a coroutine; each step calls DoNext again when it ends, and so does
 * the skip button. When no flag is left, DoFinishi shows any season award, enables the continue
 * control and calls back. _tmpShowDanLv and _tmpShowMMR carry the displayed rank from one step to
 * the next.
 */
using Tussle.Data.Dans;

namespace Tussle.Client.Lobby.Results;

/// <summary>
/// Counts a ranked battle's change into the rank bar, part by part, with a promotion or demotion where a part crosses a
/// threshold. The award window holds one and waits for its continue; <see cref="Show"/> opens one of its own that closes itself.
/// </summary>
[ResourceConfig("UI/Hall/UIBattleMedalChange")]
public sealed partial class UIBattleMedalChange : UIMenu<UIBattleMedalChange>
{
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
    /// <summary>
    /// Points counted per second before the duration is held between OnceMinTime and OnceMaxTime.
    /// </summary>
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
    /// <summary>
    /// True when another window holds the panel: the dim layer is then hidden and the panel waits
    /// for its continue instead of closing itself.
    /// </summary>
    private bool _bBySelf;
    private bool _bDoShowFinish;
    private bool _bFinish;
    private eValueChgType _needShow;
    private eValueChgType _curShow;
    /// <summary>
    /// The running step; not null in DoNext means that the step is being cut short.
    /// </summary>
    private Coroutine? _tmpCor;
    private Coroutine? _enterCor;
    private uint _tmpShowDanLv;
    private int _tmpShowMMR;

    /// <summary>
    /// The holding window can poll this; it turns true after a press on continue, or just before a
    /// panel of its own closes.
    /// </summary>
    public bool IsFinish => _bFinish;

    protected override void Initialize()
    {
        base.Initialize();
        Utility.Warmup(Node);
    }

    /// <summary>Opens a panel of its own, which calls back when done and then closes itself.</summary>
    public static void Show(
        int preDanLv, int curDanLv, int preMMRValue, int curMMRValue, int mmrchg, int mmrapp, int mmrawd, Action? callback)
    {
        CreateInstance();
        Instance.SetValues(preDanLv, curDanLv, preMMRValue, curMMRValue, mmrchg, mmrapp, mmrawd);
        // Set before Begin, since a change with nothing to count goes straight on to the finish,
        // where the callback is taken.
        Instance._finishCallback = callback;
        Instance.Begin();
    }

    /// <summary>Starts the panel inside another window from a battle's evaluation; the continue control finishes it.</summary>
    public void ShowNow(BattleEvalData bed)
    {
        // SetValues takes the append value before the award value, so MMRDanAdd is counted as
        // Append and MMRAppAwd as Award.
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
        // Presses before the finish are ignored, so that the panel cannot report itself done while
        // a part is still being counted.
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
        // The count sound is a loop, so it would play on after the panel is gone if it were not
        // stopped here.
        StopChgAudio();
        base.Uninitialize();
    }

    private void SetValues(int preDanLv, int curDanLv, int preMMRValue, int curMMRValue, int mmrchg, int mmrapp, int mmrawd)
    {
        // Both levels are raised to 1, so a move from level 0 to 1 counts as no change and gives
        // no promotion prompt.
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
        // Coroutines, sound and tweens of an earlier run are stopped first, so that they cannot
        // write into the bar of the new one.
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
            // Set on a rise in Dan and left untouched otherwise.
            UIHallEvaluate.WantShow = true;
        }
        else if (_curDanLv < _preDanLv)
        {
            prompt = "BMC_Down_Prompt";
        }

        TxtUpPrompt.Value = prompt.Length > 0 ? Localization.GetText(prompt) : "";
        // The text is prepared here but stays hidden until DoNext finds no part left, so the
        // outcome is not given away before the count.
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

        // Nothing to count: the entry clip and its sound are left out and the panel goes directly
        // to its finish.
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
        // Cleared first, because DoNext stops the coroutine held here, which would be the one now
        // running.
        _enterCor = null;
        DoNext();
    }

    private void DoNext()
    {
        // A skip during the entry clip lands here: the wait is dropped and the first part starts
        // at once.
        if (_enterCor is not null)
        {
            StopCoroutine(_enterCor);
            _enterCor = null;
        }

        if (_tmpCor is not null)
        {
            StopCoroutine(_tmpCor);
            _tmpCor = null;
            // Must run while _curShow still names the skipped part, as its label is chosen by
            // that.
            EndSkippedStep();
        }

        _curShow = eValueChgType.Null;
        // The order is fixed as General, Award, Append. With General and Append set, the first
        // call takes General, the second Append and the third goes to the finish.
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
        // The tweens must go before the alpha and the bar are set, or a running one would
        // overwrite them. The alpha is restored because the skip may fall in the middle of a
        // blink.
        this.KillTweens();
        Ani.Stop();
        ImgPec1.Alpha = 1;
        // Taken from the plan, since the step may have changed these two only in part; the next
        // part starts from them.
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
            // Waits frame by frame until the award popup is gone, so the continue control does not
            // appear before that.
            while (UIPopupAward.HasInstance)
            {
                yield return null;
            }
        }

        _bDoShowFinish = true;
        ObjContinue.SetActive(true);
        Action? callback = _finishCallback;
        // Cleared before the call, so that it runs once and a callback that starts the panel again
        // does not lose the new one.
        _finishCallback = null;
        callback?.Invoke();
        yield return null;
        if (!_bBySelf)
        {
            _bFinish = true;
            Close();
        }
    }

    private void ShowLabel(eValueChgType part)
    {
        switch (part)
        {
            case eValueChgType.General:
                KVAdd.Node.SetActive(true);
                // A negative number brings its own sign, so 12 gives "+12" and -12 gives "-12".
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
