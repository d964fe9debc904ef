namespace Tussle.Core.Collision.FixPhy;

/// <summary>Which fixtures meet each other.</summary>
public record struct FilterData(ushort CategoryBits, ushort MaskBits, short GroupIndex);
