/*
 * Hands the skill classes to the type factory in a single call, as plain type references with no
 * scan of the assembly. It keeps no state and makes no skills: SkillManager does that, choosing
 * the class by the type that a skill's record names.
 */
namespace Tussle.Battle.Skills;

/// <summary>The skill kinds, for the type registry. Those that run a function sequence stand with the clips.</summary>
internal static class SkillTypes
{
    public static void Register()
    {
        // Each typeof ties its entry to a class, so renaming or deleting a kind breaks the build
        // here, whereas a new kind left off the list still compiles. Abstract bases such as
        // TimedFunctionSkill are absent, as they can have no instances.
        TypeFactory.Register(
            typeof(SkillEmpty),
            typeof(SkillAreaFunction),
            typeof(SkillFunction),
            typeof(SkillSectorAreaFunction),
            typeof(SkillAutoBullet),
            typeof(SkillBullet),
            typeof(SkillChargeBullet),
            typeof(SkillContinueBullet),
            typeof(SkillFrontBullet),
            typeof(SkillPassiveAutoBullet),
            typeof(SkillSpecialWeaponBullet),
            typeof(SkillBatteryCtrl),
            typeof(SkillCreateEntityAround),
            typeof(SkillCreateEntityAtPos),
            typeof(SkillCreateEntityFront),
            typeof(SkillCreateTargetUnit),
            typeof(SkillAuras),
            typeof(SkillAurasActivate),
            typeof(SkillAurasSwitch),
            typeof(SkillConditionBuff),
            typeof(SkillHpBuff),
            typeof(SkillInjuredBuff),
            typeof(SkillNoHurtAttrChg),
            typeof(SkillRecover),
            typeof(SkillTerrainBuff),
            typeof(SkillTimeBuff),
            typeof(SkillAreaTraceEntity),
            typeof(SkillAttackModify),
            typeof(SkillCastSkillFunction),
            typeof(SkillCreateEntityOnMove),
            typeof(SkillDeathExplode),
            typeof(SkillExtraView),
            typeof(SkillKillFunc),
            typeof(SkillLockTarget),
            typeof(SkillDash),
            typeof(SkillEmit),
            typeof(SkillEnergyShield),
            typeof(SkillHit),
            typeof(SkillHook),
            typeof(SkillThrowCarryItem));
    }
}
