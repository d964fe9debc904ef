namespace Tussle.Server.Battles;

/// <summary>What a battle is created from. Every client and every relogin must be told exactly the same.</summary>
public sealed record BattleSetup
{
    public required uint Id { get; init; }

    public required PVPMODE Mode { get; init; }

    public required MapData Map { get; init; }

    public required IReadOnlyList<PvpPlayerData> Players { get; init; }

    public IReadOnlyList<uint> FreeRoles { get; init; } = [];

    public long CreateTime { get; init; }

    public int UtcOffsetSeconds { get; init; }
}
