using Tussle.Engine.Rendering;

namespace Tussle.Engine.Assets;

/// <summary>Turns the bytes of a picture file into a readable texture.</summary>
public static class TextureUtility
{
    /// <summary>
    /// Reads TGA by its extension, else PNG or JPEG. Bytes that are neither of those two give a blank 1 × 1 texture.
    /// </summary>
    public static PixelTexture LoadTexture(byte[] datas, string ext) => ext.ToLowerInvariant() is "tga" or ".tga"
        ? TGALoader.LoadFromData(datas)
        : PixelTexture.Decode(datas) ?? new PixelTexture(1, 1);
}
