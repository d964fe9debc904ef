/*
 * Builds JSON tables, texts and drawings from a temporary folder and compares either the protobuf
 * rows that come out or the exact faults. A test writes its sources with Write, calls Build, and
 * only then may Read a table, because Build is what creates the binary files. The constructor lays
 * down texts and one role portrait that the tests share. xUnit makes a new instance for each case,
 * so each works in its own folder.
 */
using Google.Protobuf;
using Msg;
using Tussle.Tools.Content;
using Tussle.Tools.Content.Art;

namespace Tussle.Tools.Tests.Content;

public sealed class TableStepTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("tussle-tables-").FullName;

    public TableStepTests()
    {
        // Chinese and Japanese put {1} before {0}, which shows that arguments are filled in by
        // number and not by position. OnlyEnglish is left out of the other two files so that a
        // case can fail on it.
        Write("texts/test.en.txt", "Win = Win {0} in {1}\nBall = Football\nOnlyEnglish = Hello");
        Write("texts/test.zh.txt", "Win = 在{1}获胜{0}次\nBall = 足球");
        Write("texts/test.ja.txt", "Win = {1}で{0}勝\nBall = サッカー");
        Write("art/style.css", "");
        // Role 101 gets its portrait here, because a role without one is itself a fault and would
        // spoil the tests that expect none or just one.
        Write("art/Icons/RolePortrait.sheet.svg", Sheet(101));
    }

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    [Fact]
    public void LanguagesDifferOnlyInTheirTexts()
    {
        // In Desc the parts after "|" fill the placeholders: 3 goes into {0} and the text Ball
        // into {1}. The figure 2500 comes out with a thousands comma, in Japanese too.
        Write("tables/task.json", """
            { "Datas": [{ "Id": 4, "Type": "TASKTYPE_CHALLENGE", "Unit": 1, "Cond": "WIN_PVP 3", "Desc": "@Win|3|@Ball", "Awards": ["CRYSTAL 1001 5"] },
                        { "Id": 5, "Type": "TASKTYPE_CHALLENGE", "Unit": 1, "Cond": "WIN_PVP 3", "Desc": "@Win|2500|@Ball", "Awards": ["CRYSTAL 1001 5"] }] }
            """);
        Award runes = new() { Type = ITEMTYPE.Crystal, Para = { 1001, 5 } };
        Cond wins = new() { Type = CONDTYPE.WinPvp, Para = { 3 } };
        TaskData expected = new() { Id = 4, Type = TASKTYPE.Challenge, Unit = 1, Cond = wins, Desc = "Win 3 in Football", Awards = { runes } };
        TaskData thousands = new(expected) { Id = 5, Desc = "Win 2,500 in Football" };

        Assert.Empty(Build());

        Assert.Equal([expected, thousands], Read(TaskInfo.Parser, "task", ContentLanguage.English).Datas);
        Assert.Equal(
            [new TaskData(expected) { Desc = "サッカーで3勝" }, new TaskData(thousands) { Desc = "サッカーで2,500勝" }],
            Read(TaskInfo.Parser, "task", ContentLanguage.Japanese).Datas);
    }

    [Fact]
    public void LoopsAndGridsAreWrittenOutInOrder()
    {
        // The outer loop gives s = 1, 2 and 4. For s = 4 pick starts over at its first value, so
        // WinCount is 7 - 1 = 6. The inner loop is empty for s = 1, since 2..1 holds nothing.
        // Division is done in whole numbers and from the left: for s = 4, c = 2 it is 30 / 2 = 15,
        // 15 % 12 = 3, plus 1 = 4.
        Write("tables/rankseasoneval.json", """
            { "Datas": [{ "for": "s = 1..2, 4", "each": [
              { "columns": ["Cup"], "rows": [[1]], "Season": "{s}", "WinCount": "{pick(s, 7, 8, 9) - Cup}" },
              { "for": "c = 2..min(s, 3)", "Season": "{s}", "Cup": "{c}", "WinCount": "{1 + 10 * (s - 1) / c % 12}" }
            ] }] }
            """);

        Assert.Empty(Build());

        Assert.Equal(
            ["1 1 6", "2 1 7", "2 2 6", "4 1 6", "4 2 4", "4 3 11"],
            Read(RankSeasonEvalInfo.Parser, "rankseasoneval", ContentLanguage.Chinese).Datas
                .Select(row => $"{row.Season} {row.Cup} {row.WinCount}"));
    }

    [Theory]
    [InlineData("role", """{ "Id": 101, "Nmae": 1 }""", "Datas[0].Nmae: Role has no such field")]
    [InlineData("role", """{ "Id": 101, "Type": "TANK" }""", "Datas[0].Type: ROLETYPE has no value")]
    [InlineData("role", """{ "Id": -1 }""", "Datas[0].Id: '-1' is not a valid")]
    [InlineData("role", """{ "Id": "{1 / n}" }""", "Datas[0].Id: 'n' is neither")]
    [InlineData("role", """{ "Id": 101, "Name": "Ranger" }""", "Datas[0].Name: a text that players read")]
    [InlineData("role", """{ "Id": 101, "Name": "@OnlyEnglish" }""", "Datas[0].Name: there is no Chinese text")]
    [InlineData("role", """{ "Id": 101, "OnSailEndTime": "2026-02-30 10:00:00" }""", "Datas[0].OnSailEndTime: ")]
    [InlineData("role", """{ "Id": 101, "Consumes": ["MONEY"] }""", "Datas[0].Consumes[0].Para: must not be empty")]
    [InlineData("role", """{ "columns": ["Id"], "rows": [[101, 2]] }""", "Datas: the row [101,2] needs 1 cells")]
    [InlineData("rolelvlinfo", """{ "for": "n = 2, 1", "Lvl": "{n}" }""", "Datas: Lvl must rise")]
    [InlineData("task", """{ "Id": 1, "Unit": 10, "Cond": "WIN_PVP 3" }""", "Datas[0].Unit: must be 1 to the target")]
    [InlineData("achievementinfo", """{ "Id": 1, "Unit": 1 }""", "Datas[0].Unit: must be 1 to the target")]
    [InlineData("achievementawardinfo", """{ "Star": 2 }, { "Star": 2 }""", "Datas: no two rows may have the same Star")]
    [InlineData("roles", "", "there is no table called 'roles'")]
    public void ABadSourceFailsWithFileAndField(string table, string row, string expected)
    {
        // The row is pasted between the brackets, so a case may pass two rows, or none when only
        // the table's name is at fault.
        Write($"tables/{table}.json", $$"""{ "Datas": [{{row}}] }""");

        Assert.StartsWith($"tables/{table}.json: {expected}", Assert.Single(Build()));
    }

    [Theory]
    [InlineData("@Role_102_Name", "there is no Chinese text 'Role_102_Name': add it to texts/roles.zh.txt")]
    [InlineData("@Role_103_Name", "there is no English text 'Role_103_Name': add it to texts/roles.{en,zh,ja}.txt")]
    public void AMissingTextNamesTheFileWhereItsNeighboursAre(string name, string expected)
    {
        // Role_102_Name is missing in Chinese alone, so one file is named; Role_103_Name is
        // missing everywhere, so all three are. Both point to roles, where the other Role_ texts
        // are, and not to the test files.
        Write("texts/roles.en.txt", "Role_101_Name = Ranger\nRole_102_Name = Porter");
        Write("texts/roles.zh.txt", "Role_101_Name = 游侠");
        Write("texts/roles.ja.txt", "Role_101_Name = レンジャー");
        Write("tables/role.json", $$"""{ "Datas": [{ "Id": 101, "Name": "{{name}}" }] }""");

        Assert.Equal($"tables/role.json: Datas[0].Name: {expected}", Assert.Single(Build()));
    }

    [Fact]
    public void AnAwardMustNameARowOnceItsTableExists()
    {
        Write("tables/lvl.json", """{ "Datas": [{ "Awards": ["ROLE 101", "ROLE 102"] }] }""");
        // There is no role table yet, so neither award can be checked and both pass.
        Assert.Empty(Build());

        Write("tables/role.json", """{ "Datas": [{ "Id": 101 }] }""");

        Assert.Equal(["tables/lvl.json: Datas[0].Awards[1].Para: there is no role row '102'"], Build());
    }

    [Fact]
    public void ARoleAndAPortraitThatMayBeChosenNeedTheirDrawings()
    {
        Write("tables/role.json", """{ "Datas": [{ "Id": 106 }] }""");
        Write("tables/headpicdatainfo.json", """{ "Datas": [{ "Id": 106 }, { "Id": 10601 }] }""");
        // This draws the player portrait 106 but neither 10601 nor a role portrait for 106, which
        // leaves one fault for each table.
        Write("art/Icons/PlayerPortrait.sheet.svg", Sheet(106));

        Assert.Equal(
            [
                "tables/headpicdatainfo.json: Datas[1].Id: there is no resource 'Icons/PlayerPortrait/10601'",
                "tables/role.json: Datas[0].Id: there is no resource 'Icons/RolePortrait/106'",
            ],
            Build());
    }

    private void Write(string file, string text) => Utility.SafeWriteAllText($"{_folder}/sources/{file}", text);

    /// <summary>
    /// Each language has its own built file, so the same table can be read once per language and
    /// compared.
    /// </summary>
    private T Read<T>(MessageParser<T> parser, string table, ContentLanguage language)
        where T : IMessage<T> =>
        parser.ParseFrom(File.ReadAllBytes($"{_folder}/built/{language.AssetPath($"resbin/{table}.bin")}"));

    private static string Sheet(int id) => $"<svg viewBox='0 0 4 4'><svg id='{id}'><rect width='4' height='4'/></svg></svg>";

    /// <summary>
    /// Each call makes a new build over the same folders, so a test can add a source and build
    /// again. The check comes after both steps have run. Faults are returned as text of the form
    /// "file: field: reason", in the order the build reports them.
    /// </summary>
    private List<string> Build()
    {
        ContentBuild build = new($"{_folder}/sources", $"{_folder}/built");
        build.Run([new TableStep(), new ArtStep()]);
        build.Check([new ReferenceCheck()]);
        return [.. build.Faults.Select(fault => fault.ToString())];
    }
}
