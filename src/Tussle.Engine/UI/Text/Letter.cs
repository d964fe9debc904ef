using Tussle.Engine.Rendering;

namespace Tussle.Engine.UI;

/// <summary>One character of a text with its style and, once laid out, its place.</summary>
internal struct Letter
{
    public int CodePoint;

    /// <summary>Where it stands in the source string, tags counted.</summary>
    public int SourceIndex;

    public Glyph Glyph;

    /// <summary>The type size before any shrinking to fit.</summary>
    public float Size;

    /// <summary>Set inside a colour tag.</summary>
    public Color? Color;

    /// <summary>From the start of its line.</summary>
    public float X;

    public readonly float Advance => Glyph.Advance * Size;
}
