using System.IO.Compression;
using System.Security.Cryptography;
using System.Text;

namespace Tussle.Engine.Rendering;

/// <summary>Keeps rasterised drawings on disk, named after their text and size. The folder may be deleted at any time.</summary>
public static class RasterCache
{
    /// <summary>Where the files are kept; null keeps none.</summary>
    public static string? Folder { get; set; }

    internal static Pixmap? Read(string svg, int width, int height)
    {
        if (PathOf(svg, width, height) is not { } path || !File.Exists(path))
        {
            return null;
        }

        try
        {
            Pixmap pixels = new(width, height);
            bool isRead = BrotliDecoder.TryDecompress(File.ReadAllBytes(path), pixels.Bytes, out int length);
            return isRead && length == pixels.Bytes.Length ? pixels : null;
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            return null;
        }
    }

    /// <summary>A file that is cut short, or cannot be written, only means that the drawing is rasterised again.</summary>
    internal static void Write(string svg, Pixmap pixels)
    {
        if (PathOf(svg, pixels.Width, pixels.Height) is not { } path)
        {
            return;
        }

        try
        {
            Directory.CreateDirectory(Folder!);
            using BrotliStream stream = new(File.Create(path), CompressionLevel.Fastest);
            stream.Write(pixels.Bytes);
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"Drawings are not cached: {exception.Message}");
            Folder = null;
        }
    }

    private static string? PathOf(string svg, int width, int height) => Folder is null
        ? null
        : Path.Combine(
            Folder, $"{Convert.ToHexStringLower(SHA256.HashData(Encoding.UTF8.GetBytes(svg)), 0, 12)}-{width}x{height}.rgba");
}
