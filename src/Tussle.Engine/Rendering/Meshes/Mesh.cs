using System.Runtime.InteropServices;

namespace Tussle.Engine.Rendering;

/// <summary>
/// Triangles built in code, seen from both sides. The batcher reads a mesh anew each frame, so there is nothing to upload or to
/// destroy, and refilling one allocates nothing.
/// </summary>
public sealed class Mesh
{
    private readonly List<Vertex> _vertices = [];
    private readonly List<int> _indices = [];

    /// <summary>The vertices, which may be changed in place.</summary>
    public Span<Vertex> Vertices => CollectionsMarshal.AsSpan(_vertices);

    public ReadOnlySpan<int> Indices => CollectionsMarshal.AsSpan(_indices);

    public int VertexCount => _vertices.Count;

    public bool IsEmpty => _indices.Count == 0;

    public void Clear()
    {
        _vertices.Clear();
        _indices.Clear();
    }

    /// <summary>Makes room for so many vertices and indices, so that filling the mesh up to them allocates nothing.</summary>
    public void Reserve(int vertexCount, int indexCount)
    {
        _vertices.EnsureCapacity(vertexCount);
        _indices.EnsureCapacity(indexCount);
    }

    /// <summary>Appends a vertex and returns its index.</summary>
    public int AddVertex(in Vertex vertex)
    {
        _vertices.Add(vertex);
        return _vertices.Count - 1;
    }

    public int AddVertex(Vector3 position, Vector2 uv, Color color) => AddVertex(new Vertex(position, uv, color));

    public void AddTriangle(int first, int second, int third)
    {
        _indices.Add(first);
        _indices.Add(second);
        _indices.Add(third);
    }

    /// <summary>Appends whole triangles.</summary>
    public void AddIndices(params ReadOnlySpan<int> indices) => _indices.AddRange(indices);

    public void AddQuad(in Vertex topLeft, in Vertex topRight, in Vertex bottomRight, in Vertex bottomLeft)
    {
        int first = AddVertex(topLeft);
        AddVertex(topRight);
        AddVertex(bottomRight);
        AddVertex(bottomLeft);
        AddTriangle(first, first + 1, first + 2);
        AddTriangle(first + 2, first + 3, first);
    }

    /// <summary>Appends an upright quad: top left, top right, bottom right, bottom left.</summary>
    public void AddQuad(Rect area, Rect uv, Color color, Texture? texture = null)
    {
        AddQuad(
            Corner(area.XMin, area.YMax, uv.XMin, uv.YMax),
            Corner(area.XMax, area.YMax, uv.XMax, uv.YMax),
            Corner(area.XMax, area.YMin, uv.XMax, uv.YMin),
            Corner(area.XMin, area.YMin, uv.XMin, uv.YMin));

        Vertex Corner(float x, float y, float u, float v) => new(new Vector3(x, y, 0), new Vector2(u, v), color) { Texture = texture };
    }

    /// <summary>Appends a sprite with its own texture, placed by a matrix.</summary>
    public void AddSprite(Sprite sprite, in Matrix3x2 placement, Color color)
    {
        int first = VertexCount;
        AddQuad(sprite.Bounds, sprite.UvRect, color, sprite.Texture);
        foreach (ref Vertex vertex in Vertices[first..])
        {
            vertex.Position = new Vector3(Vector2.Transform(vertex.Position.AsVector2(), placement), 0);
        }
    }

    /// <summary>Appends vertices, and triangles whose indices count from the first of them.</summary>
    public void Append(ReadOnlySpan<Vertex> vertices, ReadOnlySpan<int> indices)
    {
        int first = VertexCount;
        _vertices.AddRange(vertices);
        foreach (int index in indices)
        {
            _indices.Add(first + index);
        }
    }

    public void CopyFrom(Mesh source)
    {
        Clear();
        Append(source.Vertices, source.Indices);
    }

    /// <summary>Replaces the contents from parallel lists. Without colours the mesh is white.</summary>
    public void Set(ReadOnlySpan<Vector3> positions, ReadOnlySpan<Vector2> uvs, ReadOnlySpan<Color> colors, ReadOnlySpan<int> indices)
    {
        Clear();
        for (int i = 0; i < positions.Length; i++)
        {
            AddVertex(positions[i], i < uvs.Length ? uvs[i] : default, i < colors.Length ? colors[i] : Color.White);
        }

        _indices.AddRange(indices);
    }

    /// <summary>The smallest rectangle about the vertices.</summary>
    public Rect CalculateBounds()
    {
        if (VertexCount == 0)
        {
            return default;
        }

        Vector2 min = new(float.MaxValue);
        Vector2 max = new(float.MinValue);
        foreach (ref Vertex vertex in Vertices)
        {
            min = Vector2.Min(min, vertex.Position.AsVector2());
            max = Vector2.Max(max, vertex.Position.AsVector2());
        }

        return new Rect(min.X, min.Y, max.X - min.X, max.Y - min.Y);
    }
}
