/*
 * Bounds a walk over map cells; ClipTo keeps it on the map, and an area wholly outside yields no
 * cells.
 */
namespace Tussle.Battle.Maps;

/// <summary>A rectangle of cells, ends excluded. A <c>foreach</c> walks it column by column.</summary>
internal readonly record struct CellArea(int StartX, int StartY, int EndX, int EndY)
{
    public CellArea ClipTo(Map map) =>
        new(Math.Max(0, StartX), Math.Max(0, StartY), Math.Min(map.Width, EndX), Math.Min(map.Height, EndY));

    public Enumerator GetEnumerator() => new(this);

    internal struct Enumerator(CellArea area)
    {
        private int _x = area.StartX;
        /// <summary>
        /// One below the first row, because MoveNext steps before Current is read.
        /// </summary>
        private int _y = area.StartY - 1;

        public readonly (int X, int Y) Current => (_x, _y);

        public bool MoveNext()
        {
            if (++_y >= area.EndY)
            {
                _y = area.StartY;
                _x++;
            }

            // The row test ends the walk at once when the area has no height.
            return _x < area.EndX && _y < area.EndY;
        }
    }
}
