using Tussle.Engine.Rendering;

namespace Tussle.Engine.Effects;

/// <summary>The shadow of a box-shaped body: the hull of its footprint and of where its top falls on the ground.</summary>
public abstract class BoxShadow2D(int sortingOrder) : Shadow2D
{
    private static readonly int[] TrangleIndice = [0, 2, 1, 3, 5, 4, 0, 3, 2, 0, 5, 3];

    [NotCloned]
    private readonly Mesh _mesh = new();

    /// <summary>The footprint, centred on the node.</summary>
    public Vector2 Size { get; set; } = Vector2.One;

    public float Height { get; set; } = 1;

    public override void UpdateShadow(Light2D light)
    {
        if (light.CastsShadows)
        {
            RebuildShaow(light.Node.TransformDirection(Vector3.UnitZ), light.ShadowColor);
        }
    }

    /// <summary>A light that runs parallel to the ground leaves the shadow as it is.</summary>
    public void RebuildShaow(Vector3 lightDir, Color c)
    {
        if (lightDir.Z == 0)
        {
            return;
        }

        var offset = lightDir.ToVector2() * Height / lightDir.Z;
        var towardsLight = new Vector2(offset.X > 0 ? -1 : 1, offset.Y > 0 ? -1 : 1);
        var lit = towardsLight * Size / 2;
        var flank = new Vector2(towardsLight.Y, -towardsLight.X) * Size / 2;
        ReadOnlySpan<Vector2> hull = [flank, lit, -flank, offset - flank, offset - lit, offset + flank];

        _mesh.Clear();
        foreach (var corner in hull)
        {
            _mesh.AddVertex(corner.ToVector3(), Vector2.Zero, c);
        }

        _mesh.AddIndices(TrangleIndice);
        GetComponent<MeshRenderer>()?.Mesh = _mesh;
    }

    protected override void OnCreate()
    {
        if (GetComponent<MeshRenderer>() is { } renderer)
        {
            renderer.SortingLayer = SortingLayer.Ground;
            renderer.SortingOrder = sortingOrder;
        }
    }

    protected override void OnDestroy() => _mesh.Clear();
}

/// <summary>The shadow of a block, drawn under everything else on the ground.</summary>
public sealed class CubeShadow2D() : BoxShadow2D(sortingOrder: 0);

/// <summary>The shadow of a round body. It has a block's shape and is drawn over the rest of the ground.</summary>
public sealed class SphereShadow2D() : BoxShadow2D(sortingOrder: 1000);
