namespace Tussle.Battle.Kernel;

public static partial class Warmupper
{
    public static void WarmupFunctionSeq(uint funSeqId, uint skinId)
    {
        foreach (var header in Visit<FunctionSeqRes>(funSeqId, skinId)?.Clips ?? [])
        {
            GetTemplate<FunctionClip>(header.Type)?.Warmup(header, skinId);
        }
    }
}
