namespace Tussle.Client.World;

/// <summary>An overlay that fades in when the buff begins and out before it ends.</summary>
public sealed class BuffEffectScreenEffect : BuffEffect
{
    public Renderer? Renderer { get; set; }

    /// <summary>Its alpha is replaced by the fade.</summary>
    public Color Color { get; set; } = Color.White;

    public float FadeInTime { get; set; } = 0.5f;

    public float FadeOutTime { get; set; } = 0.5f;

    public override void UpdatePresentation()
    {
        var strength = Math.Min(Fade(Buff.LastTimeMs, FadeInTime), Fade(Buff.LeftTimeMs, FadeOutTime));
        Renderer?.PropertyBlock.SetColor(ShaderProperty.Color, Color.WithAlpha(strength));
    }

    private static float Fade(int timeMs, float fadeSeconds) => fadeSeconds > 0 ? FloatMath.Clamp01(timeMs / 1000f / fadeSeconds) : 1;
}
