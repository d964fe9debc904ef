/*
 * Drives the light around the ring as a state machine that OnUpdate steps once a frame. Startup
 * and Startuping bring it up to speed, Middling circles until the result is in, and DoMark picks
 * the next prize, going to Marking2 for a lone prize and to Marking for several. Advance turns
 * elapsed time into cell steps for all the moving states, and UpdateMaskAlpha draws the trail. The
 * blink coroutine holds the marking states through _bDoBlinkAni and then chooses the next state
 * itself.
 */
using System.Collections;

namespace Tussle.Client.Lobby.Mall;

// The light's run: it speeds up in steps, circles at a steady speed until the result is in and a least time has passed,
// then slows onto each prize in turn and blinks there. A trail of fading cells follows it.
public sealed partial class UIHallMallLottery
{
    private const float LockSeconds = 30;
    private const int TrailLength = 5;
    private const float BlinkLight = 0.15f;
    private const float BlinkFade = 0.2f;
    private const float BlinkDim = 0.1f;
    private const int BlinkFades = 4;
    /// <summary>
    /// Equals BlinkFades times BlinkFade, 4 * 0.2, so change the three together.
    /// </summary>
    private const float BlinkRest = 0.8f;

    /// <summary>
    /// The speeds are seconds per cell, so a smaller number is a faster light: 0.5 is two cells a
    /// second, 0.05 is twenty.
    /// </summary>
    private readonly float _startSpeed = 0.5f;
    private readonly float _middleSpeed = 0.05f;
    private readonly float _startupingTime = 1;
    private readonly int _speedUpTimes = 8;
    private readonly float _EndSpeed = 0.75f;
    private readonly float _speedDownTime = 2;
    private readonly int _speedDownTimes = 12;
    private readonly float _MiddleMinTime = 2;
    private readonly float _AlphaCell = 0.1f;

    private float _curSpeed = 1;
    private float _preTime;
    private float _preSpeedTime;
    private float _speedUpTimeCell;
    private float _speedUpSpeedCell;
    private float _speedDownTimeCell;
    private float _speedDownSpeedCell;
    private int _curFocusIdx;
    private int _preFocusIdx;
    private int _MaxIdx;
    private float _curMiddleTime;
    /// <summary>
    /// Starts one before the first prize, because DoMark increments before it looks.
    /// </summary>
    private int _tmpMarkIdx = -1;
    private int _markTargetIdx;
    private int _uniformTimes;
    private bool _bDoBlinkAni;
    private Coroutine? _blinkRoutine;

    protected override void OnUpdate()
    {
        switch (_state)
        {
            case eLotteryState.Startup:
                DoStartup();
                break;
            case eLotteryState.Startuping:
                DoStartuping();
                break;
            case eLotteryState.Middle:
                // Middle lasts a single frame: it sets the least time and the steady speed, then
                // hands over to Middling.
                _curMiddleTime = _MiddleMinTime;
                _curSpeed = _middleSpeed;
                _state = eLotteryState.Middling;
                DoMiddling();
                break;
            case eLotteryState.Middling:
                DoMiddling();
                break;
            case eLotteryState.Mark:
                DoMark();
                break;
            case eLotteryState.Marking when !_bDoBlinkAni:
                DoMarking();
                break;
            case eLotteryState.Marking2 when !_bDoBlinkAni:
                DoMarking2();
                break;
            case eLotteryState.End:
                DoEnd();
                break;
            case eLotteryState.Error:
                LeaveError();
                break;
        }

        // A draw that the server never answers ends with the lock's time-out.
        if (_state is not (eLotteryState.Stop or eLotteryState.Startup) && !_bLotterySuccess && !UIScreenLock.Check(this))
        {
            // The switch above has already run, so LeaveError does the cleaning up on the next
            // frame.
            EnterError();
        }

        if (_curFocusIdx != _preFocusIdx)
        {
            // Compared once a frame, so a slow frame that passes several cells still plays one
            // sound.
            _preFocusIdx = _curFocusIdx;
            AudioManager.Instance.PlaySound(AudioMove, AudioVolume);
        }
    }

    private void DoStartup()
    {
        // A new list rather than Clear, so that the list already handed to the award popup keeps
        // its prizes.
        _lotteryAwds = [];
        _tmpMarkIdx = -1;
        _tmpIdxs.Clear();
        ResetItems();
        _preTime = _preSpeedTime = Now;
        // One step is 1 / 8 = 0.125 seconds and takes (0.5 - 0.05) / 8 = 0.05625 off the seconds
        // per cell.
        _speedUpTimeCell = _startupingTime / _speedUpTimes;
        _speedUpSpeedCell = MathF.Abs(_startSpeed - _middleSpeed) / _speedUpTimes;
        _curSpeed = _startSpeed;
        _MaxIdx = Items.Length - 1;
        _state = eLotteryState.Startuping;
        _bLotterySuccess = false;
        UIScreenLock.Add(this, LockSeconds, false);
    }

    private void DoStartuping()
    {
        Advance(toTarget: false);
        int steps = (int)((Now - _preSpeedTime) / _speedUpTimeCell);
        float change = steps * _speedUpSpeedCell;
        _preSpeedTime += change;
        _curSpeed = Math.Clamp(_curSpeed - change, _middleSpeed, _startSpeed);
        if (_curSpeed <= _middleSpeed)
        {
            _curSpeed = _middleSpeed;
            _state = eLotteryState.Middle;
        }
    }

    private void DoMiddling()
    {
        // Both conditions must hold: a result after half a second still waits out the two seconds,
        // and one after five seconds ends the circling on the next frame. With no result the light
        // keeps circling until an error or the lock's time-out.
        if (_curMiddleTime <= 0 && _bLotterySuccess)
        {
            _state = eLotteryState.Mark;
            return;
        }

        if (_curMiddleTime > 0)
        {
            _curMiddleTime -= Clock.DeltaTime;
        }

        Advance(toTarget: false);
    }

    private void DoMark()
    {
        // A prize that names no cell of the ring is given, but not shown on the wheel.
        do
        {
            _tmpMarkIdx++;
        }
        while (_tmpMarkIdx < _lotteryAwds.Count && !IsOnRing(_lotteryAwds[_tmpMarkIdx]));

        if (_tmpMarkIdx < _lotteryAwds.Count)
        {
            // Prize indexes count from 1 and cells from 0, so prize 12 is the cell 11. IsOnRing
            // has already ruled out an index outside the array.
            _markTargetIdx = (int)_lotteryAwds[_tmpMarkIdx].Index - 1;
        }

        // Counts the whole result, so several prizes of which just one is on the ring still take
        // the Marking path.
        if (_lotteryAwds.Count == 1 && _tmpMarkIdx < _lotteryAwds.Count)
        {
            _bDoBlinkAni = false;
            _state = eLotteryState.Marking2;
            PlanSlowing();
        }
        else if (_tmpMarkIdx < _lotteryAwds.Count)
        {
            // Leaves the time spent blinking out of the next run. Otherwise about 0.95 seconds at
            // 0.05 a cell would make some 19 steps due at once, and the light would jump to its
            // target.
            _preTime = Now;
            _state = eLotteryState.Marking;
        }
        else
        {
            _state = eLotteryState.End;
        }
    }

    private bool IsOnRing(CSDTLotteryAward prize) => prize.Index >= 1 && prize.Index <= Items.Length;

    private void PlanSlowing()
    {
        int ring = Items.Length;
        // Counts the cells ahead to the target, wrapping at the end: from cell 10 to cell 1 on a
        // ring of 12 is 3. A light already on the target counts a full ring, never 0.
        int steps = ring;
        for (int i = 1; i <= ring; i++)
        {
            if ((_curFocusIdx + i) % ring == _markTargetIdx)
            {
                steps = i;
                break;
            }
        }

        if (steps > _speedDownTimes)
        {
            _uniformTimes = steps - _speedDownTimes;
        }
        else if (steps < _speedDownTimes)
        {
            _uniformTimes = steps + ring - _speedDownTimes;
        }
        else
        {
            _uniformTimes = 0;
            _preSpeedTime = Now;
        }

        _speedDownTimeCell = _speedDownTime / _speedDownTimes;
        _speedDownSpeedCell = MathF.Abs(_middleSpeed - _EndSpeed) / _speedDownTimes;
    }

    private void DoMarking()
    {
        // Two prizes in a row may name the same cell; the light then stays put and blinks again.
        if (_curFocusIdx != _markTargetIdx)
        {
            Advance(toTarget: true);
        }

        if (_curFocusIdx == _markTargetIdx)
        {
            DoBlink();
        }
    }

    private void DoMarking2()
    {
        if (_uniformTimes >= 1)
        {
            // Advance may take more steps than are left, for example 2 with 1 remaining, so the
            // test below allows for a negative count.
            _uniformTimes -= Advance(toTarget: false);
            if (_uniformTimes <= 0)
            {
                _preSpeedTime = Now;
            }

            return;
        }

        if (_curFocusIdx == _markTargetIdx)
        {
            DoBlink();
            return;
        }

        // From 0.8 * 0.75 = 0.6 seconds a cell on, the trail is dropped and only the focus and the
        // cells already won stay lit.
        bool dark = _curSpeed >= 0.8f * _EndSpeed;
        int stepped = Advance(toTarget: true, drawTrail: !dark);
        if (dark)
        {
            // This darkens the focus cell along with the rest of the trail, so the focus must be
            // lit again afterwards.
            UpdateMaskAlpha(true);
            Items[_curFocusIdx].SetMask(1, false);
        }

        if (stepped >= 1)
        {
            int steps = (int)((Now - _preSpeedTime) / _speedDownTimeCell);
            float change = steps * _speedDownSpeedCell;
            _preSpeedTime += change;
            _curSpeed = Math.Clamp(_curSpeed + change, _middleSpeed, _EndSpeed);
        }

        if (_curFocusIdx == _markTargetIdx)
        {
            DoBlink();
        }
    }

    /// <summary>Moves the light by the steps that are due, and tells how many there were.</summary>
    private int Advance(bool toTarget, bool drawTrail = true)
    {
        // Rounds down to whole steps. The return value is this number even when the loop stops
        // early at the target.
        int due = (int)((Now - _preTime) / _curSpeed);
        for (int i = 0; i < due && !(toTarget && _curFocusIdx == _markTargetIdx); i++)
        {
            _curFocusIdx = _curFocusIdx + 1 > _MaxIdx ? 0 : _curFocusIdx + 1;
            _tmpIdxs.Add(_curFocusIdx);
        }

        // Moves on by the time used, not to Now, so the remainder carries over: 0.12 seconds at
        // 0.05 a cell gives 2 steps and keeps 0.02 for the next frame.
        _preTime += due * _curSpeed;
        if (drawTrail)
        {
            UpdateMaskAlpha(false);
        }

        return due;
    }

    private void UpdateMaskAlpha(bool bNot)
    {
        // Trimming comes before drawing: after a long frame a cell can be in the list twice, and
        // its old entry must not darken what the loop below lights.
        while (_tmpIdxs.Count > TrailLength)
        {
            UIMallLotteryItem oldest = Items[_tmpIdxs[0]];
            oldest.SetMask(oldest.IsWin ? 1 : 0, false);
            _tmpIdxs.RemoveAt(0);
        }

        for (int k = 0; k < _tmpIdxs.Count; k++)
        {
            UIMallLotteryItem item = Items[_tmpIdxs[_tmpIdxs.Count - 1 - k]];
            // The newest cell has k = 0 and full alpha, and each older one is 0.1 fainter, down to
            // 0.6 for the fifth.
            item.SetMask(bNot ? 0 : 1 - (_AlphaCell * k), true);
            if (item.IsWin)
            {
                item.SetMask(1, false);
            }
        }
    }

    private void DoBlink()
    {
        // Raised before the coroutine starts, so OnUpdate cannot move the light or start a second
        // blink meanwhile.
        _bDoBlinkAni = true;
        StopCoroutine(_blinkRoutine);
        _blinkRoutine = StartCoroutine(DoBlinkAni());
    }

    private IEnumerator DoBlinkAni()
    {
        foreach (int cell in _tmpIdxs)
        {
            Items[cell].SetMask(Items[cell].IsWin ? 1 : 0, false);
        }

        _tmpIdxs.Clear();
        UIMallLotteryItem focus = Items[_curFocusIdx];
        focus.SetMask(1, false);
        yield return Wait.Seconds(BlinkLight);

        focus.ImgMask.TweenAlpha(BlinkDim, BlinkFade).Yoyo(BlinkFades);
        PSBlink.Node.Position = focus.Node.Position;
        PSBlink.Restart();
        AudioManager.Instance.PlaySound(AudioWin, AudioVolume);
        yield return Wait.Seconds(BlinkRest);

        // A fade still running would overwrite the full mask set below.
        focus.ImgMask.KillTweens();
        // From here on UpdateMaskAlpha keeps this cell lit while the light passes over it, until
        // ResetItems clears the mark for the next draw.
        focus.IsWin = true;
        focus.SetMask(1, false);
        _bDoBlinkAni = false;
        // With several prizes DoMark runs again after each blink and goes to End once none is
        // left.
        _state = _lotteryAwds.Count < 2 ? eLotteryState.End : eLotteryState.Mark;
    }

    private void DoEnd()
    {
        _state = eLotteryState.Stop;
        // Comes before RefreshUI, because it writes the new luck value that the refresh shows.
        GivePrizes();
        UIScreenLock.Remove(this);
        RefreshUI();
    }
}
