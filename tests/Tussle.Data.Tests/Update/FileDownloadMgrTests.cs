/*
 * Checks FileDownloadMgr against a local web server: events go in through AddEvent, and
 * notifications come back to the callback as frames are stepped. UseWWW chooses between the
 * download on the main thread and the other one, and both must keep the old file until a download
 * is complete.
 */
using Tussle.Data.Update;

namespace Tussle.Data.Tests.Update;

public sealed class FileDownloadMgrTests : OnlineTest
{
    private readonly LoopbackHttp _web = new();
    private readonly List<NotiData> _heard = [];

    private static FileDownloadMgr Downloads => FileDownloadMgr.Instance;

    private static string Target => Utility.PersistentDataPath + "/files/a.bin";

    /// <summary>
    /// The base class ends first and the web server after it, even if the base throws.
    /// </summary>
    public override void Dispose()
    {
        using (_web)
        {
            base.Dispose();
        }
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AFileIsReplacedOnlyByACompleteDownload_AndEveryFailureIsReported(bool onMainThread)
    {
        Downloads.UseWWW = onMainThread;
        Utility.SafeWriteAllText(Target, "old");
        _web.Serve("/new", "new");
        // Sends one byte and leaves out five that were announced.
        _web.Pages["/cut"] = new([1], MissingBytes: 5);

        Assert.Equal(NotiConst.UPDATE_ERROR, Fetch(_web.Address + "/missing", Target).evName);
        Assert.Equal(NotiConst.UPDATE_ERROR, Fetch(_web.Address + "/cut", Target).evName);
        Assert.Equal(NotiConst.UPDATE_ERROR, Fetch("no address", Target).evName);
        // The download itself succeeds, but a.bin is a file and cannot hold another one below it.
        Assert.Equal(NotiConst.UPDATE_ERROR, Fetch(_web.Address + "/new", Target + "/below-a-file").evName);
        Assert.Equal("old", File.ReadAllText(Target));
        Assert.Equal(onMainThread ? 0 : 4, TakeErrors().Count);

        Assert.Equal(new NotiData(NotiConst.UPDATE_FINISH_ONE, Target), Fetch(_web.Address + "/new", Target));
        // Assert.Single also shows that no partial file is left beside the target.
        Assert.Equal("new", File.ReadAllText(Assert.Single(Directory.GetFiles(Path.GetDirectoryName(Target)!))));
        Assert.Equal(!onMainThread, _heard.Exists(data => data.evName == NotiConst.UPDATE_SPEED));
    }

    [Fact]
    public void NotificationsArriveOneAFrame_AtTheLatestCallback()
    {
        Downloads.UseWWW = true;
        Downloads.AddEvent(new ThreadEvent(NotiConst.UPDATE_EXTRACT), _ => Assert.Fail("This callback has been replaced."));
        Downloads.AddEvent(new ThreadEvent("Unknown"), _heard.Add);
        // Lets both events be taken up first, so that the frames below deliver the two
        // notifications alone.
        Step(3);
        Downloads.OnSyncEvent(new NotiData("First", null));
        Downloads.OnSyncEvent(new NotiData("Second", null));

        Step();
        Assert.Equal("First", Assert.Single(_heard).evName);
        Step();
        Assert.Equal("Second", _heard[^1].evName);
    }

    /// <summary>
    /// Speed notices are progress and do not end the wait; the first other notification does.
    /// </summary>
    private NotiData Fetch(string address, string path)
    {
        _heard.Clear();
        Downloads.AddEvent(new ThreadEvent(NotiConst.UPDATE_DOWNLOAD, address, path), _heard.Add);
        StepUntilDone(() => _heard.Exists(data => data.evName != NotiConst.UPDATE_SPEED));
        return _heard[^1];
    }
}
