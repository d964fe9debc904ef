using Tussle.Client.Guide;
using Tussle.Tools.Content;

namespace Tussle.Tools.Tests.Content;

public sealed class GuideStepTests : IDisposable
{
    private readonly ContentFolder _content = new(new GuideStep());

    public void Dispose() => _content.Dispose();

    [Fact]
    public void AGuideAndTheListAreBuiltForEveryLanguageWithTheirStepsNested()
    {
        _content.Write("guides/list.json", """{ "ResIds": [4] }""");
        _content.Write("guides/4-tasks.json", """
            {
              "PreGuideId": 4,
              "LoadCond": { "_t": "CondGameState", "StateName": "HallMainState", "True": false },
              "Clip": { "_t": "GcSeq", "Clips": [{ "_t": "GcWaitTime", "Time": 2.5 }, { "_t": "GcFinishGuide" }] }
            }
            """);

        Assert.Empty(_content.Faults());
        foreach (string language in new[] { "English", "Chinese", "Japanese" })
        {
            string folder = $"{ResUtility.AssetDir}/{language}/Metas/GuideRes";
            Assert.Equal([4u], Json.Read<GuideResList>(_content.ReadBuilt($"{folder}/list.bin"))!.ResIds);
            GuideRes guide = Json.Read<GuideRes>(_content.ReadBuilt($"{folder}/4.bin"))!;
            Assert.Equal((4u, 4u, false), (guide.ResId, guide.PreGuideId, guide.LoadCond.True));
            GcSeqMeta root = Assert.IsType<GcSeqMeta>(guide.Clip!.Meta);
            Assert.Equal(2.5f, Assert.IsType<GcWaitTimeMeta>(root.Clips[0].Meta).Time);
            Assert.Equal(typeof(GcFinishGuide), root.Clips[1].Type);
        }
    }

    [Theory]
    [InlineData("""{ "Clip": { "_t": "GcNoSuchClip" } }""", "'GcNoSuchClip' is no registered GuideClip")]
    [InlineData("""{ "LoadCond": { "_t": "GcSeq" } }""", "'GcSeq' is no registered Condition")]
    [InlineData("""{ "Clip": { "_t": "GcTipsShow", "Content": "NoSuchText" } }""", "NoSuchText")]
    [InlineData("""{ "Clip": { "_t": "GcTipsShow", "Pivot": "Middle" } }""", "Pivot")]
    public void AMistypedClassKindOrTextIsAFault(string source, string fault)
    {
        _content.Write("guides/9-typo.json", source);
        Assert.Contains(_content.Faults(new ReferenceCheck()), found => found.Contains(fault, StringComparison.Ordinal));
    }
}
