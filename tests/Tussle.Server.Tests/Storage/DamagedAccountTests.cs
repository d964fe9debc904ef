/*
 * Checks what a player meets at login when the account's stored record is damaged. Accounts are
 * made over the wire, then Server.Restart runs a callback on the data folder that harms one row
 * before the server comes up again. With a copy the account comes back; without one the player
 * starts anew. The broken record must in both cases be found in the damaged_documents table.
 */
using System.Text;
using System.Text.RegularExpressions;
using Microsoft.Data.Sqlite;

namespace Tussle.Server.Tests.Storage;

/// <summary>An account whose stored record a bad disk or a hand edit has damaged, met when its player logs in.</summary>
public sealed class DamagedAccountTests : ServerTest
{
    public DamagedAccountTests()
    {
        // The base class fails a case for any logged error, and damage is logged as one.
        ExpectErrors("is damaged");
        DamagedFiles.TakeNotes();
    }

    /// <summary>The first is found as the server starts; the others read as JSON, and only reading the account finds them.</summary>
    public static TheoryData<string> Damages => ["cut short", "stored as bytes", "a byte of its statistics flipped"];

    [Theory]
    [MemberData(nameof(Damages))]
    public void ADamagedAccountIsTakenFromItsLastCopyAndTheOthersKeepTheirs(string damage)
    {
        WireClient ann = Server.LogIn("ann");
        ann.Do(CSMsgID.ReqUsrnameSet, Name("Ann"));
        Server.LogIn("bob").Do(CSMsgID.ReqUsrnameSet, Name("Bob"));
        // The first restart makes a copy that holds both names. The second harms Ann's row, so
        // that copy is there to restore her from.
        Server.Restart();
        Server.Restart(folder => Damage(folder, ann.Id, damage));

        CSRspBody again = LogInAs("ann");

        Assert.Equal(RESULT.Success, again.ErrCode);
        Assert.Equal((ann.Id, "Ann"), (again.Login.Id, again.Login.UsrName));
        Assert.Equal("Bob", Server.LogIn("bob").Login.UsrName);
        DamageNote note = Assert.Single(DamagedFiles.TakeNotes());
        Assert.Equal(("DataFile_Record_Restored", "@DataFile_Kind_Account", ann.Id), (note.TextKey, note.Arguments[1], note.Arguments[3]));
        // Comes last because looking there restarts the server once more.
        Assert.Single(KeptAside(ann.Id));
    }

    [Fact]
    public void WithoutACopyThePlayerStartsAfreshIsToldAndTheNameIsFreeAgain()
    {
        WireClient ann = Server.LogIn("ann");
        ann.Do(CSMsgID.ReqUsrnameSet, Name("Ann"));
        Server.Restart(folder =>
        {
            // The copies go first, so the harmed record has nothing to be replaced from.
            Directory.Delete(Path.Combine(folder, "Backups"), recursive: true);
            Damage(folder, ann.Id, "a byte of its statistics flipped");
        });

        CSRspBody again = LogInAs("ann");

        Assert.Equal((RESULT.Success, true), (again.ErrCode, again.Login.IsNewPlayer));
        // A new id shows that this is another account and not the old one emptied.
        Assert.NotEqual(ann.Id, again.Login.Id);
        Assert.Equal(["DataFile_Record_Removed"], DamagedFiles.TakeNotes().Select(note => note.TextKey));
        // Another player can take the name only if the removed account no longer holds it.
        Server.LogIn("other").Do(CSMsgID.ReqUsrnameSet, Name("Ann"));
        Assert.Single(KeptAside(ann.Id));
    }

    private static CSReqBody Name(string name) => new() { UsrNameSet = new() { UsrName = name } };

    /// <summary>
    /// Returns the whole answer, so that a case can check the error code of the login itself.
    /// </summary>
    private CSRspBody LogInAs(string device) =>
        Server.ConnectToHall().Ask(CSMsgID.ReqLogin, new CSReqBody { Login = new() { DeviceId = device } });

    private static void Damage(string folder, string userId, string damage)
    {
        using SqliteConnection database = Connect(folder);
        string json = (string)Query(database, "SELECT json FROM documents WHERE kind = 'Account' AND key = $1", userId)[0];
        // Typed as object because the type decides how SQLite stores it: a string goes in as text,
        // a byte array as a blob with the same content.
        object damaged = damage switch
        {
            "cut short" => json[..(json.Length / 2)],
            "stored as bytes" => Encoding.UTF8.GetBytes(json),

            // The statistics are a record in base64; its padding's '=' with one bit flipped is '<'.
            _ => new Regex("(?<=\"Stat\":\"[^\"]*)=").Replace(json, "<", 1),
        };
        // Base64 has '=' only when the record's length is no multiple of three. Without one the
        // replacement would change nothing, and the case stops here instead of passing on an
        // unharmed account.
        Assert.NotEqual(json, damaged);
        using SqliteCommand write = new("UPDATE documents SET json = $2 WHERE kind = 'Account' AND key = $1", database);
        write.Parameters.AddWithValue("$1", userId);
        write.Parameters.AddWithValue("$2", damaged);
        Assert.Equal(1, write.ExecuteNonQuery());
    }

    private List<object> KeptAside(string userId)
    {
        List<object> kept = [];
        // Reads the table inside the restart's callback and hands the rows out through the
        // captured list.
        Server.Restart(folder =>
        {
            using SqliteConnection database = Connect(folder);
            kept = Query(database, "SELECT json FROM damaged_documents WHERE kind = 'Account' AND key = $1", userId);
        });
        return kept;
    }

    private static SqliteConnection Connect(string folder)
    {
        string path = Path.Combine(folder, "server.db");
        SqliteConnection database = new(new SqliteConnectionStringBuilder { DataSource = path, Pooling = false }.ToString());
        database.Open();
        return database;
    }

    /// <summary>
    /// Returns the first column of each row as SQLite stored it. No match gives an empty list, so
    /// Damage, which takes the first element, throws if the account is not there.
    /// </summary>
    private static List<object> Query(SqliteConnection database, string sql, string value)
    {
        using SqliteCommand command = new(sql, database);
        command.Parameters.AddWithValue("$1", value);
        using SqliteDataReader rows = command.ExecuteReader();
        List<object> values = [];
        while (rows.Read())
        {
            values.Add(rows.GetValue(0));
        }

        return values;
    }
}
