namespace Tussle.Battle.Kernel;

public static partial class Warmupper
{
    public static void WarmupFunctionSeq(uint funSeqId, uint skinId) => Pending.Call("Warmupper.WarmupFunctionSeq");
}
