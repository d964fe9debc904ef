/*
 * Passes each step of a unit's bar to Pending.Call under that step's name, and keeps the template
 * paths in an order that HudType relies on.
 */
namespace Tussle.Client.Hud;

/// <summary>The bar over a unit.</summary>
public sealed class UnitHud : PrefabInstance<UnitHud>
{
    /// <summary>The templates, by <see cref="HudType"/>.</summary>
    public static readonly string[] HudRes = ["AbRes/Common/UnitHud", "AbRes/Common/UnitHud_1", "AbRes/Common/UnitHud_2"];

    public void Initialize(Entity entity) => Pending.Call("UnitHud.Initialize");

    public void Unitialize() => Pending.Call("UnitHud.Unitialize");

    public void UpdatePresentation() => Pending.Call("UnitHud.UpdatePresentation");
}
