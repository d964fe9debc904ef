/*
 * Reads a rig at the first request for its key and gives that same instance to later callers; a
 * key without the prefix gives null.
 */
using Tussle.Engine.Rendering;

namespace Tussle.Engine.Animation;

/// <summary>The game's rigs by resource key. Each is read once.</summary>
public static class RigLibrary
{
    public const string KeyPrefix = "Rigs/";

    private static readonly RigReader Reader = new(TextResources.ReadText, ArtLibrary.LoadSprite);
    private static readonly Dictionary<string, Rig> Loaded = [];

    public static Rig? Load(string key)
    {
        if (!Loaded.TryGetValue(key, out var rig) && key.StartsWith(KeyPrefix, StringComparison.Ordinal))
        {
            rig = Reader.Read(key);
            // A missing rig is not remembered, so the next request tries again.
            if (rig is not null)
            {
                Loaded[key] = rig;
            }
        }

        return rig;
    }
}
