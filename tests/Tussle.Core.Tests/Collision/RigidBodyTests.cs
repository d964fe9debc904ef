/*
 * Checks force controllers on bare bodies, and the geometry that two definitions compute, against
 * figures worked out by hand. Step carries a controller through its whole life: it attaches the
 * bodies, advances half a second and disposes, so the assertions read what is left on the bodies
 * afterwards.
 */
using Tussle.Core.Collision.FixPhy;
using Tussle.Core.Numerics;
using static Tussle.Core.Tests.Units;

namespace Tussle.Core.Tests.Collision;

public class RigidBodyTests
{
    [Fact]
    public void ConstantControllersLeaveSleepersAlone()
    {
        var awake = new Body();
        var asleep = new Body { _flags = BodyFlags.Sleep };

        Step(new ConstantAccelController(new() { A = At(0, -10) }), awake, asleep);
        Step(new ConstantForceController(new() { F = At(2, 0) }), awake, asleep);

        // Acceleration is multiplied by the step, -10 * 0.5 = -5, while the force is added as it
        // stands.
        Assert.Equal((At(0, -5), At(2, 0)), (awake.GetLinearVelocity(), awake._force));
        Assert.Equal((Vector2d.Zero, Vector2d.Zero, true), (asleep.GetLinearVelocity(), asleep._force, asleep.IsSleeping()));
        // Disposing the controllers must also unlink them from their bodies.
        Assert.Null(awake._controllerList);
    }

    /// <summary>
    /// The pull is G * m1 * m2 over the distance or its square: 6 / 2 = 3 and 6 / 4 = 1.5. At 0.015
    /// the bodies count as too close, so no force is applied and the sleeper stays asleep.
    /// </summary>
    [Theory]
    [InlineData(2, false, 3)]
    [InlineData(2, true, 1.5)]
    [InlineData(0.015, false, 0)]
    public void GravityPullsBothWaysAndWakesBodies(double distance, bool invSqr, double pull)
    {
        var left = new Body { _mass = Fix(2), _flags = BodyFlags.Sleep };
        var right = new Body { _mass = Fix(3), _sweep = new Sweep { C = At(distance, 0) } };

        Step(new GravityController(new() { G = Fix(1), InvSqr = invSqr }), left, right);

        Assert.Equal((At(pull, 0), At(-pull, 0)), (left._force, right._force));
        Assert.Equal(pull == 0, left.IsSleeping());
    }

    [Fact]
    public void DefinitionsWorkOutTheirGeometry()
    {
        var box = new PolygonDef();
        box.SetAsBox(Fix(1), Fix(0.5), center: At(2, 0), angle: 0);
        // SetAsBox takes half extents, so 1 and 0.5 around (2, 0) span x 1 to 3 and y -0.5 to 0.5.
        Assert.Equal([At(1, -0.5), At(3, -0.5), At(3, 0.5), At(1, 0.5)], box.Vertices.Take(box.VertexCount));

        var pulley = new PulleyJointDef();
        pulley.Initialize(new Body(), new Body(), At(-1, 4), At(1, 3), At(-1, 0), At(1, 0), ratio: Fix(2));
        // The ropes measure 4 and 3, which gives 4 + 2 * 3 = 10 in all. Both limits fit a least
        // length of 2 on the other side: 10 - 2 * 2 = 6 and (10 - 2) / 2 = 4.
        Assert.Equal((Fix(6), Fix(4)), (pulley.MaxLength1, pulley.MaxLength2));
    }

    private static void Step(Controller controller, params Body[] bodies)
    {
        Array.ForEach(bodies, controller.AddBody);
        controller.Step(new TimeStep { Dt = FixedMath.Half });
        controller.Dispose();
    }
}
