using Tussle.Core.Numerics;

namespace Tussle.Core.Collision.FixPhy;

/// <summary>A rigid body. The underscored fields belong to whoever steps it; others use the methods.</summary>
public sealed class Body
{
    public BodyFlags _flags;
    public BodyType _type;
    public int _islandIndex;
    public XForm2d _xf = XForm2d.Identity;
    public Sweep _sweep;
    public Vector2d _linearVelocity;
    public long _angularVelocity;
    public Vector2d _force;
    public long _torque;
    public Body? _prev;
    public Body? _next;
    public Fixture? _fixtureList;
    public int _fixtureCount;
    public ControllerEdge? _controllerList;
    public long _mass;
    public long _invMass;
    public long _I;
    public long _invI;
    public long _linearDamping;
    public long _angularDamping;
    public long _sleepTime;
    public object? _userData;

    public Vector2d GetWorldCenter() => _sweep.C;

    public Vector2d GetLinearVelocity() => _linearVelocity;

    /// <summary>Does not wake the body.</summary>
    public void SetLinearVelocity(Vector2d v) => _linearVelocity = v;

    public bool IsSleeping() => (_flags & BodyFlags.Sleep) != 0;

    public long GetMass() => _mass;

    public object? GetUserData() => _userData;

    public Vector2d GetLocalPoint(Vector2d worldPoint) => _xf.FixMulT(worldPoint);

    /// <summary>Wakes the body; a force away from the centre of mass also turns it.</summary>
    public void ApplyForce(Vector2d force, Vector2d point)
    {
        if (IsSleeping())
        {
            _flags &= ~BodyFlags.Sleep;
            _sleepTime = 0;
        }

        _force += force;
        _torque += Vector2d.Cross(point - _sweep.C, force);
    }
}
