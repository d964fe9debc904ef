using System.Globalization;
using Tussle.Engine.Assets;
using Tussle.Engine.Rendering;
using Tussle.Engine.UI;

namespace Tussle.Data.Icons;

/// <summary>Finds an icon by its kind and name, in the kind's sprite table or else its folder, and remembers it.</summary>
public static class IconSpriteManager
{
    private static readonly IconSpriteType[] Kinds = Enum.GetValues<IconSpriteType>()[..(int)IconSpriteType.Count];

    private static readonly string[] IconPathFormat =
        [.. Kinds.Select(kind => kind == IconSpriteType.DengJie ? "Icons/dengjie/{0}" : $"Icons/{kind}/{{0}}")];

    private static readonly SpriteTable?[] _spriteTables =
        [.. Kinds.Select(kind => PackagedResources.Load<SpriteTable>($"IconTable/{kind}"))];

    private static readonly Dictionary<string, Sprite?>[] _spriteDictTable =
        [.. Kinds.Select(_ => new Dictionary<string, Sprite?>())];

    /// <summary>The icon named by an id; one already found is looked up by the id's digits without making its name.</summary>
    public static Sprite? Get(IconSpriteType type, uint id)
    {
        Span<char> digits = stackalloc char[10];
        id.TryFormat(digits, out var length, provider: CultureInfo.InvariantCulture);
        var cache = _spriteDictTable[(int)type].GetAlternateLookup<ReadOnlySpan<char>>();
        return cache.TryGetValue(digits[..length], out var sprite) ? sprite : Get(type, id.ToString(CultureInfo.InvariantCulture));
    }

    public static Sprite? Get(IconSpriteType type, string? name)
    {
        if (string.IsNullOrEmpty(name))
        {
            return null;
        }

        Dictionary<string, Sprite?> cache = _spriteDictTable[(int)type];
        if (cache.TryGetValue(name, out Sprite? sprite))
        {
            return sprite;
        }

        if (_spriteTables[(int)type] is { } table)
        {
            return cache[name] = table.GetSprite(name);
        }

        sprite = PackagedResources.Load<Sprite>(string.Format(IconPathFormat[(int)type], name));
        if (sprite is not null)
        {
            cache[name] = sprite;
        }

        return sprite;
    }

    public static void Clear() => Array.ForEach(_spriteDictTable, cache => cache.Clear());
}
