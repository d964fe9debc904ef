/*
 * Adds the Src and Dst pair to the cache on binding and removes it by the same values, so neither
 * may change between.
 */
namespace Tussle.Client.World;

/// <summary>Plays one animation in place of another.</summary>
public sealed class BemAnimOverride : BuffEffectModifier
{
    public string? Src { get; set; }

    public string? Dst { get; set; }

    protected override void OnInitialize() => Cache.AddAnimOverride(Src, Dst);

    protected override void OnUninitialize() => Cache.RemoveAnimOverride(Src, Dst);
}
