using System.Collections.Concurrent;

namespace KvStatistic;

/// <summary>One post, with the events that its body carries.</summary>
public sealed record ReqItem(string url, string data, List<Event> eventList);

/// <summary>Posts batches one after the other, on a thread that does not keep the process alive.</summary>
/// <param name="ended">Told in <see cref="Update"/> of each post's events, and whether they were delivered.</param>
public sealed class HttpHandler(Action<List<Event>, bool> ended) : IDisposable
{
    public const int TimeOutMs = 100_000;

    private const int PauseMs = 200;

    private readonly Queue<ReqItem> m_req_queue = [];
    private readonly Lock m_reqMutex = new();

    /// <summary>The event lists of failed posts, each whole, the latest failure first.</summary>
    private readonly List<List<Event>> m_failed_eventList = [];
    private readonly Lock m_failedMutex = new();
    private volatile bool m_hasFailed;

    /// <summary>The event lists of delivered posts, which the file of undelivered events lets go.</summary>
    private readonly ConcurrentQueue<List<Event>> _delivered = [];
    private Thread? m_thread;
    private volatile bool _isStopping;

    public void Init()
    {
        if (m_thread is null)
        {
            m_thread = new Thread(Work) { Name = "Statistics", IsBackground = true };
            m_thread.Start();
        }
    }

    public void ReqPostAsync(string url, string data, List<Event> eventList)
    {
        lock (m_reqMutex)
        {
            m_req_queue.Enqueue(new ReqItem(url, data, eventList));
        }
    }

    public ReqItem? PopReqItem()
    {
        lock (m_reqMutex)
        {
            return m_req_queue.TryDequeue(out ReqItem? item) ? item : null;
        }
    }

    /// <summary>On the main thread: hands over what the posts since the last call came to.</summary>
    public void Update()
    {
        while (_delivered.TryDequeue(out List<Event>? events))
        {
            ended(events, true);
        }

        if (!m_hasFailed)
        {
            return;
        }

        m_hasFailed = false;
        List<List<Event>> failed;
        lock (m_failedMutex)
        {
            failed = [.. m_failed_eventList];
            m_failed_eventList.Clear();
        }

        // Each list goes back in front of the batch, so handing the latest first keeps the oldest events first.
        foreach (List<Event> events in failed)
        {
            ended(events, false);
        }
    }

    /// <summary>Starts no further post, and does not wait for the one under way.</summary>
    public void Dispose() => _isStopping = true;

    private void Work()
    {
        while (!_isStopping)
        {
            if (PopReqItem() is { } item)
            {
                Post(item);
            }

            Thread.Sleep(PauseMs);
        }
    }

    private void Post(ReqItem item)
    {
        // The answer is logged by the request itself.
        if (Util.HttpPost(item.url, item.data, TimeOutMs).Length > 0)
        {
            _delivered.Enqueue(item.eventList);
            return;
        }

        lock (m_failedMutex)
        {
            m_failed_eventList.Insert(0, item.eventList);
        }

        m_hasFailed = true;
    }
}
