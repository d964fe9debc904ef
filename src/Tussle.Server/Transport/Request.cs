namespace Tussle.Server.Transport;

/// <summary>A request as it came off a connection.</summary>
/// <param name="Sealed">Its body as it arrived, on a connection that leaves finding the key to the server.</param>
public sealed record Request(CSMsgID Id, CSReqBody Body, SealedBody? Sealed = null);
