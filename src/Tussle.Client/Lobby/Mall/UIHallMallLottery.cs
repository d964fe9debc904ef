/*
 * Runs the wheel's dealings with the shop: it checks the price, sends the draw, takes the answer
 * and gives the prizes. Draw only sets Startup, and the per-frame state machine animates from
 * there. A result reaches OnMsg and is parked by TakeResult until the light has finished, while
 * failures may come through OnMsg, OnLotteryAnswer or the lock's time-out and all end in
 * EnterError. The state, the prize list and _bLotterySuccess are shared with the animation, and
 * _prizesPending keeps a result from being given twice.
 */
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

    private readonly List<int> _tmpIdxs = [];
    private List<LotteryConsume> _fees = [];
    private List<CSDTLotteryAward> _lotteryAwds = [];
    private bool _bLotterySuccess;
    /// <summary>
    /// The luck value that came with the result, held back until GivePrizes so that the meter does
    /// not move before the prizes show.
    /// </summary>
    private uint _tmpLucky;

    // Whether the prizes of the result have yet to be given: they are, once, at the end or when the page goes.
    private bool _prizesPending;
    private eLotteryState _state;

    /// <summary>
    /// A draw runs Startup, Startuping, Middle, Middling, Mark, then Marking or Marking2, and End,
    /// which returns to Stop. Error can replace any state but Stop and also returns there.
    /// </summary>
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

    /// <summary>
    /// Returns true when the message brought a draw result or the purchase of a known gift. A
    /// failed draw stops the wheel but still returns false.
    /// </summary>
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
                // Taking the result does not return, so a purchase in the same message is handled
                // too.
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
        // The cast keeps the fraction, and the lower bound of 1 avoids a division by zero: a luck
        // of 30 out of 120 fills 0.25.
        ImgLuckPro.FillAmount = Math.Clamp(Shop.LotteryLuckValue / (float)Math.Max(1, Common.MustHitNeedLucky), 0, 1);
    }

    public void InitItems()
    {
        // Prizes go to cells by sorted position, while DoMark finds a cell as Index - 1. The two
        // agree only if the indexes run 1, 2, 3 and so on without gaps or repeats.
        List<LotteryAward> prizes = [.. Common.LotteryAwards.OrderBy(prize => prize.Index)];
        // Stops at the shorter of the two lists; cells beyond the prizes are left without Init.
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
            // Without this, the winners of the last draw would stay lit as the light passes them.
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
        // Sorted by draw count, so option 0, the single draw button, is the smallest and option 1
        // the next.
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
        // Paired with the removal in Uninitialize; otherwise the shared shop manager would go on
        // calling a page that has gone.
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

    /// <summary>
    /// The special background wins over the pattern; the other cells alternate by position, with
    /// SprItemBgDou on the odd ones counted from 0.
    /// </summary>
    private Sprite? BackgroundOf(int cell, bool special) => special ? SprItemBgSpc : cell % 2 == 1 ? SprItemBgDou : SprItemBgSig;

    /// <summary>
    /// Null when the option, its fee or the fee's parameters are missing; Initialize then leaves
    /// the button's price text as it is.
    /// </summary>
    private long? TicketsOf(int option) =>
        _fees.ElementAtOrDefault(option) is { } fee && Util.GetFeeConsume(fee.Consumes) is { Para.Count: > 0 } price ? price.Para[0] : null;

    private void Draw(int option)
    {
        // Any state but Stop means a draw is under way, so further presses do nothing until it
        // ends.
        if (_state != eLotteryState.Stop || _fees.ElementAtOrDefault(option) is not { } fee)
        {
            return;
        }

        if (Util.GetFeeConsume(fee.Consumes) is not { Type: ITEMTYPE.LotteryTicket, Para.Count: > 0 } price)
        {
            return;
        }

        // A negative price counts as 0.
        if (Shop.TotalLotteryTicketCnt < Math.Max(0, price.Para[0]))
        {
            UIPopupToken.Show(ITEMTYPE.LotteryTicket, 0);
            return;
        }

        // The option is only a position in the sorted list; the server gets the configured index.
        Shop.ReqLottery(fee.Index, OnLotteryAnswer);
        _state = eLotteryState.Startup;
    }

    // A refusal or a time-out never reaches the page through the mall, only through this answer.
    private void OnLotteryAnswer(CSTcpMsg? msg)
    {
        // The answer may arrive after the page has closed. A success is ignored here, since its
        // prizes come through OnMsg.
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
        // No wheel is turning in these states, so nothing would ever reach DoEnd to give the
        // prizes.
        if (_state is eLotteryState.Stop or eLotteryState.Error)
        {
            GivePrizes();
            RefreshUI();
            return true;
        }

        // Lets DoMiddling leave its loop and switches off the time-out check in OnUpdate.
        _bLotterySuccess = true;
        return true;
    }

    private void GivePrizes()
    {
        // Cleared first, so that Uninitialize does not give the same result again.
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
        // One failure can be reported by more than one path; a report that comes after the wheel
        // has stopped must not start the error handling again.
        if (_state == eLotteryState.Stop)
        {
            return;
        }

        // Only marks the failure; LeaveError releases the lock and tidies the cells on the next
        // update.
        _state = eLotteryState.Error;
        _bLotterySuccess = false;
        _lotteryAwds = [];
    }

    private void LeaveError()
    {
        UIScreenLock.Remove(this);
        // A blink left running would later set End or Mark over the Stop below.
        StopCoroutine(_blinkRoutine);
        // The stopped coroutine no longer reaches its own reset, and a flag left up would hold the
        // next draw in Marking.
        _bDoBlinkAni = false;
        foreach (int cell in _tmpIdxs)
        {
            Items[cell].SetMask(0, false);
        }

        _tmpIdxs.Clear();
        // Must follow the loop, which darkens the trail and with it the focus cell; the light then
        // stays visible where it stopped.
        Items.ElementAtOrDefault(_curFocusIdx)?.SetMask(1, false);
        _state = eLotteryState.Stop;
    }
}
