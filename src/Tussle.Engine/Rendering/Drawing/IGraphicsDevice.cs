namespace Tussle.Engine.Rendering;

/// <summary>What the engine needs of a graphics library: textures, a target, and triangles blended with premultiplied alpha.</summary>
public interface IGraphicsDevice
{
    /// <summary>Makes a texture with undefined pixels and returns its handle.</summary>
    int CreateTexture(int width, int height, bool repeat, bool pointFilter);

    /// <summary>Writes pixels at a distance from the texture's first column and row.</summary>
    void WriteTexture(int texture, int x, int y, Pixmap pixels);

    void DeleteTexture(int texture);

    /// <summary>Directs drawing to the window, or to an off-screen target of that size.</summary>
    void SetTarget(int width, int height, bool offScreen);

    void Clear(Color color);

    void Draw(ReadOnlySpan<ScreenVertex> vertices, ReadOnlySpan<int> indices, ReadOnlySpan<Batch> batches);

    /// <summary>Reads a rectangle of the target, given from its lower left.</summary>
    Pixmap ReadTarget(int x, int y, int width, int height);
}

/// <summary>One draw call: a run of indices that use the same device texture.</summary>
public readonly record struct Batch(int Texture, int FirstIndex, int IndexCount);
