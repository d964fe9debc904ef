/*
 * Evaluates a list of vector items on every update, in order, storing each result before the next
 * item is evaluated.
 */
namespace Tussle.Battle.Sequences;

/// <summary>The settings of <see cref="FcRealtimeVecCompute"/>.</summary>
public sealed class FcRealtimeVecComputeMeta
{
    public FcVecComputeItem[] Items = [];
}

/// <summary>Computes vectors in every frame.</summary>
[FunctionClipDesc("Vectors", "Realtime vec compute")]
[ResMeta(typeof(FcRealtimeVecComputeMeta))]
public sealed class FcRealtimeVecCompute : FunctionClip<FcRealtimeVecCompute, FcRealtimeVecComputeMeta>
{
    protected internal override void OnUpdate(int timeMs)
    {
        foreach (var item in Meta.Items)
        {
            // Rotate is not evaluated here; its slot is overwritten with the zero vector in each
            // frame.
            Param.SetVector(item.StoreIndex, item.Opt == VecComputeOperator.Rotate ? Vector2d.Zero : item.Evaluate(Param));
        }
    }
}
