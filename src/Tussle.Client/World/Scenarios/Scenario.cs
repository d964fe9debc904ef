namespace Tussle.Client.World;

/// <summary>A short script that presents a battle over several rendered frames. It never changes the simulation.</summary>
public class Scenario
{
    private Action? _finishCallback;
    private Coroutine? _coroutine;
    private int _runCount;

    public bool Running { get; private set; }

    /// <summary>Runs the first step at once. On a running scenario this only replaces the callback.</summary>
    public void Start(Action? callback)
    {
        _finishCallback = callback;
        if (Running)
        {
            return;
        }

        Running = true;
        var run = ++_runCount;
        OnStart();

        // The first step may already end this run, and the callback begin another whose handle must not be overwritten.
        var routine = Scheduler.Instance.StartCoroutine(RunCoroutineWrapper(run));
        if (IsCurrent(run))
        {
            _coroutine = routine;
        }
    }

    /// <summary>Stops without calling the callback.</summary>
    public void Cancel()
    {
        if (Running)
        {
            Stop();
            _finishCallback = null;
        }
    }

    public void Finish()
    {
        if (!Running)
        {
            return;
        }

        Stop();
        var callback = _finishCallback;
        _finishCallback = null;
        callback?.Invoke();
    }

    protected virtual void OnStart()
    {
    }

    /// <summary>Undoes whatever the steps changed. It runs once per run, however that ends.</summary>
    protected virtual void OnStop()
    {
    }

    /// <summary>The steps. They yield null for one frame, or <see cref="Wait.Seconds"/>.</summary>
    protected virtual IEnumerator RunCoroutine()
    {
        yield break;
    }

    private bool IsCurrent(int run) => Running && run == _runCount;

    private void Stop()
    {
        Running = false;
        _coroutine?.Stop();
        _coroutine = null;
        OnStop();
    }

    private IEnumerator RunCoroutineWrapper(int run)
    {
        var steps = RunCoroutine();
        while (IsCurrent(run) && steps.MoveNext())
        {
            yield return steps.Current;
        }

        if (IsCurrent(run))
        {
            Finish();
        }
    }
}
