/*
 * Connects the statistics client to the host program. initSDK creates this component, gathers the
 * device data and calls Manager.Init; only if that succeeds do frames, pauses and the shutdown
 * reach the manager. Host messages arrive through OnHostMessage and become location, error or
 * identifier updates. After each login the manager's loginBack asks the helper for the location.
 * getBasicData stands apart: it builds a JSON text of device data for its caller and sends
 * nothing.
 */
using System.Text.Json.Nodes;
using KvStatistic;

namespace Tussle.Data.Statistics;

/// <summary>Gathers the device's data from the host, starts the statistics client with them, and keeps that running.</summary>
public sealed class KVGameData : Component, IHostMessageReceiver
{
    internal const string LocationMessage = "receiveLoaction";
    internal const string ImeiMessage = "onReceivedImei";

    private const string KEY_DEVICE_ID = "key_device_id";

    /// <summary>
    /// Stays false when Init returns false or throws, which keeps the frame, pause and shutdown
    /// handlers from using the manager.
    /// </summary>
    private bool _isInited;

    public static KVGameData instance =>
        OtherSDK.Instance.GetComponent<KVGameData>() ?? OtherSDK.Instance.Node.AddComponent<KVGameData>();

    internal static int Platform => OperatingSystem.IsAndroid() ? 1 : OperatingSystem.IsIOS() ? 2 : -1;

    /// <summary>
    /// Null when neither network is reachable; getBasicData then leaves the member out.
    /// </summary>
    internal static string? NetworkKind => Application.InternetReachability switch
    {
        NetworkReachability.LocalAreaNetwork => "wifi",
        NetworkReachability.CarrierDataNetwork => "4G",
        _ => null,
    };

    private static IStatisticsHelper Helper => PlatformHost.StatisticsHelper;

    /// <summary>Statistics stay off after any failure, and when no server of that type is set.</summary>
    public static void initSDK(string appId, string channelName, string version, int serverType)
    {
        KVGameData driver = instance;
        // The component already exists at this point, so host messages are received even when
        // statistics stay off.
        if (string.IsNullOrEmpty(PlatformHost.Statistics.AddressOf(serverType)))
        {
            return;
        }

        try
        {
            // Cleared before Init, whose diagnostic lines would otherwise carry the device's data.
            Manager.Log = null;
            ExtraParams device = GatherDeviceData(getDeviceId());
            Manager.Me.loginBack += getLocation;
            driver._isInited = Manager.Me.Init(appId, channelName, version, device, Utility.PersistentDataPath, serverType);
            if (!driver._isInited)
            {
                DebugLogger.Log("init failed !!");
            }
        }
        catch (Exception failure)
        {
            DebugLogger.Log($"initSDK: {failure}");
        }
    }

    /// <summary>The first identifier seen on a device stays its id. It identifies a guest, so it must not be logged.</summary>
    public static string getDeviceId()
    {
        string? id = Helper.getSysData(KEY_DEVICE_ID);
        if (string.IsNullOrEmpty(id))
        {
            // Stored at once, so later calls find this id even if the system's identifier changes.
            id = Utility.DeviceUniqueId;
            setSysData(id);
        }

        // Only the first part is stored; the second is read at each call. An id "abc" with an IMEI
        // "123" gives "abc#123".
        return $"{id}#{Helper.getImei()}";
    }

    public static string getPackKey() => Helper.getMark();

    public static void setSysData(string deviceId) => Helper.setSysData(KEY_DEVICE_ID, deviceId);

    public static void getLocation() => Helper.androidGetlocation();

    /// <summary>Puts the country's code in place of its name. A text without a known country stays as it is.</summary>
    public static string replaceCountryName(string locationText)
    {
        string? name = PlatformJson.ReadObject(locationText)?["state"]?.ToString();
        // An empty name must not reach FindCode, where it would match the first entry, nor
        // Replace, which throws on it.
        if (!string.IsNullOrEmpty(name) && Countries.FindCode(name) is { } code)
        {
            // Works on the whole text, so {"state":"新加坡","city":"新加坡"} gets SG in both places.
            return locationText.Replace(name, code);
        }

        DebugLogger.Log("The location names no known country.");
        return locationText;
    }

    public static string getBasicData(string appVersion, string channelId, string gameArea, string accountId, string appId, string ip)
    {
        JsonObject json = new()
        {
            ["appId"] = appId,
            ["platform"] = "1",
            ["manufacturer"] = Helper.getManufacturer(),
            ["resolution"] = Helper.getResolution(),
            ["channelId"] = channelId,
            ["gameArea"] = gameArea,
            ["packageId"] = getPackKey(),
            ["apkVersion"] = appVersion,
            ["sdkVersion"] = StatisticData.SdkVersion,
            ["ip"] = ip,
            ["deviceId"] = getDeviceId(),
            ["accountId"] = accountId,
            ["brand"] = Application.DeviceModel,
        };
        if (NetworkKind is { } network)
        {
            json["network"] = network;
        }

        // The device's id identifies a guest to the hall, so the log gets the data without it.
        JsonObject logged = json.DeepClone().AsObject();
        // Removed from a deep copy, so the returned text keeps its id.
        logged.Remove("deviceId");
        DebugLogger.Log(PlatformJson.Write(logged));
        return PlatformJson.Write(json);
    }

    public void OnHostMessage(string message, string argument)
    {
        // Other messages are ignored. Events that come before Init are dropped by the manager.
        switch (message)
        {
            case LocationMessage:
                Manager.Me.on_location(replaceCountryName(argument));
                break;
            case ImeiMessage:
                Manager.Me.setIdfaImei(argument);
                break;
            case "onReceivedError":
                Manager.Me.on_error(argument);
                break;
        }
    }

    /// <summary>
    /// The id is passed in, so the caller decides which one the data bear; the rest is read from
    /// the host at the time of the call.
    /// </summary>
    internal static ExtraParams GatherDeviceData(string deviceId) => new()
    {
        platform = Platform,
        packageId = getPackKey(),
        deviceId = deviceId,
        brand = Application.DeviceModel,
        idfaimei = Helper.getImei(),
        ip = Helper.getIp(),
        manufacturer = Helper.getManufacturer(),
        resolution = Helper.getResolution(),
        network = Helper.getNetwork(),
    };

    protected override void OnCreate()
    {
        // Both registrations are undone in OnDestroy; otherwise the host would go on calling a
        // destroyed component.
        HostMessages.AddReceiver(this);
        Application.PauseChanged += OnApplicationPause;
    }

    protected override void OnUpdate()
    {
        if (_isInited)
        {
            Manager.Me.Update();
        }
    }

    protected override void OnDestroy()
    {
        HostMessages.RemoveReceiver(this);
        Application.PauseChanged -= OnApplicationPause;
        // Checked so that Me is not used once the manager is gone. The call writes the undelivered
        // events to the file for the next run.
        if (_isInited && Manager.HasInstance)
        {
            Manager.Me.OnApplicationQuit();
        }
    }

    private void OnApplicationPause(bool paused)
    {
        if (!_isInited)
        {
            return;
        }

        if (paused)
        {
            // Recorded before the send below, so the time online goes out with this batch instead
            // of waiting in the background.
            Manager.Me.on_Pause();
        }
        else
        {
            Manager.Me.on_Resume();
        }

        Manager.Me.OnApplicationPause();
    }
}
