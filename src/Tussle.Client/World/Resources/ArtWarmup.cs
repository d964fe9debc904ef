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

    // Where a figure's clips are looked at for how large they show its parts.
    private const int ClipSamples = 9;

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
                Preload(renderer, smallestScale: 1, largestScale: 1);
            }
        }

        public static void WarmupMaterial(Material? mat) => PreloadAtArtSize(mat?.MainTexture);
    }

    /// <summary>Readies the drawings of an object that is shown scaled up or down by so much.</summary>
    public static void PreloadDrawings(Node? go, float scale) => PreloadDrawings(go, scale, scale);

    /// <summary>Readies the drawings of an object that swells or shrinks between two scales while it is shown.</summary>
    public static void PreloadDrawings(Node? go, float smallestScale, float largestScale)
    {
        if (go is null || !Warmupper.FullMode)
        {
            return;
        }

        foreach (var renderer in go.GetComponentsInChildren<Renderer>(includeInactive: true))
        {
            Preload(renderer, smallestScale, largestScale);
        }
    }

    /// <summary>Readies the drawings of a figure that stands on a canvas filling the screen, at the size that it shows there.</summary>
    public static void PreloadDrawingsOnCanvas(Node figure, Canvas canvas)
    {
        var pixelsPerUnit = CanvasScaler.ScaleFactor / MathF.Max(MathF.Abs(canvas.Node.WorldScale.X), float.Epsilon);
        PreloadDrawings(figure, pixelsPerUnit / ScreenPixelsPerUnit);
    }

    private static float ScreenPixelsPerUnit => Screen.Height / ViewHeightInUnits;

    private static void Preload(Renderer renderer, float smallestScale, float largestScale)
    {
        var nodeScale = MathF.Abs(renderer.Node.WorldScale.X);
        var (smallest, largest) = (smallestScale * nodeScale, largestScale * nodeScale);
        switch (renderer)
        {
            case SpriteRenderer { Sprite: { } sprite }:
                PreloadSprite(sprite, smallest, largest);
                break;
            case MeshRenderer { Texture: { } texture } when renderer.GetComponent<FilledQuad>() is not null:
                // A filled quad is one unit across, as wide as its whole picture.
                var pixelsPerTexel = ScreenPixelsPerUnit / MathF.Max(texture.Width, 1);
                RenderSystem.Preload(texture, smallest * pixelsPerTexel, largest * pixelsPerTexel);
                break;
            case MeshRenderer when renderer.GetComponent<Tussle.Engine.Effects.SpriteMesh>() is { Sprite: { } sprite } spriteMesh:
                PreloadSpriteMesh(spriteMesh, sprite, smallest, largest);
                break;
            case MeshRenderer mesh:
                PreloadAtArtSize(mesh.Texture);
                break;
            case RibbonRenderer ribbon:
                PreloadAtArtSize(ribbon.Texture);
                break;
            case ParticleSystem particles:
                PreloadParticles(particles, smallest, largest);
                break;
            case RigAnimator { Skeleton: { } skeleton }:
                PreloadRig(skeleton, smallest, largest);
                break;
        }
    }

    // Each slot's own part, and those that its clips pose over it, such as the eyes shut in a slam.
    private static void PreloadRig(Skeleton skeleton, float smallest, float largest)
    {
        var (smallestInRig, largestInRig, posedParts) = SlotScaleRanges(skeleton.Rig);
        for (var i = 0; i < skeleton.Slots.Count; i++)
        {
            if (skeleton.Slots[i].Attachment?.Sprite is { } attached)
            {
                PreloadSprite(attached, smallest * smallestInRig[i], largest * largestInRig[i]);
            }
        }

        foreach (var (slot, sprite) in posedParts)
        {
            PreloadSprite(sprite, smallest * smallestInRig[slot], largest * largestInRig[slot]);
        }
    }

    /// <summary>
    /// How small and how large each slot's part is shown, against its drawing, as the figure stands at rest and through each of
    /// its clips: an attack swells the weapon, a jump squashes and stretches the body. Also the parts that the clips pose in
    /// place of a slot's own.
    /// </summary>
    private static (float[] Smallest, float[] Largest, HashSet<(int Slot, Sprite Sprite)> PosedParts) SlotScaleRanges(Rig rig)
    {
        var posed = new Skeleton(rig);
        var smallest = new float[posed.Slots.Count];
        var largest = new float[posed.Slots.Count];
        HashSet<(int Slot, Sprite Sprite)> posedParts = [];
        Array.Fill(smallest, float.MaxValue);
        posed.SetToSetupPose();
        Measure(posed, smallest, largest, posedParts);
        foreach (var clip in rig.Clips.Values)
        {
            for (var i = 0; i < ClipSamples; i++)
            {
                posed.SetToSetupPose();
                clip.Apply(posed, clip.Duration * i / (ClipSamples - 1));
                Measure(posed, smallest, largest, posedParts);
            }
        }

        return (smallest, largest, posedParts);

        static void Measure(Skeleton posed, float[] smallest, float[] largest, HashSet<(int Slot, Sprite Sprite)> posedParts)
        {
            posed.UpdateMatrices();
            for (var i = 0; i < posed.Slots.Count; i++)
            {
                var slot = posed.Slots[i];
                var scale = SlotScale(slot);
                (smallest[i], largest[i]) = (MathF.Min(smallest[i], scale), MathF.Max(largest[i], scale));
                if (slot.ShownAttachment is { } shown && shown != slot.Attachment)
                {
                    posedParts.Add((i, shown.Sprite));
                }
            }
        }
    }

    // How much the slot's placement and its bones scale its part, by the area that it covers.
    private static float SlotScale(Slot slot)
    {
        var area = MathF.Abs(slot.Setup.Placement.GetDeterminant() * slot.Bone.Matrix.GetDeterminant());
        return area > 0 ? MathF.Sqrt(area) : 1;
    }

    private static void PreloadSprite(Sprite sprite, float smallestScale, float largestScale)
    {
        var pixelsPerTexel = ScreenPixelsPerUnit / sprite.PixelsPerUnit;
        RenderSystem.Preload(sprite.Texture, smallestScale * pixelsPerTexel, largestScale * pixelsPerTexel);
    }

    // A bar's cell is as large as the mesh's size in pixels, however many texels its sprite has; a bar's mark is one tile wide.
    private static void PreloadSpriteMesh(Tussle.Engine.Effects.SpriteMesh mesh, Sprite sprite, float smallestScale, float largestScale)
    {
        var width = mesh is TiledSprite tiled ? tiled.TileWidth : mesh.Size.X;
        var cellArea = width * mesh.Size.Y / (mesh.PixPerUnit * mesh.PixPerUnit);
        var texelArea = sprite.Rect.Width * sprite.Rect.Height;
        if (!(cellArea > 0) || !(texelArea > 0))
        {
            return;
        }

        var pixelsPerTexel = ScreenPixelsPerUnit * MathF.Sqrt(cellArea / texelArea);
        RenderSystem.Preload(sprite.Texture, smallestScale * pixelsPerTexel, largestScale * pixelsPerTexel);
    }

    // A particle is drawn as wide as its size, however many texels its picture has.
    private static void PreloadParticles(ParticleSystem particles, float smallestScale, float largestScale)
    {
        var texture = particles.Texture ?? particles.Sprite?.Texture;
        if (texture is null)
        {
            return;
        }

        var texels = particles.Texture is null && particles.Sprite is { } sprite ? sprite.Rect.Width : texture.Width;
        var (smallest, largest) = SizeRange(particles);
        var pixelsPerTexel = ScreenPixelsPerUnit / MathF.Max(texels, 1);
        RenderSystem.Preload(texture, smallestScale * smallest * pixelsPerTexel, largestScale * largest * pixelsPerTexel);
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
