/*
 * Fills the type registry with the condition and clip classes that guides are built from, then
 * registers the templates of the overlays. The runtime calls the single entry point, so no other
 * code has to ask for it and there is no order for callers to keep. The two lists are written out
 * by hand: nothing here scans the assembly, so a class that is missing from them is not registered
 * by this code.
 */
namespace Tussle.Client.Guide;

/// <summary>The tutorial's clips and conditions, for the type registry, and the templates of its overlays.</summary>
internal static class GuideTypes
{
    /// <summary>
    /// The runtime runs a module initializer once, before the first use of a static field or method
    /// of this assembly, so these registrations are in place when the guide code first runs. The
    /// attribute requires a static method without parameters or result that the whole module can
    /// reach. An exception thrown here would surface as a failure to initialize the module, far
    /// from the guide that needed the type.
    /// </summary>
    [ModuleInitializer]
    internal static void Register()
    {
        RegisterConditions();
        RegisterClips();
        GuideTemplates.Register();
    }

    /// <summary>
    /// Passes the classes themselves and creates no condition. A typeof is checked by the compiler,
    /// so renaming or removing a class without changing this list breaks the build rather than a
    /// guide at run time.
    /// </summary>
    private static void RegisterConditions() =>
        TypeFactory.Register(
            typeof(CondAll), typeof(CondAny), typeof(CondActivityState), typeof(CondCanRoleLevelUp), typeof(CondCrystalState),
            typeof(CondFindGo), typeof(CondGameState), typeof(CondPlayerAttrValue), typeof(CondRoleState), typeof(CondTaskState));

    /// <summary>
    /// The calls are split by subject only for reading; each adds its classes to the same registry.
    /// A new clip class belongs in one of them. GuideManager starts a guide only when the type of
    /// its root clip resolves and can be assigned to GuideClip.
    /// </summary>
    private static void RegisterClips()
    {
        // Groups
        TypeFactory.Register(typeof(GcSeq), typeof(GcLoop), typeof(GcAsyncSeq), typeof(GcStopClip), typeof(GcParallel));

        // Common
        TypeFactory.Register(
            typeof(GcWaitBtnClick), typeof(GcWaitScreenClick), typeof(GcWaitNode), typeof(GcWaitCondtion), typeof(GcWaitTime),
            typeof(GcStop), typeof(GcFinishGuide), typeof(GcInvokeMethod), typeof(GcHandleRedPoint), typeof(GcScrollRectLock),
            typeof(GcSetScrollRectPos));

        // Overlays and art
        TypeFactory.Register(
            typeof(GcTipsShow), typeof(GcTipsHide), typeof(GcHandShow), typeof(GcHandHide), typeof(GcIconTipsShow),
            typeof(GcIconTipsHide), typeof(GcPortraitDialog), typeof(GcUIHighlightAreaCtrl), typeof(GcArtResAdd),
            typeof(GcArtResRemove), typeof(GcUIResAdd));

        // Lobby
        TypeFactory.Register(
            typeof(GcEnterHall), typeof(GcWaitEnterHall), typeof(GcWaitLeaveHall), typeof(GcWaitCrystalCanCarry),
            typeof(GcShowGotRole));

        // Battle flow
        TypeFactory.Register(
            typeof(GcLoadBattle), typeof(GcWaitEnterBattle), typeof(GcLeaveBattle), typeof(GcWaitBattleEnd), typeof(GcGamePause),
            typeof(GcGameResume), typeof(GcRoleChoose), typeof(GcRoleChooseCtrl), typeof(GcReportEvent));

        // Entities, players and computers
        TypeFactory.Register(
            typeof(GcAddPlayer), typeof(GcCreateEntity), typeof(GcRandomCreateEntity), typeof(GcDestroyEntity),
            typeof(GcEntityMove), typeof(GcEntityBlink), typeof(GcEntityComCtrl), typeof(GcAiCtrl), typeof(GcBuffAdd),
            typeof(GcBuffRemove), typeof(GcCastSkill), typeof(GcSetSkillState), typeof(GcSpawnerCtrl), typeof(GcSetBornPointGroup));

        // Camera
        TypeFactory.Register(
            typeof(GcCameraLockEntity), typeof(GcCameraLockPos), typeof(GcCameraMove), typeof(GcCameraUnlock),
            typeof(GcSetCameraRect));

        // Battle screen
        TypeFactory.Register(
            typeof(GcBattleUIHide), typeof(GcBattleUIShow), typeof(GcBattleUIItemsHide), typeof(GcSkillBtnHide),
            typeof(GcSkillBtnShow), typeof(GcModeUICtrl), typeof(GcUIBlink), typeof(GcUIInputCtrl), typeof(GcScreenIndicator),
            typeof(GcBubbleTextShow), typeof(GcBubbleTextHide), typeof(GcAttackGuideDialog), typeof(GcPathShow),
            typeof(GcPathHide));

        // Battle waits
        TypeFactory.Register(
            typeof(GcWaitHp), typeof(GcWaitBeAttack), typeof(GcWaitBuff), typeof(GcWaitEntityCreate),
            typeof(GcWaitEntityDestroy), typeof(GcWaitEntityToBush), typeof(GcWaitPlayerBorn), typeof(GcWaitPlayerMove),
            typeof(GcWaitPlayerEnterCtrlArea), typeof(GcWaitPlayerToPos), typeof(GcWaitPlayerToPos2),
            typeof(GcWaitSkillBtnClick), typeof(GcWaitSkillValid));

        // Branches and loops on the battle
        TypeFactory.Register(
            typeof(GcCheckBattleResult), typeof(GcCheckCondition), typeof(GcCheckHp), typeof(GcLoopWaitBattleWin),
            typeof(GcLoopWaitHp));
    }
}
