using Tussle.Engine.Rendering;

namespace Tussle.Engine.UI;

/// <summary>Sprites looked up by name.</summary>
public sealed class SpriteTable
{
    /// <summary>The resource keys that the table was put together from; only its author reads them.</summary>
    public string[] IncludeAssets = [];

    public Sprite?[] Sprites = [];

    private Dictionary<string, Sprite>? _spriteTable;

    public Sprite? GetSprite(string spriteName)
    {
        if (_spriteTable is null)
        {
            RebuildTable();
        }

        return _spriteTable!.GetValueOrDefault(spriteName);
    }

    /// <summary>Call after changing <see cref="Sprites"/>. Of two sprites with one name the later counts.</summary>
    public void RebuildTable()
    {
        _spriteTable = [];
        foreach (Sprite sprite in Sprites.OfType<Sprite>())
        {
            _spriteTable[sprite.Name] = sprite;
        }
    }
}
