using System.Collections;
using System.Globalization;

namespace Tussle.Client.Lobby.Mall;

/// <summary>
/// The lucky wheel: a ring of prizes and a light that circles it. A draw speeds the light up, runs it steadily until the
/// server's result is in, and slows it onto each prize, which blinks; then the prizes show.
/// </summary>
[ResourceConfig("UI/Hall/Mall/UIHallMallLottery")]
public sealed partial class UIHallMallLottery : UIMenu<UIHallMallLottery>, ITcpMsg
{
    public UIMallLotteryItem[] Items = [];
    public ClipPlayer PSBlink = null!;
    public Text TxtTotalTickets = null!;
    public Text TxtLuckValue = null!;
    public Image ImgLuckPro = null!;
    public Text TxtSignal = null!;
    public Text TxtMore = null!;
    public Sprite? SprItemBgSig;
    public Sprite? SprItemBgDou;
    public Sprite? SprItemBgSpc;
    public string AudioMove = "AbRes/Audio/UI/ui_treasure";
    public string AudioWin = "AbRes/Audio/UI/ui_treasure";
    public float AudioVolume = 1;

    private const float LockSeconds = 30;
    private const int TrailLength = 5;
    private const float BlinkLight = 0.15f;
    private const float BlinkFade = 0.2f;
    private const float BlinkDim = 0.1f;
    private const int BlinkFades = 4;
    private const float BlinkRest = 0.8f;

    private readonly float _startSpeed = 0.5f;
    private readonly float _middleSpeed = 0.05f;
    private readonly float _startupingTime = 1;
    private readonly int _speedUpTimes = 8;
    private readonly float _EndSpeed = 0.75f;
    private readonly float _speedDownTime = 2;
    private readonly int _speedDownTimes = 12;
    private readonly float _MiddleMinTime = 2;
    private readonly float _AlphaCell = 0.1f;

    private readonly List<int> _tmpIdxs = [];
    private List<LotteryConsume> _fees = [];
    private List<CSDTLotteryAward> _lotteryAwds = [];
    private bool _bLotterySuccess;
    private uint _tmpLucky;

    // Whether the prizes of the result have yet to be given: they are, once, at the end or when the page goes.
    private bool _prizesPending;
    private eLotteryState _state;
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
    private int _tmpMarkIdx = -1;
    private int _markTargetIdx;
    private int _uniformTimes;
    private bool _bDoBlinkAni;
    private Coroutine? _blinkRoutine;

    public enum eLotteryState
    {
        Stop = 0,
        Startup = 1,
        Startuping = 2,
        Middle = 3,
        Middling = 4,
        Mark = 5,
        Marking = 6,
        Marking2 = 7,
        End = 8,
        Error = 9,
    }

    public eLotteryState State => _state;

    public int FocusIndex => _curFocusIdx;

    /// <summary>The prizes of the last draw whose result came in.</summary>
    public IReadOnlyList<CSDTLotteryAward> Result => _lotteryAwds;

    private static ShopMgr Shop => ShopMgr.Instance;

    private static CommonInfo Common => ResManager.Instance.CommonCfgInfo;

    private static float Now => Clock.Time;

    public bool OnMsg(CSTcpMsg? msg)
    {
        if (msg is null)
        {
            return false;
        }

        bool took = false;
        if (msg.Rsp.Lottery is { } draws)
        {
            if (msg.Rsp.ErrCode != RESULT.Success)
            {
                EnterError();
            }
            else
            {
                took = TakeResult(draws);
            }
        }

        if (msg.Rsp.ErrCode != RESULT.Success)
        {
            return took;
        }

        if (msg.Rsp.BuySkin is not null && UIPopupWraitstoneShop.HasInstance)
        {
            UIPopupWraitstoneShop.Instance.OnMsg(msg);
        }

        if (msg.Rsp.BuyGoods is { } purchase && Shop.GetGiftData(purchase.Id) is { } gift)
        {
            if (gift.Type == GOODSTYPE.Box)
            {
                ChestData chest = new(gift.ShopBaseData?.ItemId ?? 0, SelfPlayerInfo.Instance.PlayerInfo.DanLv);
                UIPopupChestAward.Show([.. purchase.Awards], chest.ResId);
            }
            else if (gift.Type is GOODSTYPE.Goods or GOODSTYPE.StreakFail)
            {
                UIPopupAward.Show(AwardConsumeHandler.AddAward(purchase.Awards), false, null, null);
            }

            gift.BoughtCnt += 1;
            took = true;
        }

        return took;
    }

    public void OnClickOnce() => Draw(0);

    public void OnClickMore() => Draw(1);

    public void OnClickWraithstoneShop() => UIPopupWraitstoneShop.ShowPopup();

    public void RefreshUI()
    {
        TxtTotalTickets.Value = "x" + Shop.TotalLotteryTicketCnt.ToString(CultureInfo.InvariantCulture);
        TxtLuckValue.Value = Shop.LotteryLuckValue.ToString(CultureInfo.InvariantCulture);
        ImgLuckPro.FillAmount = Math.Clamp(Shop.LotteryLuckValue / (float)Math.Max(1, Common.MustHitNeedLucky), 0, 1);
    }

    public void InitItems()
    {
        List<LotteryAward> prizes = [.. Common.LotteryAwards.OrderBy(prize => prize.Index)];
        for (int i = 0; i < Items.Length && i < prizes.Count; i++)
        {
            bool special = prizes[i].Index == 1;
            Items[i].Init(prizes[i], BackgroundOf(i, special), special);
        }
    }

    public void ResetItems()
    {
        for (int i = 0; i < Items.Length; i++)
        {
            UIMallLotteryItem item = Items[i];
            item.IsWin = false;
            if (item.Data is { } prize)
            {
                item.ImgBg.Sprite = BackgroundOf(i, prize.Index == 1);
            }

            item.SetMask(0, false);
        }
    }

    protected override void Initialize()
    {
        base.Initialize();
        _fees = [.. Common.LotteryConsumes.OrderBy(option => option.LotteryCount)];
        if (TicketsOf(0) is { } single)
        {
            TxtSignal.Value = "x" + single.ToString(CultureInfo.InvariantCulture);
        }

        if (TicketsOf(1) is { } multi)
        {
            TxtMore.Value = "x" + multi.ToString(CultureInfo.InvariantCulture);
        }

        InitItems();
        ResetItems();
        RefreshUI();
        Shop.LotteryDataChgDlg += RefreshUI;
    }

    protected override void Uninitialize()
    {
        Shop.LotteryDataChgDlg -= RefreshUI;
        UIScreenLock.Remove(this);

        // Leaving mid-draw must not lose what the server has already given.
        if (_prizesPending)
        {
            GivePrizes();
        }

        base.Uninitialize();
    }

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
            EnterError();
        }

        if (_curFocusIdx != _preFocusIdx)
        {
            _preFocusIdx = _curFocusIdx;
            AudioManager.Instance.PlaySound(AudioMove, AudioVolume);
        }
    }

    private Sprite? BackgroundOf(int cell, bool special) => special ? SprItemBgSpc : cell % 2 == 1 ? SprItemBgDou : SprItemBgSig;

    private long? TicketsOf(int option) =>
        _fees.ElementAtOrDefault(option) is { } fee && Util.GetFeeConsume(fee.Consumes) is { Para.Count: > 0 } price ? price.Para[0] : null;

    private void Draw(int option)
    {
        if (_state != eLotteryState.Stop || _fees.ElementAtOrDefault(option) is not { } fee)
        {
            return;
        }

        if (Util.GetFeeConsume(fee.Consumes) is not { Type: ITEMTYPE.LotteryTicket, Para.Count: > 0 } price)
        {
            return;
        }

        if (Shop.TotalLotteryTicketCnt < Math.Max(0, price.Para[0]))
        {
            UIPopupToken.Show(ITEMTYPE.LotteryTicket, 0);
            return;
        }

        Shop.ReqLottery(fee.Index, OnLotteryAnswer);
        _state = eLotteryState.Startup;
    }

    // A refusal or a time-out never reaches the page through the mall, only through this answer.
    private void OnLotteryAnswer(CSTcpMsg? msg)
    {
        if (this.IsAlive() && (msg is null || msg.Rsp.ErrCode != RESULT.Success))
        {
            EnterError();
        }
    }

    /// <summary>A result during a draw waits for the wheel; one that comes after a failed draw is given at once.</summary>
    private bool TakeResult(CSRspLottery draws)
    {
        _lotteryAwds = [.. draws.LotteryAwards];
        _tmpLucky = draws.Lucky;
        _prizesPending = true;
        if (_state is eLotteryState.Stop or eLotteryState.Error)
        {
            GivePrizes();
            RefreshUI();
            return true;
        }

        _bLotterySuccess = true;
        return true;
    }

    private void GivePrizes()
    {
        _prizesPending = false;
        if (_lotteryAwds.Count > 0)
        {
            UIPopupLotteryAward.Show(_lotteryAwds);
        }

        Shop.LotteryLuckValue = _tmpLucky;
        _tmpLucky = 0;
    }

    private void EnterError()
    {
        if (_state == eLotteryState.Stop)
        {
            return;
        }

        _state = eLotteryState.Error;
        _bLotterySuccess = false;
        _lotteryAwds = [];
    }

    private void LeaveError()
    {
        UIScreenLock.Remove(this);
        StopCoroutine(_blinkRoutine);
        _bDoBlinkAni = false;
        foreach (int cell in _tmpIdxs)
        {
            Items[cell].SetMask(0, false);
        }

        _tmpIdxs.Clear();
        Items.ElementAtOrDefault(_curFocusIdx)?.SetMask(1, false);
        _state = eLotteryState.Stop;
    }

    private void DoStartup()
    {
        _lotteryAwds = [];
        _tmpMarkIdx = -1;
        _tmpIdxs.Clear();
        ResetItems();
        _preTime = _preSpeedTime = Now;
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
            _markTargetIdx = (int)_lotteryAwds[_tmpMarkIdx].Index - 1;
        }

        if (_lotteryAwds.Count == 1 && _tmpMarkIdx < _lotteryAwds.Count)
        {
            _bDoBlinkAni = false;
            _state = eLotteryState.Marking2;
            PlanSlowing();
        }
        else if (_tmpMarkIdx < _lotteryAwds.Count)
        {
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

        bool dark = _curSpeed >= 0.8f * _EndSpeed;
        int stepped = Advance(toTarget: true, drawTrail: !dark);
        if (dark)
        {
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
        int due = (int)((Now - _preTime) / _curSpeed);
        for (int i = 0; i < due && !(toTarget && _curFocusIdx == _markTargetIdx); i++)
        {
            _curFocusIdx = _curFocusIdx + 1 > _MaxIdx ? 0 : _curFocusIdx + 1;
            _tmpIdxs.Add(_curFocusIdx);
        }

        _preTime += due * _curSpeed;
        if (drawTrail)
        {
            UpdateMaskAlpha(false);
        }

        return due;
    }

    private void UpdateMaskAlpha(bool bNot)
    {
        while (_tmpIdxs.Count > TrailLength)
        {
            UIMallLotteryItem oldest = Items[_tmpIdxs[0]];
            oldest.SetMask(oldest.IsWin ? 1 : 0, false);
            _tmpIdxs.RemoveAt(0);
        }

        for (int k = 0; k < _tmpIdxs.Count; k++)
        {
            UIMallLotteryItem item = Items[_tmpIdxs[_tmpIdxs.Count - 1 - k]];
            item.SetMask(bNot ? 0 : 1 - (_AlphaCell * k), true);
            if (item.IsWin)
            {
                item.SetMask(1, false);
            }
        }
    }

    private void DoBlink()
    {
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

        focus.ImgMask.KillTweens();
        focus.IsWin = true;
        focus.SetMask(1, false);
        _bDoBlinkAni = false;
        _state = _lotteryAwds.Count < 2 ? eLotteryState.End : eLotteryState.Mark;
    }

    private void DoEnd()
    {
        _state = eLotteryState.Stop;
        GivePrizes();
        UIScreenLock.Remove(this);
        RefreshUI();
    }
}
