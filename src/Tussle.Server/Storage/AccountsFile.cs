using Microsoft.Data.Sqlite;

namespace Tussle.Server.Storage;

/// <summary>
/// The server's database file on disk. Opening it checks it; a damaged file is moved aside and the newest good copy put in its
/// place, and after each start on a sound file a copy is taken. What was done is noted for the player in
/// <see cref="DamagedFiles"/>.
/// </summary>
internal static class AccountsFile
{
    public const string FileName = "server.db";

    // Zero-length files and those whose table is gone are damage too: the server never leaves either behind.
    private const int NotADatabase = 26;
    private const int Corrupt = 11;

    /// <summary>The sidecar files of the write-ahead log, which belong to the database and move with it.</summary>
    private static readonly string[] Sidecars = ["-wal", "-shm"];

    /// <exception cref="ServerStartException">The folder or the file cannot be used, for a reason other than damage.</exception>
    public static SqliteConnection Open(string directory)
    {
        string path = Path.Combine(directory, FileName);
        try
        {
            if (DamagedFiles.EnsureFolder(directory) is { } aside)
            {
                DamagedFiles.Note("DataFile_Folder_Aside", DamagedFiles.ShownPath(directory), DamagedFiles.ShownPath(aside));
            }

            AccountsBackups backups = new(directory);
            SqliteConnection database = OpenOrRecover(path, backups, out bool isSound);
            if (isSound)
            {
                DocumentRepair.Run(database, path, backups);
                backups.Take(database);
            }

            return database;
        }
        catch (Exception exception) when (exception is SqliteException or IOException or UnauthorizedAccessException)
        {
            throw new ServerStartException($"The server cannot open its accounts in {path}: {exception.Message}", exception);
        }
    }

    /// <summary>Whether the file is a database with the table of documents that passes SQLite's own check.</summary>
    public static string? FindDamage(SqliteConnection database)
    {
        try
        {
            string check = Scalar(database, "PRAGMA quick_check") as string ?? "";
            if (check != "ok")
            {
                return check;
            }

            return HasTable(database) ? null : "the table of documents is gone";
        }
        catch (SqliteException exception) when (exception.SqliteErrorCode is NotADatabase or Corrupt)
        {
            return exception.Message;
        }
    }

    public static SqliteConnection Connect(string path, SqliteOpenMode mode = SqliteOpenMode.ReadWriteCreate)
    {
        SqliteConnectionStringBuilder settings = new() { DataSource = path, Pooling = false, Mode = mode };
        SqliteConnection database = new(settings.ToString());
        database.Open();
        return database;
    }

    public static object? Scalar(SqliteConnection database, string sql)
    {
        using SqliteCommand command = database.CreateCommand();
        command.CommandText = sql;
        return command.ExecuteScalar();
    }

    private static bool HasTable(SqliteConnection database) =>
        Scalar(database, "SELECT count(*) FROM sqlite_master WHERE type = 'table' AND name = 'documents'") is long and > 0;

    private static SqliteConnection OpenOrRecover(string path, AccountsBackups backups, out bool isSound)
    {
        isSound = false;
        string shown = DamagedFiles.ShownPath(path);
        if (!File.Exists(path) && !Directory.Exists(path))
        {
            if (backups.Newest() is { } copy)
            {
                DamagedFiles.Note("DataFile_Accounts_Missing", shown, copy.ShownTime);
                return Restore(path, copy);
            }

            isSound = true;
            return CreateNew(path);
        }

        string? damage = Directory.Exists(path) ? "a folder stands in its place" : null;
        if (damage is null && new FileInfo(path).Length == 0 && !HasLog(path))
        {
            damage = "it is empty";
        }

        if (damage is null)
        {
            SqliteConnection database = Connect(path);
            damage = FindDamage(database);
            if (damage is null)
            {
                isSound = true;
                return Prepare(database);
            }

            database.Dispose();
        }

        Log.Error($"The accounts in {path} are damaged: {damage}");
        string aside = SetAside(path);
        if (backups.Newest() is { } newest)
        {
            DamagedFiles.Note("DataFile_Accounts_Restored", shown, DamagedFiles.ShownPath(aside), newest.ShownTime);
            return Restore(path, newest);
        }

        DamagedFiles.Note("DataFile_Accounts_Replaced", shown, DamagedFiles.ShownPath(aside));
        return CreateNew(path);
    }

    private static bool HasLog(string path) => new FileInfo(path + "-wal") is { Exists: true, Length: > 0 };

    /// <summary>Moves the file aside with its log, so that the log can never be applied to another file.</summary>
    private static string SetAside(string path)
    {
        string aside = DamagedFiles.SetAside(path);
        foreach (string sidecar in Sidecars)
        {
            if (File.Exists(path + sidecar))
            {
                File.Move(path + sidecar, aside + sidecar);
            }
        }

        return aside;
    }

    private static SqliteConnection Restore(string path, AccountsBackup copy)
    {
        File.Copy(copy.Path, path);
        Log.Warning($"The accounts in {path} were restored from {copy.Path}.");
        return Prepare(Connect(path));
    }

    private static SqliteConnection CreateNew(string path)
    {
        SqliteConnection database = Prepare(Connect(path));
        using SqliteCommand create = database.CreateCommand();
        create.CommandText = "CREATE TABLE IF NOT EXISTS documents (kind TEXT, key TEXT, json TEXT NOT NULL, PRIMARY KEY (kind, key))";
        create.ExecuteNonQuery();
        return database;
    }

    /// <summary>
    /// A commit is on the disk before the server answers, so that an answer that a client has had survives a power cut.
    /// </summary>
    private static SqliteConnection Prepare(SqliteConnection database)
    {
        using SqliteCommand command = database.CreateCommand();
        command.CommandText = "PRAGMA journal_mode = WAL; PRAGMA synchronous = FULL";
        command.ExecuteNonQuery();
        return database;
    }
}
