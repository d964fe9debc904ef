namespace Tussle.Battle.Kernel;

/// <summary>The settings of <see cref="CrystalAtkEnemyFunction"/>.</summary>
public sealed class ResCrystalAtkEnemyFunction
{
    public FunctionRes[]? Fn;
}

/// <summary>Runs functions on whomever the player's units damage.</summary>
[ResMeta(typeof(ResCrystalAtkEnemyFunction))]
public sealed class CrystalAtkEnemyFunction : Crystal<ResCrystalAtkEnemyFunction>
{
    protected override void OnAttach() => Bearer.OwnerPlayer?.AttackCallback += OnAttack;

    protected override void OnDetach() => Bearer.OwnerPlayer?.AttackCallback -= OnAttack;

    private void OnAttack(BattlePlayer player, ComGameUnit target) => RunFunctions(Meta.Fn, target.Entity);
}
