/*
 * Checks how records and configurations are loaded from packaged and downloaded files, and what
 * stays in memory between updates. DataFolders supplies the files and LogCapture collects the
 * errors. The managers are static, so each test installs the reading delegate in the constructor,
 * and Dispose removes it and destroys the instances, or records would leak into the next test.
 */
namespace Tussle.Core.Tests.Records;

public sealed class RecordLoadingTests : IDisposable
{
    private readonly DataFolders _folders = new();
    private readonly LogCapture _log = new();

    public RecordLoadingTests()
    {
        // The stored name "Jump" is resolved through the type registry, so the class must be
        // registered before a record is read.
        TypeFactory.Register(typeof(Jump));
        ResLoadHelper.MetaGetResDelg = ResUtility.ReadText;
    }

    private static ResMetaManager<TrickRes> Tricks => ResMetaManager<TrickRes>.Instance;

    public void Dispose()
    {
        ResLoadHelper.MetaGetResDelg = null;
        ResMetaManager<TrickRes>.DestroyInstance();
        Rules.DestroyInstance();
        _log.Dispose();
        _folders.Dispose();
    }

    [Fact]
    public void RecordsAndGapsAreKeptUntilAnUpdateBringsNewFiles()
    {
        _folders.Package("Resources/Metas/TrickRes/1.json", """{"_t": "Jump", "_v": "{\"Delay\": 1}"}""");
        TrickRes? packaged = Tricks.GetRes(1);
        Assert.Equal(1, Assert.IsType<JumpMeta>(packaged?.Meta).Delay);
        // A missing record is remembered as missing and logs no error, which is why the file
        // downloaded below is not seen before the update.
        Assert.Null(Tricks.GetRes(2));

        _folders.Download("d2/Metas/TrickRes/1.bin", new string(' ', 300) + """{"_t": "Jump", "_v": "{\"Delay\": 2}"}""");
        _folders.Download("d2/Metas/TrickRes/2.bin", "{}");
        Assert.Same(packaged, Tricks.GetRes(1));
        Assert.Null(Tricks.GetRes(2));

        ResUtility.NotifyResUpdate();
        Assert.Equal(2, Assert.IsType<JumpMeta>(Tricks.GetRes(1)?.Meta).Delay);
        Assert.NotNull(Tricks.GetRes(2));
        Assert.Empty(_log.Errors);
    }

    /// <summary>
    /// Covers broken syntax, a wrong root, lone surrogates in a name and in a value, an enumeration
    /// given as text, and a number too large for an int.
    /// </summary>
    [Theory]
    [InlineData("{oops")]
    [InlineData("[]")]
    [InlineData("""{"\ud800": 1}""")]
    [InlineData("""{"_t": "\ud800"}""")]
    [InlineData("""{"Day": "Monday"}""")]
    [InlineData("""{"_t": "Jump", "_v": "{\"Delay\": 1e99}"}""")]
    public void AMalformedRecordIsLoggedAndReadsAsMissing(string text)
    {
        _folders.Package("Resources/Metas/TrickRes/1.json", text);

        Assert.Null(Tricks.GetRes(1));
        Assert.Contains("Metas/TrickRes/1", Assert.Single(_log.Errors));
    }

    [Fact]
    public void AConfigurationTakesOnlyTheFieldsThatEachFileNames()
    {
        _folders.Package("StreamingAssets/English/global/Rules.bin", """{"Lives": 5}""");
        _folders.Package("StreamingAssets/Japanese/global/Rules.bin", """{"Rounds": 2}""");
        Assert.Equal((5, 1), (Rules.Instance.Lives, Rules.Instance.Rounds));

        Localization.Instance.SetLanguage(SystemLanguage.Japanese);
        // The Japanese file names just Rounds, so Lives stays 5.
        Assert.Equal((5, 2), (Rules.Instance.Lives, Rules.Instance.Rounds));

        _folders.Download("d1/global/Rules.bin", """{"Lives": 9, "Rounds": "many"}""");
        Rules.Instance.Reload();
        // One bad field rejects the whole file: Lives does not become 9. OnReload still runs, for
        // the third time after the first load and the language switch.
        Assert.Equal((5, 2, 3), (Rules.Instance.Lives, Rules.Instance.Rounds, Rules.Instance.Reloads));
        Assert.Contains("global/Rules.bin", Assert.Single(_log.Errors));
    }

    [AutoCreateSingleton]
    [ResourceConfig("global/Rules.bin")]
    private sealed class Rules : ResMetaSingleton<Rules>
    {
        public int Lives = 3;
        public int Rounds = 1;

        public int Reloads { get; private set; }

        protected override void OnReload() => Reloads++;
    }
}
