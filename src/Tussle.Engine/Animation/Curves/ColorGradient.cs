/*
 * Finds a colour by walking the keys in the order given, which nothing here checks, to the first
 * one beyond the position, and blending towards it from its predecessor.
 */
namespace Tussle.Engine.Animation;

/// <summary>Colours at ascending positions from 0 to 1, blended in between.</summary>
public sealed class ColorGradient(params (float Position, Color Color)[] keys)
{
    public ColorGradient(Color from, Color to)
        : this((0, from), (1, to))
    {
    }

    public static ColorGradient White { get; } = new(Color.White, Color.White);

    /// <summary>Solid for the first half, then fading away.</summary>
    public static ColorGradient FadeOut { get; } = new((0.5f, Color.White), (1, Color.White.WithAlpha(0)));

    public static ColorGradient FadeInAndOut { get; } =
        new((0, Color.White.WithAlpha(0)), (0.2f, Color.White), (0.6f, Color.White), (1, Color.White.WithAlpha(0)));

    public Color Evaluate(float position)
    {
        for (var i = 1; i < keys.Length; i++)
        {
            // For FadeOut at 0.75 the pair is 0.5 and 1, so the blend is half done and alpha is
            // 0.5.
            var (from, to) = (keys[i - 1], keys[i]);
            if (position < to.Position)
            {
                return Color.Lerp(from.Color, to.Color, FloatMath.InverseLerp(from.Position, to.Position, position));
            }
        }

        // Reached at or past the last position, or with a single key; an empty array throws here.
        return keys[^1].Color;
    }
}
