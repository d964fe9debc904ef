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

    private readonly ConcurrentQueue<ReqItem> m_req_queue = [];
    private readonly ConcurrentQueue<(List<Event> Events, bool IsDelivered)> _outcomes = [];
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

    public void ReqPostAsync(string url, string data, List<Event> eventList) => m_req_queue.Enqueue(new ReqItem(url, data, eventList));

    public ReqItem? PopReqItem() => m_req_queue.TryDequeue(out ReqItem? item) ? item : null;

    public void Update()
    {
        while (_outcomes.TryDequeue(out var outcome))
        {
            ended(outcome.Events, outcome.IsDelivered);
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
                _outcomes.Enqueue((item.eventList, Util.HttpPost(item.url, item.data, TimeOutMs).Length > 0));
            }

            Thread.Sleep(PauseMs);
        }
    }
}
