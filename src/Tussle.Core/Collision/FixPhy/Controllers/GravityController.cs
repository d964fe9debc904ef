using Tussle.Core.Numerics;

namespace Tussle.Core.Collision.FixPhy;

/// <summary>The settings of a <see cref="GravityController"/>.</summary>
public sealed class GravityControllerDef
{
    public long G;

    /// <summary>The pull falls with the square of the distance instead of with the distance.</summary>
    public bool InvSqr;
}

/// <summary>Makes its bodies attract each other, waking those that sleep.</summary>
public sealed class GravityController(GravityControllerDef def) : Controller
{
    public long G = def.G;
    public bool InvSqr = def.InvSqr;

    public override void Step(TimeStep step)
    {
        for (ControllerEdge? edge = _bodyList; edge is not null; edge = edge.nextBody)
        {
            for (ControllerEdge? earlier = _bodyList; earlier is not null && earlier != edge; earlier = earlier.nextBody)
            {
                Attract(edge.body, earlier.body);
            }
        }
    }

    private void Attract(Body body, Body other)
    {
        Vector2d toOther = other.GetWorldCenter() - body.GetWorldCenter();
        long squaredDistance = toOther.SqrMagnitude();
        if (squaredDistance < Settings.Epsilon)
        {
            return;
        }

        long strength = G.FixDiv(squaredDistance);
        if (InvSqr)
        {
            strength = strength.FixDiv(squaredDistance.FixSqrt());
        }

        Vector2d force = toOther.FixMul(strength.FixMul(body.GetMass()).FixMul(other.GetMass()));
        body.ApplyForce(force, body.GetWorldCenter());
        other.ApplyForce(-force, other.GetWorldCenter());
    }
}
