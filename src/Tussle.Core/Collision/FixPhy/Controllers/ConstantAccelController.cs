using Tussle.Core.Numerics;

namespace Tussle.Core.Collision.FixPhy;

/// <summary>The settings of a <see cref="ConstantAccelController"/>.</summary>
public sealed class ConstantAccelControllerDef
{
    public Vector2d A;
}

/// <summary>Accelerates every waking body alike, whatever its mass.</summary>
public sealed class ConstantAccelController(ConstantAccelControllerDef def) : Controller
{
    public Vector2d A = def.A;

    public override void Step(TimeStep step)
    {
        for (ControllerEdge? edge = _bodyList; edge is not null; edge = edge.nextBody)
        {
            if (!edge.body.IsSleeping())
            {
                edge.body.SetLinearVelocity(edge.body.GetLinearVelocity() + A.FixMul(step.Dt));
            }
        }
    }
}
