using System.Numerics;

namespace Tussle.Core;

// A colour is (r, g, b, a) in X, Y, Z and W.
public static partial class Utility
{
    /// <summary>Packs a colour as 0xRRGGBBAA.</summary>
    public static uint ToUint32(Vector4 color) => ToUint24(color) << 8 | ToByte(color.W);

    /// <summary>Packs a colour as 0xRRGGBB.</summary>
    public static uint ToUint24(Vector4 color) => ToByte(color.X) << 16 | ToByte(color.Y) << 8 | ToByte(color.Z);

    public static Vector4 Rgb2Yiq(Vector4 color) => new(
        0.299f * color.X + 0.587f * color.Y + 0.114f * color.Z,
        0.595716f * color.X - 0.274453f * color.Y - 0.321263f * color.Z,
        0.211456f * color.X - 0.522591f * color.Y + 0.311135f * color.Z,
        color.W);

    public static Vector4 Yiq2Rgb(Vector4 color) => new(
        color.X + 0.9563f * color.Y + 0.621f * color.Z,
        color.X - 0.2721f * color.Y - 0.6474f * color.Z,
        color.X - 1.107f * color.Y + 1.7046f * color.Z,
        color.W);

    private static uint ToByte(float channel) => (uint)(Math.Clamp(channel, 0f, 1f) * 255f);
}
