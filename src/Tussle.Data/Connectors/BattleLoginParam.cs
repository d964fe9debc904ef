namespace Tussle.Data.Connectors;

/// <summary>Which battle to log in to, and where its server is.</summary>
public sealed record BattleLoginParam
{
    public PVPMODE Mode { get; init; }

    public uint BattleId { get; init; }

    public UrlPort TcpAddr { get; init; }

    public UrlPort UdpAddr { get; init; }
}
