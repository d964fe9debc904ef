/*
 * Moves its node along a quadratic Bezier curve from where it stood at Begin to the target's
 * position, read anew each frame so that the curve follows a moving target. Begin sets the target,
 * start and control point that OnLateUpdate then relies on. The flight ends through DoDestroy, on
 * arrival or once the target is gone.
 */
namespace Tussle.Client.Hud;

/// <summary>Flies along a random curve to an entity, and then goes back to its pool.</summary>
public sealed class FlyToEntityEffect : Component
{
    public bool IsUI;
    public float FlySpeed = 1;
    public float CurveDistMin;
    public float CurveDistMax;
    public float CurveAngleMin;
    public float CurveAngleRange = 180;

    private PoolObjectHandle<Entity> _target;
    private Vector3 _startPos;
    private Vector3 _ctrlPos;
    private float _curTime;

    public void Begin(Entity target)
    {
        _target = target;
        foreach (TrailRenderer trail in Node.GetComponentsInChildren<TrailRenderer>())
        {
            trail.Clear();
        }

        _startPos = Node.Position with { Z = 0 };
        Vector3 way = GetTargetPos() - _startPos;
        float side = SceneRandom.Value < 0.5f ? -1 : 1;
        float angle = MathF.Atan2(way.Y, way.X) + (side * float.DegreesToRadians(CurveAngleMin));
        // Drawing the square evenly spreads control points by area, not crowded near the start:
        // from 1 to 3, half lie beyond 2.24.
        float distance = MathF.Sqrt(SceneRandom.Range(CurveDistMin * CurveDistMin, CurveDistMax * CurveDistMax));
        _ctrlPos = _startPos + (distance * new Vector3(MathF.Cos(angle), MathF.Sin(angle), 0));
        _curTime = 0;
    }

    public void DoDestroy()
    {
        _target = default;
        GameObjectPoolMgr.Recycle(Node);
    }

    protected override void OnLateUpdate()
    {
        _curTime += Clock.DeltaTime;
        Vector3 end = GetTargetPos();
        // Measured straight, not along the curve: 10 units at speed 5 take 2 seconds.
        float duration = Vector3.Distance(end, _startPos) / FlySpeed;
        // Tested before the division below, as a zero duration ends the flight here.
        if (!_target.HasValue || _curTime >= duration)
        {
            DoDestroy();
            return;
        }

        float p = _curTime / duration;
        // Halfway, the weights are a quarter start, half control point and a quarter end.
        Node.Position = Vector3.Lerp(Vector3.Lerp(_startPos, _ctrlPos, p), Vector3.Lerp(_ctrlPos, end, p), p);
    }

    private Vector3 GetTargetPos()
    {
        if (_target.Value is not { } target)
        {
            return Node.Position;
        }

        Vector3 position = target.PerformerCtrl.CurPos;
        if (IsUI && Camera.Main is { } camera)
        {
            position = UISystem.Instance.Camera.ScreenToWorldPoint(camera.WorldToScreenPoint(position));
        }

        return position with { Z = 0 };
    }
}
