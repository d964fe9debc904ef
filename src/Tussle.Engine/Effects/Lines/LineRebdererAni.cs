using System.Runtime.InteropServices;
using Tussle.Engine.Rendering;

namespace Tussle.Engine.Effects;

/// <summary>
/// Makes the line on its node a wavering beam along the node's forward axis, +z, which follows the node with a lag. Sway and jitter
/// are in the beam's own frame.
/// </summary>
public sealed class LineRebdererAni : Component, IVisibilityHandler
{
    /// <summary>The number of points.</summary>
    public int lengthOfLineRenderer = 20;

    private const float SlowestSway = 0.001f;

    [NotCloned]
    private readonly List<Vector3> posDian = [];

    [NotCloned]
    private bool _visable;

    private LineRenderer? _lineR;
    private float _scale = 1;
    private Vector3 _offset;

    /// <summary>The amplitude of the jitter.</summary>
    public Vector3 SuiJi { get; set; }

    /// <summary>The amplitude of the sway.</summary>
    public Vector3 PingPong { get; set; }

    /// <summary>The share of its remaining way that a point covers in a second.</summary>
    public float GenSuiSpeed { get; set; } = 3;

    /// <summary>The speed of the sway in radians a second.</summary>
    public float RaoDongSpeed { get; set; } = 0.1f;

    /// <summary>Whether length, sway and jitter grow with the node.</summary>
    public bool Scale { get; set; } = true;

    /// <summary>The length of the beam.</summary>
    public float DingDianJuli { get; set; } = 1;

    public void Refresh()
    {
        if (RaoDongSpeed == 0)
        {
            RaoDongSpeed = SlowestSway;
        }

        _scale = Scale ? Vector3.TransformNormal(Vector3.UnitZ, Node.WorldMatrix).Length() : 1;
        _offset = Node.TransformDirection(Vector3.UnitZ) * DingDianJuli * _scale;
        lengthOfLineRenderer = Math.Max(0, lengthOfLineRenderer);

        FitPointCount();
        MovePoints();
        _lineR?.SetPositions(CollectionsMarshal.AsSpan(posDian));
    }

    public void OnVisibilityChanged(bool visible) => _visable = visible;

    protected override void OnCreate()
    {
        _lineR = GetComponent<LineRenderer>();
        _lineR?.UseWorldSpace = true;
        Refresh();
    }

    protected override void OnEnable()
    {
        posDian.Clear();
        Node.HasChanged = true;
    }

    protected override void OnLateUpdate()
    {
        if (_visable || Node.HasChanged)
        {
            Node.HasChanged = false;
            Refresh();
        }
    }

    private static float Jitter(float amplitude) => SceneRandom.Range(-amplitude, amplitude);

    // A new beam is straight; a longer one grows out of its tip.
    private void FitPointCount()
    {
        var isNew = posDian.Count == 0;
        while (posDian.Count < lengthOfLineRenderer)
        {
            posDian.Add(isNew ? Node.Position + _offset * posDian.Count / Math.Max(1, lengthOfLineRenderer - 1) : posDian[^1]);
        }

        posDian.RemoveRange(lengthOfLineRenderer, posDian.Count - lengthOfLineRenderer);
    }

    private void MovePoints()
    {
        if (posDian.Count == 0)
        {
            return;
        }

        var frame = Rotations.FromTo(Vector3.UnitZ, _offset);
        var followed = Math.Min(1, Clock.DeltaTime * GenSuiSpeed);
        posDian[0] = Node.Position;
        for (var i = 1; i < posDian.Count; i++)
        {
            var sway = PingPong * MathF.Sin(i + Clock.Time * RaoDongSpeed) * Math.Min(1, _scale) * _scale;
            var jitter = new Vector3(Jitter(SuiJi.X), Jitter(SuiJi.Y), Jitter(SuiJi.Z)) * _scale;
            var target = posDian[i - 1] + _offset / (posDian.Count - 1) + Vector3.Transform(sway, frame);
            posDian[i] = Vector3.Lerp(posDian[i], target, followed) + Vector3.Transform(jitter, frame);
        }
    }
}
