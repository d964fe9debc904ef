/*
 * Takes each item through projection, culling, clip finding and triangle output, and leaves the
 * result in the buffer until it is flushed. Begin must come first, as Add reads the view and time
 * that it sets. Within Add, Project fills the per-vertex arrays, and its bounds reject an item
 * before anything reaches the buffer. Bind then picks a placement for a run of triangles, and Emit
 * writes each vertex with that placement on first use. The fields hold the current item's state,
 * so one item is finished before the next begins.
 */
namespace Tussle.Engine.Rendering;

/// <summary>
/// Turns draw items into screen vertices: it places, culls, clips and paints them, and finds their textures in the atlas.
/// </summary>
internal sealed class Batcher(TextureStore textures, BatchBuffer buffer)
{
    private const int NotEmitted = -1;

    private Matrix4x4 _worldToScreen;
    private ScreenBox _viewport;
    private float _time;

    // Per vertex of the current mesh: where it lies on the screen, and its index in the buffer.
    private Vector2[] _points = new Vector2[256];
    private int[] _emitted = new int[256];

    // The current item, and the texture of its current triangles.
    private Paint _paint;
    private float _pixelsPerLocalUnit;
    private Texture _texture = Texture.White;
    private Placement _placement = null!;
    private Vector2 _edge;

    /// <param name="time">Game time, for scrolling textures.</param>
    public void Begin(in Matrix4x4 worldToScreen, Vector2 targetSize, float time)
    {
        _worldToScreen = worldToScreen;
        _viewport = new ScreenBox(Vector2.Zero, targetSize);
        _time = time;
    }

    /// <summary>Adds an item to the buffer, and returns whether any of it is on the screen.</summary>
    public bool Add(in DrawItem item)
    {
        Matrix4x4 toScreen = item.LocalToWorld * _worldToScreen;
        ScreenBox bounds = Project(item.Mesh.Vertices, toScreen);
        if (!bounds.Intersect(_viewport).HasArea)
        {
            return false;
        }

        // FindClip reads its clip area from this paint, so the paint has to be made first.
        _paint = new Paint(item, _time);
        // The root of the determinant gives one even scale for outlines: a stretch of 2 by 8 gives
        // 4. The absolute value keeps it real for mirrored items.
        _pixelsPerLocalUnit = MathF.Sqrt(MathF.Abs(toScreen.M11 * toScreen.M22 - toScreen.M12 * toScreen.M21));
        ScreenBox clip = FindClip(item, toScreen);
        if (!bounds.Intersect(clip).HasArea)
        {
            return false;
        }

        // The bounds are axis-aligned, so a clip that holds both corners holds every vertex and no
        // triangle needs cutting.
        AddTriangles(item.Mesh, clip, isCut: !clip.Contains(bounds.Min) || !clip.Contains(bounds.Max));
        return true;
    }

    /// <summary>
    /// Twice the triangle's area, which is enough because Bind uses only the ratio of two such
    /// values.
    /// </summary>
    private static float Area(Vector2 first, Vector2 second, Vector2 third) => MathF.Abs(Vector2.Cross(second - first, third - first));

    private ScreenBox Project(ReadOnlySpan<Vertex> vertices, in Matrix4x4 toScreen)
    {
        // Growing drops the old contents, as the loop below refills an entry for each vertex.
        if (_points.Length < vertices.Length)
        {
            _points = new Vector2[vertices.Length * 2];
            _emitted = new int[vertices.Length * 2];
        }

        Vector2 min = new(float.MaxValue);
        Vector2 max = new(float.MinValue);
        for (int i = 0; i < vertices.Length; i++)
        {
            Vector2 point = Vector3.Transform(vertices[i].Position, toScreen).AsVector2();
            _points[i] = point;
            _emitted[i] = NotEmitted;
            min = Vector2.MinNative(min, point);
            max = Vector2.MaxNative(max, point);
        }

        return new ScreenBox(min, max);
    }

    private ScreenBox FindClip(in DrawItem item, in Matrix4x4 toScreen)
    {
        ScreenBox clip = item.Clip is { } rect
            ? ScreenBox.Project(new Vector2(rect.XMin, rect.YMin), new Vector2(rect.XMax, rect.YMax), _worldToScreen)
            : ScreenBox.Unbounded;

        Vector4 area = _paint.ClipArea;
        if (area == Vector4.Zero)
        {
            return clip;
        }

        // Without a material whose shader clips in world space, the area is in the item's own
        // units and moves with it.
        bool inWorld = item.Material is { Shader.ClipsInWorld: true };
        return clip.Intersect(ScreenBox.Project(area.AsVector2(), new Vector2(area.Z, area.W), inWorld ? _worldToScreen : toScreen));
    }

    private void AddTriangles(Mesh mesh, in ScreenBox clip, bool isCut)
    {
        ReadOnlySpan<Vertex> vertices = mesh.Vertices;
        ReadOnlySpan<int> indices = mesh.Indices;
        Texture? bound = null;
        for (int i = 0; i + 2 < indices.Length; i += 3)
        {
            int a = indices[i];
            int b = indices[i + 1];
            int c = indices[i + 2];
            Texture texture = vertices[a].Texture ?? _paint.Texture;

            // The same glyph may follow itself in another size or as its own outline.
            if (texture != bound || (_emitted[a] == NotEmitted && texture is Glyph))
            {
                float screenArea = Area(_points[a], _points[b], _points[c]);
                // The negated test also rejects NaN. Leaving bound unchanged makes the next
                // triangle try to bind again.
                if (!(screenArea > 0))
                {
                    continue;
                }

                Bind(texture, screenArea, Area(vertices[a].Uv, vertices[b].Uv, vertices[c].Uv), vertices[a].Outline);
                bound = texture;
            }

            int first = Emit(vertices, a);
            int second = Emit(vertices, b);
            int third = Emit(vertices, c);
            if (isCut)
            {
                buffer.AddClippedTriangle(first, second, third, clip);
            }
            else
            {
                buffer.AddTriangle(first, second, third);
            }
        }
    }

    /// <summary>Chooses the texture's level of detail by how large one of its triangles comes out on the screen.</summary>
    private void Bind(Texture texture, float screenArea, float uvArea, float outline)
    {
        float texelArea = uvArea * MathF.Abs(_paint.UvScale.X * _paint.UvScale.Y) * texture.Width * texture.Height;
        // A full 100 x 100 texture drawn 200 x 200 gives the root of 40000 / 10000, so 2 pixels
        // per texel. Without any texel area, 1 avoids dividing by zero.
        float pixelsPerTexel = texelArea > 0 ? MathF.Sqrt(screenArea / texelArea) : 1;
        _texture = texture;
        _placement = textures.Place(texture, pixelsPerTexel);
        _edge = texture is Glyph glyph ? glyph.FindEdge(pixelsPerTexel, outline * _pixelsPerLocalUnit) : Vector2.UnitX;
        buffer.UseTexture(_placement.DeviceTexture);
    }

    private int Emit(ReadOnlySpan<Vertex> vertices, int index)
    {
        ref int emitted = ref _emitted[index];
        // A shared corner keeps the placement and edge of the triangle that first used it.
        if (emitted != NotEmitted)
        {
            return emitted;
        }

        ref readonly Vertex source = ref vertices[index];
        Vector2 uv = source.Uv * _paint.UvScale + _paint.UvOffset;
        // With an origin of 0.25 and a size of 0.125, a uv of 1.2 would land at 0.4, past the
        // placement's end at 0.375.
        if (!_texture.Repeat)
        {
            uv = Vector2.ClampNative(uv, Vector2.Zero, Vector2.One);
        }

        // The new index goes straight into _emitted. The vertex must be filled in before the next
        // one is added, which may move the buffer to a larger array.
        ref ScreenVertex target = ref buffer.AddVertex(out emitted);
        target.Position = _points[index];
        target.Uv = _placement.UvOrigin + uv * _placement.UvSize;
        target.Edge = _edge;
        _paint.Apply(source.Color, ref target);
        return emitted;
    }
}
