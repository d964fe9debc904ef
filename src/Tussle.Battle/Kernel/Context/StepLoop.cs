namespace Tussle.Battle.Kernel;

/// <summary>
/// A routine for <see cref="GameContext.StartCoroutine"/> that runs its steps in turn for ever, each returning the milliseconds
/// to wait. Its owner makes it once and starts it again with <see cref="Restart"/>, so that a routine that a unit starts all
/// battle makes no garbage.
/// </summary>
public sealed class StepLoop : IEnumerator<int>
{
    private readonly Func<int>[] _steps;
    private int _next;

    public StepLoop(params Func<int>[] steps)
    {
        _steps = steps;
    }

    public int Current { get; private set; }

    object System.Collections.IEnumerator.Current => Current;

    /// <summary>Makes the next step the first one again.</summary>
    public StepLoop Restart()
    {
        _next = 0;
        Current = 0;
        return this;
    }

    public bool MoveNext()
    {
        // The turn moves on before the step runs, as a step may restart the loop.
        var step = _steps[_next];
        _next = (_next + 1) % _steps.Length;
        Current = step();
        return true;
    }

    void System.Collections.IEnumerator.Reset() => Restart();

    public void Dispose()
    {
    }
}
