/*
 * Hands out and takes back pooled clips by their runtime type. The table fills on the first
 * request for a type it lacks, which adds every registered clip class at once.
 */
namespace Tussle.Battle.Sequences;

/// <summary>Finds the object pool of each clip class.</summary>
public static class FunctionClipPoolMgr
{
    private static readonly Dictionary<Type, IObjectPool> SegmentPoolTable = [];

    /// <summary>Null when the class is not a registered clip.</summary>
    public static FunctionClip? Alloc(Type? segType)
    {
        if (segType is null)
        {
            return null;
        }

        if (!SegmentPoolTable.ContainsKey(segType))
        {
            AddMissingPools();
        }

        return SegmentPoolTable.GetValueOrDefault(segType)?.AllocObject() as FunctionClip;
    }

    public static void Recycle(FunctionClip? seg) => seg?.GetObjectPool().RecycleObject(seg);

    private static void AddMissingPools()
    {
        foreach (var type in TypeFactory.GetTypes(typeof(FunctionClip)))
        {
            // GetObjectPool is an instance method, so one instance must be created to reach the
            // pool. It is then recycled into that pool rather than dropped.
            if (!SegmentPoolTable.ContainsKey(type) && TypeFactory.CreateInstance(type) is FunctionClip probe)
            {
                SegmentPoolTable.Add(type, probe.GetObjectPool());
                Recycle(probe);
            }
        }
    }
}
