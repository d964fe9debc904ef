/*
 * Steps a shared material through the frames of a sheet. The base class keeps one MaterialInfo per
 * material, which CreateInfo fills from the first enabled component, and calls its Apply, which
 * leads to UpdateMatInfo. Later changes to a component's properties do not reach an info that
 * exists.
 */
namespace Tussle.Client.World;

/// <summary>Plays a texture sheet on every renderer that shares the material.</summary>
public sealed class SharedTextureAnimation : SharedMaterialAnimation<MaterialInfo>
{
    public int TileX { get; set; } = 1;

    public int TileY { get; set; } = 1;

    public float AnimTime { get; set; } = 1;

    public static void UpdateTextureAnims() => UpdateAll();

    public static void UpdateMatInfo(Material mat, MaterialInfo info, float t)
    {
        // With 4 by 2 tiles, a pass of 1 second and t = 2.3, 0.3 of 8 frames gives frame 2: scale
        // (0.25, 0.5), offset (0.5, 0.5).
        var frame = TextureSheet.IndexAt(t, info.AnimTime, info.TileX * info.TileY);
        Vector4 transform = TextureSheet.Frame(frame, info.TileX, info.TileY);
        mat.SetVector(ShaderProperty.MainTexST, transform);
        if (info.HasAlphaSt)
        {
            mat.SetVector(ShaderProperty.AlphaTexST, transform);
        }
    }

    protected override MaterialInfo CreateInfo(Material material) => new()
    {
        HasAlphaSt = material.HasProperty(ShaderProperty.AlphaTexST),
        TileX = TileX,
        TileY = TileY,
        AnimTime = AnimTime,
    };
}

/// <summary>The layout and speed of a shared sheet.</summary>
public sealed class MaterialInfo : SharedAnimInfo
{
    public bool HasAlphaSt { get; init; }

    public int TileX { get; init; }

    public int TileY { get; init; }

    public float AnimTime { get; init; }

    public override void Apply(Material material, float time) => SharedTextureAnimation.UpdateMatInfo(material, this, time);
}
