namespace Tussle.Battle.Maps;

/// <summary>
/// The cells of a terrain piece, column by column. Pieces come and go all battle where the ground crumbles, so the cells are
/// walked without an iterator object.
/// </summary>
public readonly struct TerrainCells(TerrainDefine define, int x, int y)
{
    public Enumerator GetEnumerator() => new(define, x, y);

    public struct Enumerator(TerrainDefine define, int x, int y)
    {
        private int _i;
        private int _j = -1;

        public readonly IntVec2 Current => new(x + _i, y + _j);

        public bool MoveNext()
        {
            while (_i < define.GridX)
            {
                if (++_j >= define.GridY)
                {
                    _j = -1;
                    _i++;
                }
                else if (define.Covers(_i, _j))
                {
                    return true;
                }
            }

            return false;
        }
    }
}
