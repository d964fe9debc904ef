using Tussle.Core.Numerics;

namespace Tussle.Core.Collision.FixPhy;

/// <summary>The settings of a fluid whose surface lies at Offset along Normal.</summary>
public sealed class BuoyancyControllerDef
{
    public Vector2d Normal = Vector2d.Up;
    public long Offset;
    public long Density;
    public Vector2d Velocity;
    public long LinearDrag;
    public long AngularDrag;
    public bool UseDensity;
    public bool UseWorldGravity = true;
    public Vector2d Gravity;
}
