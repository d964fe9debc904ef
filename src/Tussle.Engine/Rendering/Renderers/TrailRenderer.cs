using System.Runtime.InteropServices;

namespace Tussle.Engine.Rendering;

/// <summary>Draws a band along the way that its node has come. The start is at the node, the end is the oldest point.</summary>
public sealed class TrailRenderer : RibbonRenderer
{
    // Newest first. The first point follows the node until it is far enough from the second to be left behind.
    [NotCloned]
    private readonly List<Vector3> _points = [];

    [NotCloned]
    private readonly List<float> _times = [];

    /// <summary>For how many seconds a point stays.</summary>
    public float Time { get; set; } = 0.25f;

    public float MinVertexDistance { get; set; } = 0.1f;

    public int PositionCount => _points.Count;

    /// <summary>Forgets the way so far, as is needed after a jump.</summary>
    public void Clear()
    {
        _points.Clear();
        _times.Clear();
    }

    protected override void OnDisable() => Clear();

    protected override void OnBeforeDraw()
    {
        FollowNode();
        DropOlderThan(Clock.Time - Time);
    }

    protected override void Submit(DrawList list) => DrawRibbon(list, CollectionsMarshal.AsSpan(_points));

    private void FollowNode()
    {
        if (_points.Count < 2 || Vector3.Distance(_points[0], _points[1]) >= MinVertexDistance)
        {
            _points.Insert(0, default);
            _times.Insert(0, 0);
        }

        _points[0] = Node.Position;
        _times[0] = Clock.Time;
    }

    private void DropOlderThan(float time)
    {
        while (_points.Count > 1 && _times[^2] <= time)
        {
            _points.RemoveAt(_points.Count - 1);
            _times.RemoveAt(_times.Count - 1);
        }

        // The last point slides towards its neighbour, so that the tail shrinks smoothly.
        if (_points.Count > 1 && _times[^1] < time)
        {
            _points[^1] = Vector3.Lerp(_points[^1], _points[^2], (time - _times[^1]) / (_times[^2] - _times[^1]));
            _times[^1] = time;
        }
    }
}
