using Tussle.Engine.Rendering;

namespace Tussle.Engine.UI;

public sealed partial class Image
{
    private const int RadialSteps = 8;

    /// <summary>A radial fill sweeps its wedges in as it fills.</summary>
    protected override int MostQuadsShown => Type == ImageType.Filled && FillMethod != FillMethod.Linear ? RadialSteps : 0;

    private Rect LinearFill(Rect area)
    {
        Vector2 size = area.Size * FillAmount;
        return FillOrigin switch
        {
            FillOrigin.Left => area with { Width = size.X },
            FillOrigin.Right => area with { X = area.XMax - size.X, Width = size.X },
            FillOrigin.Bottom => area with { Height = size.Y },
            _ => area with { Y = area.YMax - size.Y, Height = size.Y },
        };
    }

    // A fan of wedges from the middle of an edge to a corner, each as a quad because the mesh effects count in fours.
    private void AddRadialFill(Mesh mesh, Rect area)
    {
        Vertex centre = VertexAt(area, new Vector2(0.5f));
        for (float from = 0; from < FillAmount; from += 1f / RadialSteps)
        {
            float to = Math.Min(FillAmount, from + (1f / RadialSteps));
            mesh.AddQuad(centre, VertexAt(area, RimPoint(from)), VertexAt(area, RimPoint(to)), centre);
        }
    }

    /// <summary>Where the hand that has swept this share of a turn meets the edge of the unit square.</summary>
    private Vector2 RimPoint(float turn)
    {
        float start = 0.5f - ((int)FillOrigin / 4f);
        (float sine, float cosine) = MathF.SinCos((start + (FillClockwise ? -turn : turn)) * MathF.Tau);
        return new Vector2(0.5f) + (new Vector2(cosine, sine) / (2 * Math.Max(Math.Abs(cosine), Math.Abs(sine))));
    }

    private Vertex VertexAt(Rect area, Vector2 point) =>
        new((area.Min + (point * area.Size)).ToVector3(), ToUv(point), Color) { Texture = Sprite?.Texture };
}
