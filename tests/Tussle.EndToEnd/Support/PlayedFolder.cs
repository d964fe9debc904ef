using System.Text.Json.Nodes;
using Microsoft.Data.Sqlite;
using Tussle.Server.Storage;

namespace Tussle.EndToEnd.Support;

/// <summary>
/// The data folder of a player who has played before, made once by two starts of the real game: the first makes the account and
/// fills the caches, then the account is named and past the tutorial, and the second start goes to the lobby.
/// </summary>
public sealed class PlayedFolder : IDisposable
{
    public const string PlayerName = "Survivor";

    public const string LobbyLine = "The lobby is shown.";

    private static readonly uint[] AllGuides = [1, 2, 3, 4, 5, 6];
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(120);
    private static readonly TimeSpan PollInterval = TimeSpan.FromMilliseconds(100);

    /// <summary>The game's log at the level of information, whose lines tell when it has reached a screen.</summary>
    public static readonly IReadOnlyDictionary<string, string> Talkative = new Dictionary<string, string> { ["TUSSLE_LOG_LEVEL"] = "Info" };

    public PlayedFolder()
    {
        Start(prepare: null, FirstStart);
        NameTheAccount();
        Start(game => Copy(Folder.FullName, game.Data.FullName), SecondStart);
        File.WriteAllText(Path.Combine(Folder.FullName, "crash.log"), "What ended an earlier game.\n");
    }

    public DirectoryInfo Folder { get; } = Directory.CreateTempSubdirectory("tussle-played-");

    /// <summary>The account's name in the accounts of a data folder, and how many accounts there are.</summary>
    public static (string? Name, int Count) ReadAccounts(string dataFolder)
    {
        string path = Path.Combine(dataFolder, "Server", "server.db");
        SqliteConnectionStringBuilder settings = new() { DataSource = path, Mode = SqliteOpenMode.ReadOnly, Pooling = false };
        using SqliteConnection database = new(settings.ToString());
        database.Open();
        using SqliteCommand command = new("SELECT json FROM documents WHERE kind = 'Account'", database);
        using SqliteDataReader rows = command.ExecuteReader();
        List<string?> names = [];
        while (rows.Read())
        {
            names.Add(JsonNode.Parse(rows.GetString(0))?["Name"]?.GetValue<string>());
        }

        return (names.FirstOrDefault(), names.Count);
    }

    /// <summary>Waits for a line of the game's log, which it writes to standard error.</summary>
    internal static bool WaitForLine(ChildProcess game, string line, TimeSpan patience) =>
        PollUntil(() => game.Errors.Contains(line, StringComparison.Ordinal) || game.HasExited, patience)
        && game.Errors.Contains(line, StringComparison.Ordinal);

    /// <summary>Asks ten times a second whether something has come about, and tells whether it did in time.</summary>
    public static bool PollUntil(Func<bool> condition, TimeSpan patience)
    {
        System.Diagnostics.Stopwatch waited = System.Diagnostics.Stopwatch.StartNew();
        while (!condition())
        {
            if (waited.Elapsed > patience)
            {
                return false;
            }

            Thread.Sleep(PollInterval);
        }

        return true;
    }

    public static void Copy(string from, string to)
    {
        Directory.CreateDirectory(to);
        foreach (string folder in Directory.GetDirectories(from, "*", SearchOption.AllDirectories))
        {
            Directory.CreateDirectory(Path.Combine(to, Path.GetRelativePath(from, folder)));
        }

        foreach (string file in Directory.GetFiles(from, "*", SearchOption.AllDirectories))
        {
            File.Copy(file, Path.Combine(to, Path.GetRelativePath(from, file)), overwrite: true);
        }
    }

    public void Dispose() => Folder.Delete(recursive: true);

    /// <summary>Runs the game, ends it as closing its window would, and keeps what it left in the folder.</summary>
    private void Start(Action<WindowedGame>? prepare, Action<WindowedGame> play)
    {
        using WindowedGame game = new(Talkative, prepare);
        play(game);
        game.Game.Terminate();
        Assert.True(game.Game.WaitForExit() == 0, game.Game.Errors);
        Folder.Delete(recursive: true);
        Copy(game.Data.FullName, Folder.FullName);
    }

    private static void FirstStart(WindowedGame game)
    {
        game.Display.WaitFor(game.Game, Screens.Naming, Patience);
    }

    private static void SecondStart(WindowedGame game)
    {
        Assert.True(WaitForLine(game.Game, LobbyLine, Patience), game.Game.Errors);
    }

    private void NameTheAccount()
    {
        using DocumentStore store = new(Path.Combine(Folder.FullName, "Server"));
        DocumentId id = new("Account", store.Keys("Account").Single());
        JsonNode account = JsonNode.Parse(store.Read(id)!)!;
        account["Name"] = PlayerName;
        account["FinishedGuides"] = new JsonArray([.. AllGuides.Select(guide => JsonValue.Create(guide))]);
        store.Write([(id, account.ToJsonString())]);
    }
}
