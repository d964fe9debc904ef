/*
 * Lends the outline sprite's texture to the particle material while the buff is bound, and clears
 * it on release.
 */
namespace Tussle.Client.World;

/// <summary>Has its particles draw the sprite on the model's child "Outline".</summary>
public sealed class BuffEffectAfterImage : BuffEffect
{
    private const string OutlineName = "Outline";

    private Material? _afterImageMat;

    public ParticleSystem? AfterImagePs { get; set; }

    public override void Initialize(EntityPerformerCtrl performer, Buff buff)
    {
        base.Initialize(performer, buff);
        // If the model, the child, its renderer or the sprite is missing, the material stays as it
        // is.
        if (performer.ModelObj?.Find(OutlineName)?.GetComponent<SpriteRenderer>()?.Sprite is { } outline)
        {
            _afterImageMat = AfterImagePs?.Material;
            _afterImageMat?.MainTexture = outline.Texture;
        }
    }

    public override void Uninitialize()
    {
        _afterImageMat?.MainTexture = null;
        base.Uninitialize();
    }
}
