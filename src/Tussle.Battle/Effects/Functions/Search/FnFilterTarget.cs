/*
 * Branches on two tests of the target, its camp relative to the executor and its type, and hands
 * the chosen list to FunctionManager with the same executor and target. The result is that of the
 * list that ran, so a failed test alone does not make the function fail.
 */
namespace Tussle.Battle.Effects;

/// <summary>The settings of <see cref="FnFilterTarget"/>.</summary>
public sealed class FnFilterTargetMeta
{
    public CampTypeMask CampFilter = CampTypeMask.EnemyCamp;
    public TargetTypeMask TargetFilter = TargetTypeMask.AllUnit;
    public FunctionRes[]? Functions;
    public FunctionRes[]? FailFuncs;
}

/// <summary>Runs one of two lists, by the target's side and kind.</summary>
[ResMeta(typeof(FnFilterTargetMeta))]
public sealed class FnFilterTarget : Function<FnFilterTargetMeta>
{
    protected override bool Exec(FnFilterTargetMeta meta, GameContext context, Entity? executor, Entity? target)
    {
        // The type is tested only once the camp has passed.
        var passes = meta.CampFilter.Check(executor, target) && meta.TargetFilter.Check(target);
        return FunctionManager.ExecFunction(passes ? meta.Functions : meta.FailFuncs, context, executor, target);
    }

    protected override void Warmup(FnFilterTargetMeta meta, uint skinId)
    {
        // Both lists are warmed, as the choice between them is made only in Exec.
        Warmupper.WarmupFunction(meta.Functions, skinId);
        Warmupper.WarmupFunction(meta.FailFuncs, skinId);
    }
}
