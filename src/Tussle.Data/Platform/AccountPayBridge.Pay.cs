/*
 * Turns a pay order into the JSON that the host expects and brings the outcome back to whoever
 * started the payment. Pay keeps a single receiver, and OnPayResult hands it the result, whether
 * that came as a host message through OnPayMessage or from an in-game adapter. Receipts take a
 * separate way, through ReceiptCallback, and leave the waiting receiver in place.
 */
using System.Text.Json.Nodes;

namespace Tussle.Data.Platform;

public sealed partial class AccountPayBridge
{
    /// <summary>
    /// Null when no payment waits for its result.
    /// </summary>
    private Action<PayResult, string?>? _payResultCallback;

    /// <summary>A receipt that the host asks to have verified.</summary>
    public event Action<string>? ReceiptCallback;

    /// <summary>How a platform's payment ended.</summary>
    public enum PayResult
    {
        Success,
        Fail,
        Cancel,
        Unknown,
    }

    public int GetPayChannelId() => Host.doGetPayChannelId();

    /// <summary>What the hall needs of the platform to issue an order; null when the host gives nothing.</summary>
    public string? GetPaySignData(PayOrder order)
    {
        JsonObject json = new() { ["order_time"] = order.OrderTime, ["amount"] = order.Amount };
        AddProductAndBuyer(json, order);
        json["ext"] = order.Ext;
        // TryAsk turns a failing host into null, so the caller must be ready for an order without
        // sign data.
        return TryAsk(() => Host.doGetPaySignData(PlatformJson.Write(json)));
    }

    /// <summary>The receiver is called at most once, and takes the place of an earlier one.</summary>
    public void Pay(PayOrder order, Action<PayResult, string?> receiver)
    {
        JsonObject json = new()
        {
            ["app_order_id"] = order.AppOrderId,
            ["order_time"] = order.OrderTime,
            ["amount"] = order.Amount,
            ["notify_url"] = order.NotifyUrl,
        };
        AddProductAndBuyer(json, order);
        json["pay_info"] = order.PayInfo;
        json["ext"] = order.Ext;

        // Set before the host is called, so that a result arriving during the call still finds its
        // receiver.
        _payResultCallback = receiver;
        Host.doPay(PlatformJson.Write(json));
    }

    /// <summary>
    /// Adds the members that both requests share. The buyer comes from the signed-in player and
    /// AppConst, not from the order, so the login must be complete by then.
    /// </summary>
    private static void AddProductAndBuyer(JsonObject json, PayOrder order)
    {
        json["product_id"] = order.ProductId;
        json["product_name"] = order.ProductName;
        json["product_cnt"] = order.ProductCnt;
        json["channel_cfg"] = order.ChannelCfg;
        json["user_name"] = SelfPlayerInfo.Instance.PlayerInfo.UserName;
        json["user_id"] = SelfPlayerInfo.Instance.UserId;
        json["channel_uid"] = AppConst.AuthId;
    }

    /// <summary>
    /// Receives each message that OnHostMessage does not know itself; a name unknown here too is
    /// ignored.
    /// </summary>
    private void OnPayMessage(string message, string argument)
    {
        switch (message)
        {
            case "onPaySuccess":
                OnPayResult(PayResult.Success, argument);
                break;
            case "onPayFailed":
                OnPayResult(PayResult.Fail, argument);
                break;
            case "onPayCancel":
                OnPayResult(PayResult.Cancel, argument);
                break;
            case "onPayUnknown":
                OnPayResult(PayResult.Unknown, argument);
                break;
            case "onReceiptNeedVerify":
                ReceiptCallback?.Invoke(argument);
                break;
        }
    }

    private void OnPayResult(PayResult result, string? text)
    {
        // The field is emptied before the call, so a repeated result finds no receiver, and a
        // receiver that starts another payment does not have its new callback wiped out.
        Action<PayResult, string?>? receiver = _payResultCallback;
        _payResultCallback = null;
        receiver?.Invoke(result, text);
    }
}
