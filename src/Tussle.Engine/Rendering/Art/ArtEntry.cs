namespace Tussle.Engine.Rendering;

/// <summary>One drawing as the content build stores it: a self-contained SVG document and how it becomes a sprite.</summary>
/// <param name="Pivot">Shares of the size from the lower left: x, y.</param>
/// <param name="Soft">A glow or a haze, whose edges lose nothing when it is stretched: it is never rasterised finer than twice the screen's scale.</param>
public sealed record ArtEntry(
    string Key, int Width, int Height, float[] Pivot, SpriteBorder Border, float PixelsPerUnit, bool Repeat, string Svg, bool Soft = false);
