namespace Tussle.Server.Hall;

/// <summary>A request of a player who is logged in. A handler acts for this account, whatever ids the body names.</summary>
public sealed record HallRequest(HallWork Work, Account Account, CSReqBody Body)
{
    /// <summary>The answer, for the handler to fill.</summary>
    public CSRspBody Response { get; } = new();
}
