namespace Tussle.Engine.Rendering;

/// <summary>A shader with a texture and values for its properties. It holds nothing on the device and needs no destroying.</summary>
public sealed class Material(Shader shader) : MaterialProperties
{
    /// <summary>The value of <see cref="RenderQueue"/> that stands for the shader's own queue.</summary>
    public const int ShaderQueue = -1;

    private const int TransparentQueue = 3000;

    public Material(Shader shader, Texture? mainTexture)
        : this(shader) => MainTexture = mainTexture;

    /// <summary>Makes a copy.</summary>
    public Material(Material source)
        : this(source.Shader)
    {
        CopyValuesFrom(source);
        RenderQueue = source.RenderQueue;
    }

    /// <summary>What renderers start with. It is shared by all of them: change a copy, never this.</summary>
    public static Material Default { get; } = new(Shader.Default);

    /// <summary>The shared material of glows and sparks.</summary>
    public static Material Additive { get; } = new(Shader.Additive);

    public static Material DefaultUI { get; } = new(Shader.UI);

    public Shader Shader { get; set; } = shader;

    /// <summary>Decides between things of the same sorting layer and order, before depth does. The shaders' own is 3000.</summary>
    public int RenderQueue { get; set; } = ShaderQueue;

    public Color Color
    {
        get => GetColor(ShaderProperty.Color);
        set => SetColor(ShaderProperty.Color, value);
    }

    public Vector2 MainTextureScale
    {
        get => Get(PropertySlot.MainTexST).AsVector2();
        set => SetTextureTransform(value, MainTextureOffset);
    }

    public Vector2 MainTextureOffset
    {
        get => new(Get(PropertySlot.MainTexST).Z, Get(PropertySlot.MainTexST).W);
        set => SetTextureTransform(MainTextureScale, value);
    }

    internal int EffectiveQueue => RenderQueue == ShaderQueue ? TransparentQueue : RenderQueue;

    public bool HasProperty(string name) => name == ShaderProperty.MainTex || ShaderProperty.SlotOf(name) != PropertySlot.None;

    private void SetTextureTransform(Vector2 scale, Vector2 offset) =>
        SetVector(ShaderProperty.MainTexST, new Vector4(scale, offset.X, offset.Y));
}
