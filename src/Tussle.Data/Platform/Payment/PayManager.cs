using System.Collections;
using System.Globalization;
using PayResult = Tussle.Data.Platform.AccountPayBridge.PayResult;

namespace Tussle.Data.Platform;

/// <summary>Buys goods for money, one purchase at a time: the hall's order, the platform's payment, the hall's delivery.</summary>
[AutoCreateSingleton]
public sealed partial class PayManager : MonoSingleton<PayManager>
{
    /// <summary>How long a purchase may stay in one phase while the hall link is up.</summary>
    public const float PhaseTimeOut = 15;

    private const float GenPayOrderTimeOut = 10;
    private const float RepeatGuardSeconds = 5;
    private const int MaxRelogins = 3;
    private const float ReloginPauseSeconds = 10;
    private const string MinorsNoticeKey = "__nonage_pay_prompt__";

    private uint _lastPayProductId;
    private float _lastPayTime;

    /// <summary>The steps of a purchase, in order.</summary>
    public enum PayPhase
    {
        Start,
        KeepOnline,
        GenerateOrder,
        Paying,
        PayFinish,
        WaitDeliver,
        Finish,
    }

    public static bool PayOpened => GlobalConfig.Instance.TagAndroidPayOpen;

    /// <summary>The purchase in progress, if there is one.</summary>
    public PaymentInfo? PayInfo { get; private set; }

    /// <summary>
    /// Tells, asked in each frame, whether the host's own payment screen still stands over the game; null while it shows
    /// none. The time spent there is the player's on that screen, as on a phone, where the screen sends the game to the
    /// background, so the watch does not count it. Once the screen is gone, answered or not, the watch counts again.
    /// </summary>
    public Func<bool>? HostScreenShown { get; set; }

    private static HallConnector Hall => HallConnector.Instance;

    private static AccountPayBridge Platform => AccountPayBridge.Instance;

    private static IFeedback Feedback => DataHost.Feedback;

    /// <summary>Starts a purchase, and abandons one that is in progress.</summary>
    public void StartPay(uint productId, string productName, string productCnt, string channel_cfg, string amount)
    {
        if (TryShowMinorsNotice())
        {
            return;
        }

        ClearPayInfo();
        PayInfo = new PaymentInfo
        {
            OrderTime = PlatformJson.Stamp(SelfPlayerInfo.Instance.GetSvrDateTime()),
            Amount = amount,
            ProductId = productId,
            ProductName = productName,
            ProductCnt = productCnt,
            ChannelCfg = channel_cfg,
        };
        StartCoroutine(Pay(PayInfo));
        StartCoroutine(Watch());
    }

    /// <summary>Starts a purchase of a charge row: its diamonds are the count bought, its price the amount paid.</summary>
    public void StartPay(ChargeData row) =>
        StartPay(
            row.Id,
            row.Desc,
            row.Diamond.ToString(CultureInfo.InvariantCulture),
            row.ChannelInfo,
            row.Rmb.ToString(CultureInfo.InvariantCulture));

    /// <summary>False for goods that were paid a moment ago and are not delivered yet.</summary>
    public bool CheckCanPayLimitProduct(uint productId, bool showTips)
    {
        if (productId != _lastPayProductId || Clock.RealTime - _lastPayTime >= RepeatGuardSeconds)
        {
            return true;
        }

        if (showTips)
        {
            Feedback.ShowLocalizedTip("Pay_WaittingResult");
        }

        return false;
    }

    public void ClearPayInfo()
    {
        PayInfo = null;
        StopAllCoroutines();
    }

    public void ReqQueryBalance()
    {
        CSReqQueryDiamondBalance request = new() { Params = { Platform.AuthInfoDict } };
        HallConnector.SendMsg(new CSTcpMsg(CSMsgID.ReqQueryDiamondBalance) { Req = { QueryDiamondBalance = request } });
    }

    protected override void Initialize()
    {
        HallConnector.Register(this);
        Platform.ReceiptCallback += OnReceiptNeedVerify;
    }

    protected override void Uninitialize()
    {
        Platform.ReceiptCallback -= OnReceiptNeedVerify;
        HallConnector.Unregister(this);
    }

    /// <summary>The hall verifies every purchase itself and credits it by its delivery notice, so a receipt changes nothing.</summary>
    private static void OnReceiptNeedVerify(string receipt) =>
        Log.Info("The host passed a purchase receipt; the hall's delivery notice decides what is credited.");

    private static bool TryShowMinorsNotice()
    {
        if (Localization.Instance.CurrentLanguage != Localization.Japanese || AccountProfile.GetProfileInt(MinorsNoticeKey) != 0)
        {
            return false;
        }

        ShowNotice("Pay_Nonage_Title", "Pay_Nonage_Des");
        AccountProfile.SetProfileInt(MinorsNoticeKey, 1);
        AccountProfile.Save();
        return true;
    }

    private static void ShowNotice(string titleKey, string textKey) => Feedback.ShowMessageBox(
        new MessageBox(Localization.GetText(titleKey), Localization.GetText(textKey)) { Confirm = Localization.GetText("Ok") });

    private static void ReqPayOrder(PaymentInfo purchase)
    {
        CSReqApplyOrderId request = new()
        {
            GoodsId = purchase.ProductId,
            Data = Platform.GetPaySignData(purchase.ToOrder()) ?? "",
            ChannelType = (CHANELTYPE)Platform.GetPayChannelId(),
        };
        HallConnector.SendMsg(new CSTcpMsg(CSMsgID.ReqApplyOrderId) { Req = { ApplyOrderId = request } });
    }

    private static void ReportResult(string orderName, PayResult result, string? text)
    {
        Dictionary<string, string> info = new() { ["result"] = $"{(int)result}" };
        if (!string.IsNullOrEmpty(text))
        {
            info["msg"] = text;
        }

        CSReqReportOrderInfo request = new() { OrderId = orderName, Info = PlatformJson.Write(info) };
        HallConnector.SendMsg(new CSTcpMsg(CSMsgID.ReqReportOrderInfo) { Req = { ReportOrderInfo = request } });
    }

    private IEnumerator Pay(PaymentInfo purchase)
    {
        purchase.Phase = PayPhase.KeepOnline;
        while (!Hall.HallNetwork.Logined)
        {
            if (!TryKeepOnline())
            {
                yield break;
            }

            yield return null;
        }

        purchase.Phase = PayPhase.GenerateOrder;
        purchase.OrderName = "";
        purchase.CallbackUrl = "";
        ReqPayOrder(purchase);
        float deadline = Clock.RealTime + GenPayOrderTimeOut;
        yield return Wait.Until(() => purchase.OrderName.Length > 0 || Clock.RealTime > deadline);
        if (purchase.OrderName.Length == 0)
        {
            GiveUp("Pay_GenOrderTimeout");
            yield break;
        }

        purchase.Phase = PayPhase.Paying;
        Platform.Pay(purchase.ToOrder(), (result, text) => OnPlatformPayResult(purchase == PayInfo ? purchase : null, result, text));
        yield return Wait.Until(() => purchase.Phase != PayPhase.Paying);
        purchase.Phase = PayPhase.WaitDeliver;
    }

    /// <summary>Ends a purchase that stalls.</summary>
    private IEnumerator Watch()
    {
        PayPhase watched = PayPhase.Start;
        float seconds = 0;
        while (PayInfo is { } purchase)
        {
            if (!Hall.HallNetwork.Logined)
            {
                TryKeepOnline();
            }
            else if (purchase.Phase != watched)
            {
                watched = purchase.Phase;
                seconds = 0;
            }
            else if (Clock.UnscaledDeltaTime < 1 && HostScreenShown?.Invoke() != true)
            {
                // A longer frame is time that the game spent in the background, behind the platform's screens.
                seconds += Clock.UnscaledDeltaTime;
            }

            if (seconds > PhaseTimeOut)
            {
                GiveUp(watched == PayPhase.WaitDeliver ? "Pay_TimeOut" : null);
            }

            yield return null;
        }
    }

    /// <summary>Logs in again if the link is down. When that has failed too often, the purchase ends and the result is false.</summary>
    private bool TryKeepOnline()
    {
        if (Hall.HallNetwork.State != NetworkState.Disconnected)
        {
            return true;
        }

        if (Hall.ReloginCnt >= MaxRelogins && Clock.RealTime - Hall.LastLoginTime <= ReloginPauseSeconds)
        {
            GiveUp("Pay_NetworkError");
            return false;
        }

        Hall.Login(LOGINTYPE.LoginReconnect);
        return true;
    }

    private void GiveUp(string? tipKey)
    {
        ClearPayInfo();
        if (tipKey is not null)
        {
            Feedback.ShowLocalizedTip(tipKey);
        }
    }

    /// <summary>The purchase is null if it has been abandoned: its result must not touch a newer one.</summary>
    private void OnPlatformPayResult(PaymentInfo? purchase, PayResult result, string? text)
    {
        if ((CHANELTYPE)Platform.CurrentChannelId is CHANELTYPE.Qq or CHANELTYPE.Wx)
        {
            OnWalletPayResult(result);
        }

        if (purchase is not null)
        {
            Settle(purchase, result, text);
        }

        string? tip = result switch
        {
            PayResult.Fail => Localization.GetText("Pay_PayFail", text ?? ""),
            PayResult.Cancel => Localization.GetText("Pay_PayCancel"),
            PayResult.Unknown => Localization.GetText("Pay_PayUnknown"),
            _ => null,
        };
        if (tip is not null)
        {
            Feedback.ShowTip(tip);
        }
    }

    /// <summary>Two channels keep the diamonds in a wallet of their own, which the hall has to be told to look into.</summary>
    private void OnWalletPayResult(PayResult result)
    {
        if (result == PayResult.Unknown)
        {
            ShowNotice("Prompt", "Pay_Ysdk_UnknownResult");
        }
        else if (result == PayResult.Success)
        {
            ReqQueryBalance();
        }
    }

    private void Settle(PaymentInfo purchase, PayResult result, string? text)
    {
        if (purchase.Phase == PayPhase.Paying)
        {
            purchase.Phase = PayPhase.PayFinish;
            purchase.PayResult = result;
            purchase.PayResultParam = text;
        }

        ReportResult(purchase.OrderName, result, text);

        if (result is PayResult.Success or PayResult.Unknown)
        {
            _lastPayProductId = purchase.ProductId;
            _lastPayTime = Clock.RealTime;
        }

        if (result != PayResult.Success)
        {
            ClearPayInfo();
        }
    }

    [CsTcpMsgCallback(CSMsgID.RspApplyOrderId)]
    private void RspPayRoder(CSTcpMsg msg)
    {
        if (msg.Rsp is not { ErrCode: RESULT.Success, ApplyOrderId: { } order })
        {
            GiveUp("Pay_GenOrderFail");
        }
        else if (PayInfo?.ProductId == order.GoodsId)
        {
            PayInfo.OrderName = order.OrderId;
            PayInfo.CallbackUrl = order.PayCallBackURI;
            PayInfo.PayInfo = order.Data;
        }
    }
}
