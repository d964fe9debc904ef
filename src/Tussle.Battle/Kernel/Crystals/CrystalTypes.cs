/*
 * Passes the concrete crystal kinds to TypeFactory in a single call; it is the same factory from
 * which CrystalFunctionGroup creates its members, by the type in their level records.
 */
namespace Tussle.Battle.Kernel;

/// <summary>The crystal kinds, for the type registry.</summary>
internal static class CrystalTypes
{
    public static void Register()
    {
        // Abstract bases such as CooldownCrystal, RechargingCrystal and SwitchedCrystal are not
        // listed, as they cannot be instantiated. A new concrete kind needs its own entry here.
        TypeFactory.Register(
            typeof(CrystalAttackModify),
            typeof(CrystalBeAttackModify),
            typeof(CrystalAttackModifyByDist),
            typeof(CrystalAttackShield),
            typeof(CrystalRevive),
            typeof(CrystalReviveFunction),
            typeof(CrystalAtkEnemyFunction),
            typeof(CrystalBeAtkFunction),
            typeof(CrystalKillAssistFunction),
            typeof(CrystalCastSkillFunction),
            typeof(CrystalFunctionGroup),
            typeof(CrystalAttrChg),
            typeof(CrystalAttrChgByAttr),
            typeof(CrystalNoHurtAttrChg),
            typeof(CrystalChgAttrByEntCnt),
            typeof(CrystalKillAttrGrow),
            typeof(CrystalTimeAttrGrow),
            typeof(CrystalAuras),
            typeof(CrystalTerrainBuff),
            typeof(CrystalSkill),
            typeof(CrystalSkillStoreModify),
            typeof(CrystalSelfCureIncSkillEnergy),
            typeof(CrystalTimeReduceSkillCd));
    }
}
