namespace Tussle.Engine.Rendering;

/// <summary>A component that draws a mesh at its node, with a place in the draw order and a material.</summary>
public abstract class Renderer : Component, IDrawSource
{
    private Material _material = Material.Default;
    private bool _ownsMaterial;
    private MaterialPropertyBlock? _overrides;

    [NotCloned]
    private bool _isVisible;

    public SortingLayer SortingLayer { get; set; }

    public string SortingLayerName
    {
        get => SortingLayer.GetName();
        set => SortingLayer = SortingLayers.FromName(value);
    }

    public int SortingOrder { get; set; }

    /// <summary>Multiplies the alpha. Clips fade with it and so leave the renderer's own colour to the code.</summary>
    public float Opacity { get; set; } = 1;

    /// <summary>The material in use. Changing its values affects every renderer that shares it.</summary>
    public Material SharedMaterial
    {
        get => _material;
        set
        {
            _ownsMaterial &= value == _material;
            _material = value;
        }
    }

    /// <summary>This renderer's own material, copied from the shared one at the first reading.</summary>
    public Material Material
    {
        get
        {
            if (!_ownsMaterial)
            {
                _material = new Material(_material);
                _ownsMaterial = true;
            }

            return _material;
        }
        set => SharedMaterial = value;
    }

    /// <summary>This renderer's overrides of its material, to be changed in place.</summary>
    public MaterialPropertyBlock PropertyBlock => _overrides ??= new MaterialPropertyBlock();

    /// <summary>
    /// Makes the block of overrides now, empty, for a renderer that is copied ahead and given its first override later, such
    /// as a figure's tint when it is first hit in mid-battle. An empty block draws as none.
    /// </summary>
    public void ReservePropertyBlock() => _overrides ??= new MaterialPropertyBlock();

    /// <summary>Nothing is drawn outside this world rectangle: for a figure in a scroll view.</summary>
    public Rect? Clip { get; set; }

    /// <summary>Whether any of it was on the screen in the last frame that was drawn.</summary>
    public bool IsVisible => _isVisible;

    internal int LastSeenFrame { get; set; }

    private protected bool HasMaterialTexture => (_overrides?.MainTexture ?? _material.MainTexture) is not null;

    /// <summary>Replaces the overrides by a copy of the block's values; null removes them.</summary>
    public void SetPropertyBlock(MaterialPropertyBlock? block)
    {
        if (block is null)
        {
            _overrides?.Clear();
        }
        else
        {
            PropertyBlock.CopyValuesFrom(block);
        }
    }

    /// <summary>Fills a block with the current overrides.</summary>
    public void GetPropertyBlock(MaterialPropertyBlock block) => block.CopyValuesFrom(PropertyBlock);

    void IDrawSource.Submit(DrawList list)
    {
        if (list.Camera.Sees(Node.Layer))
        {
            Submit(list);
        }
    }

    internal void SetVisible(bool visible)
    {
        _isVisible = visible;
        for (int i = 0; this.IsAlive() && i < Node.Components.Count; i++)
        {
            (Node.Components[i] as IVisibilityHandler)?.OnVisibilityChanged(visible);
        }
    }

    /// <summary>Hands this frame's mesh to <see cref="Draw"/>.</summary>
    protected abstract void Submit(DrawList list);

    /// <summary>Adds a mesh to the list with this renderer's order, material, overrides and clip.</summary>
    protected void Draw(DrawList list, Mesh mesh, in Matrix4x4 localToWorld, Texture? texture, Color tint)
    {
        DrawItem item = new(mesh, localToWorld)
        {
            Texture = texture,
            Material = _material,
            Overrides = _overrides,
            Tint = tint.WithAlpha(tint.A * Opacity),
            Clip = Clip,
            Owner = this,
        };
        list.Add(item, new DrawOrder(SortingLayer, SortingOrder, Node.WorldMatrix.M43));
    }

    protected internal override void OnCloned()
    {
        if (_ownsMaterial)
        {
            _material = new Material(_material);
        }

        MaterialPropertyBlock? original = _overrides;
        _overrides = null;
        SetPropertyBlock(original);
    }
}

/// <summary>A component that hears when a renderer on its node comes onto the screen or leaves it.</summary>
public interface IVisibilityHandler
{
    void OnVisibilityChanged(bool visible);
}
