/*
 * Gives TypeFactory the classes that function sequences work with: the skills that cast them and
 * the clips that make up their time lines. Register is a flat row of calls to one method, split by
 * topic; no call uses the result of another, and no state is kept here. The abstract
 * FunctionSeqSkillBase is not listed, only the sealed skills built on it. Skills that cast no
 * sequence, such as SkillAuras, are not in this list either. FcSkillInput and FcSkillEnergyShow,
 * in the group of skills, are the clips that FunctionSeqSkillBase accepts in BeginWaitInput and
 * BeginShowEnergy.
 */
namespace Tussle.Battle.Sequences;

/// <summary>The clips of function sequences and the skills that cast them, for the type registry.</summary>
internal static class SequenceTypes
{
    /// <summary>
    /// A new clip class has to be added to one of these calls by hand. Leaving it out gives no
    /// compile error, whereas renaming or deleting a listed class breaks the build here, because
    /// typeof is bound by the compiler. The spelling of each name, as in FcWaitGrouppState or
    /// FcPlayAduio, therefore has to match the class exactly. Which group a class stands in makes
    /// no difference to the call that receives it.
    /// </summary>
    public static void Register()
    {
        // Both skills derive from FunctionSeqSkillBase and differ in how they find their settings:
        // the first reads one fixed record, the second picks among several. Another skill class
        // built on that base belongs beside them.
        TypeFactory.Register(typeof(SkillFunctionSeq), typeof(SkillMultiFunctionSeq));

        // Flow
        TypeFactory.Register(
            typeof(FcDamage), typeof(FcExecFuncSeq), typeof(FcExecFunction), typeof(FcFinish), typeof(FcRandomClipCtrl),
            typeof(FcWait));

        // Conditions
        TypeFactory.Register(
            typeof(FcCheckEntityEqual), typeof(FcCheckEntityState), typeof(FcCheckTerrainMask), typeof(FcCommonFilter));

        // Waits
        TypeFactory.Register(
            typeof(FcWaitCollision), typeof(FcWaitCondition), typeof(FcWaitEntityCollision), typeof(FcWaitEntityState),
            typeof(FcWaitGrouppState));

        // Monitors
        TypeFactory.Register(
            typeof(FcMonitorBulletHit), typeof(FcMonitorEntityCollision), typeof(FcMonitorKill), typeof(FcMonitorMoveInput),
            typeof(FcMonitorNewEntity), typeof(FcMonitorPlayerKill));

        // Search
        TypeFactory.Register(
            typeof(FcGetChildEntity), typeof(FcGetEntityByResId), typeof(FcGetOwner), typeof(FcGetRolesEntity),
            typeof(FcSearchEntityCircle));

        // Movement
        TypeFactory.Register(
            typeof(FcDirMove), typeof(FcFollowEntity), typeof(FcJumpToPos), typeof(FcMoveEntity), typeof(FcMoveToTarget));

        // Placement
        TypeFactory.Register(
            typeof(FcChgEntityPos), typeof(FcGetEntityPos), typeof(FcHeightPosCtrl), typeof(FcRevertTransform),
            typeof(FcSetEntityDir), typeof(FcSetEntityPos));

        // State
        TypeFactory.Register(
            typeof(FcAbnormity), typeof(FcAddBuff), typeof(FcChangeAttr), typeof(FcChangeAttrCurve), typeof(FcComCtrl),
            typeof(FcDestroyEntity), typeof(FcEntityStateCtrl), typeof(FcIgnoreBuff), typeof(FcRevertAttr),
            typeof(FcSetEntityState));

        // Creation
        TypeFactory.Register(
            typeof(FcCreateEntity));

        // Auras
        TypeFactory.Register(
            typeof(FcAuras), typeof(FcCtrlAruras), typeof(FcSwitchAruras));

        // Bullets
        TypeFactory.Register(
            typeof(FcDirBullet), typeof(FcPosBullet), typeof(FcTargetBullet));

        // Physics
        TypeFactory.Register(
            typeof(FcCreateCollider), typeof(FcDisablePhysicsLayer), typeof(FcRayCast), typeof(FcRayCaster),
            typeof(FcSectorCast));

        // Map
        TypeFactory.Register(
            typeof(FcDivideMapArea), typeof(FcFindNearestGround), typeof(FcGetMapSize), typeof(FcProcessDrop),
            typeof(FcRandomGetMapEdgePos), typeof(FcRandomGetMapPos), typeof(FcRandomGetSafeAreaPos));

        // Skills
        TypeFactory.Register(
            typeof(FcAddSkillEntity), typeof(FcChangeSkill), typeof(FcCopySkillInput), typeof(FcEnsureSkillEntityCount),
            typeof(FcGetSkillEntity), typeof(FcGetSkillEntityCount), typeof(FcIncSkillStore), typeof(FcReduceSkillCd),
            typeof(FcSkillCooldown), typeof(FcSkillEnergyShow), typeof(FcSkillInput), typeof(FcWaitCastSkill));

        // Weapons
        TypeFactory.Register(
            typeof(FcChangeWeapon), typeof(FcPauseWeaponConsume));

        // Values
        TypeFactory.Register(
            typeof(FcCompute), typeof(FcGetAttrVal), typeof(FcIntCompute), typeof(FcParamDisorder), typeof(FcRealtimeCompute),
            typeof(FcSetTimeScale));

        // Vectors
        TypeFactory.Register(
            typeof(FcAddOffset), typeof(FcGetOffset), typeof(FcGetPos), typeof(FcGetVecDistance), typeof(FcGridCenter),
            typeof(FcRandomDir), typeof(FcRandomPosInAnnulus), typeof(FcRandomPosInCircle), typeof(FcRandomPosOnAnnulus),
            typeof(FcRealtimeVecCompute), typeof(FcVecCompute), typeof(FcVecRotate), typeof(FcVecScale),
            typeof(FcVecScaleCurve), typeof(FcVecStore));

        // Art
        TypeFactory.Register(
            typeof(FcCreateGameObject), typeof(FcCreateRayGo), typeof(FcCreateSectorGo), typeof(FcGoScaleCurve),
            typeof(FcMoveGameObject), typeof(FcRandomCreateGameObject));

        // Camera
        TypeFactory.Register(
            typeof(FcCameraShake), typeof(FcLockCamera));

        // Performer
        TypeFactory.Register(
            typeof(FcAnimOverride), typeof(FcChangePerformer), typeof(FcExpression), typeof(FcPlayAduio),
            typeof(FcPlayCharacterAnim));
    }
}
