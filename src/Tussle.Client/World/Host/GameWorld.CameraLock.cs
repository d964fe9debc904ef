namespace Tussle.Client.World;

// The camera's default target: the host's unit, or wherever a host without one drags the view.
public sealed partial class GameWorld
{
    private const float FollowSeconds = 0.5f;
    private const float AimFollowSeconds = 1;
    private const float LeadDistance = 2;

    private bool _cameraFreeDrag = true;
    private Vector2 _camerDragOffset;

    public int CameraLockPriority => 0;

    public CameraLockInfo CameraLockInfo
    {
        get
        {
            var host = GameStuff.HostEntity;
            var pos = GetHostViewPos();
            var halfExt = Math.Max(HalfViewSize, GetCameraRadius(host));
            var smoothTime = FollowSeconds;

            var isAttended = host is not null && host.Unit?.UnitState != UnitState.DieEnd;
            if (isAttended && host?.Unit is not null)
            {
                if (CurrentSkillIndicator?.CurrentSelectPos is { } selected)
                {
                    var aim = selected.ToVector3();
                    halfExt = Math.Max(halfExt, Vector3.Distance(pos, aim) / 2);
                    pos = (pos + aim) / 2;
                    smoothTime = AimFollowSeconds;
                }
                // While the battle stands still the hero walks nowhere, and the view settles on it: led on, it stood ahead
                // of the hero for as long as a tutorial's words held the battle.
                else if (!Paused && host.Movable is { IsMoving: true } movable)
                {
                    pos += movable.MovingDir.ToVector3() * LeadDistance;
                }
            }

            var jumps = _cameraFreeDrag || !isAttended;
            SetFreeDrag(!isAttended);
            return new CameraLockInfo(jumps ? 0 : smoothTime, pos - _camerDragOffset.ToVector3(), new Vector2(halfExt));
        }
    }

    private float HalfViewSize => (GameCamera?.ViewSize ?? 0) / 2;

    public void OnStartDragScene() => DropDragOffset();

    public void OnFinishDragScene() => DropDragOffset();

    /// <summary>Moves the view with the pointer, in pixels. A living unit stays within half a view of the centre.</summary>
    public void OnDragScene(Vector2 deltaPos)
    {
        if (GameCamera is null)
        {
            return;
        }

        _camerDragOffset += deltaPos * (2 * GameCamera.CtrlCamera.OrthographicSize / Screen.Height);
        if (!_cameraFreeDrag)
        {
            _camerDragOffset = _camerDragOffset.ClampLength(HalfViewSize);
        }
    }

    private static float GetCameraRadius(Entity? host)
    {
        if (host is null)
        {
            return 0;
        }

        var radius = host.Unit?.UnitMeta.CameraRadius ?? 0;
        return (radius > 0 ? radius : GameStuff.HostPlayer?.RoleEntity?.Unit?.UnitMeta.CameraRadius ?? 0).FixToFloat();
    }

    private Vector3 GetHostViewPos() => HostEntityPrePerformer.IsValid
        ? SceneUtility.LogicToScenePos(HostEntityPrePerformer.Pos)
        : GameStuff.HostEntity?.PerformerCtrl.DestPos ?? GameStuff.HostPos;

    private void SetFreeDrag(bool isFree)
    {
        if (_cameraFreeDrag != isFree)
        {
            _cameraFreeDrag = isFree;
            _camerDragOffset = Vector2.Zero;
        }
    }

    private void DropDragOffset()
    {
        if (!_cameraFreeDrag)
        {
            _camerDragOffset = Vector2.Zero;
        }
    }
}
