namespace Tussle.Battle.Kernel;

/// <summary>
/// Walks the records that a battle can use before it starts and has the view load what they show and play.
/// Each family of records adds its own entry points.
/// </summary>
public static partial class Warmupper
{
    private static readonly HashSet<(Type Kind, uint Id, uint SkinId)> Visited = [];
    private static readonly Dictionary<Type, object> Templates = [];

    /// <summary>Whether to spend memory freely; battles with many players do not.</summary>
    public static bool FullMode { get; set; } = true;

    public static void BeginWarmup() => Forget();

    public static void EndWarmup() => Forget();

    public static void WarmupEntity(uint entResId, uint skinId = 0)
    {
        if (Visit<EntityRes>(entResId, skinId) is not { } res)
        {
            return;
        }

        WarmupPerformerRes(res.PerformerRes, skinId);
        foreach (var entry in res.ComMetas)
        {
            GetTemplate<ComBase>(entry.Type)?.Warmup(entry.Meta, skinId);
        }
    }

    public static void WarmupEntityDynData(EntityDynMeta? data)
    {
        foreach (var meta in data?.Metas ?? [])
        {
            (meta as DynMeta)?.Warmup(0);
        }
    }

    public static void WarmupPerformerRes(ResMetaPerformer? res, uint skinId)
    {
        if (res is not null)
        {
            BattleHost.View.WarmupPerformerRes(res, skinId);
        }
    }

    public static void WarmupArtRes(string? resPath, uint skinId, int preAllocCnt = 1)
    {
        if (!string.IsNullOrEmpty(resPath))
        {
            BattleHost.View.WarmupArtRes(resPath, skinId, preAllocCnt);
        }
    }

    public static void WarmupArtRes(string?[]? paths, uint skinId)
    {
        foreach (var path in paths ?? [])
        {
            WarmupArtRes(path, skinId);
        }
    }

    public static void WarmupAudio(string? audioPath, uint skinId = 0)
    {
        if (!string.IsNullOrEmpty(audioPath))
        {
            BattleHost.View.WarmupAudio(audioPath, skinId);
        }
    }

    /// <summary>An instance of a behaviour class that belongs to no entity and serves only to run its warm-up.</summary>
    public static T? GetTemplate<T>(Type? type)
        where T : class
    {
        if (type is null)
        {
            return null;
        }

        if (!Templates.TryGetValue(type, out var template))
        {
            template = TypeFactory.CreateInstance(type);
            Templates.Add(type, template);
        }

        return template as T;
    }

    // The record, the first time it is asked for in a skin; null after that, which also ends records that refer to themselves.
    private static T? Visit<T>(uint resId, uint skinId)
        where T : class, new()
    {
        return resId != 0 && Visited.Add((typeof(T), resId, skinId)) ? ResMetaManager<T>.Instance.GetRes(resId) : null;
    }

    private static void Forget()
    {
        Visited.Clear();
        Templates.Clear();
    }
}
