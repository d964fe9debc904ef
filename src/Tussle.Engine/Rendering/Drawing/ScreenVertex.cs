using System.Runtime.InteropServices;

namespace Tussle.Engine.Rendering;

/// <summary>
/// A vertex as the device draws it. Every material setting is folded into it, so only a change of texture ends a batch:
/// <code>
/// texel = clamp(texture(Uv) * Edge.X + Edge.Y)
/// color = texel * Multiply + texel.a * (Add.XYZ, 0), saturated by Add.W
/// </code>
/// </summary>
[StructLayout(LayoutKind.Sequential)]
public struct ScreenVertex
{
    /// <summary>Pixels from the target's lower left.</summary>
    public Vector2 Position;

    public Vector2 Uv;

    /// <summary>Premultiplied. An alpha of 0 hides nothing of what lies below, which is additive blending.</summary>
    public Vector4 Multiply;

    public Vector4 Add;

    /// <summary>Turns a glyph's distance into coverage; (1, 0) for pictures.</summary>
    public Vector2 Edge;

    internal static ScreenVertex Lerp(in ScreenVertex from, in ScreenVertex to, float amount) => new()
    {
        Position = Vector2.Lerp(from.Position, to.Position, amount),
        Uv = Vector2.Lerp(from.Uv, to.Uv, amount),
        Multiply = Vector4.Lerp(from.Multiply, to.Multiply, amount),
        Add = Vector4.Lerp(from.Add, to.Add, amount),
        Edge = from.Edge,
    };
}
