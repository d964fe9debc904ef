/*
 * Evaluates a list of whole-number items in one tick, storing each int result in a long slot
 * before the next item runs, so reordering them can change the results.
 */
namespace Tussle.Battle.Sequences;

/// <summary>The settings of <see cref="FcIntCompute"/>.</summary>
public sealed class FcIntComputeMeta : FunctionClipTickMeta
{
    public FcIntComputeItem[] Items = [];
}

/// <summary>Computes whole numbers once.</summary>
[FunctionClipDesc("Values", "Int compute")]
[ResMeta(typeof(FcIntComputeMeta))]
public sealed class FcIntCompute : FunctionClipTick<FcIntCompute, FcIntComputeMeta>
{
    protected override void OnTick()
    {
        foreach (var item in Meta.Items)
        {
            Param.SetLong(item.StoreIndex, item.Evaluate(Param));
        }
    }
}
