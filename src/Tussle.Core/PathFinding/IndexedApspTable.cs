namespace Tussle.Core.PathFinding;

/// <summary>A compact <see cref="ApspTable"/>. An edge that was never set is 255 long, so every pair stays connected.</summary>
public sealed class IndexedApspTable : ApspTableBase<byte, ushort>;
