using System.Reflection;

namespace Tussle.Battle.Kernel;

/// <summary>
/// Walks the records that a battle can use before it starts and has the view load what they show and play.
/// Each family of records adds its own entry points.
/// </summary>
public static partial class Warmupper
{
    // The records of every kind already walked, each in the skins asked for.
    private static readonly HashSet<(Type Kind, SkinnedWarmupId Key)> Visited = [];
    private static readonly Dictionary<Type, object?> Templates = [];

    /// <summary>The most copies of an entity kind's effects that its warm-up makes, for the kinds of which very many show.</summary>
    private const int MostEffectCopies = 8;

    /// <summary>The most players for whom a role's effects are readied; a battle in full mode has at most ten.</summary>
    private const int MostHolders = 10;

    /// <summary>The most copies of one effect or view that the holders of a role have readied.</summary>
    private const int MostHeldCopies = 24;

    // How many of the entity kind being walked its view makes ready: as many of them may show their effects at once, such as a
    // volley of bullets that all hit, and each copy made mid-battle is garbage in a frame.
    private static int _effectCopies = 1;

    // How many players may hold the role being walked at the same time. Each of them shows the role's effects and its
    // summons' views, so as many copies of each are made; outside a role's walk it is one.
    private static int _holders = 1;

    // How deep the walk is in entities; an entity that another one makes, such as a summon, is one of many.
    private static int _entityDepth;

    /// <summary>Whether to spend memory freely; battles with many players do not.</summary>
    public static bool FullMode { get; set; } = true;

    public static void BeginWarmup() => Forget();

    public static void EndWarmup() => Forget();

    /// <summary>
    /// Walks a role that as many as <paramref name="holders"/> players may hold at the same time, readying its effects and
    /// the views of what it makes for each of them.
    /// </summary>
    public static void WarmupRole(uint entResId, uint skinId, int holders)
    {
        var outerHolders = _holders;
        _holders = FullMode ? Math.Clamp(holders, 1, MostHolders) : 1;
        try
        {
            WarmupEntity(entResId, skinId);
        }
        finally
        {
            _holders = outerHolders;
        }
    }

    public static void WarmupEntity(uint entResId, uint skinId = 0)
    {
        if (Visit<EntityRes>(entResId, skinId) is not { } res)
        {
            return;
        }

        WarmupPerformerRes(res.PerformerRes, skinId);
        var fallenScale = ComTerrainHandler.FallenScale(res);
        if (res.PerformerRes is { ResPath.Length: > 0 } performer && fallenScale < FixedMath.One)
        {
            BattleHost.View.WarmupShrunkPerformer(performer, skinId, fallenScale);
        }

        var outerCopies = _effectCopies;
        _effectCopies = FullMode ? Math.Clamp(res.PerformerRes?.InitCnt ?? 1, 1, MostEffectCopies) : 1;
        _entityDepth++;

        // What an entity shows, it shows in its own time, not with the sequence that made it.
        var outerUses = _sequenceEffectUses;
        _sequenceEffectUses = null;
        try
        {
            foreach (var entry in res.ComMetas)
            {
                GetTemplate<ComBase>(entry.Type)?.Warmup(entry.Meta, skinId);
            }
        }
        finally
        {
            _sequenceEffectUses = outerUses;
            _entityDepth--;
            _effectCopies = outerCopies;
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
        if (res is null)
        {
            return;
        }

        // A role's own view is one for each player; what the role makes, each of its holders makes.
        var copies = _entityDepth > 0 ? HeldCopies(res.InitCnt) : res.InitCnt;
        BattleHost.View.WarmupPerformerRes(res, skinId, copies);
    }

    public static void WarmupArtRes(string? resPath, uint skinId, int preAllocCnt = 1, long scale = FixedMath.One)
    {
        if (!string.IsNullOrEmpty(resPath))
        {
            BattleHost.View.WarmupArtRes(resPath, skinId, HeldCopies(CopiesForSequence(resPath, preAllocCnt)), scale);
        }
    }

    /// <summary>Readies an entity's effects, as many of each as there are copies of the entity kind being walked.</summary>
    public static void WarmupArtRes(string?[]? paths, uint skinId)
    {
        foreach (var path in paths ?? [])
        {
            WarmupArtRes(path, skinId, _effectCopies);
        }
    }

    public static void WarmupAudio(string? audioPath, uint skinId = 0)
    {
        if (!string.IsNullOrEmpty(audioPath))
        {
            BattleHost.View.WarmupAudio(audioPath, skinId);
        }
    }

    /// <summary>
    /// An instance of a behaviour class that belongs to no entity and serves only to run its warm-up.
    /// Null for a class that cannot be made or is not a <typeparamref name="T"/>, which the battle then goes without.
    /// </summary>
    public static T? GetTemplate<T>(Type? type)
        where T : class
    {
        if (type is null)
        {
            return null;
        }

        if (!Templates.TryGetValue(type, out var template))
        {
            template = CreateTemplate(type);
            Templates.Add(type, template);
        }

        return template as T;
    }

    // As many copies as the holders of the role being walked show at once, each of them as many as one player would.
    private static int HeldCopies(int copies) =>
        copies <= 0 || _holders == 1 ? copies : Math.Max(copies, Math.Min(copies * _holders, MostHeldCopies));

    // The record, the first time it is asked for in a skin; null after that, which also ends records that refer to themselves.
    private static T? Visit<T>(uint resId, uint skinId)
        where T : class, new()
    {
        var isNew = resId != 0 && Visited.Add((typeof(T), new SkinnedWarmupId(skinId, resId)));
        return isNew ? ResMetaManager<T>.Instance.GetRes(resId) : null;
    }

    private static object? CreateTemplate(Type type)
    {
        try
        {
            return TypeFactory.CreateInstance(type);
        }
        catch (Exception exception) when (exception is MissingMethodException or MemberAccessException or TargetInvocationException)
        {
            Log.Warning($"warmup: {type.Name} cannot be made: {exception.Message}");
            return null;
        }
    }

    private static void Forget()
    {
        _effectCopies = 1;
        _holders = 1;
        _entityDepth = 0;
        _sequenceEffectUses = null;
        Visited.Clear();
        Templates.Clear();
    }
}

/// <summary>A record in one skin, which the warm-up walks once.</summary>
public readonly record struct SkinnedWarmupId(uint SkinId, uint Id);
