namespace Tussle.Core.Files;

/// <summary>What the machine tells the game: its folders, version and language. The program sets these before it boots.</summary>
public static class HostInfo
{
    private static string? _persistentDataPath;

    /// <summary>The built content, with its folders <c>Resources</c> and <c>StreamingAssets</c>.</summary>
    public static string DataPath { get; set; } = FindBuiltContent();

    /// <summary>Where a player's files belong on this system.</summary>
    public static string UserDataFolder => Path.Combine(
        Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData, Environment.SpecialFolderOption.DoNotVerify),
        "Tussle");

    /// <summary>
    /// The root of all local files. Until it is set it is a scratch folder that ends with the process, so that tests and
    /// tools never touch a player's files.
    /// </summary>
    public static string PersistentDataPath
    {
        get => _persistentDataPath ??= CreateScratchFolder();
        set
        {
            _persistentDataPath = value;
            Utility.ForgetStoredValues();
        }
    }

    public static string Version { get; set; } = "1.0.0";

    /// <summary>True when the game runs its own local server, which ends with the game, every battle on it too.</summary>
    public static bool HoldsLocalServer { get; set; }

    /// <summary>
    /// Whether a player other than the one named, joined to the game's own local server from another game, plays a battle
    /// on it, which ends with the game. Always false without a local server.
    /// </summary>
    public static Func<string, bool> OtherPlayerInBattleOnLocalServer { get; set; } = _ => false;

    /// <summary>The language that the game starts in.</summary>
    public static SystemLanguage Language { get; set; } = SystemLanguage.English;

    /// <summary>A checkout builds its content under <c>artifacts</c>; a package has it beside the program.</summary>
    private static string FindBuiltContent()
    {
        for (DirectoryInfo? folder = new(AppContext.BaseDirectory); folder is not null; folder = folder.Parent)
        {
            if (folder.Name == "artifacts")
            {
                return Path.Combine(folder.FullName, "content");
            }
        }

        return Path.Combine(AppContext.BaseDirectory, "content");
    }

    private static string CreateScratchFolder()
    {
        string folder = Directory.CreateTempSubdirectory("tussle-").FullName;
        AppDomain.CurrentDomain.ProcessExit += (_, _) => Utility.DeleteFolder(folder);
        return folder;
    }
}
