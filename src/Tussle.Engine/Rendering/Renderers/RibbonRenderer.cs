namespace Tussle.Engine.Rendering;

/// <summary>
/// Draws a band along points in the world. The texture's u runs from the start to the end and its v across. Widths are in world units,
/// whatever the node's scale.
/// </summary>
public abstract class RibbonRenderer : Renderer
{
    private const int IndicesPerTriangle = 3;

    private static readonly Texture PlainBand = new BandTexture();

    [NotCloned]
    private readonly Mesh _mesh = new();

    public float StartWidth { get; set; } = 1;

    public float EndWidth { get; set; } = 1;

    public float WidthMultiplier { get; set; } = 1;

    public Color StartColor { get; set; } = Color.White;

    public Color EndColor { get; set; } = Color.White;

    /// <summary>When set, it replaces the material's texture.</summary>
    public Texture? Texture { get; set; }

    /// <summary>Repeats the texture once per unit of length instead of stretching it.</summary>
    public bool TileTexture { get; set; }

    /// <summary>Makes room for a band through as many points, so that drawing one allocates nothing.</summary>
    protected void ReserveRibbon(int points)
    {
        var segments = Math.Max(points - 1, 0);
        _mesh.Reserve(2 * points, 2 * IndicesPerTriangle * segments);
    }

    protected void DrawRibbon(DrawList list, ReadOnlySpan<Vector3> points)
    {
        float length = 0;
        for (int i = 1; i < points.Length; i++)
        {
            length += Distance(points[i - 1], points[i]);
        }

        if (length <= 0)
        {
            return;
        }

        _mesh.Clear();
        float travelled = 0;
        for (int i = 0; i < points.Length; i++)
        {
            travelled += i > 0 ? Distance(points[i - 1], points[i]) : 0;
            Vector3 direction = points[Math.Min(i + 1, points.Length - 1)] - points[Math.Max(i - 1, 0)];
            AddCrossSection(points[i], direction.AsVector2(), travelled / length, TileTexture ? travelled : travelled / length);
        }

        Draw(list, _mesh, Matrix4x4.Identity, Texture ?? (HasMaterialTexture ? null : PlainBand), Color.White);
    }

    private static float Distance(Vector3 from, Vector3 to) => (to - from).AsVector2().Length();

    private void AddCrossSection(Vector3 point, Vector2 direction, float progress, float u)
    {
        float halfWidth = float.Lerp(StartWidth, EndWidth, progress) * WidthMultiplier / 2;
        Vector3 side = direction == Vector2.Zero ? default : Vector3.Normalize(new Vector3(-direction.Y, direction.X, 0)) * halfWidth;
        Color color = Color.Lerp(StartColor, EndColor, progress);
        int left = _mesh.AddVertex(point + side, new Vector2(u, 1), color);
        int right = _mesh.AddVertex(point - side, new Vector2(u, 0), color);
        if (left > 0)
        {
            _mesh.AddTriangle(left - 2, left, right);
            _mesh.AddTriangle(right, right - 2, left - 2);
        }
    }

    /// <summary>White with clear upper and lower rims, which smooth the edges of a band that has no texture of its own.</summary>
    private sealed class BandTexture() : Texture("Band", width: 2, height: 16)
    {
        public override float GetAlpha(Vector2 uv) => Rasterize(1).GetAlpha(uv);

        internal override Pixmap Rasterize(float scale)
        {
            Pixmap pixels = new(Width, Height);
            for (int y = 1; y < Height - 1; y++)
            {
                pixels.Row(y).Fill(uint.MaxValue);
            }

            return pixels;
        }
    }
}
