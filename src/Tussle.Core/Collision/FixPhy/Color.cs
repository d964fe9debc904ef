namespace Tussle.Core.Collision.FixPhy;

/// <summary>The colour of a debug drawing, each channel from 0 to 1.</summary>
public readonly record struct Color(float R, float G, float B);
