/*
 * Holds the settings of a pulley joint; Initialize derives the local anchors, lengths and limits
 * from where the two bodies are at the time of the call.
 */
using Tussle.Core.Numerics;

namespace Tussle.Core.Collision.FixPhy;

/// <summary>Two bodies on one rope over two fixed anchors, so that Length1 + Ratio × Length2 stays the same.</summary>
public sealed class PulleyJointDef : JointDef
{
    public const long MinPulleyLength = FixedMath.Two;

    public Vector2d GroundAnchor1 = Vector2d.Left + Vector2d.Up;
    public Vector2d GroundAnchor2 = Vector2d.Right + Vector2d.Up;
    public Vector2d LocalAnchor1 = Vector2d.Left;
    public Vector2d LocalAnchor2 = Vector2d.Right;
    public long Length1;
    public long MaxLength1;
    public long Length2;
    public long MaxLength2;
    public long Ratio = FixedMath.One;

    public PulleyJointDef()
    {
        Type = JointType.PulleyJoint;
        CollideConnected = true;
    }

    /// <summary>All anchors are world points; the ratio must be positive.</summary>
    public void Initialize(
        Body body1, Body body2, Vector2d groundAnchor1, Vector2d groundAnchor2, Vector2d anchor1, Vector2d anchor2, long ratio)
    {
        Body1 = body1;
        Body2 = body2;
        GroundAnchor1 = groundAnchor1;
        GroundAnchor2 = groundAnchor2;
        LocalAnchor1 = body1.GetLocalPoint(anchor1);
        LocalAnchor2 = body2.GetLocalPoint(anchor2);
        Length1 = anchor1.Distance(groundAnchor1);
        Length2 = anchor2.Distance(groundAnchor2);
        Ratio = ratio;

        // Each limit is the length of one side when the other has shrunk to MinPulleyLength. With
        // lengths 6 and 4, ratio 2 and a minimum of 2, the rope is 14, so the limits are 14 - 2 ×
        // 2 = 10 and (14 - 2) / 2 = 6.
        long rope = Length1 + ratio.FixMul(Length2);
        MaxLength1 = rope - ratio.FixMul(MinPulleyLength);
        MaxLength2 = FixedMath.FixDiv(rope - MinPulleyLength, ratio);
    }
}
