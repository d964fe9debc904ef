using Tussle.Core.PathFinding;

namespace Tussle.Client.World;

/// <summary>A track with rounded corners and a scrolling texture, for the <see cref="MeshRenderer"/> on its node.</summary>
public sealed class GridPathMesh : Component
{
    private const float ShortestSegment = 0.001f;
    private const float StraightTolerance = 0.02f;
    private const int CornerSteps = 6;

    [NotCloned]
    private readonly Mesh _mesh = new();

    private readonly List<Vector2> _pathNodes = [];

    [NotCloned]
    private Material? _mat;

    private readonly FastList<Vector3> _vertice = new();
    private readonly FastList<Vector2> _uvs = new();
    private readonly FastList<int> _traingles = new();

    private float _uvOffset;
    private float _builtLength;

    /// <summary>Repeats of the texture to a map unit.</summary>
    public float UvScale { get; set; } = 1;

    public float UvSpeed { get; set; } = 1;

    /// <summary>Half the width of the track.</summary>
    public float Radius { get; set; } = 0.25f;

    public float CornorRadius { get; set; } = 0.5f;

    public void Refresh(GridPath? path)
    {
        _pathNodes.Clear();
        _pathNodes.AddCellCenters(path);
        RebuildMesh();
    }

    /// <summary>Moves the start while the texture stays put on the ground.</summary>
    public void RefreshStart(IntVec2 start)
    {
        var center = new Vector2(start.x + 0.5f, start.y + 0.5f);
        if (_pathNodes.Count > 0 && _pathNodes[0] != center)
        {
            _uvOffset -= _pathNodes.MoveStart(center) * UvScale;
            RebuildMesh();
        }
    }

    public void RebuildMesh()
    {
        _vertice.Clear();
        _uvs.Clear();
        _traingles.Clear();
        _builtLength = 0;

        var cutBefore = 0f;
        for (int from = 0, to = NextPoint(0); to < _pathNodes.Count; from = to, to = NextPoint(to))
        {
            var (start, end) = (_pathNodes[from], _pathNodes[to]);
            var dir = Vector2.Normalize(end - start);
            var turn = TurnAt(to, dir);
            var cut = CornorRadius * MathF.Tan(Math.Abs(turn) / 2);

            AddPair(start + (dir * cutBefore), dir, joins: cutBefore > 0);
            _builtLength += Vector2.Distance(start, end) - cutBefore - cut;

            // The far end of each straight run keeps depth 0; the track is drawn in its node's order, whatever its vertices hold.
            AddPair(end - (dir * cut), dir, joins: true, atDepthZero: true);
            if (cut > 0)
            {
                AddCorner(end - (dir * cut), dir, turn);
            }

            cutBefore = cut;
        }

        _mesh.Set(_vertice.InnerArray.AsSpan(0, _vertice.Count), _uvs.InnerArray.AsSpan(0, _uvs.Count), [], _traingles.InnerArray.AsSpan(0, _traingles.Count));
        GetComponent<MeshRenderer>()?.Mesh = _mesh;
    }

    protected override void OnCreate() => _mat = GetComponent<Renderer>()?.Material;

    protected override void OnLateUpdate()
    {
        _uvOffset -= Clock.DeltaTime * UvSpeed;
        _mat?.MainTextureOffset = new Vector2(0, _uvOffset);
    }

    private static Vector2 LeftOf(Vector2 dir) => new(-dir.Y, dir.X);

    /// <summary>The index of the next point that is not a repeat of this one; past the end when there is none.</summary>
    private int NextPoint(int index)
    {
        var next = index + 1;
        while (next < _pathNodes.Count && Vector2.Distance(_pathNodes[index], _pathNodes[next]) < ShortestSegment)
        {
            next++;
        }

        return next;
    }

    /// <summary>In radians to the left; zero where there is no corner to round: at the end, straight on, or straight back.</summary>
    private float TurnAt(int index, Vector2 dir)
    {
        var next = NextPoint(index);
        if (next >= _pathNodes.Count)
        {
            return 0;
        }

        var onward = _pathNodes[next] - _pathNodes[index];
        var turn = MathF.Atan2(Vector2.Dot(LeftOf(dir), onward), Vector2.Dot(dir, onward));
        return Math.Abs(turn) is < StraightTolerance or > MathF.PI - StraightTolerance ? 0 : turn;
    }

    // The next strip's first pair closes the arc.
    private void AddCorner(Vector2 start, Vector2 dir, float turn)
    {
        var toCenter = Math.Sign(turn) * CornorRadius;
        var center = start + (LeftOf(dir) * toCenter);
        var stepLength = Math.Abs(turn) * CornorRadius / CornerSteps;
        for (var step = 1; step < CornerSteps; step++)
        {
            var heading = Vector2.Transform(dir, Matrix3x2.CreateRotation(turn * step / CornerSteps));
            _builtLength += stepLength;
            AddPair(center - (LeftOf(heading) * toCenter), heading, joins: true);
        }

        _builtLength += stepLength;
    }

    private void AddPair(Vector2 middle, Vector2 dir, bool joins, bool atDepthZero = false)
    {
        var side = LeftOf(dir) * Radius;
        var v = _builtLength * UvScale;
        var right = _vertice.Count;
        var left = right + 1;
        _vertice.Add(ToScene(middle - side, atDepthZero));
        _vertice.Add(ToScene(middle + side, atDepthZero));
        _uvs.Add(new Vector2(0, v));
        _uvs.Add(new Vector2(1, v));
        if (joins)
        {
            AddTriangle(right - 2, left - 2, right);
            AddTriangle(right, left - 2, left);
        }
    }

    private void AddTriangle(int first, int second, int third)
    {
        _traingles.Add(first);
        _traingles.Add(second);
        _traingles.Add(third);
    }

    private static Vector3 ToScene(Vector2 point, bool atDepthZero) => atDepthZero ? new Vector3(point, 0) : SceneUtility.LogicToScenePos(point);
}
