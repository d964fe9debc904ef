namespace Tussle.Server.Hall.Matching;

/// <summary>A player, or the members of a room, searching for a battle together.</summary>
internal sealed record Party(PVPMODE Mode, uint RoomId, IReadOnlyList<string> Members, long SinceMs);
