using Tussle.Core.Numerics;

namespace Tussle.Core.Collision.FixPhy;

/// <summary>The settings of a <see cref="ConstantForceController"/>.</summary>
public sealed class ConstantForceControllerDef
{
    public Vector2d F;
}

/// <summary>Applies the same force to the centre of every waking body.</summary>
public sealed class ConstantForceController(ConstantForceControllerDef def) : Controller
{
    public Vector2d F = def.F;

    public override void Step(TimeStep step)
    {
        for (ControllerEdge? edge = _bodyList; edge is not null; edge = edge.nextBody)
        {
            if (!edge.body.IsSleeping())
            {
                edge.body.ApplyForce(F, edge.body.GetWorldCenter());
            }
        }
    }
}
