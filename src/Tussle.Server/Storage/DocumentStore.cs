using Microsoft.Data.Sqlite;

namespace Tussle.Server.Storage;

/// <summary>The server's database: JSON documents by kind and key, in one SQLite file (see <see cref="AccountsFile"/>).</summary>
public sealed partial class DocumentStore : IDisposable
{
    private readonly SqliteConnection _database;
    private readonly string _directory;

    /// <exception cref="ServerStartException">The accounts cannot be opened, for a reason other than damage.</exception>
    public DocumentStore(string directory)
    {
        _directory = directory;
        _database = AccountsFile.Open(directory);
        CreateFilingTables();
    }

    /// <summary>The document's text; false where what is stored is not text, which only damage leaves.</summary>
    public bool TryRead(DocumentId id, out string? json)
    {
        using SqliteCommand command = Command("SELECT json FROM documents WHERE kind = $1 AND key = $2", id.Kind, id.Key);
        object? stored = command.ExecuteScalar();
        json = stored as string;
        return stored is null or string;
    }

    public string? Read(DocumentId id) => TryRead(id, out string? json) ? json : null;

    /// <summary>
    /// Sets a damaged document aside and puts its newest readable copy in its place, or removes it where no copy has one; the
    /// player is told. Gives the text that now stands for it.
    /// </summary>
    public string? Mend(DocumentId id, Func<string, bool> isReadable)
    {
        string path = Path.Combine(_directory, AccountsFile.FileName);
        return DocumentRepair.MendOne(_database, path, new AccountsBackups(_directory), id, isReadable);
    }

    public List<string> Keys(string kind)
    {
        using SqliteCommand command = Command("SELECT key FROM documents WHERE kind = $1 ORDER BY key", kind);
        using SqliteDataReader rows = command.ExecuteReader();
        List<string> keys = [];
        while (rows.Read())
        {
            keys.Add(rows.GetString(0));
        }

        return keys;
    }

    /// <summary>How many statements the store has run, for tests of what a request costs.</summary>
    public long StatementCount { get; private set; }

    /// <summary>Writes all of the changes or none; a null text deletes its document, and a filing replaces what it was filed under.</summary>
    public void Write(IReadOnlyCollection<(DocumentId Id, string? Json)> changes, IReadOnlyCollection<(DocumentId Id, Filing Filing)>? filings = null)
    {
        filings ??= [];
        if (changes.Count == 0 && filings.Count == 0)
        {
            return;
        }

        using SqliteTransaction transaction = _database.BeginTransaction();
        foreach ((DocumentId id, string? json) in changes)
        {
            if (json is null)
            {
                Execute("DELETE FROM documents WHERE kind = $1 AND key = $2", id.Kind, id.Key);
            }
            else
            {
                Execute("INSERT OR REPLACE INTO documents VALUES ($1, $2, $3)", id.Kind, id.Key, json);
            }
        }

        foreach ((DocumentId id, Filing filing) in filings)
        {
            ReplaceFiling(id, filing);
        }

        transaction.Commit();
        FilingChangeCount += filings.Count;
    }

    public void Dispose() => _database.Dispose();

    private void Execute(string sql, params object[] values)
    {
        using SqliteCommand command = Command(sql, values);
        command.ExecuteNonQuery();
    }

    private SqliteCommand Command(string sql, params object[] values)
    {
        StatementCount++;
        SqliteCommand command = _database.CreateCommand();
        command.CommandText = sql;
        for (int index = 0; index < values.Length; index++)
        {
            command.Parameters.AddWithValue($"${index + 1}", values[index]);
        }

        return command;
    }
}
