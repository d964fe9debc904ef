namespace Tussle.Data.Guilds;

/// <summary>One entry of the own guild's event log: who joined, left, was promoted, and when the guild grew.</summary>
public sealed class CorpsMsgInfo
{
    public CORPSCHATTYPE MsgType;

    /// <summary>Server seconds.</summary>
    public long Time;

    /// <summary>As the server sends them.</summary>
    public List<string> Params = [];
}
