using System.Globalization;

namespace Tussle.Core.Files;

/// <summary>
/// What the game found damaged among its own files, and what it did about it, kept for the player to be told once the window
/// is up. A damaged file or folder is moved aside, never overwritten, so that nothing in it is lost beyond repair.
/// </summary>
public static class DamagedFiles
{
    /// <summary>The suffix of a file or folder that was moved aside; a number follows it when there are several.</summary>
    public const string AsideSuffix = ".damaged";

    /// <summary>Begins an argument of a note that is itself a text key, shown in the player's language.</summary>
    public const char TextMark = '@';

    private static readonly Lock Gate = new();
    private static readonly List<DamageNote> Notes = [];

    /// <summary>Whether notes are kept that nobody has taken yet.</summary>
    public static bool HasNotes
    {
        get
        {
            lock (Gate)
            {
                return Notes.Count > 0;
            }
        }
    }

    /// <summary>Keeps a note for the player: a text key, and the texts that fill it, such as file names.</summary>
    public static void Note(string textKey, params string[] arguments)
    {
        lock (Gate)
        {
            Notes.Add(new DamageNote(textKey, arguments));
        }
    }

    /// <summary>The notes kept since the last call, oldest first.</summary>
    public static List<DamageNote> TakeNotes()
    {
        lock (Gate)
        {
            List<DamageNote> notes = [.. Notes];
            Notes.Clear();
            return notes;
        }
    }

    /// <summary>
    /// Renames a damaged file or folder to a free name beside it, "name.damaged", "name.damaged-2" and so on, and returns that
    /// name. A disk that refuses reaches the caller.
    /// </summary>
    public static string SetAside(string path)
    {
        string aside = FreeAsideName(path);
        if (Directory.Exists(path))
        {
            Directory.Move(path, aside);
        }
        else
        {
            File.Move(path, aside);
        }

        Log.Warning($"{path} is damaged, and was moved aside to {aside}.");
        return aside;
    }

    /// <summary>Whether something that is not a folder stands where one belongs, such as a file.</summary>
    public static bool IsFileInPlaceOfFolder(string path) => File.Exists(path);

    /// <summary>Makes a folder, first moving aside a file that stands in its place. Gives the name it was moved to, if one was.</summary>
    public static string? EnsureFolder(string path)
    {
        string? aside = IsFileInPlaceOfFolder(path) ? SetAside(path) : null;
        Directory.CreateDirectory(path);
        return aside;
    }

    /// <summary>A path as the player finds it: inside the data folder it is given from there, with forward slashes.</summary>
    public static string ShownPath(string path)
    {
        string root = Path.GetFullPath(HostInfo.PersistentDataPath);
        string full = Path.GetFullPath(path);
        string relative = Path.GetRelativePath(root, full);
        return relative.StartsWith("..", StringComparison.Ordinal) || Path.IsPathRooted(relative)
            ? full
            : relative.Replace(Path.DirectorySeparatorChar, '/');
    }

    private static string FreeAsideName(string path)
    {
        string trimmed = Path.TrimEndingDirectorySeparator(path);
        string candidate = trimmed + AsideSuffix;
        for (int number = 2; File.Exists(candidate) || Directory.Exists(candidate); number++)
        {
            candidate = string.Create(CultureInfo.InvariantCulture, $"{trimmed}{AsideSuffix}-{number}");
        }

        return candidate;
    }
}

/// <summary>
/// One thing that the player is to be told about a damaged file: a text key and what fills it. An argument that begins with
/// <see cref="DamagedFiles.TextMark"/> names a text key in turn.
/// </summary>
public sealed record DamageNote(string TextKey, string[] Arguments);
