/*
 * Shifts a shared material's texture offset in proportion to time, starting from the offset that
 * CreateInfo finds on it; the base class calls Apply to move it.
 */
namespace Tussle.Client.World;

/// <summary>Scrolls the texture of every renderer that shares the material.</summary>
public sealed class SharedUvAnimation : SharedMaterialAnimation<UvAnimInfo>
{
    /// <summary>Repeats per second.</summary>
    public Vector2 Vel { get; set; }

    public static void UpdateUvAnims() => UpdateAll();

    public static void UpdateMatUvInfo(Material mat, UvAnimInfo info, float t)
    {
        // Computed from the start rather than added up, so no error gathers: an offset of 0.25
        // with a speed of 0.5 is 1.75 at t = 3.
        Vector2 offset = info.OrgOffset + (info.Vel * t);
        mat.MainTextureOffset = offset;
        if (info.HasAlphaSt)
        {
            TextureSheet.SetAlphaOffset(mat, offset);
        }
    }

    protected override UvAnimInfo CreateInfo(Material material) => new()
    {
        HasAlphaSt = material.HasProperty(ShaderProperty.AlphaTexST),
        OrgOffset = material.MainTextureOffset,
        Vel = Vel,
    };
}

/// <summary>Where a shared scroll began, and its speed.</summary>
public sealed class UvAnimInfo : SharedAnimInfo
{
    public bool HasAlphaSt { get; init; }

    public Vector2 OrgOffset { get; init; }

    public Vector2 Vel { get; init; }

    public override void Apply(Material material, float time) => SharedUvAnimation.UpdateMatUvInfo(material, this, time);

    /// <summary>
    /// Without this, the next first user would record the scrolled offset as its OrgOffset.
    /// </summary>
    public override void Restore(Material material) => material.MainTextureOffset = OrgOffset;
}
