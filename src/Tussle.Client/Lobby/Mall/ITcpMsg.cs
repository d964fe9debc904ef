namespace Tussle.Client.Lobby.Mall;

/// <summary>A mall page, which is handed the shop's answers while it shows.</summary>
public interface ITcpMsg
{
    /// <summary>
    /// Acts on the answers the page knows and ignores every other. True when it took a purchase and so applies its
    /// awards; false when the caller must apply them.
    /// </summary>
    bool OnMsg(CSTcpMsg? msg);
}
