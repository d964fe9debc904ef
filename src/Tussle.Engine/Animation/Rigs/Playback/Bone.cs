namespace Tussle.Engine.Animation;

/// <summary>A joint of one figure. Its values are relative to its parent, in world units and degrees anticlockwise.</summary>
public sealed class Bone
{
    internal Bone(BoneSetup setup, Bone? parent)
    {
        Setup = setup;
        Parent = parent;
        SetToSetupPose();
    }

    public BoneSetup Setup { get; }

    public string Name => Setup.Name;

    public Bone? Parent { get; }

    public float X { get; set; }

    public float Y { get; set; }

    public float Angle { get; set; }

    public Vector2 Scale { get; set; }

    /// <summary>A further turn that clips leave alone and play on top of: the aim of a weapon.</summary>
    public float AimAngle { get; set; }

    /// <summary>From the bone's space to the skeleton's, as of the last <see cref="Skeleton.UpdateMatrices"/>.</summary>
    public Matrix3x2 Matrix { get; private set; }

    public Vector2 SkeletonPosition => Matrix.Translation;

    public void SetToSetupPose() => (X, Y, Angle, Scale) = (Setup.Position.X, Setup.Position.Y, Setup.Angle, Setup.Scale);

    internal void UpdateMatrix()
    {
        // The aim turns the animated offset too, so that a recoil runs along the barrel.
        var local = Placements.Compose(new Vector2(X, Y) - Setup.Position, Angle, Scale)
            * Placements.Compose(Setup.Position, AimAngle, Vector2.One);
        Matrix = Parent is null ? local : local * Parent.Matrix;
    }
}
