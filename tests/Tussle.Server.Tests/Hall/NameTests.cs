/*
 * Tests which names players and guilds may take, what a rename costs, and how names are found and
 * remembered. Most tests send a naming request and then log the same device in again, so that they
 * compare what the account holds and not just the answer. Server.Edit sets balances and reads
 * fields that no answer here shows. One test rewrites the stored JSON between two runs of the
 * server to get an account without the field for former names.
 */
using System.Text.RegularExpressions;
using Microsoft.Data.Sqlite;

namespace Tussle.Server.Tests.Hall;

/// <summary>The names that other players see: a player's own and a guild's hold no markup and nothing invisible.</summary>
public sealed class NameTests : ServerTest
{
    /// <summary>
    /// The cases go beyond whole tags and control characters. U+3164 and U+115F count as letters in
    /// Unicode and U+2800 as a symbol, though they show nothing, so a check for control and format
    /// characters alone lets them through. U+E0041 and U+E0100 are surrogate pairs in a string, so
    /// they are recognised only when read as whole code points.
    /// </summary>
    [Theory]
    [InlineData("<size=72>HUGE")]
    [InlineData("<color=#ff0000>R")]
    [InlineData("size=60>X")]
    [InlineData("Ann\u200B")]
    [InlineData("\u202Enna")]
    [InlineData("Ann\uFE0F")]
    [InlineData("Ann\u0007")]
    [InlineData("Ann\U000E0041")]
    [InlineData("Ann\U000E0100")]
    [InlineData("\u3164\u3164")]
    [InlineData("Ann\u115F")]
    [InlineData("\u2800")]
    [InlineData("An\u034Fn")]
    [InlineData("")]
    public void ANameWithMarkupOrHiddenLettersIsRefused(string name)
    {
        WireClient ann = Server.LogIn("ann");
        // The founder has the level and the price for a guild, so neither of them can be the
        // reason for a refusal.
        WireClient founder = LogInAFounder();

        CSRspBody renaming = ann.Ask(CSMsgID.ReqUsrnameSet, new CSReqBody { UsrNameSet = new() { UsrName = name } });
        CSRspBody founding = founder.Ask(CSMsgID.ReqCreateCorps, new CSReqBody { CreateCorps = new() { Name = name } });

        Assert.Equal(RESULT.NoLvlname, renaming.ErrCode);
        Assert.NotEqual(RESULT.Success, founding.ErrCode);
        // A fresh login shows that the refused name was not stored either.
        Assert.Equal("", Server.LogIn("ann").Login.UsrName);
    }

    // A guild name of spaces alone was refused as too long.
    [Theory]
    [InlineData("   ", RESULT.NoLvlname)]
    [InlineData("\u3000", RESULT.NoLvlname)]
    [InlineData("An extremely long guild name", RESULT.LvlnameToolong)]
    public void AGuildNameOfSpacesIsRefusedAsNoNameAndALongOneAsTooLong(string name, RESULT expected)
    {
        CSRspBody founding = LogInAFounder().Ask(CSMsgID.ReqCreateCorps, new CSReqBody { CreateCorps = new() { Name = name } });

        Assert.Equal(expected, founding.ErrCode);
    }

    [Theory]
    [InlineData("Ann")]
    [InlineData("安娜")]
    [InlineData("Zoë=5")]
    public void AnOrdinaryNameIsTaken(string name)
    {
        Server.LogIn("ann").Do(CSMsgID.ReqUsrnameSet, new CSReqBody { UsrNameSet = new() { UsrName = name } });
        // The guild takes the very name the player just took, so the two kinds of names must not
        // block each other.
        LogInAFounder().Do(CSMsgID.ReqCreateCorps, new CSReqBody { CreateCorps = new() { Name = name } });

        Assert.Equal(name, Server.LogIn("ann").Login.UsrName);
    }

    [Fact]
    public void APlayerIsFoundByTheNameChosenInAnyCaseAndStillAfterARestart()
    {
        WireClient bob = Server.LogIn("bob");
        bob.Do(CSMsgID.ReqUsrnameSet, new CSReqBody { UsrNameSet = new() { UsrName = "Bobby" } });

        Assert.Equal(bob.Id, Find(Server.LogIn("ann"), "Bobby"));
        Assert.Equal(bob.Id, Find(Server.LogIn("ann"), "bOBBY"));
        Server.Restart();
        Assert.Equal(bob.Id, Find(Server.LogIn("ann"), "Bobby"));
        // "Bob" is just the beginning of "Bobby": players are found by their whole name, whereas
        // guilds are also found by a beginning.
        Assert.Equal(RESULT.NotFindPlayer, Server.LogIn("ann").Ask(CSMsgID.ReqPlayerDetailInfo, Detail("Bob")).ErrCode);
    }

    [Fact]
    public void ANamingSentTwiceLeavesTheFirstRenameFree()
    {
        WireClient ann = Server.LogIn("ann");
        ann.Do(CSMsgID.ReqUsrnameSet, Rename("Ann"));
        // The same name again must not count as a rename, or "Annie" below would already have to
        // be paid for.
        ann.Do(CSMsgID.ReqUsrnameSet, Rename("Ann"));
        uint moneyBefore = Server.LogIn("ann").Login.Base.Money;

        CSRspUsrNameSet renaming = Server.LogIn("ann").Ask(CSMsgID.ReqUsrnameSet, Rename("Annie")).UsrNameSet;
        CSRspLogin again = Server.LogIn("ann").Login;

        Assert.Empty(renaming.Consumes);
        Assert.Equal((1u, moneyBefore, "Annie"), (again.Extra.SetNameCount, again.Base.Money, again.UsrName));
    }

    [Fact]
    public void EachRenameAfterTheFreeOnePaysItsPriceAndCountsOnce()
    {
        WireClient ann = Server.LogIn("ann");
        Server.Edit(ann.Id, (work, account) => account.Balances[ITEMTYPE.Money] = 5000);
        ann.Do(CSMsgID.ReqUsrnameSet, Rename("Ann"));

        (string Name, uint Paid, uint Count)[] expected =
        [
            ("Annie", 0, 1),
            ("Anna", 500, 2),
            ("Anna", 0, 2),
            ("Ann", 1500, 3),
            ("Annabel", 1500, 4),
        ];
        // The balance expected after each step is 5000, 4500, 4500, 3000 and 1500. Naming herself
        // "Anna" twice costs nothing the second time, and from the third rename on the price stays
        // at 1500.
        uint money = 5000;
        foreach ((string name, uint paid, uint count) in expected)
        {
            CSRspUsrNameSet renaming = Server.LogIn("ann").Do(CSMsgID.ReqUsrnameSet, Rename(name)).UsrNameSet;
            CSRspLogin again = Server.LogIn("ann").Login;
            money -= paid;

            Assert.Equal((name, count, money), (again.UsrName, again.Extra.SetNameCount, again.Base.Money));
            Assert.Equal((count, paid > 0), (renaming.Count, renaming.Consumes.Count > 0));
        }
    }

    [Fact]
    public void ARenamedPlayerKeepsOnlyHisLatestFormerNamesAndNotTheOneHeBearsAgain()
    {
        WireClient ann = Server.LogIn("ann");
        Server.Edit(ann.Id, (work, account) => account.Balances[ITEMTYPE.Money] = 100_000);
        // At "ANNA" the list is Ann, Annie, Anna, Annabel, Anouk; the entry "Anna" goes because
        // she bears that name again in other case. "Anya" then adds "ANNA", and as four are kept,
        // the oldest, "Ann", falls out.
        string[] names = ["Ann", "Annie", "Anna", "Annabel", "Anouk", "ANNA", "Anya"];
        foreach (string name in names)
        {
            Server.LogIn("ann").Do(CSMsgID.ReqUsrnameSet, Rename(name));
        }

        List<string> former = [];
        // The spread copies the names into a list of the test's own while the account is at hand
        // in the edit.
        Server.Edit(ann.Id, (work, account) => former = [.. account.FormerNames]);
        Assert.Equal(["Annie", "Annabel", "Anouk", "ANNA"], former);
    }

    [Fact]
    public void AnAccountStoredBeforeFormerNamesWereKeptLoadsAndKeepsTheNameItGivesUp()
    {
        WireClient ann = Server.LogIn("ann");
        ann.Do(CSMsgID.ReqUsrnameSet, Rename("Ann"));
        // The pattern takes the comma in front along with the field, so the JSON stays valid; it
        // needs another field before FormerNames and no bracket inside the list.
        Server.Restart(folder => RewriteAccount(folder, ann.Id, json => new Regex(",\"FormerNames\":\\[[^\\]]*\\]").Replace(json, "")));

        CSRspLogin again = Server.LogIn("ann").Login;
        Server.LogIn("ann").Do(CSMsgID.ReqUsrnameSet, Rename("Annie"));

        Assert.Equal((ann.Id, "Ann"), (again.Id, again.UsrName));
        List<string> former = [];
        Server.Edit(ann.Id, (work, account) => former = [.. account.FormerNames]);
        Assert.Equal(["Ann"], former);
    }

    /// <summary>
    /// Changes one stored account while no server has the database open, so it is meant to be
    /// called from the callback of Restart.
    /// </summary>
    private static void RewriteAccount(string folder, string userId, Func<string, string> rewrite)
    {
        string path = Path.Combine(folder, "server.db");
        using SqliteConnection database = new(new SqliteConnectionStringBuilder { DataSource = path, Pooling = false }.ToString());
        database.Open();
        using SqliteCommand read = new("SELECT json FROM documents WHERE kind = 'Account' AND key = $1", database);
        read.Parameters.AddWithValue("$1", userId);
        string json = (string)read.ExecuteScalar()!;
        string rewritten = rewrite(json);
        // These two checks guard the test: if the field were renamed or the pattern missed it, the
        // account would load unchanged and the test would prove nothing.
        Assert.Contains("\"FormerNames\"", json);
        Assert.DoesNotContain("\"FormerNames\"", rewritten);

        using SqliteCommand write = new("UPDATE documents SET json = $2 WHERE kind = 'Account' AND key = $1", database);
        write.Parameters.AddWithValue("$1", userId);
        write.Parameters.AddWithValue("$2", rewritten);
        // Exactly one row has to change; zero would mean that the update missed the account.
        Assert.Equal(1, write.ExecuteNonQuery());
    }

    private static CSReqBody Rename(string name) => new() { UsrNameSet = new() { UsrName = name } };

    private static string Find(WireClient seeker, string name) =>
        seeker.Ask(CSMsgID.ReqPlayerDetailInfo, Detail(name)).PlayerDetailInfo.Base.Id;

    private static CSReqBody Detail(string idOrName) => new() { PlayerDetailInfo = new() { IdUsrName = idOrName } };

    /// <summary>
    /// Logs in twice on purpose: the first login creates the account, the edit raises it to the
    /// level for founding and grants exactly the price, and the second returns a client whose login
    /// answer already includes both. The first client is kicked off by that.
    /// </summary>
    private WireClient LogInAFounder()
    {
        WireClient founder = Server.LogIn("founder");
        Server.Edit(founder.Id, (work, account) =>
        {
            account.Level = work.Tables.Common.CorpsLevel;
            work.Grant(account, work.Tables.Common.CorpsConsumes.Select(price => new Award { Type = price.Type, Para = { price.Para } }));
        });
        return Server.LogIn("founder");
    }
}
