namespace Tussle.Core.PathFinding;

/// <summary>Shortest routes between all pairs of vertices; a length of <see cref="int.MaxValue"/> is a missing edge.</summary>
public sealed class ApspTable : ApspTableBase<int, int>;
