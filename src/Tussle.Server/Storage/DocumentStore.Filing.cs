using Microsoft.Data.Sqlite;

namespace Tussle.Server.Storage;

/// <summary>The tables that documents are filed in besides their texts, and the queries that read them in order.</summary>
public sealed partial class DocumentStore
{
    /// <summary>Sorts after any text that begins with the same letters, for a search by the beginning of a name.</summary>
    private const string AfterAnyEnding = "\U0010FFFF";

    /// <summary>
    /// The version of what the documents are filed under. A database from before the filing tables reads 0; the server
    /// files its documents anew when it expects a higher one.
    /// </summary>
    public int FilingVersion
    {
        get
        {
            using SqliteCommand command = Command("PRAGMA user_version");
            return Convert.ToInt32(command.ExecuteScalar());
        }

        // A pragma takes no parameters; the number is the server's own.
        set => Execute($"PRAGMA user_version = {value}");
    }

    /// <summary>How many documents' filings have been replaced since the store was opened.</summary>
    public long FilingChangeCount { get; private set; }

    /// <summary>The keys and values of the first places on a board.</summary>
    public List<(string Key, long Value)> Leaders(string kind, string board, int count)
    {
        using SqliteCommand command = Command(
            "SELECT key, value FROM placings WHERE kind = $1 AND board = $2 ORDER BY value DESC, since, key LIMIT $3",
            kind, board, count);
        using SqliteDataReader rows = command.ExecuteReader();
        List<(string Key, long Value)> leaders = [];
        while (rows.Read())
        {
            leaders.Add((rows.GetString(0), rows.GetInt64(1)));
        }

        return leaders;
    }

    /// <summary>How many documents stand before that place on its board, counted up to <paramref name="limit"/>.</summary>
    public int CountAhead(string kind, string key, Placing placing, int limit)
    {
        using SqliteCommand higher = Command(
            "SELECT COUNT(*) FROM (SELECT 1 FROM placings WHERE kind = $1 AND board = $2 AND value > $3 LIMIT $4)",
            kind, placing.Board, placing.Value, limit);
        int ahead = Convert.ToInt32(higher.ExecuteScalar());
        if (ahead >= limit)
        {
            return limit;
        }

        using SqliteCommand equal = Command(
            "SELECT COUNT(*) FROM (SELECT 1 FROM placings WHERE kind = $1 AND board = $2 AND value = $3 AND (since, key) < ($4, $5) LIMIT $6)",
            kind, placing.Board, placing.Value, placing.Since, key, limit - ahead);
        return ahead + Convert.ToInt32(equal.ExecuteScalar());
    }

    /// <summary>A document whose whole name is that text.</summary>
    public string? FindNamed(string kind, string name)
    {
        using SqliteCommand command = Command(
            "SELECT key FROM names WHERE kind = $1 AND name = $2 AND whole = 1 LIMIT 1", kind, name);
        return (string?)command.ExecuteScalar();
    }

    /// <summary>Documents with a name or a later word of it that begins with the text, in the order of those names.</summary>
    public List<string> KeysNamedFrom(string kind, string beginning, int count)
    {
        using SqliteCommand command = Command(
            "SELECT DISTINCT key FROM names WHERE kind = $1 AND name >= $2 AND name < $3 ORDER BY name, whole, key LIMIT $4",
            kind, beginning, beginning + AfterAnyEnding, count);
        using SqliteDataReader rows = command.ExecuteReader();
        List<string> keys = [];
        while (rows.Read())
        {
            keys.Add(rows.GetString(0));
        }

        return keys;
    }

    /// <summary>Files every stored document of a kind anew, in one transaction.</summary>
    public void Refile(string kind, Func<string, Filing> fileOf)
    {
        using SqliteTransaction transaction = _database.BeginTransaction();
        Execute("DELETE FROM placings WHERE kind = $1", kind);
        Execute("DELETE FROM names WHERE kind = $1", kind);
        using (SqliteCommand command = Command("SELECT key, json FROM documents WHERE kind = $1", kind))
        using (SqliteDataReader rows = command.ExecuteReader())
        {
            while (rows.Read())
            {
                Insert(new DocumentId(kind, rows.GetString(0)), fileOf(rows.GetString(1)));
            }
        }

        transaction.Commit();
        FilingChangeCount++;
    }

    private void CreateFilingTables()
    {
        Execute(
            """
            CREATE TABLE IF NOT EXISTS placings (
                kind TEXT NOT NULL, key TEXT NOT NULL, board TEXT NOT NULL, value INTEGER NOT NULL, since INTEGER NOT NULL,
                PRIMARY KEY (kind, key, board)) WITHOUT ROWID;
            CREATE INDEX IF NOT EXISTS placings_in_order ON placings (kind, board, value DESC, since, key);
            CREATE TABLE IF NOT EXISTS names (
                kind TEXT NOT NULL, key TEXT NOT NULL, name TEXT NOT NULL, whole INTEGER NOT NULL,
                PRIMARY KEY (kind, key, name)) WITHOUT ROWID;
            CREATE INDEX IF NOT EXISTS names_in_order ON names (kind, name, whole);
            """);
    }

    private void ReplaceFiling(DocumentId id, Filing filing)
    {
        Execute("DELETE FROM placings WHERE kind = $1 AND key = $2", id.Kind, id.Key);
        Execute("DELETE FROM names WHERE kind = $1 AND key = $2", id.Kind, id.Key);
        Insert(id, filing);
    }

    private void Insert(DocumentId id, Filing filing)
    {
        foreach (Placing placing in filing.Placings)
        {
            Execute(
                "INSERT OR REPLACE INTO placings VALUES ($1, $2, $3, $4, $5)",
                id.Kind, id.Key, placing.Board, placing.Value, placing.Since);
        }

        foreach (FiledName name in filing.Names)
        {
            Execute("INSERT OR REPLACE INTO names VALUES ($1, $2, $3, $4)", id.Kind, id.Key, name.Text, name.IsWhole ? 1 : 0);
        }
    }
}
