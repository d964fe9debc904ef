namespace Tussle.Client.World;

/// <summary>Aims and stretches a chain that is drawn 1 long, along +x.</summary>
internal static class ChainStretch
{
    /// <summary>Returns the length, in the root's units.</summary>
    public static float Reach(Vector3 target, Node root, Node pivot, Node chain, Vector3 templateScale)
    {
        var span = target - chain.Position;
        var length = span.Length() / root.WorldScale.Y;
        pivot.Rotation = Rotations.AboutZ(span.ToVector2().ToDegrees());
        chain.LocalRotation = Rotations.Euler(0, MathF.Asin(-span.Normalized().Z) * FloatMath.RadToDeg, 0);
        chain.LocalScale = templateScale with { X = length };
        return length;
    }
}
