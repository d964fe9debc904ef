/*
 * Checks how GlobalConfig answers from a configuration file and what it falls back to when an
 * entry is missing or unreasonable. Load installs a small JSON file and makes the shared instance
 * read it; the test of the packaged file uses the instance without that step. Dispose drops the
 * instance so that no later test sees these values.
 */
using Msg;
using Tussle.Battle.Kernel;
using Tussle.Data.Settings;
using Tussle.Data.Utilities;
using Tussle.Engine.Scene;

namespace Tussle.Data.Tests.Settings;

public sealed class GlobalConfigTests : IDisposable
{
    private readonly DownloadedFiles _files = new();

    public void Dispose()
    {
        GlobalConfig.DestroyInstance();
        _files.Dispose();
    }

    [Fact]
    public void RuneColoursCountFromOneAndSkinColoursFromZero()
    {
        const string Red = """[{ "r": 1, "g": 0, "b": 0, "a": 1 }]""";
        GlobalConfig config = Load(
            $$"""{ "RuneNameColors": {{Red}}, "SkinQualityColors": {{Red}}, "PlayerNameColors": {{Red}} }""");

        // With one colour in the list, rune index 1 and skin index 0 find it; an index outside
        // gives white, and the missing rune shadow gives black.
        Assert.Equal([Color.White, Color.Red, Color.White], new[] { 0, 1, 2 }.Select(config.GetRuneNameColor));
        Assert.Equal([Color.Red, Color.White], new[] { 0, 1 }.Select(config.GetSkinQualityColor));
        Assert.Equal(Color.Black, config.GetRuneIconShadowColor(1));
        Assert.Equal(Color.White, config.GetPlayerNameColor(bVip: false));
    }

    [Theory]
    [InlineData("kv", "own")]
    [InlineData("other", "https://tussle.example/")]
    public void TheHostsChannelPicksTheAddresses(string channel, string website)
    {
        // The host's channel is kv; without an entry for it the built-in address is used.
        GlobalConfig config = Load($$"""{ "DcCfgs": [{ "ChannelId": "{{channel}}", "Website": "own" }] }""");

        Assert.Equal(website, config.GetDownloadChannelConfig().Website);
    }

    [Theory]
    [InlineData(100, 6)]
    [InlineData(0, 600)]
    [InlineData(50000, 600)]
    public void AnUnreasonablePayCellLeavesPricesUndivided(uint payCell, uint shown)
    {
        // Called for its effect on the shared instance, which the price helper reads. A cell of
        // 100 turns 600 into 6; 0 and 50000 leave it at 600.
        Load($$"""{ "PayCell": {{payCell}} }""");

        Assert.Equal(shown, Util.GetPayShowPrice(new ChargeData { Rmb = 600 }));
    }

    [Fact]
    public void ThePackagedFileOffersEveryTwoCampMode()
    {
        GameMode[] others = [GameMode.Null, GameMode.Survival, GameMode.Defense, GameMode.Max];

        Assert.Equal(Enum.GetValues<GameMode>().Except(others), GlobalConfig.Instance.NormalModes.Order());
        Assert.NotEqual(GlobalConfig.Instance.GetTokenColor(enough: true), GlobalConfig.Instance.GetTokenColor(enough: false));
    }

    [Fact]
    public void TheLiveShowLinksLeadThroughTheAttributionServiceUnlessTheFileNamesThem()
    {
        GlobalConfig config = Load("""{ "MarrativShowUrl": "https://own/" }""");

        Uri watch = new(config.MarrativWatchUrl);
        Assert.StartsWith("/app/", watch.AbsolutePath, StringComparison.Ordinal);
        Assert.Equal(["adjust_t", "adjust_deeplink"], QueryKeys(watch));
        Assert.Equal("https://own/", config.MarrativShowUrl);

        Uri broadcast = new(new GlobalConfig().MarrativShowUrl);
        Assert.Equal("/broadcast/live", broadcast.AbsolutePath);
        Assert.Equal(["adjust_t", "adjust_deeplink", "app_id"], QueryKeys(broadcast));
        // The nested link has to be escaped within the query, so its own scheme separator must not
        // appear there.
        Assert.DoesNotContain("://", broadcast.Query, StringComparison.Ordinal);
    }

    /// <summary>
    /// A pair without an equals sign would make the slice throw.
    /// </summary>
    private static string[] QueryKeys(Uri link) =>
        [.. link.Query.TrimStart('?').Split('&').Select(pair => pair[..pair.IndexOf('=', StringComparison.Ordinal)])];

    private GlobalConfig Load(string json)
    {
        // The old instance must go first, so that the next access to Instance reads the new file.
        GlobalConfig.DestroyInstance();
        _files.Install("global/GlobalConfig.bin", json);
        return GlobalConfig.Instance;
    }
}
