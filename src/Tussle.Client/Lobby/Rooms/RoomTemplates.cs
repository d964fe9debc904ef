/*
 * Registers the room windows and cells listed here with Templates by their type, so a new one is
 * added with a line of its own.
 */
namespace Tussle.Client.Lobby.Rooms;

/// <summary>The windows in which a team gathers before a battle, and their cells.</summary>
internal static class RoomTemplates
{
    /// <summary>
    /// The runtime calls this when the module is first used, so no code calls it; it must stay
    /// static, void and without parameters.
    /// </summary>
    [ModuleInitializer]
    internal static void Register()
    {
        Templates.Register<UIRoomGridItem>();
        Templates.Register<UIPlayerInviteItem>();
        Templates.Register<UIHallNewPvpMath>();
        Templates.Register<UIHallCustomRoom>();
        Templates.Register<UIHallChallengeMode>();
        Templates.Register<UIHallRankingMatch>();
        Templates.Register<UIHallTeamMatch>();
        Templates.Register<UITeamModeStart>();
        Templates.Register<UIWeekChallengeRankItem>();
        Templates.Register<UISurvivalAwardDesc>();
        Templates.Register<UIHallUseTools>();
        Templates.Register<UseItemCell>();
        Templates.Register<UIHallAddRoom>();
        Templates.Register<UIHallInviteRoom>();
    }
}
