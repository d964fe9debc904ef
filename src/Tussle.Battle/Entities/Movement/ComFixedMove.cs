/*
 * Moves an entity by a clock instead of by orders. _moveTime runs through a cycle of two legs, out
 * and back, and CurrentOffset turns it into a place on the line; UpdateFrame applies only the
 * difference between the offsets before and after the clock's step. Shifts from elsewhere are
 * therefore kept, and the line moves along with them.
 */
namespace Tussle.Battle.Entities;

/// <summary>Turns at a constant rate and slides out and back along a fixed line.</summary>
[ResMeta(typeof(ResMetaFixedMove))]
public class ComFixedMove : ComMovable
{
    private ResMetaFixedMove _moveMeta = null!;
    private long _moveTime;

    public override bool IsMoving => CanMove;

    public override Vector2d Velocity => _moveMeta.MoveVel;

    public override void UpdateFrame()
    {
        if (!CanMove)
        {
            return;
        }

        var deltaTime = FrameSynchr.FixedSecondPerFrame();
        if (_moveMeta.RotSpeed != 0)
        {
            Transform.Angle += FixedMath.FixMul(_moveMeta.RotSpeed, deltaTime);
        }

        // A leg time of 0 would make CurrentOffset divide by zero.
        if (_moveMeta.MoveTime > 0)
        {
            var before = CurrentOffset();
            // The wrap falls where the offset is back at zero, so the slide does not jump there.
            _moveTime = FixedMath.Repeat(_moveTime + deltaTime, 2 * _moveMeta.MoveTime);
            Transform.ChangePosition(CurrentOffset() - before, TransformType.Move, null);
        }
    }

    public override void HashState(ref StateHash hash) => hash.Add(_moveTime);

    protected override void OnInitialize(object? resMeta, EntityCreateInfo createInfo)
    {
        base.OnInitialize(resMeta, createInfo);
        // The default settings have no turning and no leg time, so an entity without settings of
        // this kind stands still.
        _moveMeta = resMeta as ResMetaFixedMove ?? new ResMetaFixedMove();
        _moveTime = 0;
    }

    protected override void OnUninitialize()
    {
        _moveMeta = null!;
        base.OnUninitialize();
    }

    private Vector2d CurrentOffset()
    {
        // With 2 seconds a leg and a velocity of 3, the clock at 3 seconds gives 1.5 legs, a share
        // of 0.5 and an offset of 3 out of 6, on the way back.
        var legs = FixedMath.FixDiv(_moveTime, _moveMeta.MoveTime);
        var share = legs <= FixedMath.One ? legs : (2 * FixedMath.One) - legs;
        return _moveMeta.MoveVel.FixMul(_moveMeta.MoveTime).FixMul(share);
    }
}

/// <summary>The settings of <see cref="ComFixedMove"/>.</summary>
public sealed class ResMetaFixedMove
{
    /// <summary>In radians per second.</summary>
    [Fixed] public long RotSpeed;

    /// <summary>
    /// In units per second on the way out; times MoveTime it gives the length of the slide.
    /// </summary>
    public Vector2d MoveVel;

    /// <summary>The seconds that one leg of the slide takes; 0 for no sliding.</summary>
    [Fixed] public long MoveTime;
}
