/*
 * Checks that the document store survives a damaged or missing database, and that it reports what
 * it did. Each case works in a temporary folder, opens and closes the store to play server starts,
 * harms the file in between, and opens it again. Opening takes a numbered copy before that start's
 * writes, so what a copy holds depends on how many starts went before. The outcome is read from
 * the documents, from the notes in DamagedFiles, and from what was kept aside.
 */
using Microsoft.Data.Sqlite;
using Tussle.Server.Storage;

namespace Tussle.Server.Tests.Storage;

public sealed class AccountsFileTests : IDisposable
{
    private static readonly DocumentId Ann = new("Account", "100001");
    private static readonly DocumentId Bob = new("Account", "100002");

    private readonly DirectoryInfo _root = Directory.CreateTempSubdirectory("tussle-accounts-");
    private readonly LogCapture _log = new();
    /// <summary>
    /// The path is static and shared by the whole process, so Dispose has to put the former one
    /// back.
    /// </summary>
    private readonly string _formerDataPath = HostInfo.PersistentDataPath;

    public AccountsFileTests()
    {
        HostInfo.PersistentDataPath = _root.FullName;
        // The notes are static too, and taking them clears them, so a case does not count those an
        // earlier one left.
        DamagedFiles.TakeNotes();
    }

    /// <summary>
    /// Damage turns these words into harm; "random bytes" has no branch of its own there and falls
    /// to the default.
    /// </summary>
    public static TheoryData<string> Damages => ["empty", "cut short", "random bytes", "header only", "folder", "table gone"];

    private string Folder => Path.Combine(_root.FullName, "Server");

    private string DatabasePath => Path.Combine(Folder, "server.db");

    public void Dispose()
    {
        // Pooled connections keep their files open after they are closed, and on Windows an open
        // file would stop the folder from being deleted below.
        SqliteConnection.ClearAllPools();
        _log.Dispose();
        HostInfo.PersistentDataPath = _formerDataPath;
        _root.Delete(recursive: true);
    }

    [Theory]
    [MemberData(nameof(Damages))]
    public void ADamagedFileIsSetAsideAndTheNewestCopyRestored(string damage)
    {
        Start(store => store.Write([(Ann, """{"Name":"Ann"}""")]));
        Start(store => store.Write([(Bob, """{"Name":"Bob"}""")]));
        // A copy is taken before its start writes anything, so the second start's copy lacks Bob.
        // This third start writes nothing and only makes a copy that has both.
        Start(_ => { });
        byte[] damaged = Damage(damage);

        using DocumentStore restored = new(Folder);

        Assert.Equal(("""{"Name":"Ann"}""", """{"Name":"Bob"}"""), (restored.Read(Ann), restored.Read(Bob)));
        DamageNote note = Assert.Single(DamagedFiles.TakeNotes());
        // The note gives both paths relative to the data folder, with forward slashes.
        Assert.Equal(("DataFile_Accounts_Restored", "Server/server.db", "Server/server.db.damaged"), (note.TextKey, note.Arguments[0], note.Arguments[1]));
        AssertKeptAside(damaged);
    }

    [Theory]
    [MemberData(nameof(Damages))]
    public void WithoutACopyTheDamagedFileIsKeptAndANewOneSaysSo(string damage)
    {
        Start(store => store.Write([(Ann, """{"Name":"Ann"}""")]));
        // Without copies there is nothing to restore from, so the store must begin anew.
        Directory.Delete(Path.Combine(Folder, "Backups"), recursive: true);
        byte[] damaged = Damage(damage);

        using (DocumentStore fresh = new(Folder))
        {
            Assert.Null(fresh.Read(Ann));
            fresh.Write([(Bob, "{}")]);
        }

        Assert.Equal("DataFile_Accounts_Replaced", Assert.Single(DamagedFiles.TakeNotes()).TextKey);
        AssertKeptAside(damaged);

        using DocumentStore next = new(Folder);
        Assert.Equal("{}", next.Read(Bob));
        // The new file is sound, so the next start finds Bob's document and has nothing to report.
        Assert.Empty(DamagedFiles.TakeNotes());
    }

    [Fact]
    public void OnlyTheNewestFewCopiesAreKeptAndADamagedOneIsPassedOver()
    {
        for (int start = 1; start <= 5; start++)
        {
            Start(store => store.Write([(Ann, $$"""{"Starts":{{start}}}""")]));
        }

        // GetFiles promises no order, so the names are sorted before they are compared.
        string[] copies = [.. Directory.GetFiles(Path.Combine(Folder, "Backups")).Select(Path.GetFileName).Order()!];
        Assert.Equal(["server.3.db", "server.4.db", "server.5.db"], copies);

        File.WriteAllText(Path.Combine(Folder, "Backups", "server.5.db"), "scribbled over");
        File.WriteAllBytes(DatabasePath, []);
        using DocumentStore restored = new(Folder);

        // The fourth start's copy was taken before that start wrote its own number.
        Assert.Equal("""{"Starts":3}""", restored.Read(Ann));
    }

    [Fact]
    public void AMissingFileIsRestoredFromItsCopyAndAFileInPlaceOfTheFolderIsSetAside()
    {
        Start(store => store.Write([(Ann, "{}")]));
        Start(_ => { });
        File.Delete(DatabasePath);
        using (DocumentStore restored = new(Folder))
        {
            Assert.Equal("{}", restored.Read(Ann));
        }

        Assert.Equal("DataFile_Accounts_Missing", Assert.Single(DamagedFiles.TakeNotes()).TextKey);

        // This takes the copies away as well, so Ann's document cannot come back.
        Directory.Delete(Folder, recursive: true);
        File.WriteAllText(Folder, "not a folder");
        using (DocumentStore fresh = new(Folder))
        {
            Assert.Null(fresh.Read(Ann));
        }

        Assert.Equal("not a folder", File.ReadAllText(Folder + ".damaged"));
        Assert.Equal(["DataFile_Folder_Aside"], DamagedFiles.TakeNotes().Select(note => note.TextKey));
    }

    [Fact]
    public void ABrokenDocumentIsKeptAsideAndTakenFromTheNewestCopyThatHasIt()
    {
        Start(store => store.Write([(Ann, """{"Name":"Ann"}""")]));
        // This start's copy was taken before these writes: it has Ann without her gold and no Bob
        // at all. So Ann falls back to her older state and Bob is lost.
        Start(store => store.Write([(Bob, """{"Name":"Bob"}"""), (Ann, """{"Name":"Ann","Gold":5}""")]));
        // Cuts each document to its first ten characters, such as {"Name":"A, which is no longer
        // JSON. The database around them stays sound, so only the records need repair.
        Edit("UPDATE documents SET json = substr(json, 1, 10)");

        using (DocumentStore repaired = new(Folder))
        {
            Assert.Equal(("""{"Name":"Ann"}""", null), (repaired.Read(Ann), repaired.Read(Bob)));
        }

        Assert.Equal(["DataFile_Record_Removed", "DataFile_Record_Restored"], DamagedFiles.TakeNotes().Select(note => note.TextKey).Order());
        using SqliteConnection database = Connect();
        using SqliteCommand kept = new("SELECT group_concat(json, ' | ') FROM damaged_documents", database);
        Assert.Equal("""{"Name":"A | {"Name":"B""", (string)kept.ExecuteScalar()!);
    }

    /// <summary>
    /// Plays one start of the server: opening makes the copy, and disposing closes the file so that
    /// the case can harm it.
    /// </summary>
    private void Start(Action<DocumentStore> work)
    {
        using DocumentStore store = new(Folder);
        work(store);
    }

    /// <summary>
    /// Harms the database and returns the bytes expected to be kept aside. For a folder there are
    /// none, so the array is empty.
    /// </summary>
    private byte[] Damage(string damage)
    {
        byte[] whole = File.ReadAllBytes(DatabasePath);
        switch (damage)
        {
            case "folder":
                File.Delete(DatabasePath);
                Directory.CreateDirectory(DatabasePath);
                return [];
            case "table gone":
                // The file remains a valid database that lacks its table. It is read again because
                // the drop has changed its bytes.
                Edit("DROP TABLE documents");
                return File.ReadAllBytes(DatabasePath);
        }

        // A SQLite file begins with a header of 100 bytes, so "header only" looks like a database
        // at first sight but has no content.
        byte[] bytes = damage switch
        {
            "empty" => [],
            "cut short" => whole[..(whole.Length / 2)],
            "header only" => whole[..100],
            _ => RandomBytes(whole.Length),
        };
        File.WriteAllBytes(DatabasePath, bytes);
        return bytes;
    }

    private static byte[] RandomBytes(int length)
    {
        byte[] bytes = new byte[length];
        // The fixed seed gives the same bytes in each run, so a failure can be repeated.
        new Random(31).NextBytes(bytes);
        return bytes;
    }

    private void AssertKeptAside(byte[] damaged)
    {
        string aside = DatabasePath + ".damaged";
        // An empty array stands for two kinds of harm. A folder has no bytes to compare, so its
        // being there is enough; an emptied file goes on to the comparison below.
        if (damaged.Length == 0 && Directory.Exists(aside))
        {
            return;
        }

        Assert.Equal(damaged, File.ReadAllBytes(aside));
    }

    private void Edit(string sql)
    {
        using SqliteConnection database = Connect();
        using SqliteCommand command = new(sql, database);
        command.ExecuteNonQuery();
    }

    private SqliteConnection Connect()
    {
        // Without pooling, disposing the connection really closes the file, so the store or the
        // next step can move or overwrite it.
        SqliteConnection database = new(new SqliteConnectionStringBuilder { DataSource = DatabasePath, Pooling = false }.ToString());
        database.Open();
        return database;
    }
}
