using System.Numerics;

namespace Tussle.Core.Records;

/// <summary>A colour as records store it, each channel from 0 to 1. A source may write it as "#RRGGBB" or "#RRGGBBAA".</summary>
public struct Rgba(float red, float green, float blue, float alpha = 1)
{
    public static readonly Rgba White = new(1, 1, 1);

    public float r = red;
    public float g = green;
    public float b = blue;
    public float a = alpha;

    public static implicit operator Vector4(Rgba color) => new(color.r, color.g, color.b, color.a);
}
