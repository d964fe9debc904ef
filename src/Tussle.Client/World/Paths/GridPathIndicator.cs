using Tussle.Core.PathFinding;

namespace Tussle.Client.World;

/// <summary>A chain of arrows that glides along a route without end.</summary>
public sealed class GridPathIndicator : PrefabInstance<GridPathIndicator>
{
    private readonly List<Vector2> _pathNodes = [];
    private readonly List<GridPathIndicatorItem> _pathObjList = [];
    private int _visableNodeCount;

    // Keeps the arrows where they are on the ground when the start moves.
    private float _moveOffset;

    public Node EndNode { get; set; } = null!;

    public string PathNodeRes { get; set; } = "";

    public float NodeDist { get; set; } = 1;

    public float NodeSpeed { get; set; } = 1;

    public float StartOffset { get; set; }

    /// <summary>How far an arrow is drawn towards the middle of its neighbours, which rounds corners.</summary>
    public float SmoothWeight { get; set; } = 1;

    public uint CampId { get; set; }

    /// <summary>Whether a point of the scene lies where an arrow would not be seen; no arrow is placed there.</summary>
    public Func<Vector3, bool>? IsHidden { get; set; }

    /// <summary>The points the arrows glide through, from the start to the end.</summary>
    public IReadOnlyList<Vector2> Route => _pathNodes;

    public void Refresh(Vector2d start, Vector2d endPos, List<ShortVec2> path)
    {
        Node.Position = SceneUtility.LogicToScenePos(start);
        EndNode.Position = SceneUtility.LogicToScenePos(endPos);

        // The end takes the place of the last cell.
        _pathNodes.Clear();
        _pathNodes.Add(start.ToVector2());
        for (var i = 0; i < path.Count - 1; i++)
        {
            _pathNodes.Add(i == 0 ? FirstCorner(start, path[0]) : Routes.CenterOf(path[i]));
        }

        _pathNodes.Add(endPos.ToVector2());
    }

    /// <summary>
    /// The first corner, in the start's own column or row kept in line with the start, so that the arrows do not step sideways
    /// to the middle of its cell, and back, before they turn.
    /// </summary>
    private static Vector2 FirstCorner(Vector2d start, ShortVec2 corner)
    {
        ShortVec2 own = start.ToShortVec2();
        Vector2 point = Routes.CenterOf(corner);
        Vector2 from = start.ToVector2();
        return new Vector2(corner.x == own.x ? from.X : point.X, corner.y == own.y ? from.Y : point.Y);
    }

    public void Refresh(GridPath? path)
    {
        _pathNodes.Clear();
        _pathNodes.AddCellCenters(path);
        if (_pathNodes.Count > 0)
        {
            Node.Position = new Vector3(_pathNodes[0], 0);
            EndNode.Position = new Vector3(_pathNodes[^1], 0);
        }
    }

    public void RefreshStart(Vector2d start)
    {
        if (_pathNodes.Count > 0)
        {
            _moveOffset += _pathNodes.MoveStart(start.ToVector2());
        }
    }

    public void RefreshEnd(Vector2d end)
    {
        if (_pathNodes.Count > 0)
        {
            _pathNodes[^1] = end.ToVector2();
        }
    }

    public void RefreshNodes()
    {
        _visableNodeCount = 0;
        if (_pathNodes.Count >= 2)
        {
            LayOutArrows();
        }

        for (var i = _visableNodeCount; i < _pathObjList.Count; i++)
        {
            _pathObjList[i].Destroy(usePool: true);
        }

        _pathObjList.RemoveRange(_visableNodeCount, _pathObjList.Count - _visableNodeCount);
    }

    protected override void OnLateUpdate() => RefreshNodes();

    private void LayOutArrows()
    {
        var distance = FloatMath.Repeat(StartOffset + _moveOffset + (Clock.RealTime * NodeSpeed), NodeDist) - NodeDist;
        var (before, current) = (_pathNodes[0], _pathNodes[0]);
        var samples = 0;
        for (var i = 1; i < _pathNodes.Count; i++)
        {
            var length = Vector2.Distance(_pathNodes[i - 1], _pathNodes[i]);
            for (; distance < length; distance += NodeDist)
            {
                var next = Vector2.Lerp(_pathNodes[i - 1], _pathNodes[i], FloatMath.InverseLerp(0, length, distance));
                if (++samples > 2)
                {
                    PlaceArrow(before, current, next);
                }

                (before, current) = (current, next);
            }

            distance -= length;
        }

        if (samples > 1)
        {
            PlaceArrow(before, current, _pathNodes[^1]);
        }
    }

    private void PlaceArrow(Vector2 before, Vector2 current, Vector2 next)
    {
        Vector3 position = SceneUtility.LogicToScenePos(Vector2.Lerp(current, (before + next) / 2, SmoothWeight));
        if (IsHidden?.Invoke(position) != true && GetNode() is { } arrow)
        {
            arrow.Node.Position = position;
            arrow.Node.Rotation = Routes.Facing(next - before);
        }
    }

    private GridPathIndicatorItem? GetNode()
    {
        if (_visableNodeCount == _pathObjList.Count)
        {
            if (GridPathIndicatorItem.Create(PathNodeRes, Node, usePool: true) is not { } created)
            {
                return null;
            }

            _pathObjList.Add(created);
        }

        var arrow = _pathObjList[_visableNodeCount++];
        arrow.Node.SetActive(true);
        arrow.Colorizer?.CampId = CampId;
        return arrow;
    }
}
