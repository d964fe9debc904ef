/*
 * UpdateMoveInput packs the stick's axis into _lastInputMoveDir, and UpdateSendMove compares it
 * with _lastSendMoveDir, the direction last sent as a change. A difference goes out once
 * MustTurnWait allows it, and an equal value is repeated when IsMoveResendDue says so. A
 * successful send also passes the direction to the predictor. Because packed values are compared,
 * stick movements too small to alter them count as no change.
 */
namespace Tussle.Client.World;

// The move stick. Its values are kept packed, as they are sent.
public sealed partial class BattleInput
{
    public const float SendAngeThresh1 = 10;
    public const float SendAngeThresh2 = 60;
    public const float ForceResendDelay = 2;

    private const float StickRestLength = 0.05f;

    // A tenth of a degree in micro-radians, rounded down, so that a step measures a hair under 0.1 degree.
    private const long MicroRadiansPerStep = 1745;

    private uint _lastValidInputMoveDir;
    private uint _lastInputMoveDir;
    private uint _lastSendMoveDir;
    private float _lastMoveSendTime;
    /// <summary>
    /// Kept apart from _lastMoveSendTime, which alone delays turns, so that a repeat never holds
    /// back the next change.
    /// </summary>
    private float _lastMoveResendTime;

    /// <summary>The last direction that the stick was pushed in; zero before the first.</summary>
    public Vector2d CurrentValidMoveDir => FrameCommandHelper.UnpackDir(_lastValidInputMoveDir, CommandMove.AnglePart);

    public void SetMoveDirection(Vector2d fDir)
    {
        _lastInputMoveDir = FrameCommandHelper.PackDir(fDir, CommandMove.AnglePart);
        // Zero means that the stick is at rest, and it must not overwrite the last real direction.
        if (_lastInputMoveDir != 0)
        {
            _lastValidInputMoveDir = _lastInputMoveDir;
        }
    }

    public void UpdateMoveInput()
    {
        if (GameStuff.HostPlayer?.CtrlEntity?.Movable is null)
        {
            _lastInputMoveDir = 0;
            return;
        }

        if (Sticks is { IsShown: true, MoveStick: { Active: true } stick })
        {
            // An active stick this close to its centre keeps the previous direction; the unit
            // stops when the stick is inactive, missing or hidden.
            if (stick.CurrentAxis.Length() > StickRestLength)
            {
                SetMoveAxis(stick.ValidAxis);
            }
        }
        else if (Sticks is not null)
        {
            SetMoveAxis(Vector2.Zero);
        }

        UpdateSendMove();
    }

    public void UpdateSendMove()
    {
        if (_lastInputMoveDir == _lastSendMoveDir)
        {
            if (IsMoveResendDue())
            {
                SendMoveCommand(resend: true);
            }
        }
        else if (!MustTurnWait())
        {
            SendMoveCommand(resend: false);
        }
    }

    /// <summary>A command that cannot be sent leaves no trace, so the next frame tries again.</summary>
    public void SendMoveCommand(bool resend)
    {
        var predictor = GameWorld.Instance.HostEntityPrePerformer;
        var dir = FrameCommandHelper.UnpackDir(_lastInputMoveDir, CommandMove.AnglePart);
        var command = FrameCommandHelper.CreateHostCommand<CommandMove>();
        command.Dir = dir;
        command.Pos = predictor.IsValid ? predictor.Pos : Vector2d.Zero;
        command.SendFrame = predictor.IsValid ? GameStuff.GameContext?.FrameSynchr.CurrentFrame ?? 0 : 0;
        if (!FrameCommandHelper.Send(command))
        {
            return;
        }

        if (resend)
        {
            _lastMoveResendTime = Clock.RealTime;
        }
        else
        {
            // Only a change updates the sent direction; after a repeat it is equal already.
            _lastSendMoveDir = _lastInputMoveDir;
            _lastMoveSendTime = Clock.RealTime;
        }

        predictor.PreProcessMove(dir);
    }

    private void SetMoveAxis(Vector2 axis)
    {
        GameStuff.MoveAxis = axis;
        SetMoveDirection(new Vector2d(axis));
    }

    private bool IsMoveResendDue()
    {
        var waited = Clock.RealTime - Math.Max(_lastMoveSendTime, _lastMoveResendTime);
        // A held direction is repeated after 2 seconds in any case, but a standstill is not.
        if (_lastInputMoveDir != 0 && waited > ForceResendDelay)
        {
            return true;
        }

        // After 0.36 seconds the input is also repeated if the player's direction in the
        // simulation still differs from it. This covers a stop as well.
        return waited > ResendDelay && GameStuff.HostPlayer is { } player
            && FrameCommandHelper.PackDir(player.MoveDirection, CommandMove.AnglePart) != _lastInputMoveDir;
    }

    /// <summary>Starting and stopping never wait. A turn across angle 0 counts as a large one.</summary>
    private bool MustTurnWait()
    {
        if (_lastInputMoveDir == 0 || _lastSendMoveDir == 0)
        {
            return false;
        }

        // Widened to long, because an unsigned difference would wrap when the new value is the
        // smaller one.
        var steps = Math.Abs((long)_lastInputMoveDir - _lastSendMoveDir);
        var degrees = (steps * MicroRadiansPerStep).FixRad2Deg().FixToFloat();
        // A turn of 60 degrees or more gives 0 and waits 0.1 seconds, 35 degrees gives 0.5 and
        // waits 0.3, and 10 degrees or less waits the full 0.5.
        return IsTooSoon(_lastMoveSendTime, (SendAngeThresh2 - degrees) / (SendAngeThresh2 - SendAngeThresh1));
    }
}
