using System.IO.Compression;

namespace Tussle.Engine.Assets;

/// <summary>A downloaded archive of named files, in the zip format.</summary>
public sealed class AssetBundle
{
    private readonly ZipArchive _archive;

    private AssetBundle(byte[] file)
    {
        _archive = new ZipArchive(new MemoryStream(file));
    }

    /// <summary>The bytes of one file; null when the bundle has none of that name.</summary>
    public byte[]? LoadAsset(string name)
    {
        using var stream = _archive.GetEntry(name)?.Open();
        if (stream is null)
        {
            return null;
        }

        using var bytes = new MemoryStream();
        stream.CopyTo(bytes);
        return bytes.ToArray();
    }

    internal static AssetBundle? TryRead(string path)
    {
        try
        {
            return Utility.SafeReadAllBytes(path) is { } file ? new AssetBundle(file) : null;
        }
        catch (Exception error) when (error is InvalidDataException or IOException or UnauthorizedAccessException)
        {
            return null;
        }
    }
}
