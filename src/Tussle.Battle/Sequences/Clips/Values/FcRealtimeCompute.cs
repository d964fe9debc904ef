/*
 * Evaluates the items again on every update and stores each result at once, so a slot follows
 * operands that change during the run, and an item can feed the ones after it.
 */
namespace Tussle.Battle.Sequences;

/// <summary>The settings of <see cref="FcRealtimeCompute"/>.</summary>
public sealed class FcRealtimeComputeMeta
{
    public FcComputeItem[] Items = [];
}

/// <summary>Computes fixed-point numbers in every frame.</summary>
[FunctionClipDesc("Values", "Realtime compute")]
[ResMeta(typeof(FcRealtimeComputeMeta))]
public sealed class FcRealtimeCompute : FunctionClip<FcRealtimeCompute, FcRealtimeComputeMeta>
{
    protected internal override void OnUpdate(int timeMs)
    {
        foreach (var item in Meta.Items)
        {
            var isKnown = item.Opt is not (ComputeOperator.MultiplyInt or ComputeOperator.DivideInt);
            Param.SetLong(item.StoreIndex, isKnown ? item.Evaluate(Param) : 0);
        }
    }
}
