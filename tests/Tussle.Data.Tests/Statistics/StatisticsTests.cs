/*
 * Runs the statistics SDK against a loopback web server and follows events from their recording,
 * through a file on disk, to the encrypted batches that are posted. The constructor sets the
 * clock, the server's address and the key before any test creates the SDK. Stored shows what the
 * file still holds, and Delivered what the server has accepted; an event should leave the first
 * only after reaching the second. Start leaves the upload address unserved so that posts fail,
 * while StartWithServerUp restarts the SDK with it working. Time limits are tested by moving _now.
 */
using System.Security.Cryptography;
using System.Text;
using System.Text.Json.Nodes;
using KvStatistic;
using Tussle.Data.Platform;
using Tussle.Data.Statistics;
using Tussle.Engine.Scene;
using Tussle.Engine.Services;

namespace Tussle.Data.Tests.Statistics;

public sealed class StatisticsTests : OnlineTest
{
    private const string Folder = "/dataserver/server/";

    private readonly LoopbackHttp _web = new();
    /// <summary>
    /// 32 bytes make an AES-256 key. The same bytes go to the SDK and to Decrypt.
    /// </summary>
    private readonly byte[] _key = RandomNumberGenerator.GetBytes(32);
    /// <summary>
    /// The clock reads this field through a lambda, so adding to it moves the SDK's time at once.
    /// </summary>
    private DateTime _now = new(2030, 1, 1, 8, 0, 0);

    public StatisticsTests()
    {
        Clock.WallClockSource = () => _now;
        PlatformHost.Statistics = new StatisticsSettings { NORMAL_HOST_SERVER = _web.Address + Folder, AES_KEY = _key };
        Directory.CreateDirectory(Utility.PersistentDataPath);
    }

    private static OtherSDK Sdk => OtherSDK.Instance;

    /// <summary>
    /// Reads the file afresh at each use and throws when it does not exist yet.
    /// </summary>
    private static List<JsonNode> Stored => EventsOf(JsonNode.Parse(File.ReadAllText(Manager.Me.TempPath))!);

    /// <summary>
    /// Counts only requests that were answered and had a body, which leaves out posts made while
    /// the upload address was not served.
    /// </summary>
    private List<JsonNode> Batches => [.. _web.Visits.Where(visit => visit is { IsServed: true, Body: not "" }).Select(Decrypt)];

    private List<JsonNode> Delivered => [.. Batches.SelectMany(EventsOf)];

    public override void Dispose()
    {
        // The web server is closed after the base class has shut down, and also when that throws.
        using (_web)
        {
            base.Dispose();
        }
    }

    [Fact]
    public void EventsOutlastADeadServerAndARestart_AndArriveOnce()
    {
        Start();
        Sdk.SetAccount("7");
        // The arguments after the name are pairs of key and value. The last one has no partner and
        // is dropped, and the fraction is written as the string "0.5" while the integer and the
        // boolean keep their types.
        Sdk.SetOther("GuideEvent", "step", 5, "done", true, "share", 0.5f, "unpaired");
        Manager.Me.on_openGift("gift", [new VirtualItem("rune", "Thorns", 2)], null);
        Sdk.SetLoginAccont("7");
        // A login posts the batch at once. As the post fails, its events have to return to the
        // batch, and this waits until all five are counted there.
        StepUntilDone(() => Manager.Me.Data!.EventCount == 5);

        StartWithServerUp();
        // The restarted SDK reads the old events from the file, so the first startup arrives along
        // with the new one. Waiting for both to leave the file makes sure the next restart cannot
        // find them again.
        StepUntilDone(() => Named("startup").Count == 2 && !Stored.Exists(e => NameOf(e) is "startup" or "login"));
        StartWithServerUp();
        // This restart adds only its own startup. An acknowledged event sent twice would make the
        // count exceed three or break the single login below.
        StepUntilDone(() => Named("startup").Count == 3);

        Assert.Equal("7", (string?)Assert.Single(Named("login"))["accountId"]);
        Assert.Equal("""{"step":5,"done":true,"share":"0.5"}""", (string?)Assert.Single(Named("other"))["data"]);
        JsonNode gift = Assert.Single(Named("openGift"));
        Assert.Equal("Thorns", (string?)gift["gainItems"]![0]!["virtualItemName"]);
        Assert.Empty(gift["gainVirtualCurrencies"]!.AsArray());
    }

    [Fact]
    public void PostedEventsStayInTheFileUntilTheyAreAcknowledged()
    {
        StartDelivering();

        Sdk.SetLoginAccont("7");

        // Nothing has been stepped since the login, so the batch is already handed over but its
        // acknowledgement is not processed. A crash at this point would still find the event in
        // the file.
        Assert.Equal(0, Manager.Me.Data!.EventCount);
        Assert.Contains("login", Stored.Select(NameOf));
        StepUntilDone(() => Stored.Count == 0);
    }

    [Fact]
    public void ABatchGoesWhenItIsFullOrOld_WithTheServersClock()
    {
        // The configuration has to be served before the start, when the session id and the
        // server's time are fetched.
        _web.Serve(Folder + "getServerConfig.do", """{"sessionId": "S", "serverTime": 4000000000000, "heartbeatInterval": 9999}""");
        StartDelivering();

        // 49 events are one short of a full batch, so a step sends nothing. The fiftieth, added
        // below, sends them all.
        Enumerable.Range(0, 49).ToList().ForEach(Sdk.SetLevel);
        Step();
        Assert.Equal(49, Manager.Me.Data!.EventCount);
        Sdk.SetLevel("49");
        Step();
        Assert.Equal(0, Manager.Me.Data.EventCount);

        Sdk.SetLoginOut("7");
        // A batch that is not full goes after 150 seconds: at 149 the logout still waits, and one
        // second later it is sent.
        _now += TimeSpan.FromSeconds(149);
        Step();
        Assert.Equal(1, Manager.Me.Data.EventCount);
        _now += TimeSpan.FromSeconds(1);
        StepUntilDone(() => Named("logout").Count == 1);

        JsonNode batch = Batches[^1];
        // The time stamp is the server's time plus the 150 seconds passed on the local clock:
        // 4000000000000 + 150000 milliseconds.
        Assert.Equal(("S", 4_000_000_150_000, 1), ((string?)batch["sessionId"], (long)batch["ts"]!, (int)batch["EventCount"]!));
        Assert.Equal(("kv", "4.0.8", Sdk.GetDeviceID()), ($"{batch["channelId"]}", $"{batch["sdkVersion"]}", $"{batch["deviceId"]}"));
    }

    [Fact]
    public void TheGamesOwnEventsNeedAnAccountAndValidJson_AndAPauseReportsTheTimeOnline()
    {
        StartDelivering();
        // No account is known yet, so this event is dropped rather than kept for later.
        Sdk.SetOther("TooEarly");
        Sdk.SetLoginAccont("7");
        Sdk.SetOther("Broken", "{");
        Sdk.SetOther("Empty", new Dictionary<string, string>());
        _now += TimeSpan.FromSeconds(20);

        Application.SetPaused(true);
        StepUntilDone(() => Named("online").Count == 1);

        Assert.Empty(Named("other"));
        // Text that is not valid JSON is reported as an error event in place of the event itself,
        // and an empty set of values leaves no trace.
        Assert.Single(Named("error"));
        // The clock moved 20 seconds between the login and the pause, and the online event gives
        // its start and end in milliseconds.
        Assert.Equal(20_000, (long)Named("online")[0]["end"]! - (long)Named("online")[0]["start"]!);
    }

    [Theory]
    [InlineData("中国", "CN")]
    [InlineData("俄罗斯", "RU")]
    [InlineData("孟加拉", "BD")]
    [InlineData("月球", "月球")]
    public void ALocationIsReportedAsItCame_AndWithItsCountrysCode(string country, string code)
    {
        StartDelivering();
        string location = $$"""{"state": "{{country}}", "province": "P", "city": "C", "district": "D", "lbs": 1}""";

        // Lacking the other members, this message must give no event. The two events found below
        // both come from the complete one.
        HostMessages.Send("KvGame", "receiveLoaction", """{"state": "without the other members"}""");
        HostMessages.Send("KvGame", "receiveLoaction", location);
        Step();

        Assert.Equal([country, code], Manager.Me.Data!.data.OfType<location>().Select(place => place.state));
        Assert.Equal("C", (string?)Sdk.GetLocation()!["city"]);
    }

    /// <summary>
    /// The count may come as a string, and one that is no number is read as 0. A null expectation
    /// means that the handler must not be called: for a code of 0 and for text that does not parse.
    /// </summary>
    [Theory]
    [InlineData("""{"code": 1, "type": 2001, "data": "3"}""", 3)]
    [InlineData("""{"code": 1, "type": 2001, "data": "many"}""", 0)]
    [InlineData("""{"code": 0, "type": 2001, "data": 3}""", null)]
    [InlineData("{", null)]
    public void TheCustomerServiceAnnouncesUnreadReplies(string notice, int? expected)
    {
        int? heard = null;
        void Hear(int count) => heard = count;
        OtherSDK.CreateInstance();

        KVService.CustomerServiceMsgDlg += Hear;
        HostMessages.Send("KvService", "onMessageReceived", notice);
        Step();
        // The event is static, so the handler is removed to keep it from being called during later
        // tests.
        KVService.CustomerServiceMsgDlg -= Hear;

        Assert.Equal(expected, heard);
    }

    [Fact]
    public void WithoutAServerNothingIsRecorded_AndTheDeviceIdIsNeverLogged()
    {
        // Replaces the constructor's settings with ones that name no server, before the login
        // could start any recording. The SDK then creates no batch at all, so Data stays null.
        PlatformHost.Statistics = new StatisticsSettings();
        List<string> lines = [];
        void Note(LogEntry entry) => lines.Add(entry.Message);

        Log.Written += Note;
        LogIn();
        string basics = KVGameData.getBasicData("1", "kv", "0", UserId, "app", "");
        Log.Written -= Note;

        Assert.Null(Manager.Me.Data);
        Assert.Equal(Utility.DeviceUniqueId + "#", (string?)JsonNode.Parse(basics)!["deviceId"]);
        string[] order =
        [
            "appId", "platform", "manufacturer", "resolution", "channelId", "gameArea", "packageId", "apkVersion", "sdkVersion", "ip",
            "deviceId", "accountId", "brand",
        ];
        // The order of the first 13 members is fixed, and members after them are not compared.
        Assert.Equal(order, JsonNode.Parse(basics)!.AsObject().Select(member => member.Key).Take(order.Length));
        Assert.DoesNotContain(lines, line => line.Contains(Utility.DeviceUniqueId));
    }

    [Fact]
    public void AKeyOfTheWrongLengthKeepsTheEventsBack()
    {
        // AES takes keys of 16, 24 or 32 bytes, so with three bytes nothing can be encrypted. The
        // startup event must then stay in the batch instead of being lost or sent in the clear.
        PlatformHost.Statistics.AES_KEY = [1, 2, 3];

        Start();

        Assert.Contains(Manager.Me.Data!.data, e => e is startup);
    }

    [Fact]
    public void TheTransportEscapesOnlyThePlus_AndAnErrorStatusIsAFailedPost()
    {
        // Padding fills even an empty text up to one whole block of 16 bytes.
        Assert.Equal(16, Util.AesEncrypt("", _key, new byte[16])!.Length);
        Assert.Null(Util.AesEncrypt("x", [1, 2, 3], new byte[16]));

        _web.Serve("/post", "ok");
        Assert.Equal("ok", Util.HttpPost(_web.Address + "/post", "data=a+b/c=", 5000));
        // In form data a plus would be read as a space and spoil the Base64 text, so it is
        // escaped, while the slash and the equals sign go as they are.
        Assert.Equal("data=a%2Bb/c=", _web.Visits.Last().Body);
        // A failed request gives an empty string rather than an exception, and that is how a
        // caller tells it from an answer.
        Assert.Equal("", Util.HttpPost(_web.Address + "/missing", "data=x", 5000));
        Assert.Equal(("ok", ""), (Util.HttpGet(_web.Address + "/post", 5000), Util.HttpGet(_web.Address + "/missing", 5000)));
    }

    private static List<JsonNode> EventsOf(JsonNode batch) => [.. batch["data"]!.AsArray().OfType<JsonNode>()];

    private static string? NameOf(JsonNode e) => (string?)e["event"];

    private List<JsonNode> Named(string name) => Delivered.FindAll(e => NameOf(e) == name);

    /// <summary>
    /// Undoes the transport step by step: checks the form field, restores the escaped plus signs,
    /// decodes the Base64 text and decrypts it. The pattern rejects a bare plus, and the plain text
    /// must end in a line feed, so each batch read through here also checks the format.
    /// </summary>
    private JsonNode Decrypt(LoopbackHttp.Visit post)
    {
        Assert.Matches("^data=([A-Za-z0-9/=]|%2B)+$", post.Body);
        using Aes aes = Aes.Create();
        aes.Key = _key;
        byte[] plain = aes.DecryptCbc(Convert.FromBase64String(post.Body["data=".Length..].Replace("%2B", "+")), new byte[16]);
        Assert.Equal((byte)'\n', plain[^1]);
        return JsonNode.Parse(Encoding.UTF8.GetString(plain))!;
    }

    private void Start()
    {
        OtherSDK.CreateInstance();
        // The file is tested for first because Stored would throw without it. Once the startup
        // event is in it, the SDK is running and its storage works.
        StepUntilDone(() => File.Exists(Manager.Me.TempPath) && Stored.Exists(e => NameOf(e) == "startup"));
    }

    /// <summary>Starts with a working server, and lets the events of the start drain.</summary>
    private void StartDelivering()
    {
        StartWithServerUp();
        StepUntilDone(() => Named("startup").Count == 1);
        Step();
        // Sends whatever the start recorded after the first batch without waiting for the size or
        // age limit, so the test begins with nothing left in the file.
        Manager.Me.Send();
        StepUntilDone(() => Stored.Count == 0);
    }

    private void StartWithServerUp()
    {
        // Both singletons have to go, or the new SDK would continue with the old batch in memory
        // instead of reading the file. The upload address is served before the new instance
        // exists, so its first post can succeed.
        OtherSDK.DestroyInstance();
        Manager.DestroyInstance();
        _web.Serve(Folder + "encryptAdd.do", "ok");
        OtherSDK.CreateInstance();
    }
}
