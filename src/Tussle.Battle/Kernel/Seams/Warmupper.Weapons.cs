/*
 * Hands an equipment record's Meta to its class's template, the first time Visit meets it in a
 * skin.
 */
namespace Tussle.Battle.Kernel;

public static partial class Warmupper
{
    public static void WarmupEquip(uint equipId, uint skinId)
    {
        if (Visit<EquipmentRes>(equipId, skinId) is { } res)
        {
            GetTemplate<Equipment>(res.Type)?.Warmup(res.Meta, skinId);
        }
    }
}
