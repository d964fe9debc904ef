namespace Tussle.Core.Files;

/// <summary>
/// A small file of the player's that is always written whole, with the version before it kept beside it, so that damage to
/// the file costs at most its last change.
/// </summary>
public static class KeptFile
{
    public const string BackupSuffix = ".bak";

    private const string ScratchSuffix = ".new";

    /// <summary>
    /// Reads a file with <paramref name="parse"/>, which gives null, or throws, for text that cannot be the file's. A damaged
    /// file, or a folder in its place, is moved aside to <paramref name="aside"/> and the copy is taken in its stead. Gives null
    /// when there is neither a file nor a sound copy. A disk that refuses reaches the caller.
    /// </summary>
    public static T? Read<T>(string path, Func<byte[], T?> parse, out string? aside)
        where T : class
    {
        aside = null;
        if (!File.Exists(path) && !Directory.Exists(path))
        {
            return null;
        }

        if (TryParse(path, parse) is { } value)
        {
            return value;
        }

        aside = DamagedFiles.SetAside(path);
        string backup = path + BackupSuffix;
        if (TryParse(backup, parse) is not { } copy)
        {
            return null;
        }

        File.Copy(backup, path);
        Log.Warning($"{path} was damaged, and its copy {backup} was put in its place.");
        return copy;
    }

    /// <summary>Writes beside the file first, so that a full disk leaves the last good version, and keeps that one as the copy.</summary>
    public static void Write(string path, byte[] bytes)
    {
        string scratch = path + ScratchSuffix;
        Utility.SafeWriteAllBytes(scratch, bytes);
        if (File.Exists(path))
        {
            File.Copy(path, path + BackupSuffix, overwrite: true);
        }

        File.Move(scratch, path, overwrite: true);
    }

    /// <summary>
    /// Writes a file that keeps no copy, beside it first and then moved over it: a crash or a full disk while writing leaves the
    /// file as it was, never a half of it, and a link standing in its place is replaced rather than followed.
    /// </summary>
    public static void WriteWithoutCopy(string path, byte[] bytes)
    {
        string scratch = path + ScratchSuffix;
        File.Delete(scratch);
        Utility.SafeWriteAllBytes(scratch, bytes);
        File.Move(scratch, path, overwrite: true);
    }

    private static T? TryParse<T>(string path, Func<byte[], T?> parse)
        where T : class
    {
        if (!File.Exists(path))
        {
            return null;
        }

        try
        {
            return parse(File.ReadAllBytes(path));
        }
        catch (Exception exception) when (exception is FormatException or InvalidDataException or System.Text.Json.JsonException
            or System.Text.DecoderFallbackException or ArgumentException)
        {
            Log.Warning($"{path} cannot be read: {exception.Message}");
            return null;
        }
    }
}
