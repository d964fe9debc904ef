namespace Tussle.Client.World;

/// <summary>Readies what an object draws. One shader serves everything, so only a drawing's first use could stall a frame.</summary>
public static class ArtWarmup
{
    // How many art pixels the usual view is high.
    private const float ViewHeightInPixels = 11 * SceneUtility.PixPerUnit;

    extension(Warmupper)
    {
        public static void WarmupGo(Node? go)
        {
            Utility.Warmup(go);
            if (go is null || !Warmupper.FullMode)
            {
                return;
            }

            foreach (var renderer in go.GetComponentsInChildren<Renderer>(includeInactive: true))
            {
                Warmupper.WarmupMaterial(renderer.SharedMaterial);
                foreach (var texture in GetTextures(renderer))
                {
                    Preload(texture);
                }
            }
        }

        public static void WarmupMaterial(Material? mat) => Preload(mat?.MainTexture);
    }

    private static IEnumerable<Texture?> GetTextures(Renderer renderer) => renderer switch
    {
        SpriteRenderer sprite => [sprite.Sprite?.Texture],
        MeshRenderer mesh => [mesh.Texture],
        RibbonRenderer ribbon => [ribbon.Texture],
        ParticleSystem particles => [particles.Sprite?.Texture, particles.Texture],
        RigAnimator { Skeleton: { } skeleton } => skeleton.Slots.Select(slot => slot.Attachment?.Sprite.Texture),
        _ => [],
    };

    private static void Preload(Texture? texture)
    {
        if (texture is not null)
        {
            RenderSystem.Preload(texture, pixelsPerTexel: Screen.Height / ViewHeightInPixels);
        }
    }
}
