/*
 * Keeps the state of one purchase while PayManager's coroutines and callbacks advance it. StartPay
 * fills the required values, RspPayRoder the hall's answer, and Settle the platform's result.
 */
namespace Tussle.Data.Platform;

public sealed partial class PayManager
{
    /// <summary>One purchase.</summary>
    public sealed class PaymentInfo
    {
        public required string OrderTime { get; init; }

        public required string Amount { get; init; }

        /// <summary>The id of a row of the charge table.</summary>
        public required uint ProductId { get; init; }

        public required string ProductName { get; init; }

        public required string ProductCnt { get; init; }

        public required string ChannelCfg { get; init; }

        /// <summary>
        /// Begins as Start, the enum's zero value. Watch counts its time-out afresh when this
        /// changes.
        /// </summary>
        public PayPhase Phase { get; internal set; }

        /// <summary>The hall's order id; empty until the hall has answered.</summary>
        public string OrderName { get; internal set; } = "";

        public string CallbackUrl { get; internal set; } = "";

        public string PayInfo { get; internal set; } = "";

        /// <summary>
        /// Null until Settle records a result, which it does only during Paying.
        /// </summary>
        public AccountPayBridge.PayResult? PayResult { get; internal set; }

        public string? PayResultParam { get; internal set; }

        /// <summary>
        /// ReqPayOrder calls this before the hall has answered, with the last three values still
        /// empty; Pay calls it again once they are set.
        /// </summary>
        internal PayOrder ToOrder() => new(OrderTime, Amount, $"{ProductId}", ProductName, ProductCnt, ChannelCfg)
        {
            AppOrderId = OrderName,
            NotifyUrl = CallbackUrl,
            PayInfo = PayInfo,
        };
    }
}
