using Tussle.Core.Numerics;

namespace Tussle.Core.Collision.FixPhy;

/// <summary>The motion of a body's centre of mass over one step: from C0 and angle A0 at time T0, to C and A.</summary>
public struct Sweep
{
    public Vector2d LocalCenter;
    public Vector2d C0;
    public Vector2d C;
    public long A0;
    public long A;
    public long T0;
}
