/*
 * Registers the state types with TypeFactory, one call for each machine. The machines nest:
 * OnlineState is a game state whose own machine runs HallState and BattleState, and these two run
 * the lobby pages and the battle phases in turn.
 */
namespace Tussle.Client.Flow;

/// <summary>The states of the four machines: game, online, battle and hall.</summary>
internal static class StateTable
{
    /// <summary>
    /// The runtime calls this once, before other code of the module is used, so no caller has to
    /// run it first.
    /// </summary>
    [ModuleInitializer]
    internal static void Register()
    {
        TypeFactory.Register(
            typeof(InitState),
            typeof(GameStartState),
            typeof(LoginState),
            typeof(OnlineState),
            typeof(LogoutState));

        // States of the machine that OnlineState holds; GcLoadBattle, for example, enters
        // BattleState there.
        TypeFactory.Register(
            typeof(HallLoadingState),
            typeof(HallState),
            typeof(BattleState));

        // Phases inside BattleState; GcLeaveBattle enters BattleEndState on that machine.
        TypeFactory.Register(
            typeof(BattleLoadingState),
            typeof(BattlePrepareState),
            typeof(BattleRunState),
            typeof(BattleEndState));

        // Pages inside HallState. A new page is listed here, not with the online states above.
        TypeFactory.Register(
            typeof(HallMainState),
            typeof(HallChallengeModeState),
            typeof(HallEscapeMatchState),
            typeof(HallPveMatchState),
            typeof(HallRankingMatchState),
            typeof(HallTeamMatchState),
            typeof(HallNewPvpMatchState),
            typeof(HallCustomRoomState),
            typeof(HallEvalState),
            typeof(HallAchievementState),
            typeof(HallActiveState),
            typeof(HallBagState),
            typeof(HallBattlePassportState),
            typeof(HallBindAccountState),
            typeof(HallCorpsState),
            typeof(HallEmailState),
            typeof(HallEmptyState),
            typeof(HallFriendsState),
            typeof(HallMallState),
            typeof(HallPlayerInfoState),
            typeof(HallRankState),
            typeof(HallRewardsState),
            typeof(HallRoleInfoState),
            typeof(HallRuneState),
            typeof(HallSetUserNameState),
            typeof(HallTaskState),
            typeof(HallUsageState));
    }
}
