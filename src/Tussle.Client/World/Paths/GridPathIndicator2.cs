/*
 * Show resets the state, hides the arrows and copies the route; each late update then places the
 * arrows that have fallen due, one per Itvl seconds and StepDist apart, and fades the active ones
 * by age. _nodeIdx and _leftDist hold the place reached on the route, while _showCnt both counts
 * the arrows placed and times the next.
 */
namespace Tussle.Client.World;

/// <summary>A hint that lays arrows along a route one after another, fades, and removes itself.</summary>
public sealed class GridPathIndicator2 : PrefabInstance<GridPathIndicator2>
{
    private const float MaxCornerShift = 1;

    private readonly List<Vector3> _pathNodes = [];
    private readonly List<SpriteRenderer> _activeNodes = [];
    private readonly List<SpriteRenderer> _deactiveNodes = [];
    private float _time;
    private int _showCnt;
    private int _nodeIdx;
    private float _leftDist;
    private Vector3 _lastPos;

    public SpriteRenderer[] Sprites { get; set; } = [];

    /// <summary>The seconds that one arrow lasts.</summary>
    public float LoopTime { get; set; } = 1;

    public float Itvl { get; set; } = 0.5f;

    public float StepDist { get; set; } = 2;

    public AnimationCurve FadeAnim { get; set; } = null!;

    private bool IsAtEnd => _nodeIdx >= _pathNodes.Count - 1;

    public void Show(List<Vector3> pathNodes)
    {
        _time = 0;
        _showCnt = 0;
        _nodeIdx = 0;
        _leftDist = 0;

        _activeNodes.Clear();
        _deactiveNodes.Clear();
        _deactiveNodes.AddRange(Sprites);
        _deactiveNodes.ForEach(arrow => arrow.Node.SetActive(false));

        _pathNodes.Clear();
        _pathNodes.AddRange(pathNodes);
        if (_pathNodes.Count >= 2)
        {
            // A point mirrored behind the start gives the first arrow a heading: for a route from
            // (0, 0) to (3, 0) it is (-3, 0).
            _lastPos = (2 * _pathNodes[0]) - _pathNodes[1];
        }

        EaseCorners();
    }

    /// <summary>Shows a free arrow, or else the oldest, at a place.</summary>
    public void AddNode(Vector3 pos, Quaternion rot)
    {
        // New arrows are appended, so index 0 of the active list is the oldest.
        var (source, index) = _deactiveNodes.Count > 0 ? (_deactiveNodes, _deactiveNodes.Count - 1) : (_activeNodes, 0);
        if (source.Count == 0)
        {
            return;
        }

        var arrow = source[index];
        source.RemoveAt(index);
        _activeNodes.Add(arrow);
        arrow.Node.SetActive(true);
        arrow.Node.Position = pos;
        arrow.Node.Rotation = rot;
        _showCnt++;
    }

    protected override void OnLateUpdate()
    {
        _time += Clock.DeltaTime;
        if (IsAtEnd && _time >= (_showCnt * Itvl) + LoopTime)
        {
            Node.Destroy();
        }

        while (!IsAtEnd && _time >= _showCnt * Itvl)
        {
            PlaceNextArrow();
        }

        for (var i = 0; i < _activeNodes.Count; i++)
        {
            // The active arrows are the latest ones placed: with 5 placed and 3 active, i = 0 is
            // number 2 counted from 0, due at 1 second when Itvl is 0.5.
            var age = FloatMath.Clamp01((_time - (Itvl * (i + _showCnt - _activeNodes.Count))) / LoopTime);
            // The last factor fades the whole hint to nothing over its first second, whatever the
            // age of an arrow.
            _activeNodes[i].Color = _activeNodes[i].Color.WithAlpha(FadeAnim.Evaluate(age) * FloatMath.Clamp01(1 - _time));
        }
    }

    private void EaseCorners()
    {
        for (var i = 1; i < _pathNodes.Count - 1; i++)
        {
            var (before, corner) = (_pathNodes[i - 1], _pathNodes[i]);
            var chord = _pathNodes[i + 1] - before;
            var dir = chord == Vector3.Zero ? chord : Vector3.Normalize(chord);
            // The corner moves towards its foot on the chord: (2, 2) between (0, 0) and (4, 0)
            // aims at (2, 0) and stops at (2, 1).
            _pathNodes[i] = FloatMath.MoveTowards(corner, before + (dir * Vector3.Dot(chord, corner - before)), MaxCornerShift);
        }
    }

    private void PlaceNextArrow()
    {
        for (_leftDist += StepDist; !IsAtEnd; _nodeIdx++)
        {
            var length = Vector3.Distance(_pathNodes[_nodeIdx], _pathNodes[_nodeIdx + 1]);
            if (_leftDist < length)
            {
                var pos = Vector3.Lerp(_pathNodes[_nodeIdx], _pathNodes[_nodeIdx + 1], _leftDist / length);
                AddNode(pos, Routes.Facing((pos - _lastPos).ToVector2()));
                _lastPos = pos;
                return;
            }

            // The rest carries over: with steps of 2 and a first segment of 3, the second arrow
            // lies 1 into the next segment.
            _leftDist -= length;
        }
    }
}
