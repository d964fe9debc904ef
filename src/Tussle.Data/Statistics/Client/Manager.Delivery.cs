/*
 * Posts m_data and mirrors undelivered events to disk. Post encrypts a batch and hands its event
 * list to the HTTP handler, whose callback OnPostEnded drops that list or returns its events to
 * m_data. The same list object links the post, _posted and the callback, so it must not be copied
 * on the way. Send takes _lock; the other methods that touch shared state need it held by their
 * caller.
 */
using System.Text.Json.Nodes;

namespace KvStatistic;

// Posting batches, and the file that holds exactly the events that the server has not acknowledged.
public sealed partial class Manager
{
    private const string LOG_URL = "encryptAdd.do";
    private const string FileName = "kv_statistic_log.dat";
    private const string SessionLetters = "0123456789ABCDEFGHIJKLMNOPQRSTUVWXYZabcdefghijklmnopqrstuvwxyz";
    private const int SessionIdLength = 32;

    private static readonly byte[] AES_IV = new byte[16];

    private readonly HttpHandler m_httpHandler;

    /// <summary>The events of the posts that are queued or under way, oldest first.</summary>
    private readonly List<List<Event>> _posted = [];
    private byte[] AES_KEY = [];

    public string TempPath { get; private set; } = "";

    public string LocalPath => TempPath;

    public void Send()
    {
        lock (_lock)
        {
            if (m_data is not null)
            {
                Post(m_data);
            }
        }
    }

    private void Post(StatisticData batch)
    {
        if (batch.EventCount == 0)
        {
            return;
        }

        batch.ts = Util.getCurrentTimeOffset();
        // A stored batch keeps its saved session. A new one gets an id here only if the server's
        // configuration has not supplied one yet.
        if (string.IsNullOrEmpty(batch.sessionId))
        {
            batch.sessionId = new Random(unchecked((int)DateTime.Now.Ticks)).GetString(SessionLetters, SessionIdLength);
            Log?.Invoke("sesssion: " + batch.sessionId);
        }

        string json = batch.ToJson();
        Log?.Invoke("发送数据：" + json);
        // On failure the events stay in the batch, so a later Send tries them again.
        if (Util.AesEncrypt(json, AES_KEY, AES_IV) is not { } cipher)
        {
            Log?.Invoke("数据加密失败！");
            return;
        }

        // Entered before Reset, so that a file written during the post still holds these events.
        _posted.Add(batch.data);
        m_httpHandler.ReqPostAsync(HOST_SERVER + LOG_URL, "data=" + Convert.ToBase64String(cipher), batch.data);
        batch.Reset();
        m_lastSentTime = Util.getCurrentTimeOffset();
    }

    private void OnPostEnded(List<Event> eventList, bool isDelivered)
    {
        // Lists compare by reference, so this takes out just the list of the ended post.
        _posted.Remove(eventList);
        if (isDelivered)
        {
            WriteLocalFile();
        }
        else
        {
            OnSendFaild(eventList);
        }
    }

    private void OnSendFaild(List<Event> eventList)
    {
        // These events are older than those gathered since, so they go in front.
        m_data?.data.InsertRange(0, eventList);
        WriteLocalFile();
    }

    /// <summary>Posts what an earlier run left, under that run's session and device data. Gives back what cannot be posted.</summary>
    private List<Event> SendStoredBatch()
    {
        if (ReadLocalFile() is not { } stored)
        {
            return [];
        }

        // Post resets stored.data once the handler has the events, so the result is then empty;
        // after a failed encryption it still holds them for Init's new batch.
        Post(stored);
        return stored.data;
    }

    private StatisticData? ReadLocalFile()
    {
        StatisticData? stored = null;
        try
        {
            string text = File.ReadAllText(TempPath);
            Log?.Invoke("ReadLocalFile: " + text);
            if (text.Length > 0)
            {
                stored = StatisticData.FromJson(text);
                // If this second parse throws, the batch from the first is still returned.
                stored.data = Event.parseEvent(JsonNode.Parse(text)?["data"]?.AsArray() ?? []);
            }
        }
        catch (Exception failure)
        {
            Log?.Invoke($"ReadLocalFile: {failure}");
        }

        return stored;
    }

    private void WriteLocalFile()
    {
        if (m_data is null)
        {
            return;
        }

        try
        {
            // With e1 and e2 in posts and e3 in m_data, the file lists e1, e2, e3. Moving a
            // finished file into place keeps the old one whole if the write breaks off.
            File.WriteAllText(TempPath + ".new", m_data.ToJson([.. _posted.SelectMany(events => events), .. m_data.data]));
            File.Move(TempPath + ".new", TempPath, overwrite: true);
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            Log?.Invoke(failure.ToString());
        }
    }
}
