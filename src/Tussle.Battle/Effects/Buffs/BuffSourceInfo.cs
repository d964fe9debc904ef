namespace Tussle.Battle.Effects;

/// <summary>One entity's share in a buff: the level it gave, and when it last did.</summary>
public sealed class BuffSourceInfo : LinkNode<BuffSourceInfo>
{
    public PoolObjectHandle<Entity> Entity { get; internal set; }

    public int Lvl { get; internal set; }

    public int RefreshFrame { get; internal set; }

    public BuffLevelInfo LvlRes { get; internal set; } = null!;

    /// <summary>With 0 or less, the share never expires.</summary>
    public int LifeTimeMs { get; internal set; }

    internal void Recycle()
    {
        Entity = default;
        ObjectPool<BuffSourceInfo>.DefaultRecycle(this);
    }
}
