/*
 * Init sets the paths, address and key, posts what an earlier run left, opens a new batch and
 * starts a thread that fetches the server's configuration. From then on AddEvent stamps, gathers
 * and stores events, and Update, called each frame, adds heartbeats and sends the batch when it is
 * old or full. The configuration thread and the frame share the batch, the clock offset and the
 * timers through _lock. That lock may be taken again by the thread that holds it, as when Update
 * calls Send.
 */
using System.Text.Json;
using System.Text.Json.Nodes;

namespace KvStatistic;

/// <summary>The statistics client: it gathers events into batches, posts those, and keeps what is not delivered in a file.</summary>
[AutoCreateSingleton]
public sealed partial class Manager : Singleton<Manager>
{
    /// <summary>
    /// StatisticsSettings.AddressOf picks the server by these numbers and gives an empty address
    /// for others.
    /// </summary>
    public const int TYPE_DEBUG = 1;
    public const int TYPE_RELEASE = 2;
    public const int TYPE_ABOARD = 3;

    private const string Init_URL = "getServerConfig.do";
    /// <summary>
    /// Counted in seconds: Update multiplies it by 1000, so a batch waits up to 150,000 ms.
    /// </summary>
    private const int ms_max_wait_time = 150;
    private const int ms_max_event_num = 50;
    private const string BlankImei = "00000000";

    private static long _timeOffset;

    /// <summary>Guards all that follows: the configuration thread and error reports record beside the main thread.</summary>
    private readonly Lock _lock = new();
    private StatisticData? m_data;
    private string HOST_SERVER = "";
    /// <summary>
    /// In milliseconds; zero means that nothing has been timed yet.
    /// </summary>
    private long m_lastSentTime;
    private long m_lastHeartTime;
    /// <summary>
    /// In seconds; 30 holds until the server's configuration gives another value.
    /// </summary>
    private int m_heart_interval = 30;
    private long startTime;

    public Manager()
    {
        // Made here because a field initializer cannot refer to the instance method OnPostEnded.
        m_httpHandler = new HttpHandler(OnPostEnded);
    }

    public static Manager Me => Instance;

    /// <summary>Takes diagnostic lines, which hold the device's data.</summary>
    public static Action<string>? Log { get; set; }

    /// <summary>The server's clock less the device's, in milliseconds.</summary>
    public static long timeOffset
    {
        // Read without _lock by Util's clock on several threads, so the 64-bit value is read and
        // written in one piece.
        get => Interlocked.Read(ref _timeOffset);
        private set => Interlocked.Exchange(ref _timeOffset, value);
    }

    /// <summary>While it is false, nothing is recorded and no stored batch is sent.</summary>
    public bool m_enable { get; set; } = true;

    /// <summary>Put into the events that name no account. It is the device's id until a login.</summary>
    public string? Account { get; set; }

    /// <summary>The batch being gathered; null until <see cref="Init"/>, and events before that are dropped.</summary>
    public StatisticData? Data => m_data;

    public string? ChannelName
    {
        // Before Init there is no batch: reading gives null and setting does nothing.
        get => m_data?.channelId;
        set => m_data?.channelId = value;
    }

    public string? GameAera
    {
        get => m_data?.gameArea;
        set => m_data?.gameArea = value;
    }

    /// <summary>False when the folder for the file of undelivered events does not exist.</summary>
    public bool Init(string app_id, string channel_name, string version, ExtraParams extra, string temp_dir, int server_type)
    {
        m_httpHandler.Init();
        if (!Directory.Exists(temp_dir))
        {
            return false;
        }

        lock (_lock)
        {
            // A folder given as "C:\saves\" becomes "C:/saves/kv_statistic_log.dat".
            TempPath = $"{temp_dir.Replace('\\', '/').TrimEnd('/')}/{FileName}";
            Log?.Invoke(TempPath);
            HOST_SERVER = PlatformHost.Statistics.AddressOf(server_type);
            AES_KEY = PlatformHost.Statistics.AES_KEY;
            Log?.Invoke(HOST_SERVER);
            Account = extra.deviceId;

            // Needs the path, address and key set above. It runs while m_data is still null, so
            // the old events go out under their own session and only the unsent ones join the new
            // batch.
            List<Event> unsent = m_enable ? SendStoredBatch() : [];
            m_data = StatisticData.For(extra);
            m_data.appId = app_id;
            m_data.channelId = channel_name;
            m_data.apkVersion = version;
            m_data.data = unsent;
            startTime = Util.getCurrentTimeOffset();
        }

        // Started last, because the thread uses the address and the batch set above.
        new Thread(dataConfig) { Name = "Statistics configuration", IsBackground = true }.Start();
        Log?.Invoke("init end Manager....");
        return true;
    }

    /// <summary>Call once a frame.</summary>
    public void Update()
    {
        lock (_lock)
        {
            m_httpHandler.Update();
            long now = Util.getCurrentTimeOffset();
            // Without this, the first frame would measure the wait from zero and send at once.
            if (m_lastSentTime == 0)
            {
                m_lastSentTime = now;
            }

            // The long factor keeps a large interval from the server from overflowing. As
            // m_lastHeartTime starts at zero, the first call records a heartbeat.
            if (now - m_lastHeartTime > m_heart_interval * 1000L)
            {
                m_lastHeartTime = now;
                on_heartBeat(Account);
            }

            // Without a batch the count is null and the comparison false. An empty batch is not
            // posted and does not restart the wait.
            if (now - m_lastSentTime >= ms_max_wait_time * 1000 || m_data?.EventCount >= ms_max_event_num)
            {
                Send();
            }
        }
    }

    public void AddEvent(Event e)
    {
        lock (_lock)
        {
            if (!m_enable || m_data is null)
            {
                return;
            }

            // The account is fixed now, so a later login does not change events already gathered.
            e.accountId = string.IsNullOrEmpty(e.accountId) ? Account : e.accountId;
            e.ts = Util.getCurrentTimeOffset();
            m_data.AddEvent(e);
            // Stored before any sending, so the event survives if the program ends during the
            // post.
            WriteLocalFile();
            if (e.IsUrgent)
            {
                Log?.Invoke("money, send data");
                Send();
            }

            Log?.Invoke($"添加事件：, {e.GetType().Name}");
        }
    }

    /// <summary>Call when the program goes to the background, and when it returns.</summary>
    public void OnApplicationPause() => Send();

    public void OnApplicationQuit()
    {
        lock (_lock)
        {
            m_httpHandler.Update();
            // Nothing is posted here; the next run's Init reads this file and sends its events.
            WriteLocalFile();
        }
    }

    public void setStartTime(long mStartTime)
    {
        lock (_lock)
        {
            startTime = mStartTime;
        }
    }

    public void setIdfaImei(string? imei)
    {
        if (IsUsable(imei, "idfaimei 设置失败："))
        {
            m_data?.idfaimei = imei;
        }
    }

    public void setIMEI(string? imei)
    {
        if (IsUsable(imei, "imei 替换失败："))
        {
            m_data?.deviceId = imei;
        }
    }

    protected override void Uninitialize()
    {
        lock (_lock)
        {
            m_httpHandler.Dispose();
            // From here on AddEvent and Send do nothing. The offset is reset too, since it is
            // static and would outlast this instance.
            m_data = null;
            timeOffset = 0;
        }
    }

    private static bool IsUsable(string? imei, string complaint)
    {
        if (imei is null)
        {
            Log?.Invoke("manager_setIMEI: imei is null, return");
            return false;
        }

        // Eight zeros in a row anywhere rule the text out, so "8600000000" is refused.
        if (imei.Length == 0 || imei.Contains(BlankImei, StringComparison.Ordinal))
        {
            Log?.Invoke(complaint + imei);
            return false;
        }

        return true;
    }

    /// <summary>
    /// A missing member throws JsonException and a value of the wrong type fails in GetValue;
    /// ApplyConfig catches both.
    /// </summary>
    private static T Member<T>(JsonNode? json, string name) =>
        (json?[name] ?? throw new JsonException($"The configuration has no '{name}'.")).GetValue<T>();

    /// <summary>Runs on a thread of its own.</summary>
    private void dataConfig()
    {
        Log?.Invoke("GetServerConfig calling...");
        // Blocks until the answer or the timeout, so it runs before the lock is taken and frames
        // go on meanwhile.
        string answer = Util.HttpGet(HOST_SERVER + Init_URL, HttpHandler.TimeOutMs);
        Log?.Invoke(answer);

        lock (_lock)
        {
            if (answer.Length == 0)
            {
                Log?.Invoke("获取统计服务器配置信息失败");
            }
            else if (m_data is not null)
            {
                ApplyConfig(m_data, answer);
            }

            // Recorded even without a configuration, but after it has been applied, so that the
            // event bears the server's time.
            on_start_up();
            Log?.Invoke("add startup，send data");
            Send();
        }
    }

    /// <summary>What was read before a fault holds.</summary>
    private void ApplyConfig(StatisticData batch, string answer)
    {
        try
        {
            JsonNode? config = JsonNode.Parse(answer);
            // A post made before the answer has already given the batch an id, which then stays.
            if (string.IsNullOrEmpty(batch.sessionId))
            {
                batch.sessionId = Member<string>(config, "sessionId");
            }

            // A server time of 1,000,500 against a device time of 1,000,000 gives an offset of
            // 500.
            timeOffset = Member<long>(config, "serverTime") - Util.getCurrentTime();
            m_heart_interval = Member<int>(config, "heartbeatInterval");
            // Taken again because the clock has just shifted; the old start was measured with the
            // former offset.
            startTime = Util.getCurrentTimeOffset();
        }
        catch (Exception failure) when (failure is JsonException or InvalidOperationException or FormatException or ArgumentException)
        {
            Log?.Invoke(failure.ToString());
        }
    }
}
