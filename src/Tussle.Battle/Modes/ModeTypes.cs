/*
 * Hands TypeFactory the mode contexts together with the component and DynMeta types that go with
 * them. It keeps no state of its own, and the split into several calls only groups related types.
 */
namespace Tussle.Battle.Modes;

/// <summary>The mode contexts and the components of mode objects, for the type registry.</summary>
internal static class ModeTypes
{
    public static void Register()
    {
        // The typeof operands are checked at build time, so renaming or removing a listed class
        // breaks the build here.
        TypeFactory.Register(typeof(KillModeContext), typeof(KillBossModeContext), typeof(HitBackModeContext));
        TypeFactory.Register(typeof(RobberyModeContext), typeof(HookModeContext), typeof(RobHensModeContext));
        TypeFactory.Register(typeof(SurvivalModeContext), typeof(DefenseModeContext), typeof(ComModeScoreAttrModifier));
        TypeFactory.Register(typeof(EscortModeContext), typeof(ComEscortObject), typeof(DynMetaEscortObject));
        TypeFactory.Register(typeof(TwoWayEscortModeContext), typeof(ComTwoWayEscortObject), typeof(DynMetaTwoEscortObject));
        TypeFactory.Register(typeof(CtrlAreaModeContext), typeof(ComCtrlArea), typeof(DotaModeContext));
        TypeFactory.Register(typeof(FlagModeContext), typeof(ComFlagBase), typeof(ComFlag));
        TypeFactory.Register(typeof(FootballModeContext), typeof(ComFootBall), typeof(RugbyModeContext), typeof(ComRugby));
    }
}
