/*
 * Recolours the mesh it is handed, replacing the vertex colours, alpha included. Blend colours
 * vertices by their position along one axis, while SplitInTwoTones gives each quad a single colour
 * and first cuts in two those that straddle the middle. The split copies the vertices out,
 * collects its quads in _vertList2 and writes them back with matching indices. Its lists are kept
 * between calls to reuse their memory.
 */
using System.Runtime.InteropServices;
using Tussle.Engine.Rendering;

namespace Tussle.Engine.UI;

/// <summary>Colours a graphic with a gradient of two colours, or in two tones split at half its height.</summary>
public sealed class Gradient : MeshEffect
{
    /// <summary>
    /// Two triangles per quad, which relies on the four vertices running round its edge.
    /// </summary>
    private static readonly int[] _idxOffset = [0, 1, 2, 0, 2, 3];

    [NotCloned]
    private readonly List<Vertex> _vertList = [];

    [NotCloned]
    private readonly List<Vertex> _vertList2 = [];

    /// <summary>
    /// The pattern is the same for every mesh, so ResizeIndices only lengthens or trims it.
    /// </summary>
    [NotCloned]
    private readonly List<int> _indiceList = [];

    /// <summary>Whether both colours fade with the graphic.</summary>
    public bool MulAlpha { get; set => SetEffectProperty(ref field, value); }

    public bool Horizontal { get; set => SetEffectProperty(ref field, value); }

    /// <summary>False for the two tones, which only a vertical gradient has.</summary>
    public bool Smooth { get; set => SetEffectProperty(ref field, value); } = true;

    /// <summary>At the top or the right.</summary>
    public Color32 Color1 { get; set => SetEffectProperty(ref field, value); } = Color32.White;

    /// <summary>At the bottom or the left.</summary>
    public Color32 Color2 { get; set => SetEffectProperty(ref field, value); } = new(0, 0, 0);

    public override void ModifyMesh(Mesh vh)
    {
        if (!IsActiveAndEnabled || vh.VertexCount == 0)
        {
            return;
        }

        if (Horizontal)
        {
            ModifyMeshH(vh);
        }
        else
        {
            ModifyMeshV(vh);
        }
    }

    private static Color32 Lerp(Color32 from, Color32 to, float t)
    {
        return new Color32(Channel(from.R, to.R), Channel(from.G, to.G), Channel(from.B, to.B), Channel(from.A, to.A));

        // The cast drops the fraction: halfway from 0 to 255 gives 127.
        byte Channel(byte a, byte b) => (byte)FloatMath.Lerp(a, b, t);
    }

    private static Vertex Midpoint(Vertex upper, Vertex lower) =>
        upper with { Position = (upper.Position + lower.Position) / 2, Uv = (upper.Uv + lower.Uv) / 2 };

    private void ModifyMeshH(Mesh vh) => Blend(vh, Axis.X);

    private void ModifyMeshV(Mesh vh)
    {
        // The split takes vertices in fours, so any other count falls back to the smooth blend.
        if (Smooth || vh.VertexCount % 4 != 0)
        {
            Blend(vh, Axis.Y);
        }
        else
        {
            SplitInTwoTones(vh);
        }
    }

    /// <summary>
    /// The gradient overwrites the graphic's own vertex colours, so its alpha is multiplied in
    /// here: 200 at an alpha of 0.5 gives 100. Without a graphic the alpha counts as 1.
    /// </summary>
    private Color32 Faded(Color32 color) => MulAlpha ? color with { A = (byte)(color.A * (Graphic?.Color.A ?? 1)) } : color;

    private void Blend(Mesh vh, int axis)
    {
        Rect bounds = vh.CalculateBounds();
        // A mesh without extent along the axis has nothing to divide by and keeps its colours.
        if (bounds.Size[axis] == 0)
        {
            return;
        }

        Color32 from = Faded(Color2);
        Color32 to = Faded(Color1);
        foreach (ref Vertex vertex in vh.Vertices)
        {
            vertex.Color = Lerp(from, to, (vertex.Position[axis] - bounds.Min[axis]) / bounds.Size[axis]);
        }
    }

    private void SplitInTwoTones(Mesh vh)
    {
        Rect bounds = vh.CalculateBounds();
        if (bounds.Height == 0)
        {
            return;
        }

        _vertList.Clear();
        // Copied before vh is cleared, as the new quads are made from these vertices.
        _vertList.AddRange(vh.Vertices);
        _vertList2.Clear();
        _vertList2.EnsureCapacity(_vertList.Count * 2);
        for (int i = 0; i < _vertList.Count; i += 4)
        {
            SplitQuad(CollectionsMarshal.AsSpan(_vertList).Slice(i, 4), bounds.Center.Y);
        }

        ResizeIndices(_vertList2.Count / 4 * _idxOffset.Length);
        vh.Clear();
        vh.Append(CollectionsMarshal.AsSpan(_vertList2), CollectionsMarshal.AsSpan(_indiceList));
    }

    /// <summary>
    /// Expects vertices 0 and 1 on the upper edge and 2 and 3 below them, with 3 under 0 and 2
    /// under 1.
    /// </summary>
    private void SplitQuad(ReadOnlySpan<Vertex> quad, float middle)
    {
        bool topIsAbove = quad[0].Position.Y >= middle;
        // The >= binds tighter than the ==, so this asks whether vertices 0 and 3 lie on the same
        // side of the middle.
        if (topIsAbove == quad[3].Position.Y >= middle)
        {
            Emit(topIsAbove ? Color1 : Color2, quad);
            return;
        }

        // Positions and texture coordinates are averaged alike, so the image runs on unbroken
        // across the cut, which lies at half the quad's own height.
        Vertex right = Midpoint(quad[1], quad[2]);
        Vertex left = Midpoint(quad[0], quad[3]);
        Emit(Color1, quad[0], quad[1], right, left);
        Emit(Color2, left, right, quad[2], quad[3]);
    }

    private void Emit(Color32 color, params ReadOnlySpan<Vertex> quad)
    {
        foreach (Vertex vertex in quad)
        {
            _vertList2.Add(vertex with { Color = Faded(color) });
        }
    }

    private void ResizeIndices(int count)
    {
        for (int i = _indiceList.Count; i < count; i++)
        {
            // Entry 8 belongs to the second quad: offset 2 plus 1 * 4 gives vertex 6.
            _indiceList.Add(_idxOffset[i % _idxOffset.Length] + (i / _idxOffset.Length * 4));
        }

        // Drops the tail left by a larger mesh; after the loop has added entries there is none.
        _indiceList.RemoveRange(count, _indiceList.Count - count);
    }
}
