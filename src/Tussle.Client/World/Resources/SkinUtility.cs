/*
 * Turns a path with a skin placeholder into the path of a resource that exists for that skin, and
 * loads, instantiates, pools or plays it. The loading and playing methods go through Resolve,
 * which looks in ResPathTable first and calls Search only for a pair of path and skin id that has
 * no entry yet. Existence is tested by loading through ResourceManager or, for sounds, by asking
 * AudioManager for the clip. They all share the one table, whose entries last until Clear, which
 * also runs when the engine loop resets.
 */
namespace Tussle.Client.World;

/// <summary>
/// Finds a skin's variant of a resource. In a path, "{0}" stands for the skin number; a skin without a variant of its own gets
/// that of number 0. Each answer is remembered, also that there is none.
/// </summary>
public static class SkinUtility
{
    private const string Placeholder = "{0}";
    /// <summary>
    /// The remainder by this is the number that goes into the path: skin id 1203 gives 3, and 1200
    /// gives 0.
    /// </summary>
    private const uint SkinsPerRole = 100;

    static SkinUtility()
    {
        EngineLoop.Resetting += Clear;
    }

    /// <summary>
    /// A null value means that a search found nothing; a missing key means that none was made.
    /// GetSkinnedResPath returns null for both.
    /// </summary>
    public static Dictionary<SkinResKey, string?> ResPathTable { get; } = [];

    public static bool IsSkinResPath(string? resPath) => resPath?.Contains(Placeholder, StringComparison.Ordinal) ?? false;

    /// <summary>Makes the part of the file name between its first two underscores the placeholder: A/Hero_{0}_Show.</summary>
    public static string ToSkinResPath(string resPath)
    {
        // In A/Hero_01_Show the name starts at 2 and the underscores stand at 6 and 9, so the head
        // is A/Hero and the tail Show. A/Hero_01 has no second underscore and becomes A/Hero_{0},
        // without a tail.
        var nameStart = resPath.LastIndexOf('/') + 1;
        var first = resPath.IndexOf('_', nameStart);
        var second = resPath.IndexOf('_', first + 1);
        var head = resPath[..Math.Max(nameStart, first)];

        return second < 0 ? $"{head}_{Placeholder}" : $"{head}_{Placeholder}_{resPath[Math.Max(nameStart, second + 1)..]}";
    }

    public static string ToNormalResPath(string resPath) => Format(resPath, skinNumber: 0);

    /// <summary>The key that was found earlier; this does not search.</summary>
    public static string? GetSkinnedResPath(string? resPath, uint skinId) =>
        ResPathTable.GetValueOrDefault(new SkinResKey(resPath, skinId));

    public static T? LoadRes<T>(string? resPath, uint skinId)
        where T : class => ResourceManager.Load<T>(Resolve<T>(resPath, skinId));

    public static Node? LoadAndInstantiate(string? resPath, uint skinId, Node? parent) =>
        LoadRes<Template>(resPath, skinId)?.Instantiate(parent);

    public static Node? AllocPrefab(string? resPath, uint skinId, Node? parent) =>
        AllocPrefab(resPath, skinId, parent, Vector3.Zero, Vector3.One, Quaternion.Identity);

    public static Node? AllocPrefab(string? resPath, uint skinId, Node? parent, Vector3 pos, Vector3 scale, Quaternion rot) =>
        GameObjectPoolMgr.Alloc(Resolve<Template>(resPath, skinId), parent, pos, scale, rot);

    public static AudioClip? LoadSound(string? resPath, uint skinId) =>
        ResolveSound(resPath, skinId) is { } key ? AudioManager.Instance.GetAudioClip(key) : null;

    /// <summary>Returns the audio manager's handle; 0 when nothing plays.</summary>
    public static uint PlaySound(string? resPath, uint skinId, Node? posNode, Vector3 pos, bool loop, float volume) =>
        ResolveSound(resPath, skinId) is { } key ? AudioManager.Instance.PlaySound(key, posNode, pos, loop, volume) : 0;

    public static uint PlaySound(string? resPath, uint skinId, Node? posNode, bool loop = false, float volume = 1) =>
        PlaySound(resPath, skinId, posNode, Vector3.Zero, loop, volume);

    public static uint PlaySound(string? resPath, uint skinId, Vector3 pos, bool loop = false, float volume = 1) =>
        PlaySound(resPath, skinId, posNode: null, pos, loop, volume);

    public static void Clear() => ResPathTable.Clear();

    private static string? Resolve<T>(string? resPath, uint skinId)
        where T : class => Resolve(resPath, skinId, static key => ResourceManager.Load<T>(key) is not null);

    private static string? ResolveSound(string? resPath, uint skinId) =>
        Resolve(resPath, skinId, static key => AudioManager.Instance.GetAudioClip(key) is not null);

    private static string? Resolve(string? resPath, uint skinId, Func<string, bool> exists)
    {
        // An empty path is answered here and gets no entry in the table.
        if (string.IsNullOrEmpty(resPath))
        {
            return null;
        }

        var pair = new SkinResKey(resPath, skinId);
        // The assignment yields the value it stores, so a first search is remembered and returned
        // in one expression, null included.
        return ResPathTable.TryGetValue(pair, out var known) ? known : ResPathTable[pair] = Search(resPath, skinId, exists);
    }

    private static string? Search(string resPath, uint skinId, Func<string, bool> exists)
    {
        var ownKey = Format(resPath, skinId % SkinsPerRole);
        if (exists(ownKey))
        {
            return ownKey;
        }

        var defaultKey = ToNormalResPath(resPath);
        // Both paths are equal for a skin number of 0 or a path without a placeholder; the test
        // that just failed is then not repeated.
        return defaultKey != ownKey && exists(defaultKey) ? defaultKey : null;
    }

    /// <summary>
    /// The 1 fills a "{1}" in the path and is ignored where there is none. A stray brace makes
    /// string.Format throw.
    /// </summary>
    private static string Format(string resPath, uint skinNumber) => string.Format(resPath, skinNumber, 1);

    /// <summary>A path in a skin, by the full skin id.</summary>
    public readonly record struct SkinResKey(string? ResPath, uint SkinId)
    {
        /// <summary>
        /// Leaves out the skin id, so the skins of one path share a hash; the record's generated
        /// equality still compares both members and tells them apart.
        /// </summary>
        public override int GetHashCode() => ResPath?.GetHashCode() ?? 0;
    }
}
