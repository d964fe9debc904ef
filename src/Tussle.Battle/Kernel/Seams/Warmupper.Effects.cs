namespace Tussle.Battle.Kernel;

public static partial class Warmupper
{
    public static void WarmupBuff(uint buffResId, uint skinId) => Pending.Call("Warmupper.WarmupBuff");

    public static void WarmupFunction(FunctionRes[]? funcs, uint skinId) => Pending.Call("Warmupper.WarmupFunction");
}
