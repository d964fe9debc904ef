namespace Tussle.Data.Platform;

/// <summary>An order as a platform's payment is given it. Its id, address and info come with the hall's answer.</summary>
public sealed record PayOrder(
    string OrderTime, string Amount, string ProductId, string ProductName, string ProductCnt, string ChannelCfg)
{
    public string Ext { get; init; } = "";

    public string AppOrderId { get; init; } = "";

    public string NotifyUrl { get; init; } = "";

    public string PayInfo { get; init; } = "";
}
