/*
 * Hands the types of the effect system to TypeFactory through Register, which runs four private
 * methods, one for each family: functions, target filters, buff actions and components. Each
 * method only passes typeof values, so nothing is instantiated and no state is kept here. The
 * lists are written out by hand, so declaring a new class does not add it; its typeof has to go
 * into the method of its family.
 */
namespace Tussle.Battle.Effects;

/// <summary>The functions, target filters, buff actions and effect components, for the type registry.</summary>
internal static class EffectTypes
{
    /// <summary>
    /// Nothing is caught between the groups, so an exception in one of them leaves the later ones
    /// unregistered.
    /// </summary>
    public static void Register()
    {
        RegisterFunctions();
        RegisterFilters();
        RegisterBuffActions();
        RegisterComponents();
    }

    /// <summary>
    /// The compiler checks each typeof, so renaming or deleting a function class breaks the build
    /// here instead of failing at run time. A call takes from one to five types, so a new function
    /// can join an existing call or get its own.
    /// </summary>
    private static void RegisterFunctions()
    {
        TypeFactory.Register(typeof(FnFilter), typeof(FnFilterTarget), typeof(FnFindMapEntity), typeof(FnFindNearestEntity));
        TypeFactory.Register(typeof(FnGetContactEntity), typeof(FnGetSkillEntity), typeof(FnSearchAllEntity));
        TypeFactory.Register(typeof(FnSearchEntityNearby), typeof(FnSearchUnitAround));

        TypeFactory.Register(typeof(FnCheckBuff), typeof(FnCheckBuffLvl), typeof(FnCheckBuffTime), typeof(FnCheckComEnable));
        TypeFactory.Register(typeof(FnCheckDistance), typeof(FnCheckEntityValid), typeof(FnCheckHiddenLayer), typeof(FnCheckHp));

        TypeFactory.Register(typeof(FnComCtrl), typeof(FnDestroy), typeof(FnFunctionSeq), typeof(FnTrigger));
        TypeFactory.Register(typeof(FnTriggerPassiveskill));

        TypeFactory.Register(typeof(FnBindEntity), typeof(FnBlowUp), typeof(FnChangePos), typeof(FnExchangePos), typeof(FnFollow));
        TypeFactory.Register(typeof(FnHitBack), typeof(FnHitFly), typeof(FnSetParent), typeof(FnTakeCover));

        TypeFactory.Register(typeof(FnCreateBullet), typeof(FnCreateDynamicEntity), typeof(FnCreateEntity));
        TypeFactory.Register(typeof(FnCtrlFixedSpawner), typeof(FnDropCarryItem), typeof(FnDropEntity), typeof(FnProcessDrop));

        TypeFactory.Register(typeof(FnDamage), typeof(FnHpExchange), typeof(FnHpSteal), typeof(FnRecover));

        TypeFactory.Register(typeof(FnAddBuff), typeof(FnAddTeamBuff), typeof(FnRefreshBuff), typeof(FnRemoveBuff));

        TypeFactory.Register(typeof(FnAddSkillEnergy), typeof(FnChangeCamp), typeof(FnChangeExp), typeof(FnChangeRole));
        TypeFactory.Register(typeof(FnChangeWeapon), typeof(FnReduceSkillCd), typeof(FnResetSkill));

        TypeFactory.Register(typeof(FnAddPlayerRecord), typeof(FnBattleRecord), typeof(FnChangeModeScore));

        TypeFactory.Register(
            typeof(FnArtEffect), typeof(FnCameraShake), typeof(FnPlayAudio), typeof(FnPlayCharacterAnim), typeof(FnUIEventTips));
    }

    /// <summary>
    /// Settings classes such as TfCampMeta are not passed, since the filter names its own in its
    /// ResMeta attribute.
    /// </summary>
    private static void RegisterFilters()
    {
        TypeFactory.Register(typeof(TfAbnormity), typeof(TfAlive), typeof(TfAll), typeof(TfAny), typeof(TfAttrCmp));
        TypeFactory.Register(typeof(TfBuff), typeof(TfCamp), typeof(TfComCheck), typeof(TfDistance), typeof(TfEntityEqual));
        TypeFactory.Register(typeof(TfEntityState), typeof(TfHpRatio), typeof(TfInBornPoint), typeof(TfMaxLevel));
        TypeFactory.Register(typeof(TfMidCamp), typeof(TfMnsterType), typeof(TfMovable), typeof(TfOwner), typeof(TfPhysicsMask));
        TypeFactory.Register(typeof(TfResId), typeof(TfSearchEntity), typeof(TfSelection), typeof(TfSkillEntity));
        TypeFactory.Register(typeof(TfSkillEntityCount), typeof(TfUnitType));
    }

    /// <summary>
    /// An action that shares its theme with a function, as BaDamage does with FnDamage, is still a
    /// class of its own and needs its own entry.
    /// </summary>
    private static void RegisterBuffActions()
    {
        TypeFactory.Register(typeof(BaAbnormity), typeof(BaChangeAttr), typeof(BaChangeAttrCurve), typeof(BaComCtrl));
        TypeFactory.Register(typeof(BaForbidBuff), typeof(BaIgnoreBuff), typeof(BaPhysicsModify), typeof(BaViewLimit));

        TypeFactory.Register(typeof(BaDamage), typeof(BaHpShield), typeof(BaHpSteal), typeof(BaRecover));

        TypeFactory.Register(typeof(BaAtkTrigger), typeof(BaAttackModify), typeof(BaBeAttackModify), typeof(BaCollisionFunction));
        TypeFactory.Register(typeof(BaFunction), typeof(BaSkillTrigger));

        TypeFactory.Register(typeof(BaAttraction), typeof(BaRelativeMove));

        TypeFactory.Register(typeof(BaChangeWeapon), typeof(BaSkillReplace));
    }

    /// <summary>
    /// DynComStateSwitch and DynTimerData are no components but the settings of one placed entity,
    /// which ComComStateSwitch and ComTimer read through createInfo.GetMeta. They are listed beside
    /// their components, while ResTimer and the like appear only in ResMeta attributes.
    /// </summary>
    private static void RegisterComponents()
    {
        TypeFactory.Register(typeof(ComAttrCurve), typeof(DynComStateSwitch), typeof(ComComStateSwitch));
        TypeFactory.Register(typeof(ComDestroyTrigger), typeof(ComTimer), typeof(ComTrigger), typeof(DynTimerData));

        TypeFactory.Register(typeof(ComAuras), typeof(ComBuff), typeof(ComCollisionFunction));

        TypeFactory.Register(typeof(ComAttachOwner), typeof(ComBinder), typeof(ComDestroyWithOwner), typeof(ComRotation));

        TypeFactory.Register(typeof(ComAttrRecorder), typeof(ComTransformRecorder));
    }
}
