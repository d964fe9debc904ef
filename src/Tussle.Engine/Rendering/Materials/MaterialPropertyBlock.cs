namespace Tussle.Engine.Rendering;

/// <summary>Values that override a material's for one renderer and leave the shared material untouched.</summary>
public sealed class MaterialPropertyBlock : MaterialProperties
{
    public bool IsEmpty => !HasValues && MainTexture is null;

    public void Clear() => ClearValues();
}
