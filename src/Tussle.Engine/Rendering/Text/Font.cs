using System.Text;
using SkiaSharp;

namespace Tussle.Engine.Rendering;

/// <summary>
/// The game's type, taken from the system's fonts with fallback for what the first lacks. Measures are in ems: multiply them by the
/// type size. They are the same for every face, so a layout does not depend on the machine's fonts more than it must.
/// </summary>
public sealed class Font
{
    /// <summary>From the top of a line to its baseline. Capitals and ideographs sit in the middle of the line.</summary>
    public const float Ascent = 0.97f;

    /// <summary>From the baseline to the bottom of the line.</summary>
    public const float Descent = 0.23f;

    public const float LineHeight = Ascent + Descent;

    private static readonly string[] LatinFamilies = ["Noto Sans CJK SC", "Noto Sans", "Segoe UI", "Helvetica Neue", "DejaVu Sans"];
    private static readonly string[] ChineseFamilies = ["Noto Sans CJK SC", "Microsoft YaHei", "PingFang SC"];
    private static readonly string[] JapaneseFamilies = ["Noto Sans CJK JP", "Yu Gothic UI", "Hiragino Sans"];

    private readonly SKFontStyle _style;
    private readonly Dictionary<int, Glyph> _glyphs = [];
    private List<SKFont>? _faces;

    private Font(SKFontStyle style) => _style = style;

    public static Font Bold { get; } = new(SKFontStyle.Bold);

    public static Font Regular { get; } = new(SKFontStyle.Normal);

    /// <summary>Whether ideographs take their Japanese forms instead of their Chinese ones, in texts laid out from now on.</summary>
    public static bool PreferJapanese
    {
        get;
        set
        {
            if (field != value)
            {
                field = value;
                Bold.Forget();
                Regular.Forget();
            }
        }
    }

    /// <summary>The glyph of a Unicode code point. One that no font has is the first font's empty box.</summary>
    public Glyph GetGlyph(int codePoint)
    {
        if (!_glyphs.TryGetValue(codePoint, out Glyph? glyph))
        {
            int shown = Rune.IsValid(codePoint) ? codePoint : Rune.ReplacementChar.Value;
            glyph = shown < ' ' ? Glyph.Blank(0) : Glyph.Create(FindFace(shown), shown);
            _glyphs.Add(codePoint, glyph);
        }

        return glyph;
    }

    /// <summary>The width of one line of plain text, in ems.</summary>
    public float Measure(ReadOnlySpan<char> text)
    {
        float width = 0;
        foreach (Rune rune in text.EnumerateRunes())
        {
            width += GetGlyph(rune.Value).Advance;
        }

        return width;
    }

    private static SKFont ToFace(SKTypeface typeface) =>
        new(typeface, Glyph.UnitsPerEm) { Hinting = SKFontHinting.None, LinearMetrics = true, Subpixel = true };

    private void Forget()
    {
        _glyphs.Clear();
        _faces = null;
    }

    private SKFont FindFace(int codePoint)
    {
        _faces ??= OpenFaces();

        // Chinese and Japanese faces make these marks an em wide and lift the ellipsis off the baseline.
        if (codePoint is '‘' or '’' or '“' or '”' or '…' && _faces.Find(face => !face.ContainsGlyph('一')) is { } latin
            && latin.ContainsGlyph(codePoint))
        {
            return latin;
        }

        foreach (SKFont face in _faces)
        {
            if (face.ContainsGlyph(codePoint))
            {
                return face;
            }
        }

        SKTypeface? fallback = SKFontManager.Default.MatchCharacter(null, _style, [PreferJapanese ? "ja" : "zh"], codePoint);
        if (fallback is null)
        {
            return _faces[0];
        }

        _faces.Add(ToFace(fallback));
        return _faces[^1];
    }

    private List<SKFont> OpenFaces()
    {
        string[] families = PreferJapanese
            ? [JapaneseFamilies[0], .. LatinFamilies, .. JapaneseFamilies]
            : [.. LatinFamilies, .. ChineseFamilies];
        List<SKFont> faces = [];
        foreach (string family in families.Distinct())
        {
            // Some systems answer an unknown family with a substitute, which would get ahead of the families after it.
            SKTypeface? typeface = SKFontManager.Default.MatchFamily(family, _style);
            if (typeface?.FamilyName == family)
            {
                faces.Add(ToFace(typeface));
            }
        }

        faces.Add(ToFace(SKTypeface.FromFamilyName(null, _style)));
        return faces;
    }
}
