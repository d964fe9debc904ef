/*
 * Folds a draw item's material, overrides and tint into a few factors once, so that each vertex
 * costs only some multiplications. The constructor picks the texture and, if the material or
 * overrides have values, ReadProperties works out the factors. Apply then turns a vertex colour
 * into the Multiply and Add terms of a ScreenVertex, leaving its other fields to the caller.
 */
namespace Tussle.Engine.Rendering;

/// <summary>The material, overrides and tint of one draw item, reduced to the few factors that its vertices are given.</summary>
internal struct Paint
{
    public Texture Texture;
    public Vector2 UvScale;
    public Vector2 UvOffset;

    /// <summary>The material's "_ClipArea", or zero.</summary>
    public Vector4 ClipArea;

    private Vector4 _tint;
    private Vector4 _pictureShare;
    private Vector4 _silhouetteShare;
    private Vector4 _blend;
    private Vector4 _saturation;
    private bool _isAdditive;

    public Paint(in DrawItem item, float time)
    {
        Material material = item.Material ?? Material.Default;
        Texture = item.Texture ?? item.Overrides?.MainTexture ?? material.MainTexture ?? Texture.White;
        UvScale = Vector2.One;
        _tint = item.Tint.ToVector();
        _pictureShare = Vector4.One;
        // Saturation travels in W. The silhouette and blend shares stay zero, so without
        // properties Add carries no colour.
        _saturation = Vector4.UnitW;
        _isAdditive = material.Shader.IsAdditive;
        if (material.HasValues || item.Overrides is { HasValues: true })
        {
            ReadProperties(material, item.Overrides, time);
        }
    }

    public readonly void Apply(in Color vertexColor, ref ScreenVertex target)
    {
        Vector4 color = vertexColor.ToVector() * _tint;
        float alpha = color.W < 0 ? 0 : color.W > 1 ? 1 : color.W;
        // Colour is scaled by alpha before W is replaced, so additive items still fade although
        // they write 0.
        Vector4 premultiplied = (color * alpha).WithElement(3, _isAdditive ? 0 : alpha);
        target.Multiply = premultiplied * _pictureShare;
        target.Add = premultiplied * _silhouetteShare + _blend * alpha + _saturation;
    }

    private void ReadProperties(Material material, MaterialPropertyBlock? overrides, float time)
    {
        Vector4 blend = Read(PropertySlot.BlendColor);
        blend.W = Math.Min(blend.W, material.Shader.BlendLimit);
        float fade = Read(PropertySlot.TextureFade).X;
        float kept = (1 - blend.W) * Read(PropertySlot.Brightness).X;
        _tint *= Read(PropertySlot.Color) * Read(PropertySlot.TintColor);
        // Fade moves weight from the picture's colours to its flat silhouette: blend 0.2,
        // brightness 1 and fade 0.25 give kept 0.8, picture 0.6 and silhouette 0.2. W is 1 here
        // and 0 below, so alpha is untouched.
        _pictureShare = new Vector4(new Vector3(kept * (1 - fade)), 1);
        _silhouetteShare = new Vector4(new Vector3(kept * fade), 0);
        _blend = new Vector4(blend.AsVector3() * blend.W, 0);
        _saturation = Vector4.UnitW * Read(PropertySlot.Saturation).X;

        Vector4 transform = Read(PropertySlot.MainTexST);
        Vector2 radius = new(Read(PropertySlot.RadiusX).X, Read(PropertySlot.RadiusY).X);
        Vector2 scroll = new(0, Read(PropertySlot.SpeedY).X * time % 1);
        UvScale = transform.AsVector2() / radius;
        // The radius scales about the centre (0.5, 0.5): transform (1, 1, 0, 0) with radius 2
        // gives scale 0.5 and offset 0.25, which maps 0..1 to 0.25..0.75.
        UvOffset = (new Vector2(transform.Z, transform.W) - new Vector2(0.5f)) / radius + new Vector2(0.5f) + scroll;
        ClipArea = Read(PropertySlot.ClipArea);

        Vector4 Read(PropertySlot slot) => overrides is not null && overrides.IsSet(slot) ? overrides.Get(slot) : material.Get(slot);
    }
}
