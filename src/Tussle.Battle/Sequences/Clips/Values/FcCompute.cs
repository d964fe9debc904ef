/*
 * Evaluates a list of items in a single tick; their order matters, because each result is stored
 * before the next item reads its operands.
 */
namespace Tussle.Battle.Sequences;

/// <summary>The settings of <see cref="FcCompute"/>.</summary>
public sealed class FcComputeMeta : FunctionClipTickMeta
{
    public FcComputeItem[] Items = [];
}

/// <summary>Computes fixed-point numbers once.</summary>
[FunctionClipDesc("Values", "Compute")]
[ResMeta(typeof(FcComputeMeta))]
public sealed class FcCompute : FunctionClipTick<FcCompute, FcComputeMeta>
{
    protected override void OnTick()
    {
        foreach (var item in Meta.Items)
        {
            Param.SetLong(item.StoreIndex, item.Evaluate(Param));
        }
    }
}
