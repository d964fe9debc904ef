using System.Net;
using Tussle.Engine.Scene;
using Tussle.Engine.Services;
using WebRequest = Tussle.Engine.Services.WebRequest;

namespace Tussle.Engine.Tests.Services;

public sealed class HostTests : EngineTest
{
    [Fact]
    public void SettingsOutlastARestartAndDamagedOnesAreTakenFromTheSaveBefore()
    {
        // Notes already waiting are taken first, so that the last assertion sees only what this
        // test causes.
        DamagedFiles.TakeNotes();
        SettingsStore.SetInt("Quality", 1);
        SettingsStore.Save();
        SettingsStore.SetInt("Quality", 2);
        SettingsStore.SetString("Name", "小明");
        SettingsStore.Save();
        EngineLoop.Reset();
        Assert.Equal((2, "小明"), (SettingsStore.GetInt("Quality"), SettingsStore.GetString("Name")));
        // A key that holds a string is not converted; asking for it as an int gives the caller's
        // default.
        Assert.Equal(-1, SettingsStore.GetInt("Name", -1));

        string path = Utility.PersistentDataPath + "/Settings.json";
        File.WriteAllText(path, "{ \"Quality\": ");
        EngineLoop.Reset();

        // Quality was 1 in the first save and 2 in the second, so 1 proves that the copy of the
        // save before was used. Nothing is noted for the player in that case, but the damaged text
        // is still kept.
        Assert.Equal(1, SettingsStore.GetInt("Quality"));
        Assert.Equal("{ \"Quality\": ", File.ReadAllText(path + ".damaged"));
        Assert.Empty(DamagedFiles.TakeNotes());
    }

    [Theory]
    [InlineData("cut short")]
    [InlineData("random bytes")]
    [InlineData("folder")]
    public void DamagedSettingsWithoutACopyAreKeptAsideAndThePlayerIsTold(string damage)
    {
        DamagedFiles.TakeNotes();
        string path = Utility.PersistentDataPath + "/Settings.json";
        SettingsStore.SetInt("Quality", 2);
        // Saving just once leaves no earlier save to fall back on.
        SettingsStore.Save();
        if (damage == "folder")
        {
            File.Delete(path);
            Directory.CreateDirectory(path);
        }
        else
        {
            // The file becomes either its own first five bytes or four bytes that are not JSON.
            File.WriteAllBytes(path, damage == "cut short" ? [.. File.ReadAllBytes(path)[..5]] : [0xFF, 0xFE, 0x00, 0x9C]);
        }

        EngineLoop.Reset();
        SettingsStore.SetInt("Music", 1);
        // Saving must work again after the damage, also where a folder stood in the file's place.
        SettingsStore.Save();

        Assert.False(SettingsStore.HasKey("Quality"));
        // Path.Exists accepts files and folders, and what was set aside may be either.
        Assert.True(Path.Exists(path + ".damaged"));
        DamageNote note = Assert.Single(DamagedFiles.TakeNotes());
        Assert.Equal(("DataFile_Defaults", "Settings.json", "Settings.json.damaged"), (note.TextKey, note.Arguments[0], note.Arguments[1]));
    }

    [Fact]
    public void ATestsDataFolderGoesWithTheTest()
    {
        string folder;
        // A second EngineTest inside this one gets a data folder of its own, and leaving the using
        // block disposes it.
        using (EmptyTest test = new())
        {
            folder = Utility.PersistentDataPath;
            SettingsStore.SetInt("Quality", 1);
            SettingsStore.Save();
            Assert.True(File.Exists(folder + "/Settings.json"));
        }

        Assert.False(Directory.Exists(folder));
        Assert.NotEqual(folder, Utility.PersistentDataPath);
    }

    [Theory]
    [InlineData("https://example.org/a?b=1", true)]
    [InlineData("file:///etc/passwd", false)]
    [InlineData("/bin/sh", false)]
    [InlineData("calc.exe", false)]
    public void OnlyWebAddressesAreOpened(string url, bool isOpened)
    {
        // The opener accepts whatever it is given, so a false result can only come from the check
        // made before it.
        Application.UrlOpener = _ => true;

        Assert.Equal(isOpened, Application.OpenUrl(url));
    }

    [Theory]
    [InlineData(2340, 80)]
    [InlineData(1920, 0)]
    public void OnlyAVeryWideScreenHasANotchAndTheFirstAnswerHolds(int width, float expected)
    {
        AppUtil.Helper = new StandInHostHelper(new HostSettings { NotchHeight = 80 });
        Screen.Resize(width, 1080);
        Assert.Equal(expected, AppUtil.GetNotchHeight());

        // 4260 is 2340 + 1920, so this switches to the other width of the two cases. The answer
        // must stay as first given, although the new shape alone would give the opposite one.
        Screen.Resize(4260 - width, 1080);
        Assert.Equal(expected, AppUtil.GetNotchHeight());
    }

    [Fact]
    public void AFailingHostGivesFallbacksWhereThereAreAny()
    {
        AppUtil.Helper = new StandInHostHelper(settings: null!);

        // The channel, the port and the permission check have fallbacks; the splash list below
        // lets the failure through to its caller.
        Assert.Equal(("kv", ""), (AppUtil.GetBuildChannelId(), AppUtil.GetServerUrlPort()));
        Assert.False(AppUtil.CheckPlatformPermission(PermissionType.RECORD_AUDIO));
        Assert.ThrowsAny<Exception>(AppUtil.GetSplashList);
        Assert.Throws<NotSupportedException>(() => AppUtil.InstallApk("game.apk"));
    }

    [Fact]
    public void WebRequestsDeliverTheReplyOrAnErrorAndNeverReadLocalFiles()
    {
        WebRequest.Client = new HttpClient(new EchoServer());
        var localFile = Utility.PersistentDataPath + "/local.txt";
        Utility.SafeWriteAllText(localFile, "local");

        // Form encoding turns the space into + and the ampersand into %26, so the value is not
        // split into two fields.
        var posted = Finish(WebRequest.Post("http://host/echo", [new("name", "a b&c")]));

        Assert.Equal((null, "name=a+b%26c", 1), (posted.Error, posted.Text, posted.Progress));
        Assert.Contains("404", Finish(WebRequest.Get("http://host/missing")).Error);
        // The file exists, so the error comes from refusing the scheme; ReadFile then reads the
        // same path.
        Assert.NotNull(Finish(WebRequest.Get("file://" + localFile)).Error);
        Assert.Equal("local", Finish(WebRequest.ReadFile(localFile)).Text);
    }

    /// <summary>
    /// Blocks until the request is done, and fails the test after a minute instead of hanging.
    /// </summary>
    private static WebRequest Finish(WebRequest request)
    {
        Assert.True(SpinWait.SpinUntil(() => request.IsDone, TimeSpan.FromMinutes(1)));
        return request;
    }

    /// <summary>
    /// Sends the request's own body back with status 200, or answers 404 if there is none, as with
    /// a GET.
    /// </summary>
    private sealed class EchoServer : HttpMessageHandler
    {
        protected override Task<HttpResponseMessage> SendAsync(HttpRequestMessage request, CancellationToken cancellationToken) =>
            Task.FromResult(new HttpResponseMessage(request.Content is null ? HttpStatusCode.NotFound : HttpStatusCode.OK)
            {
                Content = request.Content,
            });
    }

    /// <summary>
    /// EngineTest's set-up and disposal need a concrete type before a test can run them by hand.
    /// </summary>
    private sealed class EmptyTest : EngineTest
    {
    }
}
