using Tussle.Core.Numerics;

namespace Tussle.Core.Collision.FixPhy;

/// <summary>The settings of a damping that differs by direction.</summary>
public sealed class b2TensorDampingControllerDef
{
    public Mat2d T;
    public long maxTimestep;
}
