using System.Collections.Concurrent;
using System.ComponentModel;
using System.Diagnostics;

namespace Tussle.Server.Battles.Replays;

/// <summary>
/// The battle server's side of one battle's replay: a process that runs this program as <see cref="ReplayWorker"/>, is told
/// each sequence as it closes and answers in turn. The process is started, and its pipes are served, by threads of their
/// own, so that the battles' thread never waits on the replay, not even for the process to start; it takes the replay's
/// news at its own pace.
/// </summary>
internal sealed class ReplayProcess : IDisposable
{
    public const string Command = "replay";

    private readonly uint _battleId;
    private readonly BlockingCollection<ReplayMessage> _outbox = [];
    private readonly ConcurrentQueue<ReplayMessage> _news = new();
    private readonly object _gate = new();
    private Process? _process;
    private bool _isDisposed;
    private int _sentSequences;
    private int _playedSequences;
    private bool _hasStopped;

    private ReplayProcess(uint battleId, ReplayStart how, CSRspPvpLogin creation)
    {
        _battleId = battleId;
        _outbox.Add(ReplayMessage.Of(ReplayMessageKind.Creation, creation));
        ProcessStartInfo start = DescribeStart(how.TablesDirectory);
        new Thread(() => StartAndWriteAll(how.StartProcess, start)) { Name = $"Replay {battleId} input", IsBackground = true }.Start();
    }

    /// <summary>The process has ended or cannot be heard any more; what it said before that is still in the news.</summary>
    public bool HasStopped
    {
        get
        {
            lock (_gate)
            {
                return _hasStopped;
            }
        }
    }

    /// <summary>The process, once it has been started.</summary>
    public int? ProcessId
    {
        get
        {
            lock (_gate)
            {
                return _process?.Id;
            }
        }
    }

    private bool IsDisposed
    {
        get
        {
            lock (_gate)
            {
                return _isDisposed;
            }
        }
    }

    /// <summary>
    /// Starts the replay of a battle. The process comes up on a thread of its own; one that cannot be started is logged, and
    /// the replay tells of it as a failure.
    /// </summary>
    public static ReplayProcess Start(uint battleId, CSRspPvpLogin creation, ReplayStart how) => new(battleId, how, creation);

    public void Send(CSDTPvpSeq sequence)
    {
        lock (_gate)
        {
            _sentSequences++;
        }

        _outbox.Add(ReplayMessage.Of(ReplayMessageKind.Sequence, sequence));
    }

    /// <summary>What the replay has said since the last call, in order; its progress is not among it.</summary>
    public IEnumerable<ReplayMessage> TakeNews()
    {
        while (_news.TryDequeue(out ReplayMessage news))
        {
            yield return news;
        }
    }

    /// <summary>
    /// Waits until the process has started and played every sequence sent, or has stopped, or the patience is spent.
    /// </summary>
    public void AwaitPlayed(TimeSpan patience)
    {
        long deadline = Stopwatch.GetTimestamp() + (long)(patience.TotalSeconds * Stopwatch.Frequency);
        lock (_gate)
        {
            while ((_process is null || _playedSequences < _sentSequences) && !_hasStopped)
            {
                TimeSpan left = Stopwatch.GetElapsedTime(Stopwatch.GetTimestamp(), deadline);
                if (left <= TimeSpan.Zero || !Monitor.Wait(_gate, left))
                {
                    return;
                }
            }
        }
    }

    public void Dispose()
    {
        _outbox.CompleteAdding();
        Process? process;
        lock (_gate)
        {
            _isDisposed = true;
            process = _process;
        }

        try
        {
            process?.Kill();
        }
        catch (Exception exception) when (exception is InvalidOperationException or Win32Exception)
        {
            // It has ended already.
        }
    }

    /// <summary>This program, run by the host that runs the server when that is the shared one, else by its own launcher.</summary>
    private static ProcessStartInfo DescribeStart(string tablesDirectory)
    {
        string program = typeof(ReplayProcess).Assembly.Location;
        string host = Environment.ProcessPath ?? "";
        bool isSharedHost = Path.GetFileNameWithoutExtension(host) == "dotnet";
        ProcessStartInfo start = new(isSharedHost ? host : Path.ChangeExtension(program, OperatingSystem.IsWindows() ? ".exe" : null))
        {
            RedirectStandardInput = true,
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
            CreateNoWindow = true,
        };

        if (isSharedHost)
        {
            start.ArgumentList.Add(program);
        }

        start.ArgumentList.Add(Command);
        start.ArgumentList.Add(HostInfo.DataPath);
        start.ArgumentList.Add(tablesDirectory);
        return start;
    }

    /// <summary>Starts the process, unless the replay was ended first, and then tells it everything that was sent.</summary>
    private void StartAndWriteAll(Func<ProcessStartInfo, Process?> startProcess, ProcessStartInfo start)
    {
        Process process;
        try
        {
            process = startProcess(start) ?? throw new Win32Exception("No process was started.");
        }
        catch (Exception exception) when (exception is Win32Exception or IOException)
        {
            Log.Error($"The replay of battle {_battleId} could not be started with {start.FileName}: {exception.Message}");
            _news.Enqueue(ReplayMessage.Failure($"The process could not be started: {exception.Message}"));
            Stop();
            return;
        }

        lock (_gate)
        {
            _process = process;
            Monitor.PulseAll(_gate);
        }

        // A replay that was ended while its process was starting ends that process as soon as it is there.
        if (IsDisposed)
        {
            Dispose();
        }

        new Thread(() => ReadAll(process)) { Name = $"Replay {_battleId} output", IsBackground = true }.Start();
        process.ErrorDataReceived += (_, line) => ForwardLog(line.Data);
        process.BeginErrorReadLine();
        WriteAll(process.StandardInput.BaseStream);
    }

    private void WriteAll(Stream input)
    {
        try
        {
            foreach (ReplayMessage message in _outbox.GetConsumingEnumerable())
            {
                message.WriteTo(input);
                input.Flush();
            }

            input.Close();
        }
        catch (Exception exception) when (exception is IOException or ObjectDisposedException)
        {
            // The replay has ended; the reading side notices.
        }
    }

    private void ReadAll(Process process)
    {
        try
        {
            Stream output = process.StandardOutput.BaseStream;
            while (ReplayMessage.Read(output) is { } message)
            {
                Take(message);
            }
        }
        catch (Exception exception) when (exception is IOException or ObjectDisposedException or InvalidDataException)
        {
            // A replay ended by the battle is killed wherever it is, often in the middle of an answer that nobody awaits.
            if (!IsDisposed)
            {
                Log.Warning($"The replay of battle {_battleId} cannot be heard: {exception.Message}");
            }
        }

        Stop();
    }

    private void Stop()
    {
        lock (_gate)
        {
            _hasStopped = true;
            Monitor.PulseAll(_gate);
        }
    }

    private void Take(ReplayMessage message)
    {
        if (message.Kind != ReplayMessageKind.Progress)
        {
            _news.Enqueue(message);
            return;
        }

        lock (_gate)
        {
            _playedSequences = message.SequenceCount;
            Monitor.PulseAll(_gate);
        }
    }

    private void ForwardLog(string? line)
    {
        if (!string.IsNullOrEmpty(line))
        {
            Log.Warning($"The replay of battle {_battleId}: {line}");
        }
    }
}
