namespace Tussle.Engine.Effects;

/// <summary>A band along the unit circle, such as the rim of an area.</summary>
public sealed class ArcMesh : FanMesh
{
    private const float ClosedRingAngle = 359;

    private float _curWorldScale;

    public float ArcWidth { get; set; } = 0.1f;

    /// <summary>Whether <see cref="ArcWidth"/> is in world units, whatever the node's scale.</summary>
    public bool KeepArcWidthInWorld { get; set; }

    /// <summary>The world length of one repeat of the texture. Without one, the texture is stretched over the arc.</summary>
    public float UvRepeatWidth { get; set; }

    public bool UseVertexColor { get; set; }

    /// <summary>Refills one mesh instead of making a new one for each build: for an arc that changes often.</summary>
    public bool Readable { get; set; }

    /// <summary>Whether others may be given the mesh too. Renderers draw it alike either way.</summary>
    public bool Shared { get; set; } = true;

    protected override bool IsStale => base.IsStale || (KeepArcWidthInWorld && Node.WorldScale.X != _curWorldScale);

    protected override void Build()
    {
        _curWorldScale = Node.WorldScale.X;
        var halfWidth = Math.Min(1, ArcWidth / 2 / (KeepArcWidthInWorld ? _curWorldScale : 1));
        var repeats = CountRepeats();

        var mesh = BeginMesh(reuse: Readable);
        for (var ray = 0; ray <= SegmentCount; ray++)
        {
            var share = (float)ray / SegmentCount;
            var direction = VectorExtensions.FromDegrees(DegreesOfRay(ray)).ToVector3();
            var color = UseVertexColor ? Color.Evaluate(share) : Scene.Color.White;
            mesh.AddVertex(direction * (1 - halfWidth), UvAt(repeats * share, 0), color);
            mesh.AddVertex(direction * (1 + halfWidth), UvAt(repeats * share, 1), color);
        }

        for (var inner = 0; inner < 2 * SegmentCount; inner += 2)
        {
            mesh.AddIndices(inner, inner + 2, inner + 1, inner + 1, inner + 2, inner + 3);
        }
    }

    private float CountRepeats()
    {
        var repeats = UvRepeatWidth > 0 ? _curWorldScale * Angle * FloatMath.DegToRad / UvRepeatWidth : 1;

        // In a closed ring the texture has to meet itself.
        return Angle >= ClosedRingAngle ? MathF.Round(repeats) : repeats;
    }
}
