/*
 * Steps an iterator from one yield to the next. ResumeIfDue filters by frame and leaves
 * end-of-frame waits to CoroutineRunner, which calls Resume on them directly. Resume then polls
 * the awaited object, and RunToNextYield advances the iterators once it is done. An exception from
 * either stops the routine and is reported through the owner.
 */
using System.Collections;
using Tussle.Core.Diagnostics;

namespace Tussle.Engine.Scene;

/// <summary>A started routine: the handle to stop it or wait for it.</summary>
public sealed class Coroutine : IWaitable
{
    private readonly Component _owner;
    private readonly Stack<IEnumerator> _nesting = new();
    private object? _awaited;
    private int _yieldFrame;

    internal Coroutine(Component owner, IEnumerator routine)
    {
        _owner = owner;
        _nesting.Push(routine);
    }

    /// <summary>True once it has run to its end, failed or been stopped.</summary>
    public bool IsDone { get; private set; }

    internal bool AwaitsEndOfFrame => !IsDone && _awaited == Wait.EndOfFrame;

    public void Stop()
    {
        IsDone = true;
        _owner.Forget(this);
    }

    internal void ResumeIfDue()
    {
        // A routine that yielded in frame 10 is held back until the count differs, so one pass
        // cannot step it twice.
        if (!IsDone && _yieldFrame != Clock.FrameCount && _awaited != Wait.EndOfFrame)
        {
            Resume();
        }
    }

    internal void Resume()
    {
        var start = AllocationSites.Enter();
        // Read before running, since the run may pop this iterator and leave the stack empty.
        var routine = _nesting.TryPeek(out var innermost) ? innermost : null;
        try
        {
            if (_awaited is not IWaitable { IsDone: false })
            {
                RunToNextYield();
            }
        }
        catch (Exception exception)
        {
            Stop();
            _owner.ReportFailure("Coroutine", exception);
        }

        AllocationSites.Leave((object?)routine ?? _owner, "routine", start);
    }

    private void RunToNextYield()
    {
        while (!IsDone)
        {
            if (!_nesting.TryPeek(out var routine))
            {
                Stop();
            }
            else if (!routine.MoveNext())
            {
                _nesting.Pop();
            }
            else if (routine.Current is IEnumerator nested)
            {
                // The loop goes straight on, so the nested iterator starts, and its outer one
                // later continues, without losing a frame.
                _nesting.Push(nested);
            }
            else
            {
                _awaited = routine.Current;
                _yieldFrame = Clock.FrameCount;
                return;
            }
        }
    }
}
