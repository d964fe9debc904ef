namespace Tussle.Battle.Kernel;

/// <summary>Turns layers into the plain masks of the collision world, and tests whether masks meet.</summary>
public static class PhysicsUtility
{
    public static uint GetMask(PhysicsLayer layer) => (uint)layer;

    public static uint GetMask(params ReadOnlySpan<PhysicsLayer> layers)
    {
        uint mask = 0;
        foreach (var layer in layers)
        {
            mask |= (uint)layer;
        }

        return mask;
    }

    public static bool Check(PhysicsLayer mask1, PhysicsLayer mask2) => (mask1 & mask2) != 0;

    public static bool Check(uint mask1, PhysicsLayer mask2) => (mask1 & (uint)mask2) != 0;

    public static bool Check(uint mask1, params ReadOnlySpan<PhysicsLayer> mask2s) => (mask1 & GetMask(mask2s)) != 0;
}
