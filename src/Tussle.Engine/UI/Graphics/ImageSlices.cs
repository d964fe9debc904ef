namespace Tussle.Engine.UI;

/// <summary>The three stretches of an image along one axis: the two ends that keep their size, and the middle.</summary>
/// <param name="Ends">The lengths of the lower and the upper end on the canvas.</param>
/// <param name="SpriteEnds">The same as shares of the sprite.</param>
internal readonly record struct ImageSlices(float Min, float Max, Vector2 Ends, Vector2 SpriteEnds)
{
    public const int Count = 3;

    public float Edge(int index) => Edge(index, Min, Max, Ends);

    /// <summary>From a place on the canvas to one in the sprite, from 0 to 1.</summary>
    public float ToSprite(float position) => ToSprite(position < Edge(1) ? 0 : position < Edge(2) ? 1 : 2, position);

    public float ToSprite(int slice, float position) => float.Lerp(
        Edge(slice, 0, 1, SpriteEnds),
        Edge(slice + 1, 0, 1, SpriteEnds),
        FloatMath.InverseLerp(Edge(slice), Edge(slice + 1), position));

    private static float Edge(int index, float min, float max, Vector2 ends) => index switch
    {
        0 => min,
        1 => min + ends.X,
        2 => max - ends.Y,
        _ => max,
    };
}
