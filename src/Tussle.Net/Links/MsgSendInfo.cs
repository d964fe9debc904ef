namespace Tussle.Net.Links;

/// <summary>
/// One request with the response that it awaits and the callback of that response. The link keeps the two halves apart:
/// the message in its send queue, the callback in its wait table.
/// </summary>
public readonly record struct MsgSendInfo(CSTcpMsg Msg, CSMsgID WaitMsgId, CSTcpMsg.Callback? Callback);
