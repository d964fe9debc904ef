namespace Tussle.Battle.Kernel;

public static partial class Warmupper
{
    public static void WarmupEquip(uint equipId, uint skinId) => Pending.Call("Warmupper.WarmupEquip");
}
