namespace Tussle.Core.Pooling;

/// <summary>A base for pooled objects that have no other base class.</summary>
public class PoolObject : IPoolObject
{
    public virtual uint PoolVersion { get; set; }

    public virtual void OnAlloc()
    {
    }

    public virtual void OnRecycle()
    {
    }
}
