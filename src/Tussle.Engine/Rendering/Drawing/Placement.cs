namespace Tussle.Engine.Rendering;

/// <summary>Where a rasterised texture lies on the device: in a part of an atlas page, or in a device texture of its own.</summary>
/// <param name="uvOrigin">Where the texture's (0, 0) lies. Rows are stored from the top, so the size's y is negative.</param>
internal sealed class Placement(int deviceTexture, Vector2 uvOrigin, Vector2 uvSize)
{
    public int DeviceTexture { get; } = deviceTexture;

    public Vector2 UvOrigin { get; } = uvOrigin;

    public Vector2 UvSize { get; } = uvSize;

    /// <summary>The store that holds the pixels; null once it has dropped them.</summary>
    public TextureStore? Store { get; set; }

    public int Version { get; set; }

    public int LastUsedFrame { get; set; }

    /// <summary>
    /// Rasterised ahead for the scene that was loading, so kept, however long it goes unused, until the scene's textures are all
    /// given back.
    /// </summary>
    public bool IsReadied { get; set; }
}
