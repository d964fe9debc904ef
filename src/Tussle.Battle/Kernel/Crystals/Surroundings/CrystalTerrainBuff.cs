/*
 * Looks for colliders of the masked layers around the living bearer on each update.
 * SwitchedCrystal turns the answer into OnSwitch calls on changes only, so the buff is given once
 * on coming near, and removed on leaving, death or detaching.
 */
namespace Tussle.Battle.Kernel;

/// <summary>The settings of <see cref="CrystalTerrainBuff"/>.</summary>
public sealed class ResCrystalTerrainBuff
{
    [Fixed] public long Radius = FixedMath.Half;
    public PhysicsLayer Mask = PhysicsLayer.Block;
    [ResId(typeof(BuffRes))] public uint BuffId;
}

/// <summary>Keeps a buff on the bearer while a kind of terrain is near.</summary>
[ResMeta(typeof(ResCrystalTerrainBuff))]
public sealed class CrystalTerrainBuff : SwitchedCrystal<ResCrystalTerrainBuff>
{
    protected override bool ConditionHolds()
    {
        var found = Context.CollisionMgr.GetCollidersIncircle(
            Bearer.Transform2D.Pos, Meta.Radius, Bearer.CampId, CampCheckType.All, (uint)Meta.Mask);
        // Read before the list goes back to its pool.
        var isNear = found.Count > 0;
        found.RecycleToObjectPool();
        return isNear;
    }

    protected override void OnSwitch(bool active)
    {
        if (active)
        {
            GiveBuff(Meta.BuffId, Bearer);
        }
        else
        {
            Bearer.Buff.RemoveBuff(Meta.BuffId, Bearer);
        }
    }
}
