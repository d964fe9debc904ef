using Microsoft.Data.Sqlite;

namespace Tussle.Server.Storage;

/// <summary>
/// Mends the documents that are no longer JSON text, as an editor that stopped half way or a bad disk leaves them, and those
/// that the server finds it cannot read. Each is kept in a table of its own and replaced by its newest copy that is sound, or
/// removed where no copy has it.
/// </summary>
internal static class DocumentRepair
{
    /// <summary>Followed by a document's kind, the key of the words that name it to the player.</summary>
    private const string KindKeyPrefix = "DataFile_Kind_";

    /// <summary>Mends at a start every document that is not JSON text.</summary>
    public static void Run(SqliteConnection database, string path, AccountsBackups backups)
    {
        List<(string Kind, string Key)> broken = FindBroken(database);
        if (broken.Count == 0)
        {
            return;
        }

        List<AccountsBackup> copies = [.. backups.SoundNewestFirst()];
        using SqliteTransaction transaction = database.BeginTransaction();
        foreach ((string kind, string key) in broken)
        {
            Mend(database, path, copies, kind, key, isReadable: _ => true);
        }

        transaction.Commit();

        // What the mended documents are filed under is filed anew at this start.
        Execute(database, "PRAGMA user_version = 0");
    }

    /// <summary>Mends one document that the server could not read, and gives the text that now stands for it, if any.</summary>
    /// <param name="isReadable">Whether a copy's text can be read, where the damage itself was still JSON.</param>
    public static string? MendOne(SqliteConnection database, string path, AccountsBackups backups, DocumentId id, Func<string, bool> isReadable)
    {
        using SqliteTransaction transaction = database.BeginTransaction();
        string? json = Mend(database, path, [.. backups.SoundNewestFirst()], id.Kind, id.Key, isReadable);
        transaction.Commit();
        return json;
    }

    private static string? Mend(
        SqliteConnection database, string path, List<AccountsBackup> copies, string kind, string key, Func<string, bool> isReadable)
    {
        string shownPath = DamagedFiles.ShownPath(path);

        // The player reads the kind of record in his own language; the server knows none.
        string kindWords = DamagedFiles.TextMark + KindKeyPrefix + kind;
        Log.Error($"The document {kind} {key} in {path} is damaged.");
        Execute(database, "CREATE TABLE IF NOT EXISTS damaged_documents (kind TEXT, key TEXT, json TEXT, found TEXT)");
        Execute(
            database,
            "INSERT INTO damaged_documents SELECT kind, key, json, datetime('now') FROM documents WHERE kind = $1 AND key = $2",
            kind,
            key);

        if (FindCopy(copies, kind, key, isReadable) is ({ } json, { } copy))
        {
            Execute(database, "UPDATE documents SET json = $3 WHERE kind = $1 AND key = $2", kind, key, json);
            DamagedFiles.Note("DataFile_Record_Restored", shownPath, kindWords, copy.ShownTime, key);
            return json;
        }

        Execute(database, "DELETE FROM documents WHERE kind = $1 AND key = $2", kind, key);
        DamagedFiles.Note("DataFile_Record_Removed", shownPath, kindWords, key);
        return null;
    }

    private static List<(string Kind, string Key)> FindBroken(SqliteConnection database)
    {
        using SqliteCommand command = database.CreateCommand();

        // Text that a tool stored as bytes is no text to the server, although it may pass as JSON.
        command.CommandText = "SELECT kind, key FROM documents WHERE typeof(json) <> 'text' OR NOT json_valid(json) ORDER BY kind, key";
        using SqliteDataReader rows = command.ExecuteReader();
        List<(string, string)> broken = [];
        while (rows.Read())
        {
            broken.Add((rows.GetString(0), rows.GetString(1)));
        }

        return broken;
    }

    private static (string? Json, AccountsBackup? Copy) FindCopy(
        List<AccountsBackup> copies, string kind, string key, Func<string, bool> isReadable)
    {
        foreach (AccountsBackup copy in copies)
        {
            using SqliteConnection database = AccountsFile.Connect(copy.Path, SqliteOpenMode.ReadOnly);
            using SqliteCommand command = Command(
                database,
                "SELECT json FROM documents WHERE kind = $1 AND key = $2 AND typeof(json) = 'text' AND json_valid(json)",
                kind,
                key);
            if (command.ExecuteScalar() is string json && isReadable(json))
            {
                return (json, copy);
            }
        }

        return (null, null);
    }

    private static void Execute(SqliteConnection database, string sql, params string[] values)
    {
        using SqliteCommand command = Command(database, sql, values);
        command.ExecuteNonQuery();
    }

    private static SqliteCommand Command(SqliteConnection database, string sql, params string[] values)
    {
        SqliteCommand command = database.CreateCommand();
        command.CommandText = sql;
        for (int index = 0; index < values.Length; index++)
        {
            command.Parameters.AddWithValue($"${index + 1}", values[index]);
        }

        return command;
    }
}
