namespace Tussle.Engine.Rendering;

/// <summary>
/// A large device texture that small pictures and glyphs share. Pictures are packed along a skyline: each goes where its
/// top edge is highest, so that pictures of any mix of sizes fill the page closely.
/// </summary>
internal sealed class AtlasPage
{
    // A battle's drawings fill most of a first page this size, and a software renderer keeps all of it in memory; the small
    // pictures that overflow it go on smaller pages.
    public const int FirstWidth = 4096;
    public const int FirstHeight = 2048;
    public const int LaterSide = 2048;

    /// <summary>From left to right, how far down each run of columns is taken, without gaps.</summary>
    private readonly List<Segment> _skyline = [];

    public AtlasPage(int deviceTexture, int width, int height)
    {
        DeviceTexture = deviceTexture;
        Width = width;
        Height = height;
        Clear();
    }

    public int Width { get; }

    public int Height { get; }

    public Vector2 Size => new(Width, Height);

    public int DeviceTexture { get; }

    /// <summary>Forgets every picture on the page, so that new ones are packed from its top again.</summary>
    public void Clear()
    {
        _skyline.Clear();
        _skyline.Add(new Segment(0, 0, Width));
    }

    public bool TryAllocate(int width, int height, out int x, out int y)
    {
        int best = -1;
        int bestTop = 0;
        for (int i = 0; i < _skyline.Count; i++)
        {
            int top = TopUnder(i, width);
            bool fits = top >= 0 && top + height <= Height;
            if (fits && (best < 0 || top < bestTop))
            {
                best = i;
                bestTop = top;
            }
        }

        if (best < 0)
        {
            (x, y) = (0, 0);
            return false;
        }

        (x, y) = (_skyline[best].X, bestTop);
        Raise(best, width, bestTop + height);
        return true;
    }

    /// <summary>The first free row for a picture whose left edge is that of a segment; -1 where it would reach past the page.</summary>
    private int TopUnder(int index, int width)
    {
        int left = _skyline[index].X;
        if (left + width > Width)
        {
            return -1;
        }

        int top = 0;
        for (int i = index; i < _skyline.Count && _skyline[i].X < left + width; i++)
        {
            top = Math.Max(top, _skyline[i].Bottom);
        }

        return top;
    }

    /// <summary>Takes the columns from a segment's left edge to the given width down to a row.</summary>
    private void Raise(int index, int width, int bottom)
    {
        int left = _skyline[index].X;
        int right = left + width;
        _skyline.Insert(index, new Segment(left, bottom, width));

        int next = index + 1;
        while (next < _skyline.Count && _skyline[next].X < right)
        {
            Segment covered = _skyline[next];
            if (covered.Right <= right)
            {
                _skyline.RemoveAt(next);
                continue;
            }

            _skyline[next] = new Segment(right, covered.Bottom, covered.Right - right);
            break;
        }

        MergeLevelNeighbours();
    }

    private void MergeLevelNeighbours()
    {
        for (int i = _skyline.Count - 1; i > 0; i--)
        {
            if (_skyline[i - 1].Bottom == _skyline[i].Bottom)
            {
                _skyline[i - 1] = _skyline[i - 1] with { Width = _skyline[i - 1].Width + _skyline[i].Width };
                _skyline.RemoveAt(i);
            }
        }
    }

    private readonly record struct Segment(int X, int Bottom, int Width)
    {
        public int Right => X + Width;
    }
}
