namespace Tussle.Core.Collision;

/// <summary>A rectangle of grid cells; the maxima are exclusive.</summary>
internal readonly record struct CellRect(int MinX, int MinY, int MaxX, int MaxY);
