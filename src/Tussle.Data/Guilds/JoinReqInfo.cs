namespace Tussle.Data.Guilds;

/// <summary>A player's pending request to join the own guild.</summary>
public sealed class JoinReqInfo
{
    public string Id = "";

    /// <summary>Server seconds.</summary>
    public long Time;
}
