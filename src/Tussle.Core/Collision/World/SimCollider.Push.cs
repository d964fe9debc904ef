using Tussle.Core.Numerics;

namespace Tussle.Core.Collision;

public sealed partial class SimCollider
{
    internal void Push(Vector2d move)
    {
        Moved = true;
        TotalMove += move;
    }

    /// <summary>A rotatable collider is moved by the part of the push along its arm, and turned by the part across it.</summary>
    internal void Push(Vector2d move, Vector2d contact)
    {
        Vector2d arm = contact - Pos;
        long armLength = Has(ColliderFlag.Rotatable) ? arm.Normalize() : 0;
        if (armLength < FixedMath.Epsilon)
        {
            Push(move);
            return;
        }

        long along = arm.Dot(move);
        long across = FixedMath.FixSqrt(move.SqrMagnitude() - along.FixSquare());
        long turn = across.FixDiv(armLength);
        Push(arm.FixMul(along));
        TotalRot += arm.Cross(move) > 0 ? turn : -turn;
    }

    /// <summary>Moves the transform only. The shape follows when the owner passes the new position back.</summary>
    internal void ApplyPush()
    {
        if (!Moved || Transform is not { } transform)
        {
            return;
        }

        transform.Pos += TotalMove;
        transform.Angle += TotalRot;
        ClearPush();
    }

    private void ClearPush()
    {
        Moved = false;
        TotalMove = Vector2d.Zero;
        TotalRot = 0;
    }
}
