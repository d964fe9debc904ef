namespace Tussle.Client.World;

/// <summary>
/// Readies what an object draws. One shader serves everything, so only a drawing's first use could stall a frame. A drawing is
/// rasterised at each level of detail that the object shows it at: a particle that swells or shrinks passes through several.
/// </summary>
public static class ArtWarmup
{
    // How many cells the usual view is high.
    private const float ViewHeightInUnits = 11;

    // Where a particle's size and its curve over its life are looked at.
    private const int SizeSamples = 9;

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
                Preload(renderer, scale: 1);
            }
        }

        public static void WarmupMaterial(Material? mat) => PreloadAtArtSize(mat?.MainTexture);
    }

    /// <summary>Readies the drawings of an object that is shown scaled up or down by so much.</summary>
    public static void PreloadDrawings(Node? go, float scale)
    {
        if (go is null || !Warmupper.FullMode)
        {
            return;
        }

        foreach (var renderer in go.GetComponentsInChildren<Renderer>(includeInactive: true))
        {
            Preload(renderer, scale);
        }
    }

    private static float ScreenPixelsPerUnit => Screen.Height / ViewHeightInUnits;

    private static void Preload(Renderer renderer, float scale)
    {
        scale *= MathF.Abs(renderer.Node.WorldScale.X);
        switch (renderer)
        {
            case SpriteRenderer { Sprite: { } sprite }:
                PreloadSprite(sprite, scale);
                break;
            case MeshRenderer mesh:
                PreloadAtArtSize(mesh.Texture);
                break;
            case RibbonRenderer ribbon:
                PreloadAtArtSize(ribbon.Texture);
                break;
            case ParticleSystem particles:
                PreloadParticles(particles, scale);
                break;
            case RigAnimator { Skeleton: { } skeleton }:
                foreach (var slot in skeleton.Slots)
                {
                    if (slot.Attachment?.Sprite is { } attached)
                    {
                        PreloadSprite(attached, scale);
                    }
                }

                break;
        }
    }

    private static void PreloadSprite(Sprite sprite, float scale)
    {
        var pixelsPerTexel = ScreenPixelsPerUnit * scale / sprite.PixelsPerUnit;
        RenderSystem.Preload(sprite.Texture, pixelsPerTexel);
    }

    // A particle is drawn as wide as its size, however many texels its picture has.
    private static void PreloadParticles(ParticleSystem particles, float scale)
    {
        var texture = particles.Texture ?? particles.Sprite?.Texture;
        if (texture is null)
        {
            return;
        }

        var texels = particles.Texture is null && particles.Sprite is { } sprite ? sprite.Rect.Width : texture.Width;
        var (smallest, largest) = SizeRange(particles);
        var pixelsPerTexel = ScreenPixelsPerUnit * scale / MathF.Max(texels, 1);
        RenderSystem.Preload(texture, smallest * pixelsPerTexel, largest * pixelsPerTexel);
    }

    private static (float Smallest, float Largest) SizeRange(ParticleSystem particles)
    {
        var (smallestStart, largestStart) = (float.MaxValue, 0f);
        var (smallestOverLife, largestOverLife) = (float.MaxValue, 0f);
        for (var i = 0; i < SizeSamples; i++)
        {
            var share = (float)i / (SizeSamples - 1);
            foreach (var blend in (ReadOnlySpan<float>)[0, 1])
            {
                var start = MathF.Abs(particles.StartSize.Evaluate(share, blend));
                (smallestStart, largestStart) = (MathF.Min(smallestStart, start), MathF.Max(largestStart, start));
            }

            var overLife = MathF.Abs(particles.SizeOverLife?.Evaluate(share) ?? 1);
            (smallestOverLife, largestOverLife) = (MathF.Min(smallestOverLife, overLife), MathF.Max(largestOverLife, overLife));
        }

        return (smallestStart * smallestOverLife, largestStart * largestOverLife);
    }

    // For what has no size of its own here: at one pixel of its art to one of the usual view's.
    private static void PreloadAtArtSize(Texture? texture)
    {
        if (texture is not null)
        {
            RenderSystem.Preload(texture, pixelsPerTexel: ScreenPixelsPerUnit / SceneUtility.PixPerUnit);
        }
    }
}
