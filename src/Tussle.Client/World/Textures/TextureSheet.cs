namespace Tussle.Client.World;

/// <summary>Selects a frame of a texture sheet, whose rows count from the top.</summary>
internal static class TextureSheet
{
    /// <summary>The scale and offset of the texture.</summary>
    public static Vector4 Frame(int frame, int columns, int rows) =>
        new(1f / columns, 1f / rows, (float)(frame % columns) / columns, (float)(rows - 1 - (frame / columns)) / rows);

    /// <summary>Moves a material's separate alpha texture to an offset and keeps its scale.</summary>
    public static void SetAlphaOffset(Material material, Vector2 offset)
    {
        Vector4 transform = material.GetVector(ShaderProperty.AlphaTexST);
        material.SetVector(ShaderProperty.AlphaTexST, new Vector4(transform.X, transform.Y, offset.X, offset.Y));
    }

    /// <summary>Which of so many frames shows at a time, when a pass takes so many seconds.</summary>
    public static int IndexAt(float time, float passSeconds, int count) =>
        Math.Min(count - 1, (int)(count * FloatMath.Repeat(time / passSeconds, 1)));
}
