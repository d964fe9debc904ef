/*
 * Takes the camera lock at the start and moves _pos a step each update; the camera follows because
 * CameraLockInfo hands out the current _pos. The clip ends on arrival or once another lock has
 * replaced its own.
 */
namespace Tussle.Client.Guide;

public sealed class GcCameraMoveMeta
{
    public Vector2 Pos;
    public float Speed = 3;
}

/// <summary>Pans the camera to a spot at a steady speed; the camera goes back when the clip ends.</summary>
[ResMeta(typeof(GcCameraMoveMeta))]
public sealed class GcCameraMove : GuideClip<GcCameraMoveMeta>, ICameraLock
{
    private Vector3 _pos;

    public int CameraLockPriority => int.MaxValue;

    public CameraLockInfo CameraLockInfo => new(0, _pos, Vector2.Zero);

    public override void OnStart()
    {
        Guide.AddCameraLock(this);
        _pos = BattleCamera.Instance?.Node.Position ?? Vector3.Zero;
    }

    public override void OnUpdate()
    {
        if (!IsRunning)
        {
            return;
        }

        if (Guide.CurrentCameraLock != this)
        {
            Stop();
            return;
        }

        var settings = Settings;
        Vector3 target = SceneUtility.LogicToScenePos(settings.Pos);
        float step = settings.Speed * Clock.DeltaTime;
        Vector3 difference = (target - _pos) with { Z = 0 };
        // Within two steps it jumps to the target: at speed 3 and a frame of 0.02 s a step is
        // 0.06, so from 0.12 away. This also keeps a zero difference from Normalize.
        if (difference.Length() <= 2 * step)
        {
            _pos = target;
            Stop();
            return;
        }

        _pos += Vector3.Normalize(difference) * step;
    }

    public override void OnStop() => Guide.RemoveCameraLock(this);
}
