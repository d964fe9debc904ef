/*
 * Carries the stick's direction and the sender's position through the frame data as integers. Exec
 * offers the position to the controlled unit's interpolation, then sets the player's move
 * direction.
 */
namespace Tussle.Battle.Kernel;

/// <summary>The move stick, and where the sender saw its own unit when it sent it.</summary>
[CommandType(SEQTYPE.Move)]
public sealed class CommandMove : PlayerCommand
{
    public const uint AnglePart = 3600;

    /// <summary>
    /// Positions travel in hundredths: 1.25 is sent as 125, and the division cuts off finer digits.
    /// </summary>
    private const int PosPart = 100;

    public Vector2d Dir { get; set; }

    public Vector2d Pos { get; set; }

    /// <summary>The sender's frame; 0 when it has no prediction to offer.</summary>
    public int SendFrame { get; set; }

    public override void Pack(SeqData data)
    {
        data.Type = SeqType;
        data.Move = new SeqMove
        {
            Move = FrameCommandHelper.PackDir(Dir, AnglePart),
            PosX = Pos.x * PosPart / FixedMath.One,
            PosY = Pos.y * PosPart / FixedMath.One,
            Seq = (uint)SendFrame,
        };
    }

    public override void Unpack(SeqData msg)
    {
        var move = msg.Move ?? new SeqMove();
        Dir = FrameCommandHelper.UnpackDir(move.Move, AnglePart);
        Pos = new Vector2d(move.PosX * FixedMath.One / PosPart, move.PosY * FixedMath.One / PosPart);
        SendFrame = (int)move.Seq;
    }

    public override string ToString() => $"{base.ToString()},{Dir}";

    protected override void Exec(BattlePlayer player)
    {
        // Frame 0 skips only the interpolation; the direction below still takes effect, also for a
        // player without a controlled unit.
        if (SendFrame != 0)
        {
            player.CtrlEntity?.GetComponent<ComMoveInterpolation>()?.SetInterpolation(SendFrame, Pos, Dir);
        }

        player.MoveDirection = Dir;
    }
}
