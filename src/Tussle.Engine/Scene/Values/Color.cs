/*
 * Keeps a colour as four floats and does its arithmetic through Vector4, so alpha is treated like
 * the other channels. Sums, differences and products are not clamped and may leave the range from
 * 0 to 1; the conversion to Color32, which ToHex uses, clamps them. Text is read by TryParse, and
 * Parse turns its failure into an exception.
 */
using System.Globalization;

namespace Tussle.Engine.Scene;

/// <summary>A colour with straight alpha; each channel runs from 0 to 1.</summary>
public record struct Color(float R, float G, float B, float A = 1)
{
    /// <summary>
    /// Declared as fields, the channels replace the properties the record would generate, so they
    /// can be passed by ref.
    /// </summary>
    public float R = R;
    public float G = G;
    public float B = B;
    public float A = A;

    public static Color White => new(1, 1, 1);

    public static Color Black => new(0, 0, 0);

    public static Color Clear => new(0, 0, 0, 0);

    public static Color Gray => new(0.5f, 0.5f, 0.5f);

    public static Color Red => new(1, 0, 0);

    public static Color Green => new(0, 1, 0);

    public static Color Blue => new(0, 0, 1);

    public static Color Yellow => new(1, 0.92f, 0.016f);

    public static implicit operator Color(Rgba stored) => FromVector(stored);

    public static Color operator *(Color left, Color right) => FromVector(left.ToVector() * right.ToVector());

    public static Color operator *(Color color, float factor) => FromVector(color.ToVector() * factor);

    public static Color operator +(Color left, Color right) => FromVector(left.ToVector() + right.ToVector());

    /// <summary>
    /// Alpha is subtracted too: White - Black is white with alpha 0.
    /// </summary>
    public static Color operator -(Color left, Color right) => FromVector(left.ToVector() - right.ToVector());

    /// <summary>From a literal such as <c>0xFFC93C</c>.</summary>
    public static Color FromRgb(uint rgb, float alpha = 1) =>
        FromBytes((byte)(rgb >> 16), (byte)(rgb >> 8), (byte)rgb).WithAlpha(alpha);

    public static Color FromBytes(byte r, byte g, byte b, byte a = 255) => FromVector(new Vector4(r, g, b, a) / 255);

    public static Color FromVector(Vector4 rgba) => new(rgba.X, rgba.Y, rgba.Z, rgba.W);

    public static Color Lerp(Color from, Color to, float t) =>
        FromVector(Vector4.Lerp(from.ToVector(), to.ToVector(), FloatMath.Clamp01(t)));

    /// <summary>Reads RGB, RGBA, RRGGBB or RRGGBBAA in hexadecimal, with or without a leading '#'.</summary>
    public static bool TryParse(ReadOnlySpan<char> text, out Color color)
    {
        color = default;
        var digits = text.StartsWith('#') ? text[1..] : text;
        // The length is checked first, since the number parser would also take five digits. Eight
        // digits just fill a uint.
        if (digits.Length is not (3 or 4 or 6 or 8)
            || !uint.TryParse(digits, NumberStyles.AllowHexSpecifier, CultureInfo.InvariantCulture, out var packed))
        {
            return false;
        }

        var bits = digits.Length <= 4 ? 4 : 8;
        var full = (1u << bits) - 1;
        if (digits.Length is 3 or 6)
        {
            // Without alpha digits the colour is opaque: F80 becomes F80F.
            packed = (packed << bits) | full;
        }

        // F80F gives 15, 8, 0 and 15, and dividing by 15 yields 1, 0.533, 0 and 1. FF8800 gives
        // the same colour, as 136 / 255 equals 8 / 15.
        var channels = new Vector4(packed >> (3 * bits), (packed >> (2 * bits)) & full, (packed >> bits) & full, packed & full);
        color = FromVector(channels / full);
        return true;
    }

    public static Color Parse(string text) =>
        TryParse(text, out var color) ? color : throw new FormatException($"'{text}' is not a colour.");

    public readonly Color WithAlpha(float alpha) => new(R, G, B, alpha);

    public readonly Vector4 ToVector() => new(R, G, B, A);

    /// <summary>The six digits RRGGBB, as a colour tag wants them.</summary>
    public readonly string ToHex()
    {
        // The conversion clamps and rounds each channel, so 0.5 becomes 128 and is written as 80.
        // Alpha is dropped.
        Color32 bytes = this;
        return $"{bytes.R:X2}{bytes.G:X2}{bytes.B:X2}";
    }
}
