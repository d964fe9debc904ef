namespace Tussle.Battle.Kernel;

public static partial class Warmupper
{
    public static void WarmupSkill(uint skillResId, uint skinId) => Pending.Call("Warmupper.WarmupSkill");
}
