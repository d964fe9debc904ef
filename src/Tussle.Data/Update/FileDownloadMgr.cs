/*
 * Passes requests in through one queue and notifications out through another, so that slow
 * transfers stay off the caller's path. AddEvent fills the first queue; the worker loop, or Update
 * once UseWWW is set, takes from it and makes a Download, whose Complete stores the file and
 * yields the notification. Update, which runs as a loop task from Initialize on, hands
 * notifications to the latest callback. Stopping the worker leaves unserved requests in their
 * queue.
 */
using System.Collections.Concurrent;
using System.Diagnostics;
using System.Globalization;

namespace Tussle.Data.Update;

/// <summary>
/// Downloads files and tells the main thread how each went, one notification a frame. A worker thread serves the requests one
/// after the other, until <see cref="UseWWW"/> has the main thread run several at once.
/// </summary>
[AutoCreateSingleton]
public sealed class FileDownloadMgr : Singleton<FileDownloadMgr>
{
    private const int MaxRunning = 5;
    private const float BytesPerKilobyte = 1024;

    private readonly ConcurrentQueue<ThreadEvent> _events = [];
    private readonly ConcurrentQueue<NotiData> _msgQueue = [];
    /// <summary>
    /// Only the frame task and the teardown touch this list, never the worker, so it has no lock.
    /// </summary>
    private readonly List<Download> _workList = [];
    private Action<NotiData>? _func;
    private Thread? _thread;
    private volatile bool _isStopping;
    private volatile bool _useWww;

    /// <summary>Setting it stops the worker; clearing it starts none.</summary>
    public bool UseWWW
    {
        get => _useWww;
        set
        {
            _useWww = value;
            if (value)
            {
                StopThread();
            }
        }
    }

    public void StartThread()
    {
        // The old worker must have ended before the flag is cleared; otherwise it could miss the
        // stop and run on beside the new one.
        StopThread();
        _isStopping = false;
        _thread = new Thread(OnUpdate) { Name = "Downloads", IsBackground = true };
        _thread.Start();
    }

    /// <summary>
    /// Blocks until the worker has left its loop, including the download in hand. The worker must
    /// not call it, as it would wait for itself.
    /// </summary>
    public void StopThread()
    {
        _isStopping = true;
        _thread?.Join();
        _thread = null;
    }

    /// <summary>Queues a request. The callback takes over the notifications of earlier requests too.</summary>
    public void AddEvent(ThreadEvent ev, Action<NotiData>? func)
    {
        _func = func;
        _events.Enqueue(ev);
    }

    /// <summary>Posts a notification, from any thread.</summary>
    public void OnSyncEvent(NotiData data) => _msgQueue.Enqueue(data);

    protected override void Initialize()
    {
        Scheduler.Instance.AddLoopTask(Update);
        StartThread();
    }

    protected override void Uninitialize()
    {
        if (Scheduler.HasInstance)
        {
            Scheduler.Instance.RemoveTask(Update);
        }

        StopThread();
        _workList.ForEach(download => download.Request.Dispose());
    }

    private void Update()
    {
        // Taken before the work below, so an outcome posted by this frame's work is delivered in
        // the next frame at the earliest.
        if (_msgQueue.TryDequeue(out NotiData? data))
        {
            _func?.Invoke(data);
        }

        if (_useWww)
        {
            CheckEventQueue();
            CheckWorkList();
        }
    }

    private void CheckEventQueue()
    {
        // The count is tested first, so a request stays queued while five are running. At most one
        // starts per frame.
        if (_workList.Count < MaxRunning && _events.TryDequeue(out ThreadEvent? ev) && ev.Key == NotiConst.UPDATE_DOWNLOAD)
        {
            _workList.Add(new Download(ev));
        }
    }

    private void CheckWorkList()
    {
        // Runs backwards, so that a removal does not shift entries still to be visited.
        for (int i = _workList.Count - 1; i >= 0; i--)
        {
            if (_workList[i].Request.IsDone)
            {
                OnSyncEvent(_workList[i].Complete());
                _workList.RemoveAt(i);
            }
        }
    }

    /// <summary>The worker thread.</summary>
    private void OnUpdate()
    {
        while (!_isStopping)
        {
            Thread.Sleep(1);
            // With UseWWW set, the test stops before the dequeue and leaves the request to the
            // frame task.
            if (_useWww || !_events.TryDequeue(out ThreadEvent? ev))
            {
                continue;
            }

            if (ev.Key == NotiConst.UPDATE_EXTRACT)
            {
                OnExtractFile();
            }
            else if (ev.Key == NotiConst.UPDATE_DOWNLOAD)
            {
                OnDownloadFile(ev);
            }
        }
    }

    /// <summary>The start-up screen extracts by itself, so this only says that the download may begin.</summary>
    private void OnExtractFile() => OnSyncEvent(new NotiData(NotiConst.UPDATE_DOWNLOAD, null));

    private void OnDownloadFile(ThreadEvent ev)
    {
        Stopwatch watch = Stopwatch.StartNew();
        Download download = new(ev);
        float lastSize = 0;
        bool isDone;
        do
        {
            Thread.Sleep(1);
            if (_isStopping)
            {
                download.Request.Dispose();
            }

            // Read before the byte count, so the last pass still reports what arrived just before
            // the end.
            isDone = download.Request.IsDone;
            lastSize = ProgressChanged(download.Request.BytesDownloaded / BytesPerKilobyte, lastSize, watch.Elapsed);
        }
        while (!isDone);

        OnceCompleted(download);
    }

    /// <summary>
    /// The speed is the average since the start, not that of the last step: 2048 kilobytes after 4
    /// seconds give "512.00". If the last size was 2000, the gain is "48".
    /// </summary>
    private float ProgressChanged(float size, float lastSize, TimeSpan elapsed)
    {
        if (size > lastSize)
        {
            string speed = (size / elapsed.TotalSeconds).ToString("0.00", CultureInfo.InvariantCulture);
            string gain = (size - lastSize).ToString(CultureInfo.InvariantCulture);
            OnSyncEvent(new NotiData(NotiConst.UPDATE_SPEED, new[] { speed, gain }));
        }

        return size;
    }

    private void OnceCompleted(Download download)
    {
        NotiData outcome = download.Complete();
        // Only a failure carries an array; a success carries the path as a plain string.
        if (outcome.evParam is string[] failure)
        {
            Log.Error($"{failure[0]} was not downloaded: {failure[2]}");
        }

        OnSyncEvent(outcome);
    }
}
