/*
 * Runs its steps in array order within one tick, which the base clip fires at the start or the
 * stop, and stores each result before the next step is evaluated.
 */
namespace Tussle.Battle.Sequences;

/// <summary>The settings of <see cref="FcVecCompute"/>.</summary>
public sealed class FcVecComputeMeta : FunctionClipTickMeta
{
    public FcVecComputeItem[] Items = [];
}

/// <summary>Computes vectors once.</summary>
[FunctionClipDesc("Vectors", "Vec compute")]
[ResMeta(typeof(FcVecComputeMeta))]
public sealed class FcVecCompute : FunctionClipTick<FcVecCompute, FcVecComputeMeta>
{
    protected override void OnTick()
    {
        foreach (var item in Meta.Items)
        {
            Param.SetVector(item.StoreIndex, item.Evaluate(Param));
        }
    }
}
