/*
 * Brightens sprites through their own property blocks, and meshes and rigs through one block that
 * holds a white blend colour. As a component it gathers its targets when enabled, and the base
 * class moves the phase and calls Refresh. DoBlink pulses sprites alone, as a routine that must be
 * stopped before DoStopBlink, or its next step brightens them again.
 */
using System.Collections;
using Tussle.Engine.Animation;
using Tussle.Engine.Rendering;

namespace Tussle.Engine.Effects;

/// <summary>Makes the sprites and meshes of a world object pulse brighter.</summary>
public sealed class ObjectBlinker : Blinker<ObjectBlinker>
{
    [NotCloned]
    private readonly MaterialPropertyBlock _mpb = new();

    private List<SpriteRenderer> _sprs = [];
    private List<Renderer> _meshRenderers = [];

    /// <summary>A routine without end that blinks the sprites of several objects. <see cref="DoStopBlink"/> restores them.</summary>
    public static IEnumerator DoBlink(float interval, IEnumerable<Node?> gos)
    {
        var sprites = CollectSprites(gos);
        for (var phase = 0f; ; phase = AdvancePhase(phase, interval))
        {
            SetBrightness(sprites, 1 + StrengthAt(phase));
            yield return null;
        }
    }

    public static void DoStopBlink(IEnumerable<Node?> gos) => SetBrightness(CollectSprites(gos), 1);

    public override void Refresh()
    {
        SetBrightness(_sprs, 1 + StrengthAt(Ratio));

        _mpb.SetColor(ShaderProperty.BlendColor, Color.White.WithAlpha(StrengthAt(Ratio)));
        foreach (var renderer in _meshRenderers)
        {
            renderer.SetPropertyBlock(_mpb);
        }
    }

    protected override void OnEnable()
    {
        // Both lists must be filled before the base call, which sets phase 0 and so runs Refresh
        // over them.
        _sprs = GetComponentsInChildren<SpriteRenderer>();
        _meshRenderers = GetComponentsInChildren<Renderer>().FindAll(renderer => renderer is MeshRenderer or RigAnimator);
        base.OnEnable();
    }

    /// <summary>
    /// Rises from 0 to 1 and falls back: phases 0.5 and 1.5 both give 0.5, and phase 1 gives the
    /// peak.
    /// </summary>
    private static float StrengthAt(float phase) => 1 - Math.Abs(1 - phase);

    private static List<SpriteRenderer> CollectSprites(IEnumerable<Node?> gos) =>
        [.. gos.SelectMany(go => go?.GetComponentsInChildren<SpriteRenderer>() ?? [])];

    private static void SetBrightness(List<SpriteRenderer> sprites, float brightness)
    {
        foreach (var sprite in sprites)
        {
            sprite.PropertyBlock.SetFloat(ShaderProperty.Brightness, brightness);
        }
    }
}
