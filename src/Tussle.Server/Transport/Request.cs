namespace Tussle.Server.Transport;

/// <summary>A request as it came off a connection.</summary>
public sealed record Request(CSMsgID Id, CSReqBody Body);
