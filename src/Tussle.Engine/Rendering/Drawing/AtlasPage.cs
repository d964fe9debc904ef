namespace Tussle.Engine.Rendering;

/// <summary>A large device texture that small pictures and glyphs share, packed on shelves of similar height.</summary>
internal sealed class AtlasPage(int deviceTexture)
{
    public const int Size = 4096;

    private const int ShelfStep = 8;

    private readonly List<Shelf> _shelves = [];
    private int _usedHeight;

    public int DeviceTexture { get; } = deviceTexture;

    /// <summary>Forgets every picture on the page, so that new ones are packed from its top again.</summary>
    public void Clear()
    {
        _shelves.Clear();
        _usedHeight = 0;
    }

    public bool TryAllocate(int width, int height, out int x, out int y)
    {
        int shelfHeight = (height + ShelfStep - 1) / ShelfStep * ShelfStep;
        Shelf? shelf = _shelves.Find(s => s.Height >= shelfHeight && s.Height <= shelfHeight * 3 / 2 && s.UsedWidth + width <= Size)
            ?? AddShelf(shelfHeight);
        if (shelf is null)
        {
            (x, y) = (0, 0);
            return false;
        }

        (x, y) = (shelf.UsedWidth, shelf.Top);
        shelf.UsedWidth += width;
        return true;
    }

    private Shelf? AddShelf(int height)
    {
        if (_usedHeight + height > Size)
        {
            return null;
        }

        Shelf shelf = new(_usedHeight, height);
        _shelves.Add(shelf);
        _usedHeight += height;
        return shelf;
    }

    private sealed record Shelf(int Top, int Height)
    {
        public int UsedWidth { get; set; }
    }
}
