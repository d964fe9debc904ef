using Tussle.Engine.Rendering;

namespace Tussle.Engine.Effects;

/// <summary>The description of a material, as data carries it.</summary>
public sealed class MaterialRes
{
    [NotStored]
    public Shader? Shader;

    [NotStored]
    public Texture? Tex;

    [ResourcePath]
    public string TexRes = "";

    public List<MaterialFloatProperty> Floats = [];
    public List<MaterialVector4Property> Vecs = [];
}

/// <summary>A named value of a <see cref="MaterialRes"/>.</summary>
public class MaterialPropertyBase
{
    public string Name = "";
}

/// <inheritdoc/>
public sealed class MaterialFloatProperty : MaterialPropertyBase
{
    public float Value;
}

/// <inheritdoc/>
public sealed class MaterialVector4Property : MaterialPropertyBase
{
    public Vector4 Value;
}
