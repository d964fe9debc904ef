namespace Tussle.Battle.Weapons;

/// <summary>A volley, whose bullets hit each unit once between them. The last of them to go returns it to its pool.</summary>
public sealed class BulletGroup
{
    public int RefCnt { get; set; }

    /// <summary>The units already hit.</summary>
    public PoolObjectHandleList<ComGameUnit> TriggerList { get; } = new();

    public static BulletGroup Alloc()
    {
        var group = ObjectPool<BulletGroup>.DefaultAlloc();
        group.Reset();
        return group;
    }

    public void Reset()
    {
        RefCnt = 0;
        TriggerList.Clear();
    }

    public void Recycle() => ObjectPool<BulletGroup>.DefaultRecycle(this);
}
