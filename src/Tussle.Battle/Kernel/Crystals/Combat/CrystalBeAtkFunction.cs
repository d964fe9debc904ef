/*
 * Listens to the bearer unit's SufferCallback while attached, and on each call runs the configured
 * functions with the bearer as the source and the causer, which may be null, as the target.
 */
namespace Tussle.Battle.Kernel;

/// <summary>The settings of <see cref="CrystalBeAtkFunction"/>.</summary>
public sealed class ResCrystalBeAtkFunction
{
    public FunctionRes[]? Fn;
}

/// <summary>Runs functions on whoever damages the bearer.</summary>
[ResMeta(typeof(ResCrystalBeAtkFunction))]
public sealed class CrystalBeAtkFunction : Crystal<ResCrystalBeAtkFunction>
{
    protected override void OnAttach() => Bearer.Unit?.SufferCallback += OnSuffer;

    protected override void OnDetach() => Bearer.Unit?.SufferCallback -= OnSuffer;

    private void OnSuffer(Entity sufferer, Entity? causer, AttackType type, long damage) => RunFunctions(Meta.Fn, causer);
}
