using Tussle.Engine.Rendering;

namespace Tussle.Engine.Effects;

/// <summary>Gives the blob under a character the light's shadow colour.</summary>
public sealed class CharacterShadow2D : Shadow2D
{
    public SpriteRenderer? Sprite { get; set; }

    public override void UpdateShadow(Light2D light)
    {
        if (light.CastsShadows)
        {
            Sprite?.Color = light.ShadowColor;
        }
    }
}
