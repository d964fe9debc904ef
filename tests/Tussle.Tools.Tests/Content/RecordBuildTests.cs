using Tussle.Core.Numerics;
using Tussle.Tools.Content;

namespace Tussle.Tools.Tests.Content;

public sealed class RecordBuildTests : IDisposable
{
    private const string Source = "records/GadgetRes/7.json";
    private const string Built = "Resources/Metas/GadgetRes/7.json";

    private readonly ContentFolder _content = new(new RecordStep(), new GlobalRecordStep());

    public void Dispose() => _content.Dispose();

    [Fact]
    public void APlainlyNestedSourceReadsBackAsTheGamesRecord()
    {
        _content.Write("records/GadgetRes/toys/7-spring.json", """
            {
              // Comments and trailing commas are for people.
              "Targets": "Class|Field",
              "Tint": "#FF0033",
              "Body": { "Type": "Friday", "Force": 2 },
              "Actions": [
                {
                  "_t": "GadgetPush", "Enable": false, "Force": -1.5, "Direction": [0.000001, 3],
                  "Then": { "_t": "GadgetPush", "Delay": 1, "_v": { "Delay": 2 } },
                },
              ],
            }
            """);

        Assert.Empty(_content.Faults());
        GadgetRes gadget = Json.Read<GadgetRes>(_content.ReadBuilt(Built))!;
        GadgetPushMeta push = Assert.IsType<GadgetPushMeta>(gadget.Actions[0].Meta);
        Assert.Equal((7u, AttributeTargets.Class | AttributeTargets.Field), (gadget.ResId, gadget.Targets));
        Assert.Equal(new Rgba(1, 0, 0.2f), gadget.Tint);
        Assert.Equal(2_000_000, Assert.IsType<GadgetPushMeta>(gadget.Body?.Meta).Force);
        Assert.Equal((false, -1_500_000, new Vector2d(1, 3_000_000)), (gadget.Actions[0].Enable, push.Force, push.Direction));
        Assert.Equal((1, 2), (push.Then!.Delay, Assert.IsType<GadgetPushMeta>(push.Then.Meta).Delay));
    }

    [Theory]
    [InlineData("{\n\"Name\": }", "line 2: is not valid JSON")]
    [InlineData("""{"Name": "a", "Name": "b"}""", "is not valid JSON")]
    [InlineData("""{"Nmae": ""}""", "Nmae: GadgetRes has no such field")]
    [InlineData("""{"ResId": 8}""", "ResId: differs")]
    [InlineData("""{"Upgrades": [1, -1]}""", "Upgrades[1]: -1 is no UInt32")]
    [InlineData("""{"Upgrades": 1}""", "Upgrades: expected a list")]
    [InlineData("""{"Tint": "red"}""", "Tint: expected an object")]
    [InlineData("""{"Body": {"Type": "Fryday", "Force": 1}}""", "Body.Type: 'Fryday' is no DayOfWeek")]
    [InlineData("""{"Body": {"Type": "Monday", "Force": 1}}""", "Body.Force: GadgetBody has no such field")]
    [InlineData("""{"Actions": [{"_t": "GadgetPull"}]}""", "Actions[0]._t: 'GadgetPull' is no registered GadgetAction")]
    [InlineData("""{"Actions": [{"_t": "GadgetPush", "Froce": 1}]}""", "Actions[0].Froce: GadgetPushMeta has no such field")]
    [InlineData("""{"Actions": [{"_t": "GadgetPush", "Force": 1e-7}]}""", "Actions[0].Force: expected a fixed-point number")]
    [InlineData("""{"Actions": [{"_t": "GadgetPush", "Delay": 1}]}""", "Actions[0].Delay: is a field of GadgetActionRes and of")]
    public void ABadSourceFailsWithFileAndFieldUntilItIsMended(string source, string fault)
    {
        _content.Write(Source, source);

        Assert.StartsWith($"{Source}: {fault}", Assert.Single(_content.Faults()));
        Assert.Single(_content.Faults());
    }

    [Fact]
    public void DanglingReferencesFailTheCheckEvenWhenTheirRecordIsNotBuiltAgain()
    {
        _content.Write(Source, """{"Upgrades": [0, 7, 8], "Name": "Spring", "Icon": "Icons/Spring"}""");
        Assert.Empty(_content.Faults());

        Assert.Equal(
            [
                $"{Source}: Upgrades[2]: there is no GadgetRes '8'",
                $"{Source}: Name: there is no text 'Gadget_Spring'",
                $"{Source}: Icon: there is no resource 'Icons/Spring'",
            ],
            _content.Faults(new ReferenceCheck()));

        _content.Write("records/GadgetRes/8.json", """{"Icon": "Metas/GadgetRes/7"}""");
        _content.WriteText("Gadget_Spring");
        Assert.Contains("Icons/Spring", Assert.Single(_content.Faults(new ReferenceCheck())));
    }

    [Fact]
    public void ARoleNeedsTheTextsOfItsNameAndOfTheSkillsOfItsSlots()
    {
        const string role = "records/EntityRes/7-scout.json";
        _content.Write(role, """
            {
              "Type": "Player",
              "ComMetas": [{ "_t": "ComSkill", "PassiveSkills": [71], "ActiveSkills": [72], "ExtraSkill": [73] }]
            }
            """);
        _content.Write("records/EntityRes/8-crate.json", """{"Type": "Map"}""");
        foreach (int skill in (int[])[71, 72, 73])
        {
            _content.Write($"records/SkillRes/{skill}.json", """{"_t": "SkillRecover"}""");
        }

        Assert.Equal(
            [
                $"{role}: there is no text 'Entity_7_Name'",
                .. from skill in (int[])[71, 72]
                   from text in (string[])["Name", "Desc", "Desc2"]
                   select $"{role}: there is no text 'Skill_{skill}_{text}'",
            ],
            _content.Faults(new ReferenceCheck()));

        _content.WriteText("Entity_7_Name");
        foreach (string text in (string[])["Name", "Desc", "Desc2"])
        {
            _content.WriteText($"Skill_71_{text}");
            _content.WriteText($"Skill_72_{text}");
        }

        Assert.Empty(_content.Faults(new ReferenceCheck()));
    }

    [Fact]
    public void OnlyWhatChangedIsBuiltAgainAndWhatIsGoneIsDeleted()
    {
        _content.Write(Source, "{}");
        _content.Write("records/GadgetRes/8.json", "{}");
        Assert.Equal([2, 0], [_content.Build().JobsRun, _content.Build().JobsRun]);

        _content.Write(Source, """{"Name": "New"}""");
        Assert.Equal(1, _content.Build().JobsRun);

        File.Delete($"{_content.OutputFolder}/{Built}");
        _content.Delete("records/GadgetRes/8.json");
        _content.Build();
        Assert.Contains("New", _content.ReadBuilt(Built));
        Assert.Null(_content.ReadBuilt("Resources/Metas/GadgetRes/8.json"));
    }

    [Fact]
    public void TwoSourcesWithOneIdFailAndTheSurvivorIsBuiltAgain()
    {
        _content.Write("records/GadgetRes/7-a.json", """{"Name": "Kept"}""");
        _content.Write("records/GadgetRes/7-b.json", "{}");
        Assert.Contains("7-a.json also builds", Assert.Single(_content.Faults()));

        _content.Delete("records/GadgetRes/7-b.json");
        Assert.Empty(_content.Faults());
        Assert.Contains("Kept", _content.ReadBuilt(Built));
    }

    [Fact]
    public void AGlobalRecordIsJoinedFromItsFilesAndBuiltForEachLanguage()
    {
        _content.WriteText("Title");
        _content.Write("global/GadgetConfig.json", """{"Title": "@Title"}""");
        _content.Write("global/GadgetConfig.limits.json", """{"Limit": 3}""");

        Assert.Empty(_content.Faults());
        string? built = _content.ReadBuilt("StreamingAssets/Japanese/global/GadgetConfig.bin");
        Assert.Equal("""{"Title":"Title in ja","Limit":3}""", built);

        _content.Write("global/GadgetConfig.more.json", """{"Limit": 4}""");
        Assert.Equal(["global/GadgetConfig.more.json: Limit: is set by another file too"], _content.Faults());
    }

    [Fact]
    public void AFamilyMemberThatNoTableListsFailsTheCheck() =>
        Assert.Contains($"{typeof(GadgetUnlisted)}: is in no registration table", _content.Faults(new RegistrationCheck()));
}
