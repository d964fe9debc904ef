namespace Tussle.Battle.Kernel;

/// <summary>
/// A routine of the simulation. It yields the milliseconds to wait; time left over in a frame is not carried on. Routines
/// start and end all battle, so one that has ended goes back to its pool: keep a <see cref="PoolObjectHandle{T}"/> to it.
/// </summary>
public sealed class LogicCoroutine : LinkNode<LogicCoroutine>, IVersionObject
{
    private int _waitMs;

    public uint PoolVersion { get; set; } = 1;

    public IEnumerator<int>? Enumerator { get; private set; }

    public bool Active => Enumerator is not null;

    public void Start(IEnumerator<int> itor)
    {
        Enumerator = itor;
        _waitMs = 0;
    }

    public void Stop() => Enumerator = null;

    public void Update(int deltaMs)
    {
        if (Enumerator is not { } routine)
        {
            return;
        }

        if (_waitMs > deltaMs)
        {
            _waitMs -= deltaMs;
            return;
        }

        var goesOn = routine.MoveNext();

        // The step may have stopped this routine, or started another one in its place.
        if (Enumerator != routine)
        {
            return;
        }

        if (goesOn)
        {
            _waitMs = routine.Current;
        }
        else
        {
            Stop();
        }
    }
}
