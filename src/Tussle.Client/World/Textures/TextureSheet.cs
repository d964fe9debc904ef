namespace Tussle.Client.World;

/// <summary>Selects a frame of a texture sheet, whose rows count from the top.</summary>
internal static class TextureSheet
{
    /// <summary>The scale and offset of the texture.</summary>
    public static Vector4 Frame(int frame, int columns, int rows) =>
        new(1f / columns, 1f / rows, (float)(frame % columns) / columns, (float)(rows - 1 - (frame / columns)) / rows);

    /// <summary>Which of so many frames shows at a time, when a pass takes so many seconds.</summary>
    public static int IndexAt(float time, float passSeconds, int count) =>
        Math.Min(count - 1, (int)(count * FloatMath.Repeat(time / passSeconds, 1)));
}
