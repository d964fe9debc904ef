using System.Runtime.InteropServices;

namespace Tussle.Engine.Rendering;

/// <summary>The vertices, indices and draw calls that are waiting for the device.</summary>
internal sealed class BatchBuffer
{
    /// <summary>Each side of a clip box adds at most one corner to a triangle.</summary>
    private const int MaxClippedCorners = 7;

    private readonly List<Batch> _batches = [];
    private ScreenVertex[] _vertices = new ScreenVertex[4096];
    private int[] _indices = new int[8192];
    private int _vertexCount;
    private int _indexCount;
    private int _texture;
    private int _batchStart;

    /// <summary>Makes the following triangles use a device texture, which starts a draw call if it is another.</summary>
    public void UseTexture(int texture)
    {
        if (texture != _texture)
        {
            CloseBatch();
            _texture = texture;
        }
    }

    /// <summary>Appends a vertex for the caller to fill in.</summary>
    public ref ScreenVertex AddVertex(out int index)
    {
        if (_vertexCount == _vertices.Length)
        {
            Array.Resize(ref _vertices, _vertexCount * 2);
        }

        index = _vertexCount++;
        return ref _vertices[index];
    }

    public void AddTriangle(int first, int second, int third)
    {
        if (_indexCount + 3 > _indices.Length)
        {
            Array.Resize(ref _indices, _indices.Length * 2);
        }

        _indices[_indexCount] = first;
        _indices[_indexCount + 1] = second;
        _indices[_indexCount + 2] = third;
        _indexCount += 3;
    }

    /// <summary>Appends the part of a triangle that lies in a box. Cutting it here keeps clipping out of the device's state.</summary>
    public void AddClippedTriangle(int first, int second, int third, in ScreenBox clip)
    {
        if (clip.Contains(_vertices[first].Position) && clip.Contains(_vertices[second].Position)
            && clip.Contains(_vertices[third].Position))
        {
            AddTriangle(first, second, third);
            return;
        }

        Span<ScreenVertex> polygon = stackalloc ScreenVertex[MaxClippedCorners];
        Span<ScreenVertex> scratch = stackalloc ScreenVertex[MaxClippedCorners];
        polygon[0] = _vertices[first];
        polygon[1] = _vertices[second];
        polygon[2] = _vertices[third];
        int count = Cut(polygon[..3], scratch, Vector2.UnitX, clip.Min.X);
        count = Cut(scratch[..count], polygon, -Vector2.UnitX, -clip.Max.X);
        count = Cut(polygon[..count], scratch, Vector2.UnitY, clip.Min.Y);
        count = Cut(scratch[..count], polygon, -Vector2.UnitY, -clip.Max.Y);

        int fanCentre = _vertexCount;
        for (int corner = 0; corner < count; corner++)
        {
            AddVertex(out int index) = polygon[corner];
            if (corner >= 2)
            {
                AddTriangle(fanCentre, index - 1, index);
            }
        }
    }

    /// <summary>Draws and forgets what is waiting, and returns the number of draw calls.</summary>
    public int Flush(IGraphicsDevice device)
    {
        CloseBatch();
        int drawCalls = _batches.Count;
        if (drawCalls > 0)
        {
            device.Draw(_vertices.AsSpan(0, _vertexCount), _indices.AsSpan(0, _indexCount), CollectionsMarshal.AsSpan(_batches));
        }

        _batches.Clear();
        _vertexCount = 0;
        _indexCount = 0;
        _batchStart = 0;
        return drawCalls;
    }

    /// <summary>Keeps the part of a convex polygon that lies at least <paramref name="limit"/> along a direction.</summary>
    private static int Cut(ReadOnlySpan<ScreenVertex> polygon, Span<ScreenVertex> result, Vector2 direction, float limit)
    {
        int count = 0;
        for (int i = 0; i < polygon.Length; i++)
        {
            ref readonly ScreenVertex from = ref polygon[i];
            ref readonly ScreenVertex to = ref polygon[(i + 1) % polygon.Length];
            float fromInside = Vector2.Dot(from.Position, direction) - limit;
            float toInside = Vector2.Dot(to.Position, direction) - limit;
            if (fromInside >= 0 && count < result.Length)
            {
                result[count++] = from;
            }

            if (fromInside * toInside < 0 && count < result.Length)
            {
                result[count++] = ScreenVertex.Lerp(from, to, fromInside / (fromInside - toInside));
            }
        }

        return count;
    }

    private void CloseBatch()
    {
        if (_indexCount > _batchStart)
        {
            _batches.Add(new Batch(_texture, _batchStart, _indexCount - _batchStart));
            _batchStart = _indexCount;
        }
    }
}
