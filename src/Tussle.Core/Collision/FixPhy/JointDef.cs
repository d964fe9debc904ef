namespace Tussle.Core.Collision.FixPhy;

/// <summary>The ways in which a joint can tie two bodies.</summary>
public enum JointType
{
    UnknownJoint,
    RevoluteJoint,
    PrismaticJoint,
    DistanceJoint,
    PulleyJoint,
    MouseJoint,
    GearJoint,
    LineJoint,
}

/// <summary>The settings that all joints have.</summary>
public class JointDef
{
    public JointType Type;
    public object? UserData;
    public Body? Body1;
    public Body? Body2;
    public bool CollideConnected;
}
