/*
 * Ends the whole sequence that holds this clip as soon as it ticks.
 */
namespace Tussle.Battle.Sequences;

/// <summary>Stops the sequence.</summary>
[FunctionClipDesc("Flow", "Finish")]
[ResMeta(typeof(FunctionClipTickMeta))]
public sealed class FcFinish : FunctionClipTick<FcFinish, FunctionClipTickMeta>
{
    protected override void OnTick() => Sequnece.Stop();
}
