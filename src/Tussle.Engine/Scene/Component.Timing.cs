using System.Collections;

namespace Tussle.Engine.Scene;

public abstract partial class Component
{
    private List<Coroutine>? _coroutines;

    /// <summary>
    /// Runs a routine up to its first <c>yield</c> now and the rest on later frames; see <see cref="Wait"/> for what it
    /// can yield. It ends when the node is deactivated or the component destroyed, and does not start on an inactive node.
    /// </summary>
    public Coroutine StartCoroutine(IEnumerator routine)
    {
        var coroutine = new Coroutine(this, routine);
        Begin(coroutine);
        return coroutine;
    }

    /// <summary>Stops a routine, also from inside itself. Does nothing for null or one that has ended.</summary>
    public void StopCoroutine(Coroutine? coroutine) => coroutine?.Stop();

    public void StopAllCoroutines()
    {
        while (_coroutines is { Count: > 0 })
        {
            _coroutines[^1].Stop();
        }
    }

    /// <summary>Calls a method once after some game time, even if the node is inactive by then. Calls may stack.</summary>
    public void CallLater(Action method, float delay) => TimedCalls.Add(this, method, delay, interval: null);

    /// <summary>Calls a method after <paramref name="delay"/> and then at each interval, at most once a frame.</summary>
    public void CallRepeating(Action method, float delay, float interval) => TimedCalls.Add(this, method, delay, interval);

    /// <summary>Cancels every pending call of this method.</summary>
    public void CancelCall(Action method) => TimedCalls.Cancel(this, method);

    public void CancelAllCalls()
    {
        if (HasUsedTimedCalls)
        {
            TimedCalls.Cancel(this, method: null);
        }
    }

    public bool IsCallPending(Action method) => TimedCalls.IsPending(this, method);

    internal bool HasUsedTimedCalls { get; set; }

    internal void Begin(Coroutine coroutine)
    {
        if (_isEnded || !Node.ActiveInHierarchy)
        {
            coroutine.Stop();
            return;
        }

        (_coroutines ??= []).Add(coroutine);
        CoroutineRunner.Start(coroutine);
    }

    internal void Forget(Coroutine coroutine) => _coroutines?.Remove(coroutine);
}
