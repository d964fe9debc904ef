namespace Tussle.Data.Update;

/// <summary>The current language's folder of scrambled data files, and the list of what it holds.</summary>
public static class DataFolder
{
    private static string ListPath => ResUtility.LocalizedDataPath + ResUtility.FilesName;

    /// <summary>Empties the folder and puts the packaged list into it. Gives that list's lines; null if the disk refuses.</summary>
    public static string[]? BeginExtraction()
    {
        byte[] list = [];
        Try(() => list = Utility.SafeReadAllBytes(ResUtility.LocalizelAppContentPath + ResUtility.FilesName) ?? []);

        string[]? lines = null;
        Try(() =>
        {
            Utility.DeleteFolder(ResUtility.LocalizedDataPath);
            Utility.SafeWriteAllBytes(ListPath, list);
            lines = Utility.SafeReadAllLines(ListPath);
        });
        return lines;
    }

    /// <summary>A file that cannot be copied is left out, so that the game reads the packaged one.</summary>
    public static void Extract(ListedFile file) => Try(() =>
    {
        byte[]? bytes = file.Kind == ListedFile.StreamKind
            ? Utility.SafeReadAllBytes(ResUtility.LocalizelAppContentPath + file.Path)
            : TextResources.ReadBytes(Utility.ReplaceSuffix(file.Path, ""));
        if (bytes is not null)
        {
            ResUtility.XorEncode(bytes);
            Replace(file.LocalPath, bytes);
        }
    });

    /// <summary>The wanted files that neither the stored list nor the folder has. What the stored list has is not looked at.</summary>
    public static List<ListedFile> FindOutdated(List<ListedFile> wanted)
    {
        string[] storedLines = [];
        Try(() => storedLines = Utility.SafeReadAllLines(ListPath));
        HashSet<ListedFile> stored = [.. ListedFile.ReadList(storedLines).Select(file => file with { Size = 0 })];
        return wanted.FindAll(file => !stored.Contains(file with { Size = 0 }) && !HasMd5(file.LocalPath, file.Md5));
    }

    public static bool StoreList(byte[] list) => Try(() => Replace(ListPath, list));

    /// <summary>False also for a file that is missing or cannot be read.</summary>
    public static bool HasMd5(string path, string md5)
    {
        bool isEqual = false;
        Try(() => isEqual = File.Exists(path) && ResUtility.md5file(path) == md5);
        return isEqual;
    }

    /// <summary>Does something to files, and tells whether the disk allowed it.</summary>
    public static bool Try(Action work)
    {
        try
        {
            work();
            return true;
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"The data folder could not be used: {error.Message}");
            return false;
        }
    }

    /// <summary>Writes aside first, so that a full disk leaves no half file to be read later.</summary>
    private static void Replace(string path, byte[] bytes)
    {
        Utility.SafeWriteAllBytes(path + ".new", bytes);
        File.Move(path + ".new", path, overwrite: true);
    }
}
