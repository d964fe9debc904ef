using System.Globalization;

namespace Tussle.Data.Update;

/// <summary>The current language's folder of scrambled data files, and the list of what it holds.</summary>
public static class DataFolder
{
    /// <summary>The resource version of the files that come with the application.</summary>
    public const ulong PackagedResourceVersion = 1;

    // The check that the start began on another core, until the game's first step waits for it.
    private static Task? _checkAhead;

    private static string ListPath => ListPathOf(ResUtility.CurrentLanguage);

    /// <summary>Empties the folder and puts the packaged list into it. Gives that list's lines; null if the disk refuses.</summary>
    public static string[]? BeginExtraction()
    {
        byte[] list = [];
        Try(() => list = Utility.SafeReadAllBytes(ResUtility.LocalizelAppContentPath + ResUtility.FilesName) ?? []);

        string[]? lines = null;
        Try(() =>
        {
            ClearTheWay(ResUtility.LocalizedDataPath);
            Utility.DeleteFolder(ResUtility.LocalizedDataPath);
            Utility.SafeWriteAllBytes(ListPath, list);
            lines = Utility.SafeReadAllLines(ListPath);
        });
        return lines;
    }

    /// <summary>A file that cannot be copied is left out, so that the game reads the packaged one.</summary>
    public static void Extract(ListedFile file) => Extract(file, ResUtility.CurrentLanguage);

    public static void Extract(ListedFile file, string language) => Try(() =>
    {
        byte[]? bytes = file.Kind == ListedFile.StreamKind
            ? Utility.SafeReadAllBytes(ResUtility.LocalizedAppContentPathOf(language) + file.Path)
            : TextResources.ReadBytes(Utility.ReplaceSuffix(file.Path, ""));
        if (bytes is not null)
        {
            ResUtility.XorEncode(bytes);
            Replace(file.LocalPathOf(language), bytes);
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

    /// <summary>
    /// Begins <see cref="CheckInstalled"/> on another core once <paramref name="before"/> has run, for a start that has other
    /// work for its own thread meanwhile; <see cref="FinishCheck"/> waits for it.
    /// </summary>
    /// <param name="before">
    /// What the check needs done first: the host's settings, which give the build's number. Should they fail to be read, the
    /// folder is left alone: against the stand-in's build number every installed version would read as none, and the whole
    /// folder would be deleted. The failure comes out in <see cref="FinishCheck"/>.
    /// </param>
    public static void BeginCheck(Task before, string language) => _checkAhead = before.ContinueWith(
        CheckAfter, language, CancellationToken.None, TaskContinuationOptions.None, TaskScheduler.Default);

    /// <summary>
    /// Waits for the check that was begun ahead, or checks now when none was. What goes wrong in it comes out here, as it
    /// would have had it run here.
    /// </summary>
    public static void FinishCheck(string language)
    {
        Task? ahead = _checkAhead;
        _checkAhead = null;
        if (ahead is null)
        {
            CheckInstalled(language);
        }
        else
        {
            ahead.GetAwaiter().GetResult();
        }
    }

    /// <summary>
    /// Checks a language's installed files against their list before anything reads them. Those of the packaged version that
    /// are damaged or missing are extracted again. A downloaded version with any such file, or without a sound list, is marked
    /// as no version, so that the update extracts everything and downloads its files anew. It uses no singleton, so it may run
    /// on any thread while nothing else uses the folder.
    /// </summary>
    public static void CheckInstalled(string language)
    {
        // Files of no version are extracted anew before the login; until then the packaged ones are read in their place.
        ulong version = ResManager.ReadResVer(language);
        if (version == 0)
        {
            string folder = ResUtility.LocalizedDataPathOf(language);
            Try(() =>
            {
                ClearTheWay(folder);
                Utility.DeleteFolder(folder);
            });
            return;
        }

        long began = System.Diagnostics.Stopwatch.GetTimestamp();
        List<ListedFile> listed = version == PackagedResourceVersion ? ReadPackagedList(language) : ReadStoredList(language);
        List<ListedFile> damaged = FindDamaged(listed, language);
        double milliseconds = System.Diagnostics.Stopwatch.GetElapsedTime(began).TotalMilliseconds;
        Log.Info(string.Create(CultureInfo.InvariantCulture, $"The {listed.Count} data files were checked in {milliseconds:0.0} ms."));
        if (version == PackagedResourceVersion && !HasPackagedList(language))
        {
            StorePackagedList(language);
        }

        if (damaged.Count > 0)
        {
            string example = damaged[0].LocalPathOf(language);
            Log.Warning($"{damaged.Count} of the data files were damaged or missing, such as {example}.");
        }

        if (version == PackagedResourceVersion)
        {
            damaged.ForEach(file => Extract(file, language));
        }
        else if (damaged.Count > 0 || listed.Count == 0)
        {
            ResManager.WriteResVer(0, language);
        }
    }

    /// <summary>The packaged list's files, which an extraction puts into the folder.</summary>
    public static List<ListedFile> ReadPackagedList(string language)
    {
        string[] lines = [];
        Try(() => lines = Utility.SafeReadAllLines(PackagedListPathOf(language)));
        return [.. lines.Select(ListedFile.ReadPackagedLine).OfType<ListedFile>()];
    }

    /// <summary>The files of the stored list; empty when the list is missing or damaged.</summary>
    public static List<ListedFile> ReadStoredList(string language)
    {
        string path = ListPathOf(language);
        string[] lines = [];
        Try(() => lines = File.Exists(path) ? File.ReadAllLines(path) : []);
        return ListedFile.ReadList(lines);
    }

    /// <summary>
    /// The listed files that are missing from the folder or whose MD5 differs, as damage or an editor leaves them. It reads
    /// every file, so it costs what reading the folder once does.
    /// </summary>
    public static List<ListedFile> FindDamaged(IEnumerable<ListedFile> listed, string language) =>
        [.. listed.Where(file => !HasMd5(file.LocalPathOf(language), file.Md5))];

    /// <summary>Whether the stored list is the packaged one, byte for byte.</summary>
    public static bool HasPackagedList(string language)
    {
        string path = ListPathOf(language);
        bool isEqual = false;
        Try(() => isEqual = File.Exists(path) && File.ReadAllBytes(path).AsSpan().SequenceEqual(
            Utility.SafeReadAllBytes(PackagedListPathOf(language)) ?? []));
        return isEqual;
    }

    /// <summary>Puts the packaged list in place of the stored one.</summary>
    public static bool StorePackagedList(string language) =>
        Try(() => Replace(ListPathOf(language), Utility.SafeReadAllBytes(PackagedListPathOf(language)) ?? []));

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

    private static void CheckAfter(Task before, object? language)
    {
        before.GetAwaiter().GetResult();
        CheckInstalled((string)language!);
    }

    private static string ListPathOf(string language) => ResUtility.LocalizedDataPathOf(language) + ResUtility.FilesName;

    private static string PackagedListPathOf(string language) =>
        ResUtility.LocalizedAppContentPathOf(language) + ResUtility.FilesName;

    /// <summary>Writes aside first, so that a full disk leaves no half file to be read later.</summary>
    private static void Replace(string path, byte[] bytes)
    {
        ClearTheWay(path);
        Utility.SafeWriteAllBytes(path + ".new", bytes);
        File.Move(path + ".new", path, overwrite: true);
    }

    /// <summary>
    /// Moves aside what stands in the way of a path inside the data folder: a folder where the file belongs, or a file where
    /// one of its folders does. Nothing in them is the player's own, so only the log is told.
    /// </summary>
    private static void ClearTheWay(string path)
    {
        string root = Path.GetFullPath(Utility.PersistentDataPath);
        bool isFolder = path.EndsWith('/');
        string target = Path.TrimEndingDirectorySeparator(Path.GetFullPath(path));
        List<string> outermostFirst = [];
        for (string? folder = Path.GetDirectoryName(target); folder is not null && folder.Length > root.Length; folder = Path.GetDirectoryName(folder))
        {
            outermostFirst.Insert(0, folder);
        }

        foreach (string folder in outermostFirst.Where(File.Exists))
        {
            DamagedFiles.SetAside(folder);
        }

        if (isFolder ? File.Exists(target) : Directory.Exists(target))
        {
            DamagedFiles.SetAside(target);
        }
    }
}
