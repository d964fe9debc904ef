using Tussle.Engine.Rendering;

namespace Tussle.Engine.UI;

/// <summary>
/// Something that a canvas draws and the pointer can hit. A node has at most one. Its mesh is kept until it changes.
/// </summary>
public abstract class Graphic : UIComponent
{
    private const int VerticesPerQuad = 4;

    [NotCloned]
    private readonly Mesh _mesh = new();

    [NotCloned]
    private bool _isMeshCurrent;

    /// <summary>Raised whenever the colour or the geometry changes.</summary>
    [field: NotCloned]
    public event Action? VerticesDirtied;

    /// <summary>How many meshes have been built so far; it stands still while nothing changes.</summary>
    public static int RebuildCount { get; private set; }

    public Color Color { get; set => SetMeshProperty(ref field, value); } = Color.White;

    /// <summary>The alpha of <see cref="Color"/>.</summary>
    public float Alpha
    {
        get => Color.A;
        set => Color = Color.WithAlpha(value);
    }

    /// <summary>
    /// Multiplies the finished mesh. Controls show their state with it and so leave <see cref="Color"/> to the window.
    /// </summary>
    public Color Tint { get; set; } = Color.White;

    /// <summary>Null for the shared default.</summary>
    public Material? Material { get; set; }

    public bool RaycastTarget { get; set; } = true;

    /// <summary>The nearest canvas on this node or above it.</summary>
    public Canvas? Canvas => GetComponentInParent<Canvas>();

    /// <summary>The place in its canvas's draw order, or -1 while it is not drawn.</summary>
    public int Depth => Canvas?.SortingCanvas.DepthOf(this) ?? -1;

    /// <summary>What is drawn, in the node's own space and with the effects applied.</summary>
    public Mesh Mesh
    {
        get
        {
            if (!_isMeshCurrent)
            {
                RebuildMesh();
            }

            return _mesh;
        }
    }

    public void SetVerticesDirty()
    {
        _isMeshCurrent = false;
        VerticesDirtied?.Invoke();
    }

    /// <summary>
    /// Builds the mesh as it would be shown, with the effects on its node even while the node is hidden, and keeps the room that
    /// it took, and room for at least so many quads, so that first showing it, or showing it with more, allocates nothing.
    /// </summary>
    public void ReserveMesh(int leastQuads = 0)
    {
        _mesh.Clear();
        PopulateMesh(_mesh);
        for (int quad = _mesh.VertexCount / VerticesPerQuad; quad < Math.Max(leastQuads, MostQuadsShown); quad++)
        {
            _mesh.AddQuad(default, default, default, default);
        }

        ApplyEffects(hiddenToo: true);
        _mesh.Clear();
        _isMeshCurrent = false;
    }

    /// <summary>Whether a point inside the rectangle, in the node's own space, counts as a hit.</summary>
    public virtual bool IsSolidAt(Vector2 localPoint) => true;

    internal void Submit(DrawList list, DrawOrder order, in CanvasContext context)
    {
        if (context.Clip is { } clip && !clip.Overlaps(VisibleWorldRect()))
        {
            return;
        }

        var item = new DrawItem(Mesh, Node.WorldMatrix)
        {
            Material = Material ?? Material.DefaultUI,
            Tint = Tint.WithAlpha(Tint.A * context.Alpha),
            Clip = context.Clip,
        };
        list.Add(item, order);
    }

    /// <summary>The most quads that the graphic may come to show without any change to its size or its drawing.</summary>
    protected virtual int MostQuadsShown => 0;

    /// <summary>Fills an empty mesh with quads whose corners run top left, top right, bottom right, bottom left.</summary>
    protected abstract void PopulateMesh(Mesh mesh);

    /// <summary>Writes a property that the mesh depends on.</summary>
    protected void SetMeshProperty<T>(ref T target, T value)
    {
        if (Changes(ref target, value))
        {
            SetVerticesDirty();
        }
    }

    protected internal override void OnRectChanged() => SetVerticesDirty();

    protected override void OnEnable() => RectTransform.Parts.Graphic = this;

    protected override void OnDisable() => RectTransform.Parts.Graphic = null;

    // Outlines and overflowing lines reach beyond the rectangle, so culling against a mask leaves a margin.
    private Rect VisibleWorldRect()
    {
        const float Margin = 64;
        return RectTransform.WorldRect.Inflate(Margin);
    }

    private void RebuildMesh()
    {
        _isMeshCurrent = true;
        RebuildCount++;
        _mesh.Clear();
        PopulateMesh(_mesh);
        ApplyEffects(hiddenToo: false);
    }

    private void ApplyEffects(bool hiddenToo)
    {
        for (int i = 0; i < Node.Components.Count; i++)
        {
            if (Node.Components[i] is MeshEffect effect && (hiddenToo ? effect.Enabled : effect.IsActiveAndEnabled))
            {
                effect.ModifyMesh(_mesh);
            }
        }
    }
}
