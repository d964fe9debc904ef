using Microsoft.Data.Sqlite;

namespace Tussle.Server.Storage;

/// <summary>
/// Mends the documents whose text is no longer JSON, as an editor that stopped half way leaves them. Each is kept in a table of
/// its own and replaced by its newest sound copy, or removed where no copy has it.
/// </summary>
internal static class DocumentRepair
{
    public static void Run(SqliteConnection database, string path, AccountsBackups backups)
    {
        List<(string Kind, string Key)> broken = FindBroken(database);
        if (broken.Count == 0)
        {
            return;
        }

        string shownPath = DamagedFiles.ShownPath(path);
        List<AccountsBackup> copies = [.. backups.SoundNewestFirst()];
        using SqliteTransaction transaction = database.BeginTransaction();
        Execute(database, "CREATE TABLE IF NOT EXISTS damaged_documents (kind TEXT, key TEXT, json TEXT, found TEXT)");
        foreach ((string kind, string key) in broken)
        {
            string record = $"{kind} {key}";
            Log.Error($"The document {record} in {path} is damaged.");
            Execute(
                database,
                "INSERT INTO damaged_documents SELECT kind, key, json, datetime('now') FROM documents WHERE kind = $1 AND key = $2",
                kind,
                key);

            if (FindCopy(copies, kind, key) is ({ } json, { } copy))
            {
                Execute(database, "UPDATE documents SET json = $3 WHERE kind = $1 AND key = $2", kind, key, json);
                DamagedFiles.Note("DataFile_Record_Restored", shownPath, record, copy.ShownTime);
            }
            else
            {
                Execute(database, "DELETE FROM documents WHERE kind = $1 AND key = $2", kind, key);
                DamagedFiles.Note("DataFile_Record_Removed", shownPath, record);
            }
        }

        transaction.Commit();

        // What the mended documents are filed under is filed anew at this start.
        Execute(database, "PRAGMA user_version = 0");
    }

    private static List<(string Kind, string Key)> FindBroken(SqliteConnection database)
    {
        using SqliteCommand command = database.CreateCommand();
        command.CommandText = "SELECT kind, key FROM documents WHERE NOT json_valid(json) ORDER BY kind, key";
        using SqliteDataReader rows = command.ExecuteReader();
        List<(string, string)> broken = [];
        while (rows.Read())
        {
            broken.Add((rows.GetString(0), rows.GetString(1)));
        }

        return broken;
    }

    private static (string? Json, AccountsBackup? Copy) FindCopy(List<AccountsBackup> copies, string kind, string key)
    {
        foreach (AccountsBackup copy in copies)
        {
            using SqliteConnection database = AccountsFile.Connect(copy.Path, SqliteOpenMode.ReadOnly);
            using SqliteCommand command = Command(
                database, "SELECT json FROM documents WHERE kind = $1 AND key = $2 AND json_valid(json)", kind, key);
            if (command.ExecuteScalar() is string json)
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
