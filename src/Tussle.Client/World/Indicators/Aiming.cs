namespace Tussle.Client.World;

/// <summary>Small things that all indicators do.</summary>
internal static class Aiming
{
    /// <summary>The execution order at which the units already stand where this frame shows them.</summary>
    public const int AfterWorld = 100;

    /// <summary>The last direction that the player walked in.</summary>
    public static Vector2d LastMoveDir => BattleInput.HasInstance ? BattleInput.Instance.CurrentValidMoveDir : Vector2d.Zero;

    /// <summary>Turns the node so that its y axis runs along the direction.</summary>
    public static void PointAlong(this Node node, Vector2 dir) => node.Rotation = Rotations.AboutZ(dir.ToDegrees() - 90);

    /// <summary>Scales what is drawn with a radius of 1.</summary>
    public static void SetRadius(this Node node, float radius) => node.LocalScale = new Vector3(radius, radius, 1);

    /// <summary>Makes the stretching middle of a bar that wide, and the whole of it that long.</summary>
    public static void SetBarSize(this NineSlicedQuad quad, Vector2 size) =>
        quad.Resize(size with { X = size.X + quad.SizeTotal.X - quad.SizeCenter.X }, autoRebuild: true);

    public static float ToDegrees(long radians) => radians.FixToFloat() * FloatMath.RadToDeg;

    public static Vector3 Lift(long height) => new(0, height.FixToFloat(), 0);
}
