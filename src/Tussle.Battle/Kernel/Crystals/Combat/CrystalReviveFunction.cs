/*
 * Runs the configured functions with the bearer as both source and target, then raises the
 * trigger. The player's role changes are watched from initialization to uninitialization, the
 * unit's revivals only while attached.
 */
namespace Tussle.Battle.Kernel;

/// <summary>The settings of <see cref="CrystalReviveFunction"/>.</summary>
public sealed class ResCrystalReviveFunction
{
    public FunctionRes[]? Fn;
}

/// <summary>Runs functions on the bearer when it first appears, and whenever it revives.</summary>
[ResMeta(typeof(ResCrystalReviveFunction))]
public sealed class CrystalReviveFunction : Crystal<ResCrystalReviveFunction>
{
    protected override void OnInitialize() => Player.RoleEntityChangeCallback += OnRoleEntityChange;

    protected override void OnUninitialize() => Player.RoleEntityChangeCallback -= OnRoleEntityChange;

    protected override void OnAttach() => Bearer.Unit?.ReviveCallback += OnRevive;

    protected override void OnDetach() => Bearer.Unit?.ReviveCallback -= OnRevive;

    private void OnRoleEntityChange(BattlePlayer player, uint oldRoleId, uint newRoleId)
    {
        // Only a change from role 0 counts as appearing, so a swap from role 3 to 5 runs nothing;
        // the crystal must already be attached to the new entity.
        if (oldRoleId == 0 && newRoleId != 0 && player.RoleEntity == Entity && Entity?.Unit is { IsAlive: true } unit)
        {
            OnRevive(unit);
        }
    }

    private void OnRevive(ComGameUnit unit)
    {
        RunFunctions(Meta.Fn, Bearer);
        NotifyTrigger();
    }
}
