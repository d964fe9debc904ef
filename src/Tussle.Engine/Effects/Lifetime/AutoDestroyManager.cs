namespace Tussle.Engine.Effects;

/// <summary>An object, and the real time at which it goes back to its pool.</summary>
public readonly record struct GoDestroyInfo(Node Go, float Time);

/// <summary>Gives short-lived effects back to their pools at deadlines in real time.</summary>
[AutoCreateSingleton]
public sealed class AutoDestroyManager : MonoSingleton<AutoDestroyManager>
{
    // The earliest first.
    private readonly RingBuffer<GoDestroyInfo> _destroyRingBuffer = new();

    public void Add(Node? go, float delay)
    {
        if (go.IsAlive())
        {
            var due = Clock.RealTime + delay;
            _destroyRingBuffer.Insert(GetInsertIndex(due), new GoDestroyInfo(go, due));
        }
    }

    /// <summary>Forgets the deadline of an object that goes back to its pool earlier.</summary>
    public void Cancel(Node go)
    {
        for (var i = _destroyRingBuffer.Count - 1; i >= 0; i--)
        {
            if (_destroyRingBuffer[i].Go == go)
            {
                _destroyRingBuffer.RemoveAt(i);
            }
        }
    }

    /// <summary>The place of the first item that is due later than <paramref name="t"/>.</summary>
    public int GetInsertIndex(float t)
    {
        var (low, high) = (0, _destroyRingBuffer.Count);
        while (low < high)
        {
            var middle = (low + high) / 2;
            (low, high) = t >= _destroyRingBuffer[middle].Time ? (middle + 1, high) : (low, middle);
        }

        return low;
    }

    protected override void OnLateUpdate()
    {
        var now = Clock.RealTime;
        while (_destroyRingBuffer.Count > 0 && _destroyRingBuffer[0].Time <= now)
        {
            var go = _destroyRingBuffer[0].Go;
            _destroyRingBuffer.Pop();
            if (go.IsAlive())
            {
                GameObjectPoolMgr.Recycle(go);
            }
        }
    }
}
