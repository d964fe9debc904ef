using Tussle.Core.Numerics;

namespace Tussle.Core.Collision;

// A scan lists its colliders before any filter or callback runs. Those may then start queries of their own without disturbing
// it: the scan marks are no longer needed, and only UpdateFrame changes the grid.
public sealed partial class CollisionManager
{
    private const int QueryListRoom = 64;

    // Made with the battle, with room for the scans of a crowded fight.
    private const int ScanRoom = 256;

    // The colliders of all running scans, the innermost scan's last.
    private readonly List<ScanEntry> _scanned = new(ScanRoom);
    private uint _searchVersion;
    private uint _searchVersion2;

    public uint SearchVersion => _searchVersion;

    private static bool Matches(SimCollider collider, uint campId, CampCheckType cct, uint mask) =>
        (collider.Mask & mask) != 0 && collider.CheckCCt(campId, cct);

    private static T? MatchOwner<T>(SimCollider collider, uint campId, CampCheckType cct, uint mask)
        where T : class => Matches(collider, campId, cct, mask) ? collider.UserData as T : null;

    private static List<T> AllocList<T>()
    {
        List<T> list = ObjectPool<List<T>>.DefaultAlloc();
        list.Clear();

        // A list that its pool made while the battle loaded gets its room at its first query, instead of growing in mid-battle
        // at each larger crowd that a query finds.
        if (list.Capacity < QueryListRoom)
        {
            list.Capacity = QueryListRoom;
        }

        return list;
    }

    private static AABB2d BoxAround(Vector2d pos, long radius) => AABB2d.FromCenterSize(pos, new Vector2d(radius, radius) * 2);

    private Scan ScanCircle(Vector2d pos, long radius, uint cellMask) =>
        ScanCells(CellsCoveredBy(BoxAround(pos, radius)), cellMask);

    /// <summary>Row by row from the bottom, each row from the left, each cell's newest collider first.</summary>
    private Scan ScanCells(CellRect cells, uint? cellMask)
    {
        int first = BeginScan();
        for (int y = cells.MinY; y < cells.MaxY; y++)
        {
            for (int x = cells.MinX; x < cells.MaxX; x++)
            {
                CollectCell(CellIndex(x, y), cellMask);
            }
        }

        return new Scan(_scanned, first);
    }

    private Scan ScanSegment(Vector2d start, Vector2d end, uint cellMask)
    {
        int first = BeginScan();
        var walk = new Rasterizer(start, end, _gridCountX, _gridCountY);
        for (int cell = walk.GetNext(); cell != Rasterizer.Finished; cell = walk.GetNext())
        {
            CollectCell(cell, cellMask);
        }

        return new Scan(_scanned, first);
    }

    private int BeginScan()
    {
        _searchVersion++;
        return _scanned.Count;
    }

    private void CollectCell(int cell, uint? cellMask)
    {
        if (cellMask is uint mask && (_gridMasks[cell] & mask) == 0)
        {
            return;
        }

        for (GridNode? node = _gridNodes[cell]; node is not null; node = node.Next)
        {
            if (node.Collider.SearchVersion != _searchVersion)
            {
                node.Collider.SearchVersion = _searchVersion;
                _scanned.Add(new ScanEntry(node.Collider, cell));
            }
        }
    }

    private readonly record struct ScanEntry(SimCollider Collider, int Cell);

    /// <summary>The colliders of one scan, each once. Leaving the foreach or using block releases them.</summary>
    private ref struct Scan(List<ScanEntry> entries, int first)
    {
        private readonly int _first = first;
        private readonly int _end = entries.Count;
        private int _index = first - 1;

        public readonly SimCollider Current => entries[_index].Collider;

        /// <summary>The cell in which the current collider was first met.</summary>
        public readonly int Cell => entries[_index].Cell;

        public readonly Scan GetEnumerator() => this;

        public bool MoveNext() => ++_index < _end;

        public readonly void Dispose() => entries.RemoveRange(_first, entries.Count - _first);
    }
}
