using System.Collections.Concurrent;
using System.IO.Compression;
using System.Security.Cryptography;
using System.Text;

namespace Tussle.Engine.Rendering;

/// <summary>
/// Keeps rasterised drawings and characters on disk, named after the text that they are drawn from and their size. The folder
/// may be deleted at any time.
/// A start may read ahead, on another thread, the files that the last start read before its first screens were up.
/// Each file begins with a check of its pixels, so that a file that is cut short, garbled or left by an older build is drawn
/// again rather than shown.
/// </summary>
public static class RasterCache
{
    /// <summary>The names of the files that the last start read, in the order in which it read them.</summary>
    private const string StartListName = "start.list";

    private const string FileExtension = ".rgba";

    // Where a file is written before it takes its name, so that no reader, in this game or another, sees half of it.
    private const string ScratchExtension = ".new";

    private const int CheckLength = 16;

    // What a start notes and the next one reads ahead is bounded, for what is read ahead and not asked for is kept until the
    // start ends, and a new player's start goes through battles.
    private const long BudgetBytes = 96L << 20;

    private static readonly ConcurrentDictionary<string, Pixmap> ReadAhead = [];
    private static readonly List<string> ReadThisStart = [];
    private static readonly HashSet<string> NotedThisStart = [];
    private static long _notedBytes;
    private static volatile bool _isStarting;

    /// <summary>Where the files are kept; null keeps none.</summary>
    public static string? Folder { get; set; }

    /// <summary>
    /// Begins a start of the game: what it reads is noted, and what the last start read is read ahead on another thread.
    /// The task ends when all of that is read.
    /// </summary>
    public static Task BeginStart()
    {
        _isStarting = true;
        return Folder is { } folder ? Task.Run(() => ReadAheadFrom(folder)) : Task.CompletedTask;
    }

    /// <summary>Notes for the next start what this one has read, and lets go of what was read ahead and not asked for.</summary>
    public static void EndStart()
    {
        if (!_isStarting)
        {
            return;
        }

        _isStarting = false;
        ReadAhead.Clear();
        string[] names = [.. ReadThisStart];
        ReadThisStart.Clear();
        NotedThisStart.Clear();
        _notedBytes = 0;
        if (Folder is not { } folder)
        {
            return;
        }

        try
        {
            File.WriteAllLines(Path.Combine(folder, StartListName), names);
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"The drawings of the start are not noted: {exception.Message}");
        }
    }

    internal static Pixmap? Read(string source, int width, int height)
    {
        if (PathOf(source, width, height) is not { } path)
        {
            return null;
        }

        Pixmap? pixels = ReadAhead.TryRemove(path, out Pixmap? early) ? early : ReadFile(path, width, height);
        if (pixels is not null)
        {
            Note(path, pixels);
        }

        return pixels;
    }

    /// <summary>A file that is cut short, or cannot be written, only means that the drawing is rasterised again.</summary>
    internal static void Write(string source, Pixmap pixels)
    {
        if (PathOf(source, pixels.Width, pixels.Height) is not { } path)
        {
            return;
        }

        try
        {
            // Something in the way of the folder or the file is moved aside, not left to stop all caching.
            DamagedFiles.EnsureFolder(Folder!);
            if (Directory.Exists(path))
            {
                DamagedFiles.SetAside(path);
            }

            // Two games that write the same drawing at once each write a whole file of their own, and the last one keeps the
            // name.
            string scratch = $"{path}.{Guid.NewGuid():N}{ScratchExtension}";
            try
            {
                WriteFile(scratch, pixels);
                File.Move(scratch, path, overwrite: true);
            }
            finally
            {
                File.Delete(scratch);
            }

            Note(path, pixels);
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"Drawings are not cached: {exception.Message}");
            Folder = null;
        }
    }

    private static void WriteFile(string path, Pixmap pixels)
    {
        using FileStream file = File.Create(path);
        file.Write(CheckOf(pixels.Bytes));
        using BrotliStream stream = new(file, CompressionLevel.Fastest);
        stream.Write(pixels.Bytes);
    }

    private static Pixmap? ReadFile(string path, int width, int height)
    {
        if (!File.Exists(path))
        {
            return null;
        }

        try
        {
            byte[] file = File.ReadAllBytes(path);
            if (file.Length < CheckLength)
            {
                return null;
            }

            Pixmap pixels = new(width, height);
            bool isRead = BrotliDecoder.TryDecompress(file.AsSpan(CheckLength), pixels.Bytes, out int length);
            bool isWhole = isRead && length == pixels.Bytes.Length && file.AsSpan(0, CheckLength).SequenceEqual(CheckOf(pixels.Bytes));
            return isWhole ? pixels : null;
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            return null;
        }
    }

    /// <summary>
    /// A listed file is read only as the size in its name says, and only its own drawing at that size asks for it, so a
    /// drawing that has changed since is never served from here.
    /// </summary>
    private static void ReadAheadFrom(string folder)
    {
        string[] names;
        try
        {
            names = File.ReadAllLines(Path.Combine(folder, StartListName));
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            return;
        }

        long bytes = 0;
        foreach (string name in names)
        {
            if (SizeIn(name) is not var (width, height))
            {
                continue;
            }

            bytes += (long)width * height * Pixmap.BytesPerPixel;
            if (!_isStarting || bytes > BudgetBytes)
            {
                return;
            }

            string path = Path.Combine(folder, name);
            if (ReadFile(path, width, height) is { } pixels && ReadAhead.TryAdd(path, pixels) && !_isStarting)
            {
                // The start ended while the file was read.
                ReadAhead.TryRemove(path, out _);
            }
        }
    }

    /// <summary>The size that a file's name gives, as <see cref="PathOf"/> writes it; null for any other name.</summary>
    private static (int Width, int Height)? SizeIn(string name)
    {
        if (Path.GetFileName(name) != name || !name.EndsWith(FileExtension, StringComparison.Ordinal))
        {
            return null;
        }

        string size = name[(name.LastIndexOf('-') + 1)..^FileExtension.Length];
        int cross = size.IndexOf('x');
        return cross > 0 && int.TryParse(size[..cross], out int width) && int.TryParse(size[(cross + 1)..], out int height)
            && width > 0 && height > 0
            ? (width, height)
            : null;
    }

    private static byte[] CheckOf(byte[] pixels) => SHA256.HashData(pixels)[..CheckLength];

    private static void Note(string path, Pixmap pixels)
    {
        if (!_isStarting || _notedBytes + pixels.Bytes.Length > BudgetBytes || !NotedThisStart.Add(path))
        {
            return;
        }

        _notedBytes += pixels.Bytes.Length;
        ReadThisStart.Add(Path.GetFileName(path));
    }

    private static string? PathOf(string source, int width, int height) => Folder is null
        ? null
        : Path.Combine(
            Folder, $"{Convert.ToHexStringLower(SHA256.HashData(Encoding.UTF8.GetBytes(source)), 0, 12)}-{width}x{height}{FileExtension}");
}
