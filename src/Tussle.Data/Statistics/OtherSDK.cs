/*
 * Passes usage statistics on to Manager.Me, and answers questions about the device from
 * KVGameData, PlatformHost and AppUtil. Initialize creates the Manager, registers for host
 * messages and hangs a KVService below its own node; OnStart later starts KVGameData. The Manager
 * is started by initSDK and then InitOtherSDK, in that order, as the second passes on what the
 * first stored. SetAccount or SetLoginAccont must come before the game's own events, because the
 * SetOther overloads end in Report, which needs an account.
 */
using System.Globalization;
using System.Text.Json;
using System.Text.Json.Nodes;
using KvStatistic;

namespace Tussle.Data.Statistics;

/// <summary>The game's way to report usage statistics, and to learn about the device.</summary>
[AutoCreateSingleton]
public sealed class OtherSDK : MonoSingleton<OtherSDK>, IHostMessageReceiver
{
    public const string ObjectName = "KvGame";

    private string? _channel_id;
    private string _channel_name = "";
    private string _version = "";
    private ExtraParams _extra = new();
    private string _tmpDir = "";
    private string _location = "";

    /// <summary>The game's own events are dropped while it is empty. A logout does not empty it.</summary>
    private string _accountId = "";

    /// <summary>
    /// Opens the gate in Report just as SetLoginAccont does, but tells the host's activity and sets
    /// the Manager's account instead of calling on_login.
    /// </summary>
    public void SetAccount(string accountId)
    {
        _accountId = accountId;
        Manager.Me.Account = accountId;
        PlatformHost.Activity.SetLoginAccountId(accountId);
    }

    public void SetLoginAccont(string accountId)
    {
        _accountId = accountId;
        Manager.Me.on_login(accountId);
    }

    public void SetRegisterAccountId(string accountId) => PlatformHost.Activity.SetRegisterAccountId(accountId);

    public void SetGameArea(string area) => Manager.Me.GameAera = area;

    public void SetChannelName(string channel) => Manager.Me.ChannelName = channel;

    /// <summary>Reports an event of the game's own, with parameters as JSON. A text that is none is reported as an error.</summary>
    public void SetOther(string eventName, string json)
    {
        // Checked before the parsing, so without an account a malformed text is dropped too, with
        // no error report.
        if (_accountId.Length == 0)
        {
            return;
        }

        try
        {
            Report(eventName, JsonNode.Parse(json));
        }
        catch (JsonException failure)
        {
            SetExcpError(failure.Message);
        }
    }

    /// <summary>Reports nothing without parameters.</summary>
    public void SetOther(string eventName, Dictionary<string, string>? parameters)
    {
        // The comparison is false for null as well as for an empty dictionary.
        if (parameters?.Count > 0)
        {
            Report(eventName, parameters);
        }
    }

    /// <summary>Reports an event of the game's own, whose parameters are given as keys and values in turn.</summary>
    public void SetOther(string eventName, params object[] keysAndValues)
    {
        OrderedDictionary<string, object> parameters = [];
        // The bound i + 1 leaves out a last key that has no value: five items give the pairs 0-1
        // and 2-3, and item 4 is dropped. A repeated key keeps its last value.
        for (int i = 0; i + 1 < keysAndValues.Length; i += 2)
        {
            object value = keysAndValues[i + 1];
            // These kinds reach the writer unchanged. Anything else, float and enums included,
            // becomes culture-invariant text, so 1.5f turns into "1.5"; null becomes an empty
            // text.
            bool keepsItsKind = value is int or uint or long or ulong or decimal or double or bool;
            parameters[TextOf(keysAndValues[i])] = keepsItsKind ? value : TextOf(value);
        }

        Report(eventName, parameters);
    }

    /// <summary>May be called from any thread.</summary>
    public void SetExcpError(string text) => Manager.Me.on_error(text);

    public void SetLoginOut(string accountId) => Manager.Me.on_logout(accountId);

    public void SetExit(string accountId) => Manager.Me.on_exit(accountId);

    /// <summary>
    /// Throws on text that is not a whole number within the range of int, before anything is
    /// reported.
    /// </summary>
    public void SetLevel(string level) => SetLevel(int.Parse(level, CultureInfo.InvariantCulture));

    public void SetLevel(int level) => Manager.Me.on_setLevel(level);

    public void SetBeginLevel(string levelId) => Manager.Me.on_levelsBegin(levelId);

    public void SetLevelComplete(string levelId) => Manager.Me.on_levelsComplete(levelId);

    public void SetLevelFail(string levelId, string reason) => Manager.Me.on_levelsFail(levelId, reason);

    /// <summary>
    /// Looked up on first use and then kept; OnStart already needs it.
    /// </summary>
    public string GetChannelID() => _channel_id ??= AppUtil.GetDownloadChannelId();

    public string GetDeviceID() => KVGameData.getDeviceId();

    public string GetPackageId() => KVGameData.getPackKey();

    public string GetResolution() => PlatformHost.StatisticsHelper.getResolution();

    public string GetManufacturer() => PlatformHost.StatisticsHelper.getManufacturer();

    public string GetApkVersion() => HostInfo.Version;

    /// <summary>Null until the host has told a location.</summary>
    public JsonObject? GetLocation() => PlatformJson.ReadObject(_location);

    public int GetPlatform() => KVGameData.Platform;

    public string GetNetwork() => KVGameData.NetworkKind ?? "unknown";

    /// <summary>Prepares <see cref="InitOtherSDK"/>.</summary>
    public void initSDK(string appId, string channelName, string version)
    {
        // These fields are what InitOtherSDK hands to the Manager. Without this call it would pass
        // an empty channel name, version and folder, and an ExtraParams with no device data
        // gathered.
        _extra = KVGameData.GatherDeviceData(Utility.DeviceUniqueId);
        Manager.Log = null;
        _channel_name = channelName;
        _version = version;
        _tmpDir = Utility.PersistentDataPath;
    }

    /// <summary>Starts the statistics client against the test server.</summary>
    public void InitOtherSDK() =>
        Manager.Me.Init(AppUtil.GetStatisticsAppId(), _channel_name, _version, _extra, _tmpDir, Manager.TYPE_DEBUG);

    public void OnHostMessage(string message, string argument)
    {
        if (message == KVGameData.LocationMessage)
        {
            // Kept as raw text, which GetLocation parses when asked; a newer message replaces it.
            _location = argument;
            Manager.Me.on_location(argument);
        }
        else if (message == KVGameData.ImeiMessage)
        {
            Manager.Me.setIdfaImei(argument);
        }
    }

    protected override void Initialize()
    {
        Node.Name = ObjectName;
        // Comes before the registration below, since OnHostMessage hands what it receives to
        // Manager.Me.
        Manager.CreateInstance();
        HostMessages.AddReceiver(this);
        SceneGraph.CreateNode(KVService.ObjName, Node).AddComponent<KVService>();
    }

    protected override void Uninitialize() => HostMessages.RemoveReceiver(this);

    protected override void OnStart() =>
        KVGameData.initSDK(AppUtil.GetStatisticsAppId(), GetChannelID(), GetApkVersion(), Manager.TYPE_RELEASE);

    private static string TextOf(object value) => Convert.ToString(value, CultureInfo.InvariantCulture) ?? "";

    private void Report(string eventName, object? parameters)
    {
        // The overloads that take a dictionary or keys and values have no account check of their
        // own and rely on this one.
        if (_accountId.Length > 0)
        {
            Manager.Me.on_other(_accountId, eventName, PlatformJson.Write(parameters));
        }
    }
}
