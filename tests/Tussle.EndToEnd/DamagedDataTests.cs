using System.Diagnostics;
using System.Security.Cryptography;
using System.Text.Json;
using Tussle.EndToEnd.Support;
using Tussle.Tools.Matches;

namespace Tussle.EndToEnd;

/// <summary>
/// A returning player's data folder with every kept file damaged in one of the ways that a disk or an editor damages files,
/// and the real game started on it. Over four starts each file is damaged in each way once; a fifth puts files where the
/// folders belong. The player keeps the account, every damaged file is moved aside or mended, and the window names those
/// that the game could not mend.
/// </summary>
public sealed class DamagedDataTests(PlayedFolder played) : IClassFixture<PlayedFolder>
{
    private const string ToldLine = "The player is told of a damaged file:";

    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(120);
    private static readonly TimeSpan NextMessage = TimeSpan.FromSeconds(8);
    private static readonly Landmark NewsGone = new("the screen without the board of news", frame => !Screens.NewsBoard.IsOn(frame));

    /// <summary>The player's own files, which are moved aside when damaged, with the message that a damaged one brings.</summary>
    private static readonly (string Path, string? Message)[] KeptFiles =
    [
        ("Server/server.db", "DataFile_Accounts_Restored"),
        ("DeviceId.txt", null),
        ("Settings.json", null),
        ("Host.json", "DataFile_Defaults"),
        ("Platform.json", "DataFile_Defaults"),
    ];

    private static readonly string[] Folders = ["Server", "AccountProfile", "GameData", "Pb", "ArtCache"];

    private enum Damage
    {
        Empty,
        CutShort,
        RandomBytes,
        Folder,
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void EveryFileDamagedInOneWayLosesNothingBeyondItself(int round)
    {
        Random random = new(31 + round);
        List<(string Path, Damage Damage, byte[] Bytes)> damaged = [];
        string[] caches = FindCaches(played.Folder.FullName);
        string profile = Path.GetRelativePath(played.Folder.FullName, Directory.GetFiles(Path.Combine(played.Folder.FullName, "AccountProfile"), "*.dat").Single());
        string[] files = [.. KeptFiles.Select(file => file.Path), profile, .. caches];

        using WindowedGame game = new(PlayedFolder.Talkative, prepare: game =>
        {
            PlayedFolder.Copy(played.Folder.FullName, game.Data.FullName);
            for (int index = 0; index < files.Length; index++)
            {
                Damage damage = (Damage)((index + round) % 4);
                damaged.Add((files[index], damage, Spoil(Path.Combine(game.Data.FullName, files[index]), damage, random)));
            }
        });

        // The start's messages come before the login, and the profile's in the lobby once its news are closed.
        List<string> told = [];
        string[] expected = [.. KeptFiles.Where(file => file.Message is not null).Select(file => file.Message!)];
        ReadAll(game, told, Patience, $"damaged files, round {round}", awaited: expected);
        Assert.True(PlayedFolder.WaitForLine(game.Game, PlayedFolder.LobbyLine, Patience), game.Game.Errors);
        CloseTheNews(game);
        ReadAll(game, told, NextMessage, $"damaged files in the lobby, round {round}");
        game.Game.Terminate();
        Assert.True(game.Game.WaitForExit() == 0, game.Game.Errors);

        string data = game.Data.FullName;
        Assert.Equal((PlayedFolder.PlayerName, 1), PlayedFolder.ReadAccounts(data));
        Assert.Equal(File.ReadAllText(Path.Combine(played.Folder.FullName, "DeviceId.txt")), File.ReadAllText(Path.Combine(data, "DeviceId.txt")));
        foreach ((string path, Damage damage, byte[] bytes) in damaged.Where(file => !caches.Contains(file.Path)))
        {
            bool isLegal = path == profile && damage == Damage.Empty;
            Assert.True(isLegal || IsKeptAside(Path.Combine(data, path), damage, bytes), $"{path}, {damage}, was not moved aside.");
        }

        Assert.All(expected, message => Assert.Contains(message, told));
        Assert.DoesNotContain("Error: Cannot read", game.Game.Errors, StringComparison.Ordinal);
        Assert.DoesNotContain("Crashed at", File.Exists(Path.Combine(data, "crash.log")) ? File.ReadAllText(Path.Combine(data, "crash.log")) : "");
        AssertTablesAreSound(data);
        JsonDocument.Parse(File.ReadAllText(Path.Combine(data, "Settings.json"))).Dispose();

        // A folder in the way of the compile profile is moved aside, so that the next start can note its own.
        Assert.False(Directory.Exists(Path.Combine(data, "Start.profile")));
    }

    [Fact]
    public void FilesWhereTheFoldersBelongAreMovedAsideAndTheGameStartsAnew()
    {
        Dictionary<string, byte[]> spoilt = [];
        using WindowedGame game = new(PlayedFolder.Talkative, prepare: game =>
        {
            PlayedFolder.Copy(played.Folder.FullName, game.Data.FullName);
            Random random = new(37);
            foreach (string folder in Folders)
            {
                string path = Path.Combine(game.Data.FullName, folder);
                Directory.Delete(path, recursive: true);
                spoilt[folder] = Spoil(path, Damage.RandomBytes, random);
            }
        });

        List<string> told = [];
        ReadAll(game, told, Patience, "files where the folders belong");
        game.Display.WaitFor(game.Game, Screens.Naming, Patience);
        ReadAll(game, told, NextMessage, "files where the folders belong, after the login", awaited: ["DataFile_Folder_Aside"]);
        game.Game.Terminate();
        Assert.True(game.Game.WaitForExit() == 0, game.Game.Errors);

        Assert.Contains("DataFile_Folder_Aside", told);
        foreach ((string folder, byte[] bytes) in spoilt)
        {
            string path = Path.Combine(game.Data.FullName, folder);
            Assert.Equal(bytes, File.ReadAllBytes(path + ".damaged"));
            Assert.True(Directory.Exists(path) || folder == "Pb", $"{folder} was not made again.");
        }

        AssertTablesAreSound(game.Data.FullName);
    }

    [Fact]
    public void TheServerAloneRestoresItsAccountsAndSaysSo()
    {
        DirectoryInfo folder = Directory.CreateTempSubdirectory("tussle-server-alone-");
        try
        {
            PlayedFolder.Copy(Path.Combine(played.Folder.FullName, "Server"), Path.Combine(folder.FullName, "Server"));
            byte[] bytes = Spoil(Path.Combine(folder.FullName, "Server", "server.db"), Damage.RandomBytes, new Random(41));
            using (ChildProcess server = ChildProcess.StartProject(
                null, "Tussle.Tools", "server", "--port", "0", "--data", Path.Combine(folder.FullName, "Server")))
            {
                Assert.StartsWith("Listening on", server.Output.ReadLine());
                server.Terminate();
                Assert.True(server.WaitForExit() == 0, server.Errors);
                Assert.Contains("were damaged. They were restored from the copy made at", server.Errors);
            }

            Assert.Equal((PlayedFolder.PlayerName, 1), PlayedFolder.ReadAccounts(folder.FullName));
            Assert.Equal(bytes, File.ReadAllBytes(Path.Combine(folder.FullName, "Server", "server.db.damaged")));
        }
        finally
        {
            folder.Delete(recursive: true);
        }
    }

    [Fact]
    public void AccountsThatCannotBeOpenedStopTheStartInAMessageBoxAndTheCrashLog()
    {
        using WindowedGame game = new(PlayedFolder.Talkative, prepare: game =>
        {
            PlayedFolder.Copy(played.Folder.FullName, game.Data.FullName);
            string accounts = Path.Combine(game.Data.FullName, "Server", "server.db");
            File.Delete(accounts);
            File.CreateSymbolicLink(accounts, Path.Combine(game.Data.FullName, "unplugged drive", "server.db"));
        });

        string crashLog = Path.Combine(game.Data.FullName, "crash.log");
        Assert.True(
            PlayedFolder.WaitForLine(game.Game, "The server cannot open its accounts", Patience) &&
            PlayedFolder.PollUntil(() => File.Exists(crashLog) && File.ReadAllText(crashLog).Contains("Could not start at", StringComparison.Ordinal), Patience),
            game.Game.Errors);

        string written = File.ReadAllText(crashLog);
        Assert.Contains("cannot open its accounts in " + Path.Combine(game.Data.FullName, "Server", "server.db"), written);

        // The box waits for the player; the picture shows it.
        Thread.Sleep(TimeSpan.FromSeconds(2));
        VirtualDisplay.Keep(game.Display.Capture(), "accounts that cannot be opened");
        Assert.False(game.Game.HasExited, game.Game.Errors);
    }

    /// <summary>A few of every cache: the unpacked tables and their list and version, the server's records, drawings, addresses.</summary>
    private static string[] FindCaches(string data)
    {
        string tables = Path.Combine(data, "GameData", "English");
        IEnumerable<string> Some(string folder, int count) =>
            Directory.GetFiles(folder, "*", SearchOption.AllDirectories).Order(StringComparer.Ordinal).Take(count);

        string[] caches =
        [
            .. Some(Path.Combine(tables, "d1"), 2),
            .. Some(Path.Combine(tables, "d2"), 2),
            Path.Combine(tables, "files.txt"),
            Path.Combine(tables, "ResVer"),
            .. Some(Path.Combine(data, "Pb"), 2),
            .. Some(Path.Combine(data, "ArtCache"), 3),
            Path.Combine(data, "svrurl.dat"),
            Path.Combine(data, "crash.log"),
            Path.Combine(data, "Start.profile"),
        ];
        return [.. caches.Select(path => Path.GetRelativePath(data, path))];
    }

    /// <summary>Damages a file, and gives what is left in its place: its bytes, or none for a folder.</summary>
    private static byte[] Spoil(string path, Damage damage, Random random)
    {
        byte[] whole = File.Exists(path) ? File.ReadAllBytes(path) : [];
        byte[] bytes;
        switch (damage)
        {
            case Damage.Folder:
                File.Delete(path);
                Directory.CreateDirectory(path);
                File.WriteAllText(Path.Combine(path, "kept.txt"), "What the player put here.");
                return [];
            case Damage.Empty:
                bytes = [];
                break;
            case Damage.CutShort:
                // Not at a line's end, where a file of lines would end anyway.
                int cut = Math.Max(1, whole.Length / 2);
                while (cut > 1 && whole[cut - 1] == '\n')
                {
                    cut--;
                }

                bytes = whole[..Math.Min(cut, whole.Length)];
                break;
            default:
                bytes = new byte[Math.Max(whole.Length, 64)];
                random.NextBytes(bytes);
                break;
        }

        File.WriteAllBytes(path, bytes);
        return bytes;
    }

    private static bool IsKeptAside(string path, Damage damage, byte[] bytes) => damage == Damage.Folder
        ? File.Exists(Path.Combine(path + ".damaged", "kept.txt"))
        : File.Exists(path + ".damaged") && File.ReadAllBytes(path + ".damaged").AsSpan().SequenceEqual(bytes);

    /// <summary>
    /// Closes each message about a damaged file as it comes, keeping a picture of the first, and adds their keys to those told,
    /// until none follows for a while. While a message the test awaits has not come, the next one is waited for with full
    /// patience, as a slow machine may leave more than the short pause between two messages.
    /// </summary>
    private static void ReadAll(WindowedGame game, List<string> told, TimeSpan patience, string picture, string[]? awaited = null)
    {
        int before = told.Count;
        while (PlayedFolder.PollUntil(() => CountTold(game) > told.Count, NextWait()))
        {
            string line = game.Game.Errors.Split('\n').Where(each => each.Contains(ToldLine, StringComparison.Ordinal)).ElementAt(told.Count);
            told.Add(line[(line.IndexOf(ToldLine, StringComparison.Ordinal) + ToldLine.Length)..].Split(':')[0].Trim());

            // The message is drawn in the frames after its line.
            Thread.Sleep(TimeSpan.FromSeconds(1));
            if (told.Count == before + 1)
            {
                VirtualDisplay.Keep(game.Display.Capture(), picture);
            }

            game.Display.Input("mousemove 640 100 key Escape");
        }

        TimeSpan NextWait()
        {
            if (awaited is not null && awaited.Except(told).Any())
            {
                return Patience;
            }

            return told.Count == before ? patience : NextMessage;
        }
    }

    /// <summary>
    /// The first entry to the lobby after a login shows its news. The board takes no press while it is still coming in, so its
    /// close button is pressed again while the board stands there, until the lobby shows without it.
    /// </summary>
    private static void CloseTheNews(WindowedGame game)
    {
        if (!PlayedFolder.WaitForLine(game.Game, LobbyScreen.NewsBoardLine, NextMessage))
        {
            return;
        }

        game.Display.WaitFor(game.Game, Screens.NewsBoard, Patience);
        Stopwatch waited = Stopwatch.StartNew();
        while (waited.Elapsed < Patience)
        {
            if (Screens.NewsBoard.IsOn(game.Display.Capture()))
            {
                game.Display.Click(LobbyScreen.CloseBoardButton.X, LobbyScreen.CloseBoardButton.Y);
            }

            if (game.Display.TryWaitFor(game.Game, NewsGone, LobbyScreen.BoardMoving, out _))
            {
                return;
            }
        }
    }

    private static int CountTold(WindowedGame game) =>
        game.Game.Errors.Split('\n').Count(line => line.Contains(ToldLine, StringComparison.Ordinal));

    /// <summary>Every unpacked table is the one that its list names, byte for byte.</summary>
    private static void AssertTablesAreSound(string data)
    {
        string tables = Path.Combine(data, "GameData", "English");
        string[] lines = File.ReadAllLines(Path.Combine(tables, "files.txt"));
        Assert.True(lines.Length > 100, $"The list of tables has {lines.Length} lines.");
        foreach (string[] fields in lines.Select(line => line.Split('|')))
        {
            string path = Path.Combine(tables, fields[0] == "1" ? "d1" : "d2", fields[1]);
            Assert.Equal(fields[2], Convert.ToHexStringLower(MD5.HashData(File.ReadAllBytes(path))));
        }
    }
}
